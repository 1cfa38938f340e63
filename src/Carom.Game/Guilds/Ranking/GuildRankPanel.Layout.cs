/*
 * Builds the ranking dialog: a header line with the countdown and the week's points, a scrolling
 * one-column grid, and a row of page buttons. Rows are not made here; ShowRanks adds them through
 * gridView and then resets the scroll. Buttons reach the panel's handlers by method name.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildRankPanel
{
    /// <summary>
    /// GuildRankListItem takes this as its card's width too; the scroll area is 24 wider.
    /// </summary>
    internal const float RowWidth = 1000;
    /// <summary>
    /// The card's own height; a grid cell is 6 more, 102, which keeps neighbouring cards apart.
    /// </summary>
    internal const float RowHeight = 96;

    // Three of a page's four rows shown, the fourth a scroll away, with the dialog lowered to the middle of the room
    // between the bars, so that its ribbon and close button stand under the top bar; at four they lay over the purse.
    internal const int RowsShown = PageSize - 1;
    /// <summary>
    /// Three cells of 102 make 306, and ListFade is added once for each end. The 6 repeats the
    /// extra height given to the grid's cells in Layout, so the two must change together.
    /// </summary>
    private const float ListHeight = RowsShown * (RowHeight + 6) + 2 * ListFade;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildRankPanel();
        // Attached to the grid's own object, because Clear destroys the children of its Transform
        // and Reposition looks up the Grid beside it.
        var grid = new GuildRankGridView();
        // The two switch buttons share a group, so that either stands in the same place. The
        // all-guilds button starts hidden because the panel opens on the whole ranking; the
        // handlers then swap them.
        return Dialog(
                "GuildRankPanel",
                Text("GUILD_RANK_TITLE"),
                DialogSize.Wide,
                Row(
                        LiveRow(
                                "Title",
                                Pivot.Left,
                                Theme.TightGap,
                                Icon("Clock", "icon_clock", Theme.SmallIcon),
                                Caption("RemainTime", out view.remainTimeLabel).Width(320).Origin(Pivot.Left)
                            )
                            .Out(out view.layOutTitle),
                        Spacer(),
                        Caption("WeekExpCaption", Text("GUILD_RANK_WEEK_EXP")),
                        Amount("WeekExp", out view.weekExpLabel).Width(130),
                        IconButton("HelpButton", "icon_help", view, nameof(OnHelpButton)).Size(48)
                    )
                    .Width(RowWidth)
                    .Gap(Theme.TightGap),
                ScrollList(
                        "Scroll",
                        ItemGrid("Grid", columns: 1, RowWidth, RowHeight + 6).With(grid).Out(out view.gridView)
                    )
                    .Out(out view.scroll)
                    .Size(RowWidth + 24, ListHeight),
                Row(
                        IconButton("PrevButton", "arrow_left", view, nameof(OnPrevPageButton)).Size(52),
                        Group(
                            "ViewSwitch",
                            SecondaryButton(
                                    "MyGuildButton",
                                    Text("GUILD_RANK_MY_GUILD"),
                                    view,
                                    nameof(OnMyGuildRankPage)
                                )
                                .Out(out view.myGuildButton),
                            SecondaryButton(
                                    "TotalGuildButton",
                                    Text("GUILD_RANK_ALL"),
                                    view,
                                    nameof(OnTotalGuildRankPage)
                                )
                                .Hidden()
                                .Out(out view.totalGuildButton)
                        ),
                        IconButton("NextButton", "arrow_right", view, nameof(OnNextPageButton)).Size(52),
                        Spacer(),
                        PrimaryButton("RewardButton", Text("GUILD_RANK_REWARD"), view, nameof(OnRankReward))
                    )
                    .Width(RowWidth)
                    .Gap(Theme.Gap),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
