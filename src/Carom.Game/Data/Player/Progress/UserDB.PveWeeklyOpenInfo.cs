namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The weekly dungeons that the player has opened out of their day, and until when.</summary>
    public sealed class PveWeeklyOpenInfo
    {
        public readonly Dictionary<int, DateTime> infoDic = [];
        public int openCount;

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

        private void Note(JsonObject opening) =>
            infoDic[opening.Int("REGION_ID")] = TimeTool.ConvertToDateTime(opening["OPEN_DATE"]);
    }
}
