/*
 * Lays out the server list dialog: a column of group buttons beside a scrolling grid of servers,
 * and a frame that marks the selected group. The first button stands for the player's own servers,
 * the others for ranges of server numbers. The view's fields are filled while the tree is built,
 * and the same view is then attached to it.
 */
namespace Carom.Game.Net;

public partial class ServerListPanel
{
    public const string TemplatePath = "Prefabs/UI/ServerListPanel";

    /// <summary>
    /// Also sizes the selection frame, which is 6 wider, so 176.
    /// </summary>
    private const float GroupButtonWidth = 170;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ServerListPanel();
        return Dialog(
                "ServerListPanel",
                Text("SERVER_LIST_TITLE"),
                DialogSize.Large,
                Row(
                    Column([
                            view.GroupButton(OwnServersGroup, Text("SERVER_LIST_MINE")).Out(out view.BtnMyServerList),
                            .. Enumerable
                                .Range(1, LastGroup)
                                .Select(group =>
                                    view.GroupButton(group, $"{(group - 1) * GroupSize + 1} - {group * GroupSize}")
                                ),
                        ])
                        .Gap(Theme.TightGap),
                    ScrollList("Scroll", ItemGrid("Grid", columns: 1, 560, 76).Out(out view.grid)).Size(600, 380)
                ),
                Image("Selected", "frame_select")
                    .Size(GroupButtonWidth + 6, Theme.SmallButtonHeight + 6)
                    .At(0, 0)
                    .Out(out view.BtnSelected)
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// All groups share one click handler and no group is passed to it here; the number appears
    /// only in the button's name, after GroupButtonPrefix. Keep that form when renaming buttons.
    /// </summary>
    private Node GroupButton(int group, Words words) =>
        PlainButton(GroupButtonPrefix + group, words, this, nameof(OnClickServerCategory))
            .Small()
            .Width(GroupButtonWidth);
}
