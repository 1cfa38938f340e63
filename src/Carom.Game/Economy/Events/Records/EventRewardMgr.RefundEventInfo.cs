/*
 * Counts and looks up the rewards of the refund event, whose rows the base class reads from the
 * REFUND fields and keys by "category_index". The three categories keep their receipts
 * differently, so RewardCount adds up three separate checks. The constructor adds the two colours
 * to the look that PopupEventInfo reads from the same section.
 */
namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>A free reward each day, daily rewards for spending, and bonuses for the totals of the whole event.</summary>
    public sealed class RefundEventInfo
        : ProgressEventInfo<RefundEventInfo.RefundRewardInfo, RefundEventInfo.UserRefundInfo>
    {
        /// <summary>
        /// Category 0, DailyFree, with reward index 1.
        /// </summary>
        private const string FreeRewardKey = "0_1";

        public Color bgColor;
        public Color labelColor;

        public RefundEventInfo(JsonObject info)
            : base(info, "REFUND", row => new(row), row => new(row))
        {
            // Without the section both colours keep their default value.
            if (info.SectionOrNull("REFUND_EVENT_INFO") is { } display)
                (bgColor, labelColor) = (
                    ConvertToColor(display.Text("BG_COLOR")),
                    ConvertToColor(display.Text("LABEL_COLOR"))
                );
        }

        /// <summary>
        /// The numbers are matched against REWARD_CATEGORY in the rows, so the order matters.
        /// </summary>
        public enum RewardCategory
        {
            DailyFree,
            DailyRefund,
            Bonus,
        }

        public enum QuestType
        {
            None,
            GetReward,
            UseAP,
            UseGold,
            UseStone,
            UseCrystal,
        }

        /// <summary>
        /// Bonus receipts are bits of the one row "2_0", counted here from index 0: a received
        /// value of 2 marks the bonus with index 1 as taken. AllRows lifts the lower bound of 1 on
        /// the index, which would leave out a bonus with index 0.
        /// </summary>
        public override int RewardCount =>
            (IsFreeRewardWaiting ? 1 : 0)
            + WaitingApart((int)RewardCategory.DailyRefund, AllRows, isDaily: true)
            + WaitingTogether((int)RewardCategory.Bonus, AllRows, isDaily: false, indexOfBitZero: 0);

        /// <summary>
        /// No goal is compared. A missing progress row, or one from an earlier server day, stands
        /// as (0, 0) and so makes the reward wait again.
        /// </summary>
        private bool IsFreeRewardWaiting =>
            dicRewardInfo.ContainsKey(FreeRewardKey) && Standing(FreeRewardKey, isDaily: true).Received == 0;

        public RefundRewardInfo? GetRefundRewardInfo(string key) => dicRewardInfo.GetValueOrDefault(key);

        public UserRefundInfo? GetUserRefundInfo(string key) => dicUserInfo.GetValueOrDefault(key);

        public List<RefundRewardInfo> GetRefundRewardList(RewardCategory category) =>
            [.. dicRewardInfo.Values.Where(reward => reward.rewardCategory == (int)category)];

        public sealed class RefundRewardInfo(JsonObject row) : ProgressReward(row, "REWARD_CATEGORY", "QUEST_COUNT")
        {
            public int questType = row.Int("QUEST_TYPE");

            public int rewardCategory => Group;
            public int questCount => Goal;
        }

        public sealed class UserRefundInfo(JsonObject row) : ProgressRecord(row, "REWARD_CATEGORY", "QUEST_COUNT")
        {
            public int rewardCategory => Group;
            public int questCount => Reached;
        }
    }
}
