namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>Groups of monsters to hunt, each with two rewards.</summary>
    public sealed class MonsterHuntingEventInfo(JsonObject data) : EventInfo(data)
    {
        public List<MonsterGroupInfo> infos =
        [
            .. Entries(data, "MONSTER_INFOS").Select(entry => new MonsterGroupInfo(entry)),
        ];

        /// <summary>Three kinds of monster, and how many of them are to be defeated.</summary>
        public sealed class MonsterGroupInfo(JsonObject entry)
        {
            public int huntingCount = entry.Int("HUNTING_COUNT");
            public int[] monsterIds = Series(entry, "HUNTING_CHARACTER_ID", 3);
            public int[] rewardType = Series(entry, "REWARD_TYPE", 2);
            public int[] rewardValue = Series(entry, "REWARD_VALUE", 2);
            public int[] rewardCount = Series(entry, "REWARD_COUNT", 2);

            private static int[] Series(JsonObject entry, string stem, int count) =>
                [.. Enumerable.Range(0, count).Select(i => entry.Int($"{stem}_{i}"))];
        }
    }
}
