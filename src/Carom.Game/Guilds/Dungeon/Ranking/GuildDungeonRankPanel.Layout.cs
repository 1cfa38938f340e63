/*
 * Builds the ranking dialog with two tabs over two stacked pages, one for players and one for
 * guilds. Each page has a scrolled grid and, below it, the player's own or own guild's line, which
 * stays in place while the list scrolls. The tab buttons call DisplayUserRank and
 * DisplayGuildRank, and the tabs, pages, grids and own lines are bound to the view's fields.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildDungeonRankPanel
{
    /// <summary>
    /// Shared with GuildDungeonGuildRankItem.Line, so that a line and the grid cell holding it keep
    /// the same width.
    /// </summary>
    internal const float RowWidth = 820;
    internal const float RowHeight = 72;

    // Four whole rows inside the window's faded ends, with the dialog lowered to the middle of the room between the
    // bars, so that its ribbon and close button stand under the top bar; at five they lay over the top bar's purse.
    internal const int RowsShown = 4;
    /// <summary>
    /// Each cell is 6 taller than its row, which leaves the gap between lines: 4 * (72 + 6) = 312,
    /// plus a fade at the top and the bottom.
    /// </summary>
    private const float ListHeight = RowsShown * (RowHeight + 6) + 2 * ListFade;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildDungeonRankPanel();
        // The guild page starts hidden, so the dialog opens on the players. Both pages use the
        // same list size, RowWidth + 24 = 844 wide, so switching tabs does not shift the layout.
        return Dialog(
                "GuildDungeonRankPanel",
                Text("GUILD_DUNGEON_RANK_TITLE"),
                DialogSize.Wide,
                Row(
                        "Tabs",
                        TabButton("Tab0", Text("GUILD_DUNGEON_RANK_USER"), view, nameof(DisplayUserRank))
                            .Out(out view.tab_0),
                        TabButton("Tab1", Text("GUILD_DUNGEON_RANK_GUILD"), view, nameof(DisplayGuildRank))
                            .Out(out view.tab_1)
                    )
                    .Gap(4),
                Overlay(
                    Column(
                            "UserRankPanel",
                            ScrollList(
                                    "Scroll",
                                    ItemGrid("Grid", columns: 1, RowWidth, RowHeight + 6).With(out view.gridView)
                                )
                                .Size(RowWidth + 24, ListHeight),
                            InListColumn(
                                GuildDungeonUserRankItem.Line("MyRank", out view.myRank).Framed("frame_select")
                            )
                        )
                        .Gap(Theme.TightGap)
                        .Out(out view.userRankPanel),
                    Column(
                            "GuildRankPanel",
                            ScrollList(
                                    "Scroll",
                                    ItemGrid("Grid", columns: 1, RowWidth, RowHeight + 6).With(out view.guildGridView)
                                )
                                .Size(RowWidth + 24, ListHeight),
                            InListColumn(
                                GuildDungeonGuildRankItem
                                    .Line("MyGuildRank", out view.myGuildRank)
                                    .Framed("frame_select")
                            )
                        )
                        .Gap(Theme.TightGap)
                        .Out(out view.guildRankPanel)
                        .Hidden()
                ),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
