/*
 * Holds the monthly pass: its span, its reward tallies and the dates of the last claims. Load
 * fills all but crystal, which lies outside the pass's own section and is set by
 * LoadMonthlyFixedAmountInfo.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The monthly pass.</summary>
    public sealed class MonthlyFixedAmountInfo
    {
        public int productID;
        public DateTime startDate;
        public DateTime endDate;
        public int monthAccumulateCount;
        public int specialAccumulateCount;
        public DateTime lastGetDailyRewardDate;
        public DateTime lastGetSpecialRewardDate;
        public DateTime purchaseDate;
        public int crystal;

        /// <summary>Whole days until the pass ends.</summary>
        public int GetDday() => DaysLeft(TimeTool.ServerNow);

        public bool IsLastDay(DateTime date) => DaysLeft(date) == 0;

        internal void Load(JsonObject pass)
        {
            productID = pass.Int("PRODUCT_ID");
            monthAccumulateCount = pass.Int("MONTH_ACCUMULATE_COUNT");
            specialAccumulateCount = pass.Int("SPECIAL_ACCUMULATE_COUNT");
            startDate = pass.Date("START_DATE");
            endDate = pass.Date("END_DATE");
            lastGetDailyRewardDate = pass.Date("LAST_GET_DAILY_REWARD_DATE", ReplyFields.LongAgo);
            lastGetSpecialRewardDate = pass.Date("LAST_GET_SPECIAL_REWARD_DATE", ReplyFields.LongAgo);
            purchaseDate = pass.Date("PURCHASE_DATE", ReplyFields.LongAgo);
        }

        /// <summary>
        /// Floor makes an ended pass negative at once: 36 hours left give 1, 5 hours give 0 and one
        /// hour past the end gives -1. A bare cast would turn that last case into 0, and IsLastDay
        /// would still hold.
        /// </summary>
        private int DaysLeft(DateTime from) => (int)Math.Floor((endDate - from).TotalDays);
    }
}
