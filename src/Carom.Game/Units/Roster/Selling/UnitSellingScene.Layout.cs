/*
 * Lays out the selling screen: the unit list on the left, the tray on the right and the filter
 * popup in front. The scene object is created first because the tray and the popup take it as the
 * target of their buttons, and because its fields receive the built parts.
 */
namespace Carom.Game.Units;

public sealed partial class UnitSellingScene
{
    /// <summary>
    /// Five columns by four rows make 20 units visible at a time.
    /// </summary>
    private const int Columns = 5;
    private const int VisibleRows = 4;
    private const float PopupFront = 30;

    [SceneLayout(SceneNames.UnitSellingScene)]
    private static SceneObject[] Layout()
    {
        var view = new UnitSellingScene();
        var list = UnitInventory.WithNoUnitNote(
            UnitInventory.Panel(out view.unitInventory, Columns, VisibleRows, InvenExpandUI.Bar(false)),
            Text("SELL_CHARACTER_NO_HERO"),
            out view.noHeroNote
        );
        var screen = MenuScreen(
            Text("MENU_UNIT_SELL"),
            Scenery("Background", "mainmenu_0"),
            content:
            [
                Row(
                        "Selling",
                        Pane("Units", list).Pad(Theme.Gap),
                        UnitSellingUI.Tray(out view.unitSellingUI, view).Fill()
                    )
                    .Gap(Theme.Gap)
                    .With(view),
                UnitSellingFilterPopup.Layout(out view.filterPopup, view).Front(PopupFront),
            ]
        );
        return [screen.Build()];
    }
}
