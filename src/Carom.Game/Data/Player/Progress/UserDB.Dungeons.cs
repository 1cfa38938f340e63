namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>Dungeon progress is the dungeon's id times this, plus the stage.</summary>
    public const int DungeonProgressBase = 100;

    public readonly UserDungeonInfo dungeonInfo = new();

    public int selectedDungeonId { get; set; }
    public int currentDungeonStage { get; set; }

    public void LoadDungeonInfo(object? info)
    {
        if (info is JsonObject progress)
            dungeonInfo.SetInfo(progress);
    }

    public void SetDungeonProgress(int progress) =>
        (selectedDungeonId, currentDungeonStage) = Math.DivRem(progress, DungeonProgressBase);

    /// <summary>How far the player has come in the ancient dungeons.</summary>
    public sealed class UserDungeonInfo
    {
        /// <summary>The stage under way; 0 once all are cleared.</summary>
        public int dungeon_progress;

        /// <summary>The stage under way in a dungeon that is being replayed.</summary>
        public int clr_dungeon_progress;
        public uint cleared_dungeon;
        public uint today_clear_dungeon;
        public int cooltime_count;
        public DateTime lastTime;

        public void SetInfo(JsonObject result)
        {
            dungeon_progress = result.Int("DUNGEON_PROGRESS", dungeon_progress);
            clr_dungeon_progress = result.Int("CLR_DUNGEON_PROGRESS", clr_dungeon_progress);
            cooltime_count = result.Int("COOLTIME_COUNT", cooltime_count);
            cleared_dungeon = (uint)result.Long("CLEARED_DUNGEON", cleared_dungeon);
            today_clear_dungeon = (uint)result.Long("TODAY_CLEAR_DUNGEON", today_clear_dungeon);
            if (result.Has("LAST_DATE"))
                lastTime = result.Date("LAST_DATE");
        }

        public bool IsCleared(int dungeonId) =>
            dungeon_progress == 0 || dungeonId < dungeon_progress / DungeonProgressBase;

        public bool HaveGotReward(int dungeonId) => Holds(cleared_dungeon | today_clear_dungeon, dungeonId);

        public bool HaveGotRewardToday(int dungeonId) => Holds(today_clear_dungeon, dungeonId);

        private static bool Holds(uint mask, int dungeonId) => (mask & (1u << (dungeonId - 1))) != 0;
    }
}
