/*
 * Turns one entry of a raid's reward list into typed fields. LoadRaidBossReward passes each entry
 * through IsComplete before constructing it, and GetRaidBossReward then matches the boss, the
 * condition type and the inclusive range.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>What a range of ranks or percentiles earns in one raid.</summary>
    public sealed class RaidBossReward(JsonObject entry)
    {
        public const int ByPercentile = 0;
        public const int ByRank = 1;

        /// <summary>
        /// Numbered turns "TYPE" into REWARD_TYPE_0 to REWARD_TYPE_2, so six plain keys and nine
        /// numbered ones are required.
        /// </summary>
        private static readonly string[] Keys =
        [
            "REWARD_BATCH_ID",
            "NAME",
            "BOSS_SRL",
            "CONDITION_TYPE",
            "CONDITION_VALUE_MIN",
            "CONDITION_VALUE_MAX",
            .. Numbered("TYPE"),
            .. Numbered("VALUE"),
            .. Numbered("COUNT"),
        ];

        public int reward_batch_id = entry.Int("REWARD_BATCH_ID");
        public string name = entry.Text("NAME");
        public int boss_srl = entry.Int("BOSS_SRL");
        public int condition_type = entry.Int("CONDITION_TYPE");
        public int condition_value_min = entry.Int("CONDITION_VALUE_MIN");
        public int condition_value_max = entry.Int("CONDITION_VALUE_MAX");
        public int condition_ranking_max;
        public int[] reward_type = Read(entry, "TYPE");
        public int[] reward_value = Read(entry, "VALUE");
        public int[] reward_count = Read(entry, "COUNT");

        /// <summary>
        /// Tests only that the keys are present, not what their values hold.
        /// </summary>
        internal static bool IsComplete(JsonObject entry) => Keys.All(entry.ContainsKey);

        private static string[] Numbered(string part) => [$"REWARD_{part}_0", $"REWARD_{part}_1", $"REWARD_{part}_2"];

        /// <summary>
        /// The three arrays share the order of Numbered, so one index across them describes one
        /// reward.
        /// </summary>
        private static int[] Read(JsonObject entry, string part) =>
            Array.ConvertAll(Numbered(part), key => entry.Int(key));
    }
}
