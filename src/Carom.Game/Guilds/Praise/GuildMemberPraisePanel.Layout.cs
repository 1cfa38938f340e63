/*
 * Builds the praise dialog: a hint row with the withdraw and help buttons, the player's own row,
 * and the scrolling list of members. Two instances are made first, the panel and its grid view,
 * and each is attached to its own object in the tree.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildMemberPraisePanel
{
    /// <summary>
    /// Shared with GuildMemberPraiseItem's layout, so rows, grid cells and the hint row keep one
    /// width.
    /// </summary>
    internal const float RowWidth = 1040;
    /// <summary>
    /// The grid adds 6 to each row, making 90, so the 340 high list shows a little under four rows.
    /// </summary>
    internal const float RowHeight = 84;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildMemberPraisePanel();
        // Attached to the grid's own object because Reposition looks for the Grid beside it.
        var grid = new GuildMemberPraiseGridView();
        return Dialog(
                "GuildMemberPraisePanel",
                Text("GUILD_MEMBER_TITLE"),
                DialogSize.Wide,
                InListColumn(
                    Row(
                            Caption("Hint", Text("GUILD_PRAISE_HINT")).Width(640).Align(Pivot.Left),
                            Spacer(),
                            DangerButton(
                                    "WithdrawButton",
                                    Text("GUILD_MEMBER_WITHDRAW"),
                                    view,
                                    nameof(OnWithdrawButton)
                                )
                                .Small(),
                            IconButton("HelpButton", "icon_help", view, nameof(OnHelpButton)).Size(48)
                        )
                        .Width(RowWidth)
                        .Gap(Theme.Gap)
                ),
                InListColumn(
                    Embed("MyInfo", GuildMemberPraiseItem.TemplatePath).Size(RowWidth, RowHeight).Out(out view.myInfo)
                ),
                ScrollList(
                        "List",
                        ItemGrid("Grid", columns: 1, RowWidth, RowHeight + 6).With(grid).Out(out view.gridView)
                    )
                    .Size(RowWidth + 20, 340),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
