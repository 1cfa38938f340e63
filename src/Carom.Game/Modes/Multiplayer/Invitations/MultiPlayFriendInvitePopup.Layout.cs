/*
 * Lays out the friend popup as a scrolling one-column list and, in the same group, a notice for a
 * player without friends. The grid starts empty and is filled by BuildCells, while the notice
 * stays hidden until OnFriendList finds no accepted friend.
 */
namespace Carom.Game.Modes;

public sealed partial class MultiPlayFriendInvitePopup
{
    /// <summary>
    /// Width of the grid's column. Cells are 102 high, 96 for the row and 6 more, so the 380 high
    /// list shows fewer than four at once.
    /// </summary>
    private const float ListWidth = 700;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new MultiPlayFriendInvitePopup();
        return Dialog(
                "FriendMultiInvitePopup",
                Text("ADVENT_DUNGEON_INFO_INVITE_FRIEND_POPUP_TITLE"),
                DialogSize.Medium,
                Group(
                    "List",
                    ScrollList(
                            "Scroll",
                            ItemGrid("Grid", columns: 1, ListWidth, MultiPlayFriendInviteItem.Height + 6)
                                .Out(out view.grid)
                        )
                        .Size(ListWidth + 20, 380),
                    Column(
                            "Empty",
                            Body("Label", Text("ADVENT_DUNGEON_INFO_INVITE_FRIEND_POPUP_EMPTY")).Width(500),
                            SecondaryButton("FriendScene", Text("MAINMENU_FRIEND"), view, nameof(OnClickFriendScene))
                        )
                        .Gap(Theme.Gap)
                        .Out(out view.friendEmptyObj)
                        .Hidden()
                ),
                CloseButton(view, nameof(OnClickClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
