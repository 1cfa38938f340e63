/*
 * Shows the team-power ranking one page at a time, along with the player's own figures. The first
 * page is the result that RankingButton stored, or else a fresh request; Before and Next ask for
 * the neighbouring pages. Each answer ends in Turn, which releases isTurning, moves currentpage
 * and passes the result to Init, and Init fills the page label, the rows and the player's own
 * labels.
 */
namespace Carom.Game.Menu;

/// <summary>The ranking of all players by team power: the player's own row over pages of ten.</summary>
public sealed partial class Ranking : Behaviour
{
    private const int PageSize = 10;
    private const int MostPages = 10;

    public Picture bg = null!;
    public Label myrankLabel = null!;
    public Label mynameLabel = null!;
    public Label mylevelLabel = null!;
    public Label myguildLabel = null!;
    public Label myteampowerLabel = null!;
    public Picture mycharacterIcon = null!;
    public ScrollView gridPanel = null!;
    public int totalcount;
    public int currentpage;

    private Label pageLabel = null!;
    private bool isTurning;

    /// <summary>
    /// Rounds up so that a part-filled last page counts, then caps: 95 players give (95 + 9) / 10 =
    /// 10 pages, 101 give 11 and are held to 10. No players give 0, which Init prints as 1.
    /// </summary>
    private int PageCount => Math.Min(MostPages, (totalcount + PageSize - 1) / PageSize);

    public void Init(JsonObject result)
    {
        totalcount = result.Int("TOTAL_COUNT", totalcount);
        pageLabel.Text = $"{currentpage + 1} / {Math.Max(1, PageCount)}";
        if (result.ListOrNull("RANKLIST") is { } rows)
            ShowRanking(rows);
        if (result.SectionOrNull("MYINFO") is not { } me)
            return;
        // RANK counts from zero, so the best player's 0 is shown as 1.
        myrankLabel.Text = Localization.LocalizeFormat("RANK", me.Int("RANK") + 1);
        RankingGridItem.ShowPlayer(me, mynameLabel, mylevelLabel, myguildLabel, myteampowerLabel, mycharacterIcon);
    }

    public void ShowRanking(JsonArray result)
    {
        DeleteListAll();
        var grid = gridPanel.GetInChildren<Grid>()!;
        foreach (var row in result.Sections().Where(row => row.Long("GSN") >= 0))
            CommonTools.AddChild<RankingGridItem>(grid.Owner, RankingGridItem.TemplatePath).Init(row);
        grid.Reposition();
        gridPanel.ResetPosition();
    }

    public void DeleteListAll() =>
        gridPanel.GetAllInChildren<RankingGridItem>(includeInactive: true).ForEach(row => row.Owner.DetachAndDestroy());

    public void Before()
    {
        if (currentpage > 0)
            Request(currentpage - 1, OnTeampowerBeforeRankResult);
    }

    public void Next()
    {
        // Pages count from zero: with 3 pages, page 2 is the last, and 2 + 1 < 3 fails.
        if (currentpage + 1 < PageCount)
            Request(currentpage + 1, OnTeampowerNextRankResult);
    }

    public void OnTeampowerBeforeRankResult(JsonObject result, string? error) => Turn(-1, result, error);

    public void OnTeampowerNextRankResult(JsonObject result, string? error) => Turn(1, result, error);

    public void OnVisit() => CommonTools.RequestFriendUnitInfo(UserDB.instance.gsn);

    public void OnClose() => SceneMgr.instance.LoadLevel(SceneNames.MainMenu, push: false, clearStack: true);

    protected override void OnStarted()
    {
        SceneMgr.OnStartFunctionCalled();
        bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("BG_Dungeon");
        if (MemPlayerPrefs.instance.GetObject<JsonObject>(RankingButton.FirstPageKey) is { } firstPage)
            Init(firstPage);
        else
            Request(0, (result, error) => Turn(0, result, error));
    }

    private void Request(int page, NetworkManager.ResultHandler onPage)
    {
        // Without this, two quick taps on Next would both ask for the same page, yet their answers
        // would move currentpage by two.
        if (isTurning)
            return;
        isTurning = true;
        StartRoutine(NetworkManager.instance.RequestGetTeampowerRank(page, onPage));
    }

    private void Turn(int pages, JsonObject result, string? error)
    {
        // Released before the check, so that a failed answer still lets the player turn again. The
        // page number moves only with a good result, and before Init, which prints it.
        isTurning = false;
        if (!string.IsNullOrEmpty(error) || !result.Has("MYINFO"))
            return;
        currentpage += pages;
        Init(result);
    }
}
