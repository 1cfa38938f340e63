namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A free reward of the lobby, claimed in set periods or again after a wait.</summary>
    public sealed class FreeRewardInfo
    {
        public const int InPeriods = 1;
        public const int AfterWait = 2;

        public int id;
        public string key = "";

        /// <summary>The <see cref="VipLevelInfo"/> field that gives the count; "x" for none.</summary>
        public string vip_reward_count_column = "";
        public int vip;

        [Column("time_type")]
        public int timeType;
        public List<EventTime> eventList = [];

        /// <summary>Minutes between claims.</summary>
        [NotRead]
        public int period;

        [Column("reward_type")]
        public int rewardType;

        [Column("reward_value")]
        public int rewardValue;

        [Strict, Column("reward_count")]
        public int rewardCount;

        [Strings]
        public string title = "";

        [Strings]
        public string desc = "";

        public FreeRewardInfo(CSVRow row, CSVRow text)
        {
            row.Fill(this, text);
            if (timeType == InPeriods)
                eventList = row.Convert("time_value", ParsePeriods);
            else if (timeType == AfterWait)
                period = row.Int("time_value");
            else
                CommonTools.LogError("Undefined timetype : " + timeType);
        }

        private static List<EventTime> ParsePeriods(string periods) =>
            [
                .. periods
                    .Split('/')
                    .Select(period => period.Split('~'))
                    .TakeWhile(ends => ends.Length == 2)
                    .Select(ends => new EventTime(ends[0], ends[1])),
            ];

        /// <summary>
        /// A claim period in server time; the same time twice means a whole day. The texts are read anew each time,
        /// since a bare time of day belongs to whatever date the server has now.
        /// </summary>
        public sealed class EventTime
        {
            private readonly string _begin;
            private readonly string _end;

            public EventTime(string begin, string end)
            {
                (_begin, _end) = (begin, end);

                // A malformed text fails here, while its row can still be named.
                _ = this.end;
            }

            public DateTime begin => GetDateTime(_begin);
            public DateTime end => GetDateTime(_end) is var time && time == begin ? time.AddDays(1).AddTicks(-1) : time;

            public static DateTime GetDateTime(string text) => TimeTool.DateTimeParse(text);
        }
    }
}
