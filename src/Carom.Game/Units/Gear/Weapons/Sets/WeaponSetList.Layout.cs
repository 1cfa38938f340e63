/*
 * Builds the template of one stat group: a heading over a grid two cells wide. The heading's label
 * and the grid go into the view's fields, which UpdateList later fills.
 */
namespace Carom.Game.Units;

public sealed partial class WeaponSetList
{
    private const float RowWidth = 340;
    private const float RowHeight = 84;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new WeaponSetList();
        return Column(
                "WeaponSetList",
                Heading("Property", out view.propertyLabel).Width(2 * RowWidth),
                ItemGrid("Grid", 2, RowWidth, RowHeight).Out(out view.grid)
            )
            .Gap(6)
            .Items(Pivot.Left)
            .Tappable()
            .With(view)
            .Build();
    }
}
