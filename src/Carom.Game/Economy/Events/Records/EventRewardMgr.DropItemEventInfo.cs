namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>An event during which some stages drop an event item.</summary>
    public sealed class DropItemEventInfo(JsonObject data) : EventInfo(data)
    {
        public List<DropInfo> dropInfoList = [.. Entries(data, "STAGE_LIST").Select(entry => new DropInfo(entry))];

        /// <summary>Names one stage or, with a stage index of 0, every stage in which a monster appears.</summary>
        public sealed class DropInfo(JsonObject entry)
        {
            public int characterID = entry.Int("CHARACTER_ID", -1);
            public int gameMode = entry.Int("GAME_MODE", -1);
            public int stageIndex = entry.Int("STAGE_INDEX", -1);

            public bool Matches(int stage, IEnumerable<long> spawns) =>
                stageIndex > 0 ? stageIndex == stage : stageIndex == 0 && IsMonsterAmong(spawns);

            public bool IsMonsterAmong(IEnumerable<long> spawns) =>
                spawns.Any(serial => GameDB.instance.GetAICharacter(serial)?.characterID == characterID);
        }
    }
}
