namespace Carom.Game.Modes;

/// <remarks>
/// The year box gets its callback before the season box is filled, and the season box only after, so that a first
/// opening asks for exactly one season: the running one.
/// </remarks>
public sealed partial class PVPWarSeasonInfoUI
{
    public void OnGetPVPSeasonHistoryResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        seasonHistory.Clear();
        if (!result.Has("PVP_WAR_SEASON_HISTORY"))
            return;
        int number = 1;
        foreach (var entry in result.ListOrNull("PVP_WAR_SEASON_HISTORY").Sections())
        {
            var period = new Period(entry);
            var year = period.start_date.Year;
            if (!seasonHistory.TryGetValue(year, out var seasons))
            {
                seasonHistory[year] = seasons = [];
                number = 1;
            }
            // A history out of order may number a season twice within its year: the later one takes the number.
            seasons[number] = period;
            number++;
        }
        InitSeasonInfo();
    }

    public void InitSeasonInfo()
    {
        var current = UserDB.instance.pvpWarSeasonInfo;
        periodLabel.Text = PeriodText(current.start_time, current.end_time);
        InitYearSelect(current.start_time.Year);
        InitSeasonSelect(current.start_time.Year, current.season_id);
    }

    /// <summary>A tap on the year's caption folds the year's list away, as a tap anywhere else does.</summary>
    public void OnClickYearComboBox() => cbYearSelect.Select(false);

    public void OnClickSeasonComboBox() => cbSeasonSelect.Select(false);

    public void OnChangeYear(UIPopupListSelect.PopupItem item)
    {
        if (item.key == selectYear)
            return;
        selectYear = item.key;
        cbSeasonSelect.items.Clear();
        if (GetSeasonListByYear(selectYear) is not { } seasons)
            return;
        foreach (var (number, period) in seasons)
            AddItem(cbSeasonSelect, number, SeasonText(period), select: number == 1);
    }

    public void OnChangeSeason(UIPopupListSelect.PopupItem item)
    {
        selectSeasonIdx = item.key;
        if (GetSeasonPeriod(selectYear, selectSeasonIdx) is not { } period)
            return;
        periodLabel.Text = PeriodText(period.start_date, period.end_date);
        StartRoutine(NetworkManager.instance.RequestGetPVPSeasonInfo(period.seasonID, OnGetSeasonInfoResult));
    }

    public void OnGetSeasonInfoResult(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        rankerList.Clear();
        if (result.ListOrNull("RANKER_LIST") is { } rankers)
            rankerList.AddRange(rankers.Sections().Select((entry, i) => new Ranker(entry, i + 1)));
        UpdateRanker();
        myInfo = result.SectionOrNull("MY_INFO") is { } mine ? new MyInfo(mine) : null;
        UpdateMyInfo();
    }

    private void InitYearSelect(int currentYear)
    {
        cbYearSelect.selection = null;
        cbYearSelect.onSelectionChange = OnChangeYear;
        cbYearSelect.items.Clear();
        foreach (var year in seasonHistory.Keys)
            AddItem(cbYearSelect, year, $"{year}", select: year == currentYear);
        if (cbYearSelect.selection is null && cbYearSelect.items.Count > 0)
            cbYearSelect.selection = cbYearSelect.items[0];
    }

    private void InitSeasonSelect(int currentYear, int currentSeason)
    {
        cbSeasonSelect.selection = null;
        cbSeasonSelect.onSelectionChange = OnChangeSeason;
        cbSeasonSelect.items.Clear();
        if (GetSeasonListByYear(currentYear) is not { } seasons)
            return;
        foreach (var (number, period) in seasons)
            AddItem(cbSeasonSelect, number, SeasonText(period), select: period.seasonID == currentSeason);
        if (cbSeasonSelect.selection is null && cbSeasonSelect.items.Count > 0)
            cbSeasonSelect.selection = cbSeasonSelect.items[0];
    }

    /// <summary>
    /// Departure: a season reads as its id, the number that the war's title, its rewards and a profile's history call
    /// it by; its place within the year, which counts only the seasons this world has listed, stays the item's key.
    /// </summary>
    private static string SeasonText(Period period) => $"{period.seasonID}";

    private static void AddItem(UIPopupListSelectDK box, int key, string text, bool select)
    {
        var item = new UIPopupListSelect.PopupItem
        {
            key = key,
            text = text,
            isEnable = true,
        };
        box.items.Add(item);
        if (select)
            box.selection = item;
    }
}
