/*
 * Lays out the title and the scrolling, single-column grid of suggested players, and returns an
 * unbuilt node for a larger screen to place.
 */
namespace Carom.Game.Economy;

public sealed partial class RecommendFriendPanel
{
    public static Node Layout()
    {
        var view = new RecommendFriendPanel();
        // One grid component is both kept in the view and attached to the node, so the panel's
        // request on start fills the grid on screen.
        var grid = view.gridView = new RecommendFriendGridView();
        return Column(
                "RecommendFriendPanel",
                Heading("Title", Text("RECOMMEND_FRIEND_TITLE")).Look(Theme.SmallHeadingText),
                ScrollList(
                        "List",
                        ItemGrid("Grid", columns: 1, RecommendFriendItem.Width, RecommendFriendItem.Height + 4)
                            .With(grid)
                    )
                    .Size(RecommendFriendItem.Width + 16, 340)
            )
            .Gap(Theme.TightGap)
            .With(view);
    }
}
