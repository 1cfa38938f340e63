/*
 * Tracks the free picks left, the characters on offer and whether this month's purchase is made.
 * UpdateSelectiveSummonInfo rebuilds all of it from a reply and reads anything but a JSON object
 * as an empty one. The count checks the month at each read, so it returns to the full allowance
 * when the month turns, while status stays as the last load set it.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The monthly summon in which the player picks from an offered list.</summary>
    public sealed class SelectiveSummonInfo
    {
        public Status status;
        public List<int> characterList = [];
        public int remainCount;
        public DateTime updateDate;
        public DateTime purchaseDate;

        public enum Status
        {
            None,
            InProgress,
            Completed,
        }

        /// <summary>The free picks left; they come back with each month.</summary>
        public int count => IsThisMonth(updateDate) ? remainCount : MonthlyPicks;
        public bool enable => Tables.GetBalanceSettingValue("selection_gacha_enable") == 1;
        /// <summary>
        /// A list last updated before the latest purchase counts as used up, so a new one is needed
        /// even though characters are still in it.
        /// </summary>
        public bool NeedNewCharacterList => characterList.Count == 0 || updateDate < purchaseDate;

        private static int MonthlyPicks => Tables.GetBalanceSettingValue("choice_gacha_free_count");

        public void Load(JsonObject result) =>
            UpdateSelectiveSummonInfo(result.GetValueOrDefault("USER_SELECTIVE_SUMMON_INFO"));

        public void UpdateSelectiveSummonInfo(object? obj)
        {
            var info = obj as JsonObject ?? [];
            updateDate = info.Date("UPDATE_DATE", DateTime.MinValue);
            purchaseDate = info.Date("PURCHASE_DATE", DateTime.MinValue);
            remainCount = IsThisMonth(updateDate) ? info.Int("REMAIN_COUNT") : MonthlyPicks;
            characterList =
            [
                .. info.Text("CHARACTER_LIST", "").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse),
            ];
            status = IsThisMonth(purchaseDate) ? Status.Completed : Status.InProgress;
        }

        private static bool IsThisMonth(DateTime date) => date >= FirstOfMonth(TimeTool.ServerNow);
    }
}
