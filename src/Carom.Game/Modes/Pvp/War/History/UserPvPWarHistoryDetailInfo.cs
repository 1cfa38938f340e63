namespace Carom.Game.Modes;

/// <summary>A profile's page of the war: for each past season of the chosen year, the grade, the points and the record.</summary>
public sealed partial class UserPvPWarHistoryDetailInfo : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/UserPvPWarHistoryDetailInfo";

    public UIPopupListSelectDK _yearSelect = null!;
    public SceneObject _noChart = null!;
    public UserPvPWarHistoryPanel _historyPanel = null!;
    public long _gsn;
    public readonly List<UserPvPWarSeason> _seasonList = [];
    public readonly List<UserPvPWarHistory> _historyList = [];
    public int _curSeasonYear;

    public void UpdateInfo(JsonObject reply)
    {
        _curSeasonYear = 0;
        loadSeasonList(reply);
        loadHistoryList(reply);
        initCombo();
        // With no season at all there is no year to choose, and the page says that there is nothing to show.
        if (_seasonList.Count == 0)
            updateHistory();
    }

    public void loadSeasonList(JsonObject reply)
    {
        _seasonList.Clear();
        _seasonList.AddRange(reply.ListOrNull("SEASON_INFO").Sections().Select(entry => new UserPvPWarSeason(entry)));
    }

    public void loadHistoryList(JsonObject reply)
    {
        _historyList.Clear();
        _historyList.AddRange(
            reply.ListOrNull("SEASON_HISTORY").Sections().Select(entry => new UserPvPWarHistory(entry))
        );
    }

    /// <summary>A year for each run of seasons of the same year; the last is chosen.</summary>
    public void initCombo()
    {
        _yearSelect.selection = null;
        _yearSelect.onSelectionChange = OnChangeYearCombo;
        _yearSelect.items.Clear();
        var previous = 0;
        foreach (var season in _seasonList)
        {
            if (season._year == previous)
                continue;
            addYearItem(season._year, $"{season._year}");
            previous = season._year;
        }
        if (_yearSelect.selection is null && _yearSelect.items.Count > 0)
            _yearSelect.selection = _yearSelect.items[^1];
    }

    public void addYearItem(int key, string text) =>
        _yearSelect.items.Add(
            new UIPopupListSelect.PopupItem
            {
                key = key,
                text = text,
                isEnable = true,
            }
        );

    public void OnChangeYearCombo(UIPopupListSelect.PopupItem item)
    {
        if (item.key == _curSeasonYear)
            return;
        _curSeasonYear = item.key;
        updateHistory();
    }

    public void updateHistory()
    {
        var shown = _historyList.Where(history => getSeasonYearById(history._seasonId) == _curSeasonYear).ToList();
        _noChart.SetActive(shown.Count == 0);
        _historyPanel.SetInfo(_historyPanel, shown);
    }

    public int getSeasonYearById(int id) => _seasonList.Find(season => season._seasonId == id)?._year ?? 0;

    public void OnClickClose() => Owner.Destroy();
}
