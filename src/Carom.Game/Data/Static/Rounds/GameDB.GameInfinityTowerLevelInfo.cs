/*
 * Holds one tower level, built from its row and string row: plain fields, battle tip and two
 * reward lists. The rounds are not read here; LoadRounds in GameInfinityTowerInfoList sets them by
 * index afterwards, and a place stays null until then.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One level of the infinity tower: three rounds, a reward for the first clear and one for later clears.</summary>
    public sealed class GameInfinityTowerLevelInfo
    {
        public const int _RoundCount = 3;
        public const int _RewardCount = 2;

        public GameInfinityTowerLevelInfo(CSVRow row, CSVRow text)
        {
            row.Fill(this);
            battleTip = BattleTip.Read<BattleTip>(row, text);
            // Shown only for a 1; the reader's flag would take any number but 0 for yes.
            displayReward = row.Int("display_reward") == 1;
            reward_list_first = CreateRewardBox(row, "first_reward");
            reward_list = CreateRewardBox(row, "reward");
        }

        [Column("tower_id")]
        public int id;
        public int map_id;
        public int enemy_turn_point;
        public int ap;
        public int turn_limit;
        public int revival_turn_limit;
        public int map_feature_id;
        public BattleTip battleTip;

        [NotRead]
        public bool displayReward;
        public GameInfinityTowerRoundInfo?[] round_list = new GameInfinityTowerRoundInfo?[_RoundCount];
        public List<RandomRewardMgr.RandomRewardBox> reward_list_first;
        public List<RandomRewardMgr.RandomRewardBox> reward_list;

        /// <summary>
        /// Looks at the third place only, so it is null when that round is absent, even if the
        /// first two are loaded.
        /// </summary>
        public GameInfinityTowerRoundInfo? last_round => round_list[^1];
        public int last_round_ai_power => last_round?.ai_power ?? 0;

        /// <summary>
        /// Reads columns such as first_reward_type_0 and first_reward_type_1. A negative type is an
        /// empty slot, while 0 is a real type. Empty slots are left out, so types -1 and 3 give one
        /// box, at index 0 and not 1.
        /// </summary>
        private static List<RandomRewardMgr.RandomRewardBox> CreateRewardBox(CSVRow row, string stem)
        {
            var boxes = new List<RandomRewardMgr.RandomRewardBox>();
            for (var slot = 0; slot < _RewardCount; slot++)
            {
                if (row.Int($"{stem}_type_{slot}") is >= 0 and var type)
                    boxes.Add(new(type, row.Int($"{stem}_value_{slot}"), row.Int($"{stem}_count_{slot}")));
            }
            return boxes;
        }
    }
}
