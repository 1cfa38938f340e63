/*
 * Names the reply fields of the promotion event and counts its waiting rewards, leaving the
 * reading and matching of rows to ProgressEventInfo. Rewards and progress rows are looked up by
 * "period_index" keys, and an unknown key gives null.
 */
namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>Rewards for reaching counts: five over the whole event and two each day.</summary>
    public sealed class PromotionEventInfo(JsonObject info)
        : ProgressEventInfo<PromotionEventInfo.PromotionRewardInfo, PromotionEventInfo.UserPromotionInfo>(
            info,
            "PROMOTION",
            row => new(row),
            row => new(row)
        )
    {
        /// <summary>
        /// The numbers are matched against PERIOD_TYPE in the rows, so the order matters.
        /// </summary>
        public enum PeriodType
        {
            Normal,
            Daily,
        }

        /// <summary>
        /// Daily rewards share the row "1_0", where bit 0 stands for reward 1: a received value of
        /// 1 means that reward 1 is taken and reward 2 still waits once its goal is reached.
        /// </summary>
        public override int RewardCount =>
            WaitingApart((int)PeriodType.Normal, lastIndex: 5, isDaily: false)
            + WaitingTogether((int)PeriodType.Daily, lastIndex: 2, isDaily: true);

        public PromotionRewardInfo? GetPromotionRewardInfo(string key) => dicRewardInfo.GetValueOrDefault(key);

        public UserPromotionInfo? GetUserPromotionInfo(string key) => dicUserInfo.GetValueOrDefault(key);

        public sealed class PromotionRewardInfo(JsonObject row) : ProgressReward(row, "PERIOD_TYPE", "COUNT")
        {
            public int classGrade = row.Int("CLASS_GRADE");

            public int periodType => Group;
            public int count => Goal;
        }

        public sealed class UserPromotionInfo(JsonObject row) : ProgressRecord(row, "PERIOD_TYPE", "COUNT")
        {
            public int periodType => Group;
            public int count => Reached;
        }
    }
}
