/*
 * Builds the list form of the class strength popup, with the class header, a scrolled one-column
 * grid and a close button. The grid starts empty; a hidden row stands beside it as the pattern
 * that Init copies once for each grade.
 */
namespace Carom.Game.Units;

public partial class CharacterStrengthInfo
{
    /// <summary>
    /// Row size shared by the grid's cells and the row pattern, so that copied rows fill their
    /// cells without overlapping; the list is five of these rows high.
    /// </summary>
    private const float RowWidth = 760;
    private const float RowHeight = 64;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CharacterStrengthInfo();
        return Dialog(
                "CharacterStrengthInfo",
                Text("CLASS_STRENGTH_TITLE"),
                DialogSize.Large,
                CharacterStrengthInfoEx
                    .ClassHeader(
                        out view.classicon,
                        out view.propertyIcon,
                        out view.classname,
                        out view.classdesc,
                        view,
                        nameof(OnHelpButtonClick)
                    )
                    .Width(RowWidth + 120),
                ScrollList("List", ItemGrid("Grid", 1, RowWidth, RowHeight).Out(out view.uiGrid))
                    .Size(RowWidth + 20, RowHeight * 5),
                ItemLayout().Hidden().At(0, 3000).Out(out view.strengthInfoItem),
                CloseButton(view, nameof(OnCloseClick)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// The pattern row, kept hidden and far above the dialog, so each copy must be made active. Its
    /// text columns take 70, 140 and 500 of the 760 width, which leaves 50 for gaps and edges.
    /// </summary>
    private static Node ItemLayout()
    {
        var item = new CharacterStrengthInfoItem();
        return Group(
                "Item",
                Image("BG", out item.BG, "white_round").Size(RowWidth, RowHeight - 4).Tint(Theme.Dusk),
                Image("Selected", "frame_select").Size(RowWidth, RowHeight - 4).Out(out item.selected),
                Row(
                        Amount("Grade", out item.gradecom).Width(70),
                        Caption("Name", out item.namecom).Width(140),
                        Paragraph("Desc", out item.desccom).Look(Theme.FineDetailText).Lines(2).Width(RowWidth - 260)
                    )
                    .Gap(Theme.Gap)
            )
            .Size(RowWidth, RowHeight)
            .With(item);
    }
}
