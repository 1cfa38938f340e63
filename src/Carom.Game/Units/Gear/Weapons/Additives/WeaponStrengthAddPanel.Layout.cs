/*
 * Builds the additive picker's template: a small dialog with three tappable cards in a row and a
 * close button. Cell creates each card's view and hands it back into add_1, add_2 or add_3, which
 * the panel's UpdateInfo later fills with an item and its count.
 */
namespace Carom.Game.Units;

public sealed partial class WeaponStrengthAddPanel
{
    /// <summary>
    /// Has to match the number of Cell calls in Layout, since the card width is worked out from it:
    /// three cards leave two gaps between them.
    /// </summary>
    private const int Cells = 3;

    /// <summary>Three oils side by side fill the small dialog inside its margin.</summary>
    private static readonly float CellWidth = (DialogInside(DialogSize.Small) - (Cells - 1) * Theme.Gap) / Cells;
    private const float IconSize = 96;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new WeaponStrengthAddPanel();
        return Dialog(
                "WeaponStrengthAddPanel",
                Text("WEAPON_ADDITIVE_TITLE"),
                DialogSize.Small,
                Row(
                        "Additives",
                        Cell("Add1", out view.add_1),
                        Cell("Add2", out view.add_2),
                        Cell("Add3", out view.add_3)
                    )
                    .Gap(Theme.Gap),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }

    /// <summary>
    /// A tap goes to the card's own view, not to the panel. The labels are 16 narrower than the
    /// card, which is its padding of 8 on either side.
    /// </summary>
    private static Node Cell(string name, out WeaponAddictivesGridItem cell)
    {
        var view = new WeaponAddictivesGridItem();
        cell = view;
        return Card(
                name,
                Group("Icon", Art("Art", out view.uiIcon).Size(IconSize - 16)).Size(IconSize).Framed("frame_slot"),
                Body("Name", out view.uiName).Lines(2).Width(CellWidth - 16),
                Amount("Count", out view.uiCount, "").Width(CellWidth - 16)
            )
            .Gap(4)
            .Pad(8)
            .Width(CellWidth)
            .Tappable()
            .OnClick(view, nameof(WeaponAddictivesGridItem.OnAddItem))
            .Pressable()
            .With(view);
    }
}
