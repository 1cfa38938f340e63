/*
 * Describes the slot chosen by the player and opens the windows for managing and upgrading its
 * weapon. `UpdateWeaponInfoPanel` is the way in: it stores the slot, picks the block to show and
 * goes on to `ShowHeld` or `ShowEmpty`. The counts, popups and `Wearer` all read the stored
 * `equipWeaponSlot`, so they depend on that call having come first. After an upgrade closes, the
 * same method runs again for that slot.
 */
namespace Carom.Game.Units;

/// <summary>
/// What a hero's weapon slot holds while the list offers weapons for it: which slot, its weapon or what fits, and the
/// way to upgrade it.
/// </summary>
public sealed partial class WeaponInfoPanel : Behaviour
{
    /// <summary>
    /// Tag of the hierarchy's root under which the panel offers its equip button instead of the
    /// caution.
    /// </summary>
    public const string UnitManagementTag = "UnitMgr";

    public SceneObject objCaution = null!;
    public SceneObject objManage = null!;
    public SceneObject objEquipButton = null!;
    public SceneObject objUpgradeButton = null!;
    public Label uiName = null!;
    public Label uiStat = null!;
    public Sprite uiAttackArrow = null!;
    public Sprite uiDefenseArrow = null!;
    public Sprite uiAccesoryArrow = null!;
    public Sprite uiRuneStoneArrow = null!;
    public Label stoneCount = null!;
    public Label possibleEquipCount = null!;

    /// <summary>
    /// Set by `UpdateWeaponCount`; `ShowEmpty` reads it to choose its texts.
    /// </summary>
    [Transient]
    public int intPossibleEquipCount;

    [Transient]
    public WeaponSlot? equipWeaponSlot;

    private static UserDB User => UserDB.instance;

    public void UpdateWeaponInfoPanel(WeaponSlot slot)
    {
        DisplayArrow(slot.slotType);
        // Stored before `ShowHeld` or `ShowEmpty` runs, because `UpdateWeaponCount` takes the slot
        // type from this field.
        equipWeaponSlot = slot;
        var managing = Transform.Root.Owner.Tag == UnitManagementTag;
        objCaution.SetActive(!managing);
        objManage.SetActive(managing);
        if (slot.weapon is { } held)
            ShowHeld(held);
        else
            ShowEmpty();
    }

    public void DisplayArrow(WeaponSlotType type)
    {
        uiAttackArrow.Owner.SetActive(type == WeaponSlotType.Attack);
        uiDefenseArrow.Owner.SetActive(type == WeaponSlotType.Defense);
        uiAccesoryArrow.Owner.SetActive(type == WeaponSlotType.Accessory);
        uiRuneStoneArrow.Owner.SetActive(type == WeaponSlotType.RuneStone);
    }

    public void UpdateWeaponCount()
    {
        // Without a slot there is no type to count, so the result is 0.
        intPossibleEquipCount = equipWeaponSlot == null ? 0 : User.GetSameTypeWeaponCount(equipWeaponSlot.slotType);
        possibleEquipCount.Text = Localization.LocalizeFormat("WEAPONINFO_MSG06", intPossibleEquipCount);
    }

    /// <remarks>
    /// Strength stones are three items here, so the count is theirs together; the account's single stone counter
    /// stays at nothing.
    /// </remarks>
    public void UpdateStoneCount() =>
        stoneCount.Text = CommonTools.CostString(
            User.GetItemCount(WeaponSelectManager.StoneBronze)
                + User.GetItemCount(WeaponSelectManager.StoneSilver)
                + User.GetItemCount(WeaponSelectManager.StoneGold)
        );

    public void PopupWeaponInfo(long characterSrl, Transform? parent = null)
    {
        var panel = CommonTools.AddChild<WeaponManagerPanel>(
            CommonTools.PopupParent(parent),
            WeaponManagerPanel.TemplatePath,
            applyChildTransfrom: true
        );
        MenuMetrics.LowerUnderTheTopBar(panel.Transform);
        panel.UpdateWeaponList();
        // Selected after the list is filled and from the list's own filter, so that the marked
        // button agrees with the rows shown.
        panel.filterButtonList.SelectButton(panel.listView.filterType);
    }

    /// <summary>
    /// Does nothing until a slot has been shown, since the upgrade window works on that slot.
    /// </summary>
    public void PopupUpgradeInfo(long characterSrl, Transform? parent = null)
    {
        if (equipWeaponSlot == null)
            return;
        var panel = CommonTools.AddChild<WeaponUpgradePanel>(
            CommonTools.PopupParent(parent),
            WeaponUpgradePanel.TemplatePath,
            applyChildTransfrom: true
        );
        // The panel shows the new strength once the upgrade closes.
        var slot = equipWeaponSlot;
        // The callback holds the local `slot` and not the field, so it refreshes the slot the
        // upgrade was opened for even if `equipWeaponSlot` has changed meanwhile.
        WeaponUpgradePanel.SetCloseDelegate(() => UpdateWeaponInfoPanel(slot));
        panel.UpdatePanel(characterSrl, slot);
    }

    public void OnEquipButton() => PopupWeaponInfo(Wearer);

    public void OnUpgradeButton() => PopupUpgradeInfo(Wearer);

    /// <summary>
    /// Serial of the character wearing the slot's weapon, looked up through the user's owned
    /// weapons. It is 0 when there is no slot, the slot is empty or the weapon is not found among
    /// the owned ones.
    /// </summary>
    private long Wearer =>
        equipWeaponSlot.OrNull()?.weapon is { } held ? User.GetUserOwnedWeapon(held.srl)?.equipCharacterSrl ?? 0 : 0;

    private void ShowHeld(UserDB.WeaponSlotData held)
    {
        UpdateStoneCount();
        UpdateWeaponCount();
        // A weapon without a catalogue record has no name or stat to show: the name is hidden, a
        // message takes the stat's place and upgrading is not offered. The other path turns the
        // name and button on again, as an earlier call may have hidden them.
        if (held.weaponInfo is not { } info)
        {
            uiName.Owner.SetActive(false);
            uiStat.Text = Localization.Localize("WEAPONINFO_MSG05");
            objUpgradeButton.SetActive(false);
            return;
        }
        objUpgradeButton.SetActive(true);
        uiName.Owner.SetActive(true);
        // A strength of 3 reads as the name followed by "(+3)".
        uiName.Text = $"{info.name}(+{held.strengthGrade})";
        uiStat.Text = $"{CharacterHelper.GetStatString((eStatType)info.stat_type)} +{held.GetStatValue()}";
    }

    private void ShowEmpty()
    {
        objUpgradeButton.SetActive(false);
        // Has to run before `fits` is worked out, as it refreshes `intPossibleEquipCount`. A count
        // of 0 chooses messages 03 and 04, anything above it 01 and 02.
        UpdateWeaponCount();
        UpdateStoneCount();
        uiName.Owner.SetActive(true);
        var fits = intPossibleEquipCount > 0;
        uiName.Text = Localization.Localize(fits ? "WEAPONINFO_MSG01" : "WEAPONINFO_MSG03");
        uiStat.Text = Localization.Localize(fits ? "WEAPONINFO_MSG02" : "WEAPONINFO_MSG04");
    }
}
