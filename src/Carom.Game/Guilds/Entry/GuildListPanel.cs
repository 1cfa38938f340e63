/*
 * Loads the guild list page by page and shows it in recycled rows. ChangePage stores the number,
 * UpdateList requests that page, and OnGuildListResult fills guildList, from which OnShowItem
 * fills each row by index. The total count is a separate request, and its reply sets the number of
 * pages that OnNextPageButton may reach. Rows hold a reference to this panel so that they can have
 * the page loaded again.
 */
namespace Carom.Game.Guilds;

/// <summary>All guilds, fifty to a page, each with a way to join it or to take a request back.</summary>
public sealed class GuildListPanel : Behaviour
{
    public const int PageSize = 50;
    /// <summary>
    /// Paging forward ends here even when there are more guilds: 100 pages of 50 make 5,000
    /// entries.
    /// </summary>
    public const int LastPage = 100;

    /// <summary>The reply's "GUILD_ALRAM": why the player's guild is gone.</summary>
    private const int Deported = 1;

    private const int Dissolved = 2;

    public Label currentPage = null!;
    public Label maxPage = null!;
    public int page;
    public int totalCount;
    public SceneObject gridView = null!;
    public RecyclePanel recyclePanel = null!;
    public readonly List<Guild.GuildInfo> guildList = [];
    /// <summary>
    /// Set by the first list that arrives; until then the page buttons and Clear do nothing.
    /// </summary>
    public bool isStarted;
    private bool _countAsked;

    /// <summary>
    /// Rounds up, so a part-filled page counts: 101 guilds give 150 / 50 = 3 pages, 100 give 149 /
    /// 50 = 2, and none give 0.
    /// </summary>
    public int totalPage => (totalCount + PageSize - 1) / PageSize;

    protected override void OnActivated()
    {
        // A request filed or taken back on the search tab shows on its guild's row too.
        if (isStarted)
            foreach (var item in gridView.GetAllInChildren<GuildListItem>())
                item.Refresh();
        if (_countAsked)
            return;
        _countAsked = true;
        StartRoutine(NetworkManager.instance.RequestGetGuildTotalCount(OnGetGuildTotalCountResult));
    }

    public void OnGetGuildTotalCountResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        totalCount = reply.Int("TOTAL_COUNT");
        maxPage.Text = $"{totalPage}";
        UpdatePage();
    }

    public void ChangePage(int number)
    {
        // Page starts at 0, so the first call with 1 always loads, while returning to the tab on
        // page 1 sends nothing.
        if (number == page)
            return;
        page = number;
        UpdateList();
    }

    public void UpdateList()
    {
        // The old rows go at once, before the reply brings the new ones.
        Clear();
        StartRoutine(NetworkManager.instance.RequestGuildList(page, OnGuildListResult));
    }

    public void OnPrevPageButton()
    {
        if (isStarted && page > 1)
            ChangePage(page - 1);
    }

    public void OnNextPageButton()
    {
        if (isStarted && page < LastPage && page < totalPage)
            ChangePage(page + 1);
    }

    public void Clear()
    {
        if (gridView == null || !isStarted)
            return;
        foreach (var item in gridView.GetAllInChildren<GuildListItem>())
            item.Owner.Destroy();
    }

    public void OnGuildListResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply.ListOrNull("GUILD_LIST") is not { } list)
            return;
        Clear();
        guildList.Clear();
        // The records must be in place before Show, since OnShowItem looks them up by index.
        guildList.AddRange(list.Sections().Select(entry => new Guild.GuildInfo(entry)));
        recyclePanel.Init();
        recyclePanel.Show(guildList.Count, OnShowItem);
        UpdatePage();
        if (reply.Has("GUILD_ALRAM"))
            ShowAlarm(reply.Int("GUILD_ALRAM"));
        isStarted = true;
    }

    public void OnShowItem(SceneObject row, int index)
    {
        var item = row.Get<GuildListItem>()!;
        item.SetlistPanel(this);
        item.SetInfo(guildList[index]);
    }

    public void UpdatePage() => currentPage.Text = $"{page}";

    /// <summary>Tells, once, why the player's guild is gone.</summary>
    private static void ShowAlarm(int alarm)
    {
        if (alarm == Dissolved)
            GuildDialogs.Notice("GUILD_RELEASE_MSG");
        else if (alarm == Deported)
            GuildDialogs.Notice("GUILD_DEPORT_MSG");
    }
}
