namespace Carom.Game.Units;

public sealed partial class WeaponManagerPanel
{
    private const int PopupColumns = 8;
    private const float Cell = 100;
    private const float InfoWidth = 820;

    private const int ListRows = 3;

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
                // Out of the flow, at the frame's foot: opened on its own the panel knows no hero, so the slot's
                // information never shows, and the room kept for it stood empty under the list and raised the ribbon
                // and close button over the top bar's purse.
                WeaponInfoPanel
                    .Layout("WeaponInfoPanel", out var info, InfoWidth)
                    .Hidden()
                    .Pin(Pivot.Bottom, 0, Vocabulary.DialogGap),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .With(view)
            .WhenBuilt(_ => (view.weaponInfoPanel, list.filterButtonList) = (info, view.filterButtonList))
            .Build();
    }
}
