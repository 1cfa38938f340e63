namespace Carom.Game.Modes;

/// <summary>
/// The raid's ranking, ten a page from the server: the top hundred on one tab, and on the other the pages around the
/// player's own place. Pages seen stay while the popup is open.
/// </summary>
public sealed partial class BossRaidRankListView : Behaviour
{
    public const string TemplatePath = "BossRaidRankListView";
    public const int pagePerRank = 10;
    public const int maxRank = 100;
    private const int LastTopPage = maxRank / pagePerRank - 1;
    private const int PagesAround = 4;
    private const int RowsBeforeScrolling = 5;

    /// <summary>The key of the player's own rank in both replies; a reply that omits it has not ranked the player.</summary>
    private const string MY_RANK = nameof(MY_RANK);

    public _SELECTTAP selectedTap = _SELECTTAP.SELECTED_TOP100;
    public Grid gridObj = null!;
    public ScrollView draggablePanel = null!;
    public SceneObject Top100 = null!;
    public string rankItemTemplate = BossRaidRankItem.TemplatePath;
    public SceneObject BeforeAfter = null!;
    public Grid BeforeAftergridObj = null!;
    public ScrollView BeforeAfterdraggablePanel = null!;
    public SceneObject BeforeAfterTap = null!;
    public SceneObject MyRankBtn = null!;
    public Label title = null!;
    internal Label noRankersLine = null!;
    public int Top100Page;
    public int Top100TotalCount;
    public int BeforeAfterPage;
    public int BeforeAfterTotalCount;
    public int BeforeAfterMyRank;
    public Dictionary<int, JsonObject> Top100Cache = [];
    public Dictionary<int, JsonObject> BeforeAfterCache = [];

    public enum _SELECTTAP
    {
        SELECTED_BEFOREAFTER,
        SELECTED_TOP100,
    }

    private static UserDB User => UserDB.instance;

    /// <summary>Counts the raids this popup has shown; a reply asked for an earlier one is dropped.</summary>
    private int raidsShown;

    public static BossRaidRankListView? Show(bool currentreward)
    {
        if (CommonTools.PopupParent().OrNull() is not { } parent)
            return null;
        var popup = CommonTools.AddChild<BossRaidRankListView>(parent, TemplatePath, applyChildTransfrom: true);
        MenuMetrics.LowerUnderTheTopBar(popup.Transform);
        popup.Initialize(currentreward);
        return popup;
    }

    public void Initialize(bool currentreward)
    {
        ShowTitle(currentreward);
        RequestTop100(Top100Page);
        // Departure: the popup left open past the server's midnight starts over on the raid that opens then.
        StartRoutine(TimeTool.EachServerDay(StartOverOnTheNewRaid));
    }

    private void ShowTitle(bool currentreward) =>
        title.Text = Localization.Localize(
            currentreward ? "BOSSRAID_SCENE_RANK_LIST" : "LAST_BOSSRAID_SCENE_RANK_LIST"
        );

    /// <summary>
    /// A new raid opens at each midnight, and the server ranks it from then on: the pages seen are of the raid gone,
    /// so they are dropped, and the list shows the new raid's first pages under its title. Left as they were, the
    /// next page came from the new raid under the title and beside the pages of the old.
    /// </summary>
    private void StartOverOnTheNewRaid()
    {
        raidsShown++;
        RemoveRows(gridObj);
        RemoveRows(BeforeAftergridObj);
        Top100Cache.Clear();
        BeforeAfterCache.Clear();
        (Top100Page, Top100TotalCount, BeforeAfterPage, BeforeAfterTotalCount, BeforeAfterMyRank) = (0, 0, 0, 0, 0);
        ShowNoRankers();
        ShowTitle(true);
        RequestTop100(0);
        if (selectedTap == _SELECTTAP.SELECTED_BEFOREAFTER)
            RequestBeforeAfter(0);
    }

    /// <summary>A reply is filed under the page it was asked for, and shown only while that page is the one shown.</summary>
    private void RequestTop100(int page)
    {
        var raid = raidsShown;
        StartRoutine(
            NetworkManager.instance.RequestGetRaidBossRank(
                page,
                (result, error) =>
                {
                    if (raid == raidsShown)
                        OnRankResult(page, result, error);
                }
            )
        );
    }

    private void RequestBeforeAfter(int page)
    {
        var raid = raidsShown;
        StartRoutine(
            NetworkManager.instance.RequestGetRaidBossBeforeAfterRankPerPage(
                page,
                (result, error) =>
                {
                    if (raid == raidsShown)
                        OnBeforeAfterRankResult(page, result, error);
                }
            )
        );
    }

    public void OnRankResult(JsonObject result, string? error) => OnRankResult(Top100Page, result, error);

    public void OnBeforeAfterRankResult(JsonObject result, string? error) =>
        OnBeforeAfterRankResult(BeforeAfterPage, result, error);

    private void OnRankResult(int page, JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        Top100Cache[page] = result;
        if (page == Top100Page)
            ParseAndUpdateTop100RankResult(result);
    }

    private void OnBeforeAfterRankResult(int page, JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        BeforeAfterCache[page] = result;
        if (page == BeforeAfterPage)
            ParseAndUpdateBeforeAfterRankResult(result);
    }

    public void ParseAndUpdateTop100RankResult(JsonObject result)
    {
        var mine = result.Int(MY_RANK, -1);
        BeforeAfterTap.SetActive(mine != -1);
        MyRankBtn.SetActive(mine != -1);
        Top100TotalCount = Math.Min(result.Int("TOTAL_COUNT"), maxRank);
        ShowNoRankers();
        if (Top100TotalCount <= 0)
            return;
        AddRows(gridObj, result, out _);
        draggablePanel.ResetPosition();
        gridObj.Reposition();
    }

    public void ParseAndUpdateBeforeAfterRankResult(JsonObject result)
    {
        BeforeAfterTotalCount = result.Int("TOTAL_COUNT");
        if (BeforeAfterTotalCount < 1)
            return;
        if (result.Has(MY_RANK))
            BeforeAfterMyRank = result.Int(MY_RANK);
        BeforeAfterTotalCount = Math.Min(BeforeAfterTotalCount, BeforeAfterMyRank + maxRank);
        if (!result.Has("RANK_LIST"))
            return;
        AddRows(BeforeAftergridObj, result, out var myRow);
        BeforeAfterdraggablePanel.ResetPosition();
        BeforeAftergridObj.Reposition();
        if (myRow >= RowsBeforeScrolling && BeforeAfterPage == 0)
            ScrollToMine(myRow, BeforeAftergridObj.Transform.Count());
    }

    private void AddRows(Grid grid, JsonObject result, out int myRow)
    {
        myRow = -1;
        var scoreKey = result.Int("RANK_TYPE") != 0 ? "ACCUM_DAMAGE" : "BEST_DAMAGE";
        int start = result.Int("START_RANK", 0);
        foreach (var (i, row) in result.ListOrNull("RANK_LIST").Sections().Index())
        {
            var gsn = row.Long("GSN");
            CommonTools
                .AddChild<BossRaidRankItem>(grid.Owner, rankItemTemplate, applyChildTransfrom: false)
                .SetItem(
                    gsn,
                    row.Text("NAME"),
                    GameDB.instance.GetUserLevelByExp(row.Int("EXP")),
                    start + i + 1,
                    row.Int(scoreKey, 0)
                );
            if (gsn == User.gsn)
                myRow = i;
        }
    }

    public IEnumerator ChangePage(int page)
    {
        if (page == Top100Page)
            yield break;
        Top100Page = page;
        RemoveAllItem();
        if (Top100Cache.TryGetValue(page, out var cached))
        {
            yield return null;
            ParseAndUpdateTop100RankResult(cached);
        }
        else
            RequestTop100(page);
    }

    public IEnumerator ChangeBeforeAfterPage(int page)
    {
        if (page == BeforeAfterPage)
            yield break;
        BeforeAfterPage = page;
        RemoveAllItem();
        if (BeforeAfterCache.TryGetValue(page, out var cached))
        {
            yield return null;
            ParseAndUpdateBeforeAfterRankResult(cached);
        }
        else
            RequestBeforeAfter(page);
    }

    public void RemoveAllItem() => RemoveRows(selectedTap == _SELECTTAP.SELECTED_TOP100 ? gridObj : BeforeAftergridObj);

    private static void RemoveRows(Grid grid)
    {
        foreach (var row in grid.Transform.ToArray())
        {
            row.Owner.SetActive(false);
            row.Owner.DetachAndDestroy();
        }
    }

    public void OnTop100(bool state)
    {
        if (!state)
            return;
        selectedTap = _SELECTTAP.SELECTED_TOP100;
        Top100.SetActive(true);
        BeforeAfter.SetActive(false);
        ShowNoRankers();
    }

    /// <summary>The top list of a raid that nobody has fought yet says so; only a reply that counts nobody shows it.</summary>
    private void ShowNoRankers() =>
        noRankersLine.Owner.SetActive(
            selectedTap == _SELECTTAP.SELECTED_TOP100 && Top100Cache.Count > 0 && Top100TotalCount <= 0
        );

    public void OnBeforeAfter(bool state)
    {
        if (!state)
            return;
        selectedTap = _SELECTTAP.SELECTED_BEFOREAFTER;
        Top100.SetActive(false);
        BeforeAfter.SetActive(true);
        ShowNoRankers();
        if (BeforeAfterCache.Count == 0)
            RequestBeforeAfter(BeforeAfterPage);
    }

    public void OnMyRank()
    {
        if (selectedTap == _SELECTTAP.SELECTED_TOP100)
        {
            BeforeAfterTap.Get<CheckBox>()!.IsChecked = true;
            BeforeAfterPage = 0;
        }
        StartRoutine(ChangeBeforeAfterPage(0));
    }

    public void OnHelpButtonClick() =>
        CommonTools.MessageBox(
            Localization.Localize(
                User.bossRaidInfo.rank_type != 0 ? "RAID_BOSS_RANK_HELP_MSG" : "RAID_BOSS_RANK_HELP_MSG_BESTDAMAGE"
            )
        );

    /// <summary>
    /// Springs the list so that the player's row stands in its middle, never further than the last row allows; a fixed
    /// distance would carry a short page past its end.
    /// </summary>
    private void ScrollToMine(int myRow, int rows)
    {
        float furthest = Math.Max(0, rows * BossRaidRankItem.RowHeight - ListHeight);
        float wanted = myRow * BossRaidRankItem.RowHeight - (ListHeight - BossRaidRankItem.RowHeight) / 2;
        var at = BeforeAfterdraggablePanel.Transform.LocalPosition;
        SpringPanel.Begin(BeforeAfterdraggablePanel.Owner, at with { Y = at.Y + Math.Clamp(wanted, 0, furthest) }, 8);
    }
}
