/*
 * Lays out a unit's three weapon cells, the panel of their set and a button to the weapon screen.
 * The view has to come from Layout, which fills the references that the other methods use without
 * null checks. ShowWeaponButton stores the serial that OnOpenWeapons later passes on through
 * MemPlayerPrefs.
 */
namespace Carom.Game.Units;

/// <summary>Shows the three weapons that a unit wears, and the bonus of their set.</summary>
public sealed class CharacterEquipmentsInfo : Behaviour
{
    private const int WornSlots = 3;
    private const float PanelWidth = 680;

    private readonly WeaponSlot[] weaponinfo = new WeaponSlot[WornSlots];
    private WeaponSetInfoItem setInfo = null!;
    private SceneObject weaponButton = null!;

    [Transient]
    private long characterSrl;

    public static Node Layout(string name, out CharacterEquipmentsInfo view)
    {
        // A lambda cannot capture an out parameter, so the cells are stored through this local.
        var made = view = new CharacterEquipmentsInfo();
        return Column(
                name,
                Row([
                        .. Repeat(
                            WornSlots,
                            slot => WeaponSlot.Cell($"Slot{slot}", (WeaponSlotType)slot, out made.weaponinfo[slot])
                        ),
                        Spacer(),
                        SecondaryButton("WeaponButton", Text("MENU_WEAPONS"), made, nameof(OnOpenWeapons))
                            .Small()
                            .Out(out made.weaponButton),
                    ])
                    .Gap(Theme.TightGap)
                    .Width(PanelWidth),
                WeaponSetInfoItem.Layout("WeaponSetInfoItem", out made.setInfo, withEffect: true, PanelWidth)
            )
            .Gap(Theme.TightGap)
            .With(view);
    }

    /// <summary>
    /// Null slots still update each cell, with no weapon, and clear the set panel, so the view can
    /// be reused from unit to unit.
    /// </summary>
    public void SetWeaponInfo(UserDB.WeaponSlot? slots)
    {
        foreach (var (slot, view) in weaponinfo.Index())
            view.UpdateSlot(slots?.GetEquipWeaponData((WeaponSlotType)slot), null);
        if (slots is null)
            setInfo.Clear();
        else
            setInfo.UpdateInfo(slots);
    }

    /// <summary>Shows the way to the weapon screen for one of the player's own heroes; 0 hides it.</summary>
    public void ShowWeaponButton(long serial)
    {
        characterSrl = serial;
        weaponButton.SetActive(serial > 0);
    }

    /// <summary>Opens the weapon screen on this hero, in its team.</summary>
    public void OnOpenWeapons()
    {
        var prefs = MemPlayerPrefs.instance;
        // The two older choices are removed and the serial is written before LoadLevel, so the
        // prefs are complete when the scene change begins.
        prefs.DeleteKey("WeaponMain.CharacterIndex");
        prefs.DeleteKey("WeaponEquipOption");
        prefs.SetInt64("EquipCharacterSrl", characterSrl);
        SceneMgr.instance.LoadLevel(SceneNames.Weapon);
    }
}
