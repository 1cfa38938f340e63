/*
 * Gathers the pages of the ranking in one growing grid. Show opens the window and asks for page 1,
 * OnMore asks for the page after the last one loaded, and OnPage appends the rows. The page number
 * moves only on success, so after a failed request OnMore asks for the same page again.
 */
namespace Carom.Game.Modes;

/// <summary>The running season's whole ranking, ten places a page, loaded a page further as the player asks.</summary>
public sealed partial class PVPWarRankListView : SingleWindow<PVPWarRankListView>
{
    public const string TemplatePath = "Prefabs/PVPWarRankListView";
    /// <summary>
    /// Only decides whether more places remain; the request sends the page number alone, so this
    /// must match the rows a reply holds.
    /// </summary>
    private const int PageSize = 10;

    public Grid gridObj = null!;
    public ScrollView draggablePanel = null!;
    public SceneObject moreButton = null!;
    public Label myRankLabel = null!;
    public int page;
    public int totalCount;

    /// <summary>Runs when the ranking goes away, however it is closed.</summary>
    public Action? closed { get; set; }

    public static PVPWarRankListView Show(Transform? parentUI)
    {
        var view = Open(TemplatePath, parentUI);
        view.RequestPage(1);
        return view;
    }

    public void OnMore() => RequestPage(page + 1);

    protected override void OnTeardown()
    {
        base.OnTeardown();
        closed?.Invoke();
    }

    /// <summary>
    /// The lambda carries the requested number along, so OnPage knows which page it received.
    /// </summary>
    private void RequestPage(int next) =>
        StartRoutine(NetworkManager.instance.RequestPvPWarRank(next, (reply, error) => OnPage(next, reply, error)));

    private void OnPage(int loaded, JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        page = loaded;
        totalCount = reply.Int("TOTAL_COUNT", 0);
        foreach (var entry in reply.ListOrNull("RANK_LIST").Sections())
            CommonTools.AddChild<PVPWarRankItem>(gridObj.Owner, PVPWarRankItem.TemplatePath).SetItem(entry);
        gridObj.Reposition();
        var myRank = reply.Int("MY_RANK", 0);
        myRankLabel.Text = myRank > 0 ? Localization.LocalizeFormat("RANK", myRank) : "--";
        // With 25 places, page 2 gives 20 < 25 and keeps the button; page 3 gives 30 and hides it.
        moreButton.SetActive(page * PageSize < totalCount);
    }
}
