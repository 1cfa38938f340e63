/*
 * Tells whether running drop events reach a stage, a weekday, a labyrinth dungeon or an advent
 * dungeon. LoadDropItemEvent fills dropItemEventList, and the queries filter it by IsOnNow at the
 * time of asking, so answers change as events start and end without a reload. A query for one
 * target looks at the drops of all running events together, while the "all stages" and "all days"
 * forms look at the first running event alone. Stages and their spawns come from GameDB and are
 * handed to each drop to match.
 */
namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    private const int AllDays = -1;

    private static IEnumerable<int> Weekdays => Enumerable.Range(0, 7);

    private static DropItemEventInfo? FirstDropEventOnNow => dropItemEventList.Find(drop => drop.IsOnNow);

    /// <summary>
    /// Evaluated anew at each enumeration, so IsOnNow is asked again whenever a query walks the
    /// drops.
    /// </summary>
    private static IEnumerable<DropItemEventInfo.DropInfo> DropsOnNow =>
        dropItemEventList.Where(drop => drop.IsOnNow).SelectMany(drop => drop.dropInfoList);

    public static bool LoadDropItemEvent(JsonObject reply)
    {
        const string key = "DROP_ITEM_EVENT_LIST";
        // Cleared before the key is looked at, so a reply without the section also drops the
        // events loaded earlier.
        dropItemEventList.Clear();
        if (reply.ListOrNull(key) is not null)
            dropItemEventList.AddRange(Entries(reply, key).Select(entry => new DropItemEventInfo(entry)));
        return reply.Has(key);
    }

    /// <param name="stage">0 asks whether the first running event covers every stage of the region.</param>
    public static bool IsDropItemEventOnStage(int regionId, int stage) =>
        stage != 0
            ? DropsIn(DropsOnNow, stage)
            : FirstDropEventOnNow is { } first && StagesOf(regionId).TrueForAll(id => DropsIn(first.dropInfoList, id));

    /// <param name="dayOfWeek">-1 asks whether the first running event reaches all seven days.</param>
    public static bool IsDropItemEventOnDayOfWeek(int dayOfWeek) =>
        dayOfWeek != AllDays
            ? DropsOnDay(DropsOnNow, dayOfWeek)
            : FirstDropEventOnNow is { } first && Weekdays.All(day => DropsOnDay(first.dropInfoList, day));

    /// <summary>
    /// Passes days 0 to 6, never -1, so the drops of all running events count. Only the day regions
    /// are searched: a drop confined to another region or to the labyrinth does not turn this on.
    /// </summary>
    public static bool IsDropItemEventOn() => Weekdays.Any(IsDropItemEventOnDayOfWeek);

    /// <summary>
    /// The mode is checked besides the id, so a drop of another mode with the same number is not
    /// taken for this dungeon. An unknown dungeon answers false.
    /// </summary>
    public static bool IsDropItemEventOnLabyrinthStage(int dungeonId) =>
        GameDB.instance.GetLabyrinthDungeonInfo(dungeonId) is { } dungeon
        && DropsOnNow.Any(drop =>
            drop.gameMode == (int)BattleSetupInfo.GameMode.Labyrinth
            && drop.Matches(dungeonId, dungeon.GetAllSpawnObjects())
        );

    public static bool IsLabyrinthDropItemEventOn() =>
        HasLabyrinthDrop(UserLabyrinthInfo.LabyrinthDifficulty.Normal)
        || HasLabyrinthDrop(UserLabyrinthInfo.LabyrinthDifficulty.Hard);

    /// <summary>
    /// The modes need not be equal if both belong to the event and advent group: a drop set for
    /// AdventSingle also covers an AdventMulti dungeon. The drop's stageIndex is compared with
    /// event_srl, not with base_id.
    /// </summary>
    public static bool IsDropItemEventOnAdventDungeon(UserDB.EventDungeonInfo? dungeon) =>
        dungeon is not null
        && DropsOnNow.Any(drop =>
            (
                drop.gameMode == (int)dungeon.gameMode
                || IsEventAdventMode(drop.gameMode) && IsEventAdventMode(dungeon.gameMode)
            )
            && drop.stageIndex == dungeon.event_srl
            && drop.IsMonsterAmong(SpawnsOf(dungeon))
        );

    public static bool IsDropItemEventOnAdventDungeon(List<UserDB.EventDungeonInfo>? dungeons) =>
        dungeons?.Exists(IsDropItemEventOnAdventDungeon) ?? false;

    private static bool IsEventAdventMode(int gameMode) => IsEventAdventMode((BattleSetupInfo.GameMode)gameMode);

    private static bool IsEventAdventMode(BattleSetupInfo.GameMode gameMode) =>
        gameMode
            is BattleSetupInfo.GameMode.EventDungeonSingle
                or BattleSetupInfo.GameMode.AdventSingle
                or BattleSetupInfo.GameMode.AdventMulti
                or BattleSetupInfo.GameMode.EventDungeonMulti;

    private static bool HasLabyrinthDrop(UserLabyrinthInfo.LabyrinthDifficulty difficulty) =>
        GameDB
            .instance.GetLabyrinthDungeonList(difficulty)
            .Exists(dungeon => IsDropItemEventOnLabyrinthStage(dungeon.dungeon_id));

    /// <summary>
    /// Each day has its own region, counted from specialregionid: day 0 is that region itself and
    /// day 6 is six above it. One matching stage is enough.
    /// </summary>
    private static bool DropsOnDay(IEnumerable<DropItemEventInfo.DropInfo> drops, int day) =>
        StagesOf(GameDB.GamePvERegion.specialregionid + day).Exists(stage => DropsIn(drops, stage));

    private static bool DropsIn(IEnumerable<DropItemEventInfo.DropInfo> drops, int stage) =>
        drops.Any(drop => drop.Matches(stage, SpawnsOf(stage)));

    /// <summary>
    /// An unknown region gives an empty list, for which Exists answers false but TrueForAll answers
    /// true.
    /// </summary>
    private static List<int> StagesOf(int regionId) => GameDB.instance.GetPveBaseIdsByRegionId(regionId) ?? [];

    private static List<long> SpawnsOf(int stage) => GameDB.instance.GetPvEBaseInfo(stage)?.GetAllSpawnObjects() ?? [];

    /// <summary>
    /// An advent dungeon gathers the spawns of its rounds, found by base_id. Any other uses its
    /// event_srl as a stage id and goes through the overload above.
    /// </summary>
    private static IEnumerable<long> SpawnsOf(UserDB.EventDungeonInfo dungeon) =>
        dungeon.isAdventType
            ? GameDB
                .instance.adventDungeonInfo.GetAdventInfo(dungeon.base_id)
                ?.round_list.SelectMany(round => round.spawnObjectSerials)
                ?? []
            : SpawnsOf((int)dungeon.event_srl);
}
