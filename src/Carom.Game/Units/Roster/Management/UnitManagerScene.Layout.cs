namespace Carom.Game.Units;

public sealed partial class UnitManagerScene
{
    private const int Columns = 10;
    private const int VisibleRows = 4;

    [SceneLayout(SceneNames.UnitMgrScene)]
    private static SceneObject[] Layout()
    {
        var view = new UnitManagerScene();
        var list = UnitInventory.Panel(
            out view.unitInventory,
            Columns,
            VisibleRows,
            UnitShowFilterButton.Layout(out view.filterButton),
            InvenExpandUI.Bar()
        );
        var screen = MenuScreen(
            Text("MENU_UNIT_MGR"),
            Scenery("Background", "mainmenu_0"),
            content: [Pane("Units", list).Pad(Theme.Gap).With(view)],
            actions:
            [
                SecondaryButton("IllustBookButton", Text("MAINMENU_ILLUST_BOOK"), view, nameof(OnOpenIllustBookScene))
                    .Leading(Icon("icon_illustbook", Theme.SmallIcon)),
            ]
        );
        return [screen.Build()];
    }
}
