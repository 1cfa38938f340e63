/*
 * Reads the reward columns that progress events share, while the subclass names the columns for
 * group and goal. Key has the same form as ProgressRecord.Key, which lets ProgressEventInfo match
 * a reward with its progress row.
 */
namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>A reward of a progress event, and the goal that earns it.</summary>
    public abstract class ProgressReward(JsonObject row, string groupKey, string goalKey)
    {
        public int event_srl = row.Int("EVENT_SRL");
        public int rewardIdx = row.Int("REWARD_IDX");
        public int rewardType = row.Int("REWARD_TYPE");
        public int rewardValue = row.Int("REWARD_VALUE");
        public int rewardCount = row.Int("REWARD_COUNT");

        public int Group { get; } = row.Int(groupKey);
        public int Goal { get; } = row.Int(goalKey);
        public string Key => $"{Group}_{rewardIdx}";
    }
}
