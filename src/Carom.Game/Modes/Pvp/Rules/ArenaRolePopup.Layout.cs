/*
 * Builds the rules popup in three sizes from one shared layout: a title, a scrolled list without
 * rows, and a close button. The title and the rows stay empty here, because Open in the other half
 * of the class fills them after it has added the chosen template. Normal and Small differ only in
 * dialog size, while Tiny also has a shorter list.
 */
namespace Carom.Game.Modes;

public sealed partial class ArenaRolePopup
{
    [Template(NormalPath)]
    private static SceneObject Normal() => Layout("ArenaRulePopup", DialogSize.Large, 440);

    [Template(SmallPath)]
    private static SceneObject Small() => Layout("ArenaRulePopupSmall", DialogSize.Medium, 440);

    [Template(TinyPath)]
    private static SceneObject Tiny() => Layout("ArenaRulePopupTiny", DialogSize.Small, 300);

    private static SceneObject Layout(string name, DialogSize size, float listHeight)
    {
        var view = new ArenaRolePopup();
        // The enum's number serves as the dialog's width, and 120 of it is left for the margins.
        // The grid gets the same width, to which it fits each row's text.
        var rowWidth = (float)size - 120;
        // Must exist before the dialog is put together, since the Out calls below write the list's
        // layout and scroll view into its fields. The layout has hideInactive off because the grid
        // switches far rows off while scrolling, and those must keep their place in the column.
        var grid = new ArenaRuleGridView
        {
            gridItemPrefab = Resources.Require<SceneObject>(ArenaRuleItem.TemplatePath),
            rowWidth = rowWidth,
        };
        return Dialog(
                name,
                "",
                out view.title,
                size,
                ScrollList(
                        "Scroll",
                        // The rows hang from the list's top left corner.
                        GridShape("List", 1, 2, 2)
                            .Size(rowWidth, 2)
                            .With<VerticalLayout>(layout =>
                                (layout.pivot, layout.hideInactive) = (Pivot.TopLeft, false)
                            )
                            .With(grid)
                            .Out(out grid.layout)
                    )
                    .Size(rowWidth + 40, listHeight)
                    .Out(out grid.scroll),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .WhenBuilt(_ => view.gridView = grid)
            .Build();
    }
}
