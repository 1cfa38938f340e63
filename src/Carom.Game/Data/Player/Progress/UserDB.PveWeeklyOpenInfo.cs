namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The weekly dungeons that the player has opened out of their day, and until when.</summary>
    public sealed class PveWeeklyOpenInfo
    {
        public readonly Dictionary<int, DateTime> infoDic = [];
        private int count;
        private DateOnly countedOn;

        // Departure: the count is dated by the player's day, which the reply's bare number leaves out.
        /// <summary>
        /// The openings bought on the player's day. The server counts each day afresh, so a count taken before the
        /// day turned while the game ran is none today: the limit and the first price come back.
        /// </summary>
        public int openCount
        {
            get => countedOn == Today ? count : 0;
            set => (count, countedOn) = (value, Today);
        }

        private static DateOnly Today => DateOnly.FromDateTime(CommonTools.GetUserDBLocalTime());

        public void Load(JsonObject result)
        {
            openCount = result.Int("PVEWEEKLY_OPEN_COUNT", openCount);
            infoDic.Clear();
            foreach (var opening in result.Sections("PVEWEEKLY_OPEN_INFO"))
                Note(opening);
        }

        public void UpdateOpenResult(JsonObject result)
        {
            openCount = result.Int("OPEN_COUNT");
            Note(result);
        }

        public DateTime GetOpenTime(int regionId) => infoDic.GetValueOrDefault(regionId);

        /// <summary>
        /// Whether a weekly region's row opens it on the weekday of the player's time; null for a region without a
        /// row, which the gates hold shut and a stage's entry test leaves to its previous stage.
        /// </summary>
        public static bool? IsOpenOnItsDay(int regionId, DateTime localTime) =>
            GameDB.instance.GetWeeklyDungeonData(regionId)?.IsOpen(localTime.DayOfWeek);

        /// <summary>Whether the bought opening of a region lasts at the player's time: its end is not earlier.</summary>
        public bool IsBoughtOpen(int regionId, DateTime localTime) => GetOpenTime(regionId) >= localTime;

        private void Note(JsonObject opening) =>
            infoDic[opening.Int("REGION_ID")] = TimeTool.ConvertToDateTime(opening["OPEN_DATE"]);
    }
}
