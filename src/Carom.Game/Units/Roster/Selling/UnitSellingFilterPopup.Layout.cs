/*
 * Builds the dialog of the selling filter from groupParams, the same table that FilterGroupUi.Init
 * later reads to find the boxes again. The node names Contents, Inclusion, Exclusion, Grade, Fairy
 * and Etc therefore have to spell out the paths in that table. The buttons call the selling
 * screen, which hides the popup or takes the rule from it.
 */
namespace Carom.Game.Units;

public sealed partial class UnitSellingFilterPopup
{
    private const float TitleWidth = 190;

    /// <summary>The popup, hidden in the selling screen until its filter button opens it.</summary>
    public static Node Layout(out UnitSellingFilterPopup popup, UnitSellingScene screen)
    {
        var view = popup = new UnitSellingFilterPopup();
        return Dialog(
                "UnitSellingFilterPopup",
                Text("SELL_FILTER"),
                DialogSize.Large,
                Column(
                        "Contents",
                        Group("Inclusion", BoxGroup("Grade", groupParams[0])),
                        Column("Exclusion", BoxGroup("Fairy", groupParams[1]), BoxGroup("Etc", groupParams[2]))
                            .Gap(Theme.Gap)
                            .Items(Pivot.Left)
                    )
                    .Gap(Theme.Gap)
                    .Items(Pivot.Left),
                CancelOrOk(screen, nameof(screen.OnFilterPopupCancle), nameof(screen.OnFilterPopupOk)),
                CloseButton(screen, nameof(screen.OnFilterPopupCancle))
            )
            .With(view);
    }

    /// <summary>
    /// Makes one titled group with a toggle for each key, three to a row. Init finds Title and List
    /// by these names and matches toggles to keys by child order.
    /// </summary>
    private static Node BoxGroup(string name, FilterGroupUi.InitParam param) =>
        Row(
                name,
                Heading("Title", Text(param.titleKey)).Width(TitleWidth),
                Cells("List", 3, param.checkKeyS.Select((key, i) => Toggle($"{i}", Text(key)).Width(200)))
                    .Gap(Theme.TightGap)
            )
            .Gap(Theme.Gap)
            .Items(Pivot.Top);
}
