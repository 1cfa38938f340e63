namespace Carom.Game.Modes;

/// <summary>
/// The war's season information: the running season's period, and for any season the server lists, chosen by year and
/// number, its best players and the player's own result.
/// </summary>
public sealed partial class PVPWarSeasonInfoUI : SingleWindow<PVPWarSeasonInfoUI>
{
    public const string TemplatePath = "Prefabs/PVPWarSeasonInfoUI";
    private const string PeriodFormat = "yyyy.MM.dd";

    // The season's box and the best players' list stand whole, so the popup stands lower, its foot over the navigation
    // bar, for its ribbon and close button to stand under the top bar: they lay over the purse.
    private const float Lowered = 30;

    public ImageButton tab_0 = null!;
    public ImageButton tab_1 = null!;
    public UIPopupListSelectDK cbYearSelect = null!;
    public UIPopupListSelectDK cbSeasonSelect = null!;
    public SceneObject rankerPanel = null!;
    public SceneObject myInfoPanel = null!;
    public Label periodLabel = null!;
    public Label gradeLabel = null!;
    public Label recordLabel = null!;
    public SceneObject gradeIcon = null!;
    public RecyclePanel recyclePanel = null!;
    public int selectYear = 2018;
    public int selectSeasonIdx = 1;
    public MyInfo? myInfo;
    public readonly List<Ranker> rankerList = [];

    /// <summary>Seasons by year and by their number within it, both in the order they were listed.</summary>
    public readonly OrderedDictionary<int, OrderedDictionary<int, Period>> seasonHistory = [];

    public static PVPWarSeasonInfoUI Show(Transform? parentUI)
    {
        var popup = Open(TemplatePath, parentUI);
        MenuMetrics.LowerUnderTheTopBar(popup.Transform, Lowered);
        popup.DisplayMyInfo();
        popup.StartRoutine(NetworkManager.instance.RequestGetPVPSeasonPeriodHistory(popup.OnGetPVPSeasonHistoryResult));
        return popup;
    }

    /// <summary>
    /// The running season's whole ranking, beyond the best players that the season lists. It takes this popup's place
    /// until it closes, so that one popup and one close button show at a time.
    /// </summary>
    public void OnRankingButtonClick()
    {
        var ranking = PVPWarRankListView.Show(null);
        Owner.SetActive(false);
        ranking.closed = () => Owner.OrNull()?.SetActive(true);
    }

    public void DisplayMyInfo()
    {
        myInfoPanel.SetActive(true);
        rankerPanel.SetActive(false);
        UpdateTabButton(0);
    }

    public void DisplayRanker()
    {
        myInfoPanel.SetActive(false);
        rankerPanel.SetActive(true);
        UpdateTabButton(1);
        UpdateRanker();
    }

    public OrderedDictionary<int, Period>? GetSeasonListByYear(int year) => seasonHistory.GetValueOrDefault(year);

    public Period? GetSeasonPeriod(int year, int seasonIndex) =>
        GetSeasonListByYear(year)?.GetValueOrDefault(seasonIndex);

    protected override void OnStarted()
    {
        myInfoPanel.Child("InfoPanel").SetActive(false);
        myInfoPanel.Child("NonePanel").SetActive(false);
    }

    private void UpdateTabButton(int index) => SeasonTabs.Choose(index, tab_0, tab_1);

    private static string PeriodText(DateTime start, DateTime end) =>
        string.Format("{0}~{1}", start.ToString(PeriodFormat), end.ToString(PeriodFormat));

    /// <summary>A season's span.</summary>
    public sealed record Period(int seasonID, DateTime start_date, DateTime end_date)
    {
        public Period(JsonObject entry)
            : this(entry.Int("SEASON_ID"), entry.Date("START_DATE"), entry.Date("END_DATE")) { }
    }

    /// <summary>A grade and its points.</summary>
    public abstract class Grade(JsonObject entry)
    {
        public int grade = entry.Int("GRADE");
        public int grade_point = entry.Int("GRADE_POINT");
    }

    /// <summary>One of a season's best players; <see cref="rank"/> is the place in the list.</summary>
    public sealed class Ranker(JsonObject entry, int rank) : Grade(entry)
    {
        public int rank = rank;
        public int gsn = (int)Math.Clamp(entry.Long("GSN"), int.MinValue, int.MaxValue);
        public string name = entry.Text("NAME");
        public int exp = entry.Int("EXP");
        public int level => GameDB.instance.GetUserLevelByExp(exp);
    }

    /// <summary>The player's own result in a season.</summary>
    public sealed class MyInfo(JsonObject entry) : Grade(entry)
    {
        public int win = entry.Int("WIN");
        public int lose = entry.Int("LOSE");
    }
}
