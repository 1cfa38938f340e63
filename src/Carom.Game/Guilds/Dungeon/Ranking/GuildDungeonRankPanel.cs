/*
 * Fetches the guild dungeon's two rankings, players first and then guilds, and shows one at a time
 * under two tabs. Show opens the window and starts the player request; its reply starts the guild
 * request, and the guild reply opens the player tab, so both lists are in hand before either is
 * drawn. An error in either reply ends the chain with nothing listed. ShowRanking fills a grid on
 * the first view of its tab, and loadUserRank and loadGuildRank keep later tab changes from
 * filling it again.
 */
namespace Carom.Game.Guilds;

/// <summary>The guild dungeon's ranking of players and of guilds, each with its own line for the player or the player's guild.</summary>
public sealed partial class GuildDungeonRankPanel : SingleWindow<GuildDungeonRankPanel>
{
    public const string TemplatePath = "GuildDungeonRankPanel";
    private const float Lift = 35;

    public SceneObject userRankPanel = null!;
    public SceneObject guildRankPanel = null!;
    public GuildDungeonUserRankGridView gridView = null!;
    public GuildDungeonUserRankItem myRank = null!;
    public GuildDungeonGuildRankGridView guildGridView = null!;
    public GuildDungeonGuildRankItem myGuildRank = null!;
    public ImageButton tab_0 = null!;
    public ImageButton tab_1 = null!;
    public List<Guild.GuildDungeonProgressUserInfo> userList = [];
    public List<Guild.GuildDungeonGuildRankInfo> guildList = [];
    /// <summary>
    /// Set once the player grid is filled; a list fetched after that is drawn only if this is
    /// cleared first.
    /// </summary>
    public bool loadUserRank;
    public bool loadGuildRank;

    public static GuildDungeonRankPanel Show(Transform? parent = null)
    {
        var panel = OpenInFront(TemplatePath, parent, Lift);
        MenuMetrics.LowerUnderTheTopBar(panel.Transform);
        panel.GetGuildDungeonUserRankToServer();
        return panel;
    }

    public void GetGuildDungeonUserRankToServer() =>
        StartRoutine(NetworkManager.instance.RequestGetGuildDungeonUserList(OnGetGuildDungeonUserRankResult));

    public void OnGetGuildDungeonUserRankResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // A reply without the key leaves userList as it was, empty on a first load, and the chain
        // still goes on to the guilds.
        if (reply.Has("USER_LIST"))
            userList =
            [
                .. reply
                    .ListOrNull("USER_LIST")
                    .Sections()
                    .Select(line => new Guild.GuildDungeonProgressUserInfo(line)),
            ];
        StartRoutine(NetworkManager.instance.RequestGetGuildDungeonGuildList(OnGetGuildDungeonGuildRankResult));
    }

    public void OnGetGuildDungeonGuildRankResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // Entries that are not records are passed over.
        guildList =
        [
            .. reply.ListOrNull("GUILD_LIST").Sections().Select(line => new Guild.GuildDungeonGuildRankInfo(line)),
        ];
        DisplayUserRank();
    }

    public void DisplayUserRank()
    {
        userRankPanel.SetActive(true);
        guildRankPanel.SetActive(false);
        UpdateTabButton(0);
        UpdateUserRank();
    }

    public void DisplayGuildRank()
    {
        userRankPanel.SetActive(false);
        guildRankPanel.SetActive(true);
        UpdateTabButton(1);
        UpdateGuildRank();
    }

    public void UpdateTabButton(int index)
    {
        if (index is not (0 or 1))
            return;
        foreach (var (tab, chosen) in new[] { (tab_0, index == 0), (tab_1, index == 1) })
        {
            // The chosen tab is disabled so that it cannot be pressed again: with index 0, tab_0
            // is off and in Parchment while tab_1 is on and in Muted.
            tab.IsEnabled = !chosen;
            if (tab.Transform.Find("Label")?.Owner.Get<Label>() is { } label)
                label.Color = chosen ? Theme.Parchment : Theme.Muted;
        }
    }

    public void UpdateUserRank()
    {
        if (loadUserRank)
            return;
        var user = UserDB.instance;
        ShowRanking(
            gridView,
            myRank,
            userList,
            entry => entry.gsn == user.gsn,
            () => new Guild.GuildDungeonProgressUserInfo { gsn = user.gsn, name = user.nick }
        );
        loadUserRank = true;
    }

    /// <summary>
    /// A player whose guild is not in the list gets a blank line with the guild's name, or with an
    /// empty name when guildInfo is null.
    /// </summary>
    public void UpdateGuildRank()
    {
        if (loadGuildRank)
            return;
        var user = UserDB.instance;
        ShowRanking(
            guildGridView,
            myGuildRank,
            guildList,
            entry => entry.srl == user.userGuildInfo.guildSrl,
            () => new Guild.GuildDungeonGuildRankInfo { name = user.guildInfo?.name ?? "" }
        );
        loadGuildRank = true;
    }

    /// <summary>
    /// Numbers a ranking's entries from 1 in the server's order and lists them, and shows below them the player's own
    /// entry, the last that is theirs, or a blank one at rank 0.
    /// </summary>
    private static void ShowRanking<TItem, TInfo>(
        GuildDungeonLineGrid<TItem, TInfo> grid,
        TItem ownLine,
        List<TInfo> entries,
        Func<TInfo, bool> isOwn,
        Func<TInfo> blank
    )
        where TItem : Component, IGuildDungeonLine<TInfo>
        where TInfo : class, Guild.IRanked
    {
        grid.Clear();
        foreach (var (place, entry) in entries.Index())
        {
            // Places count from 0, so the third entry, at place 2, gets rank 3. The rank is
            // written into the entry before the grid takes it.
            entry.rank = place + 1;
            grid.addGridItem(entry);
        }
        grid.Relayout();
        // Runs after the loop because it shows the same object that was numbered there: an own
        // entry at place 4 has rank 5 here and in the grid.
        ownLine.SetInfo(entries.LastOrDefault(isOwn) ?? blank());
    }

    /// <summary>Orders two players by descending score. The lists keep the server's order; nothing sorts by it.</summary>
    public static int CompareScore(Guild.GuildDungeonProgressUserInfo a, Guild.GuildDungeonProgressUserInfo b) =>
        b.score.CompareTo(a.score);
}
