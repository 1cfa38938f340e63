/*
 * Builds the dialog that lists join requests under the guild's member count, with a note, hidden
 * at first, for an empty list.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildJoinRequestManagePanel
{
    internal const float RowWidth = 1000;
    /// <summary>
    /// Grid cells are 6 taller, 98, which keeps rows apart; the 330-high list shows three rows and
    /// part of a fourth.
    /// </summary>
    internal const float RowHeight = 92;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildJoinRequestManagePanel();
        // The grid placed in the list must be the one kept in gridView, or rows would go to an
        // unseen grid.
        var grid = view.gridView = new GuildJoinRequestGridView();
        return Dialog(
                "GuildJoinRequestManagePanel",
                Text("GUILD_MANAGE_REQUESTS"),
                DialogSize.Large,
                Row(
                    Icon("Icon", "icon_friends", Theme.SmallIcon),
                    Amount("MemberCount", out view.memberCount, "").Width(140).Align(Pivot.Left)
                ),
                Group(
                    "Requests",
                    ScrollList("List", ItemGrid("Grid", 1, RowWidth, RowHeight + 6).With(grid))
                        .Size(RowWidth + 20, 330),
                    Caption("Empty", Text("GUILD_NO_JOIN_REQUEST_MSG")).Width(400).Out(out view.emptyNote).Hidden()
                ),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
