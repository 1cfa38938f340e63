namespace Carom.Game.Units;

/// <summary>The weapon side of the weapon screen: the filter bar, the list, and what the picked hero slot holds.</summary>
public sealed partial class WeaponManagerPanel : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponManagerPanel";

    public WeaponListView listView = null!;
    public WeaponFilterButtonList filterButtonList = null!;
    public WeaponInfoPanel? weaponInfoPanel;

    public void UpdateWeaponList(CharacterClass unitClass) => listView.UpdateWeaponList(unitClass, true);

    public void UpdateWeaponList() => listView.UpdateWeaponList();

    public void UpdateWeaponStatus() => listView.UpdateWeaponStatusList();

    public void OnClose() => Owner.Destroy();

    public void SetFilterType(WeaponFilterType type) { }

    /// <summary>Shows the chosen hero's slot of the listed kind in the info panel; the whole list shows none.</summary>
    public void ShowSlotOf(WeaponFilterType filter)
    {
        if (weaponInfoPanel == null)
            return;
        var slots = listView.equipWeaponMain.OrNull()?.weaponSlotPanel.OrNull();
        var cell =
            slots == null
                ? null
                : filter switch
                {
                    WeaponFilterType.Attack => slots.attackSlot,
                    WeaponFilterType.Defense => slots.defenseSlot,
                    WeaponFilterType.Accesory => slots.accesorySlot,
                    WeaponFilterType.RuneStone => slots.runeStoneSlot,
                    _ => null,
                };
        // On the weapon screen the panel takes the place of the weapon details while no weapon is picked.
        var hub = SceneObject.Find(WeaponSlot.WeaponSelectManagerName)?.Get<WeaponSelectManager>();
        if (hub == null || hub.weaponManagerPanel != this)
            hub = null;
        else if (hub.selectedSlot != null)
            cell = null;
        weaponInfoPanel.Owner.SetActive(cell != null);
        hub.OrNull()?.weaponInfo.Owner.SetActive(cell == null);
        if (cell != null)
            weaponInfoPanel.UpdateWeaponInfoPanel(cell);
    }
}
