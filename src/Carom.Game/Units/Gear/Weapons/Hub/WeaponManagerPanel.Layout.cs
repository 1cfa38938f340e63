namespace Carom.Game.Units;

public sealed partial class WeaponManagerPanel
{
    private const int PopupColumns = 8;
    private const float Cell = 100;
    private const float InfoWidth = 820;

    // Two rows of weapons show, the rest a scroll away: with three the panel stood so tall that its ribbon and close
    // button lay over the top bar's purse, and lowered it would have run off the screen's foot.
    private const int ListRows = 2;

    /// <summary>The panel on its own, over another screen: the list with its filters and the slot's information.</summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new WeaponManagerPanel();
        var list = new WeaponListView { weaponManagerPanel = view };
        view.listView = list;
        return Dialog(
                "WeaponManagerPanel",
                Text("WEAPON_MANAGER_TITLE"),
                DialogSize.Large,
                Row(
                        WeaponFilterButtonList
                            .Layout("FilterButtonList", out view.filterButtonList)
                            .With<WeaponFilterButtonList>(bar =>
                                (bar.weaponListView, bar.weaponManagerPanel) = (list, view)
                            ),
                        Spacer(),
                        DropDown(
                            "PropertyFilter",
                            out list.cbPropertyFilter,
                            200,
                            true,
                            [.. WeaponListView.PropertyKeys.Select(Text)]
                        )
                    )
                    .Width(InfoWidth),
                RecyclingList("List", out list.recyclePanel, WeaponSlot.CellTemplate, PopupColumns, Cell, Cell)
                    .Size(InfoWidth, Cell * ListRows)
                    .With(list),
                WeaponInfoPanel.Layout("WeaponInfoPanel", out var info, InfoWidth).Hidden(),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .WhenBuilt(_ => (view.weaponInfoPanel, list.filterButtonList) = (info, view.filterButtonList))
            .Build();
    }
}
