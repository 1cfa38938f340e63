/*
 * Completes a chained dungeon with the labyrinth's shard and first-clear rewards. The base
 * constructor fills the fields from the row, and the body then reads the battle tip and adjusts
 * the reward preview.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One dungeon of the labyrinth, which pays in artifact shards.</summary>
    public sealed class LabyrinthDungeonInfo : ChainedDungeonInfo
    {
        public BattleTip battleTip;

        [NotRead]
        public int reward_shard_num;
        public int reward_shard_num_min;
        public int reward_shard_num_max;
        public int first_clear_reward_type;
        public int first_clear_reward_value;
        public int first_clear_reward_num;
        public int difficulty;

        public LabyrinthDungeonInfo(CSVRow row, CSVRow text)
            : base(row, text)
        {
            battleTip = BattleTip.Read<BattleTip>(row, text);
            foreach (var box in GetDisplayRewardList())
            {
                // The minimum is already filled in by the base constructor. The boxes are changed
                // in place, so GetDisplayRewardList shows the new count.
                if (box is { rewardType: (int)GiftType.ITEM, rewardValue: (int)ITEMID.ARTIFACT_SHARD })
                    box.rewardCount = reward_shard_num_min;
            }
        }
    }
}
