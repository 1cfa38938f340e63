namespace Carom.Game.Data;

public partial class UserDB
{
    public readonly List<EventDungeonInfo> eventdungeonList = [];
    public readonly List<EventDungeonOnceInfo> eventdungeonOnceList = [];
    public UserEventAreaInfo? selectEventAreaInfo;

    private readonly Dictionary<long, GameDB.GameAICharacter> _eventDungeonBosses = [];

    public void LoadEventArea(JsonObject result) =>
        selectEventAreaInfo = result.SectionOrNull("EVENT_AREA") is { } area ? new(area) : null;

    /// <summary>The session key of the serial of the event dungeon that the player chose to enter.</summary>
    public const string ChosenEventDungeonKey = "eventDungeonSRL";

    public static long ChosenEventDungeonSerial => MemPlayerPrefs.instance.GetInt64(ChosenEventDungeonKey);

    public EventDungeonInfo? ChosenEventDungeon => GetEventDungeon(ChosenEventDungeonSerial);

    public EventDungeonInfo? GetEventDungeon(long srl) => eventdungeonList.Find(dungeon => dungeon.event_srl == srl);

    /// <summary>The first event dungeon whose boss is of the same line as this character.</summary>
    public EventDungeonInfo? GetEventDungeonByBoss(int bossCharId) =>
        Tables.GetCharacterInfo(bossCharId) is { } boss
            ? eventdungeonList.Find(dungeon =>
                Tables.GetCharacterInfo(dungeon.bossmonster_characterId)?.character_original_id
                == boss.character_original_id
            )
            : null;

    public List<EventDungeonInfo> GetEventDungeonListOrderByDP() =>
        [.. eventdungeonList.OrderBy(dungeon => (dungeon.display_priority, dungeon.event_srl))];

    /// <summary>Makes the boss of an event dungeon, once; its id is the dungeon's serial, negated.</summary>
    public void BuildEventDungeonBoss(EventDungeonInfo info)
    {
        if (_eventDungeonBosses.ContainsKey(-info.event_srl))
            return;
        var boss = new GameDB.GameAICharacter(info);
        _eventDungeonBosses[boss.aiCharacterId] = boss;
    }

    public GameDB.GameAICharacter? GetEventDungeonBoss(long aiCharacterId) =>
        _eventDungeonBosses.GetValueOrDefault(aiCharacterId);

    public GameDB.GameAICharacter GetEventDungeonBoss(EventDungeonInfo info)
    {
        BuildEventDungeonBoss(info);
        return _eventDungeonBosses[-info.event_srl];
    }

    /// <summary>A once-only event stage that the player has played.</summary>
    public sealed record EventDungeonOnceInfo(long event_srl, int base_id);

    /// <summary>The event area on offer.</summary>
    public sealed class UserEventAreaInfo
    {
        public int event_srl;
        public int event_area_id;
        public string eventName = "";
        public DateTime startDate;
        public DateTime endDate;

        /// <summary>A sample that runs for a week from now.</summary>
        public UserEventAreaInfo() =>
            (event_srl, event_area_id, eventName, startDate, endDate) = (
                1,
                1000,
                "테스트",
                TimeTool.ServerNow,
                TimeTool.ServerNow.AddDays(7)
            );

        public UserEventAreaInfo(JsonObject eventArea)
        {
            if (eventArea.SectionOrNull("INFO") is not { } info || eventArea.SectionOrNull("DATA") is not { } data)
                return;
            event_srl = info.Int("EVENT_SRL");
            eventName = info.Text("EVENT_NAME");
            startDate = TimeTool.ConvertToDateTime(info["START_DATE"]);
            endDate = TimeTool.ConvertToDateTime(info["END_DATE"]);
            event_area_id = data.Int("EVENT_AREA_ID");
        }
    }
}
