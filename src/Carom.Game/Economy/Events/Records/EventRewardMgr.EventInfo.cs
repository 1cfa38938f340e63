namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>What every timed event has: a range of dates, and a window within each of its days.</summary>
    public class EventInfo(JsonObject data)
    {
        public int eventSrl = data.Int("EVENT_SRL", -1);
        public string eventName = data.Text("EVENT_NAME");
        public string startDate = data.Text("START_DATE");
        public string endDate = data.Text("END_DATE");
        public int cycle = data.Int("CYCLE");
        public string startTime = data.Text("START_TIME");
        public string endTime = data.Text("END_TIME");
        public string giftMsg = data.Text("GIFT_MSG");

        /// <summary>The rewards that are ready to be taken.</summary>
        public virtual int RewardCount => 0;

        /// <summary>Higher values come first in the event popup.</summary>
        public virtual int EventIndex => 0;
        public virtual string ImageUrl => "";
        public virtual string BannerUrl => "";

        public bool IsOnNow => IsValidPeriod() && IsValidTime();

        public bool IsValidPeriod() => IsNowBetween(startDate, endDate);

        public bool IsValidTime() => IsNowBetween(startTime, endTime);

        /// <summary>The moment to count down to: the end of an all-day event, or else today's closing time.</summary>
        public DateTime getDateOrTime() =>
            TimeTool.DateTimeParse((startTime, endTime) is ("00:00:00", "23:59:59") ? endDate : endTime);

        private static bool IsNowBetween(string start, string end)
        {
            var now = TimeTool.ServerNow;
            return (start == "" || TimeTool.DateTimeParse(start) <= now)
                && (end == "" || now <= TimeTool.DateTimeParse(end));
        }
    }
}
