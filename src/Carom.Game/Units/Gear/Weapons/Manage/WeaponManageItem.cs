namespace Carom.Game.Units;

/// <summary>A row that offers one weapon of the catalogue to a hero: its stat, what it changes, and whether it fits.</summary>
public sealed partial class WeaponManageItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponManageItem";

    public Picture uiIcon = null!;
    public Label uiName = null!;
    public Label uiStat = null!;
    public Sprite uiWeaponBG = null!;
    public SceneObject objEquipButton = null!;
    public SceneObject objUnusableMsg = null!;
    public Label uiGradeLabel = null!;
    public Label uiAfterStat = null!;
    public ClassGrade classGrade = null!;

    [Transient]
    public WeaponManagerPanel? weaponManagePanel;

    [Transient]
    public long characterSrl = -1;

    [Transient]
    public GameDB.WeaponInfo? weaponInfo;

    /// <summary>The colour of a stat below the worn weapon's.</summary>
    public static Color LowerColor => Theme.Danger;

    /// <summary>The colour of a stat as high as the worn weapon's or higher, and of any stat for an empty slot.</summary>
    public static Color HigherColor => Theme.Good;

    public void SetInfo(long unitSerial, GameDB.WeaponInfo weapon)
    {
        weaponManagePanel = Owner.GetInParents<WeaponManagerPanel>(includeInactive: true);
        (characterSrl, weaponInfo) = (unitSerial, weapon);
        if (UserDB.instance.GetUserOwnedCharacter(unitSerial) is not { } unit)
            return;
        uiIcon.Texture = AssetBundleManager.instance.LoadWeaponIconAsset(weapon.img_name);
        uiName.Text = weapon.name;
        uiStat.Text = $"{CharacterHelper.GetStatString((eStatType)weapon.stat_type)} +{weapon.stat_value}";
        classGrade.UpdateGrade(weapon.grade, Pivot.Center);
        var unusable = unit.characterInfo.grade < weapon.grade;
        objEquipButton.SetActive(!unusable);
        objUnusableMsg.SetActive(unusable);
        if (unusable)
            uiGradeLabel.Text = $"X{weapon.grade}";
        ShowChange(unit, weapon);
        // A catalogue weapon has no strength of its own: the row takes the tint of +0.
        uiWeaponBG.Color = WeaponHelper.GetBGColor(0);
    }

    public void OnEquipButton()
    {
        if (weaponInfo is null)
            CommonTools.MessageBox(Localization.Localize("WEAPONMNGITEM_MSG01"));
        else
            CommonTools.MessageBox(
                Localization.LocalizeFormat("WEAPONMNGITEM_MSG02", weaponInfo.name),
                UIPopupType.YN,
                OnClosePopupEquip
            );
    }

    public void OnSaleButton()
    {
        if (weaponInfo is null)
            CommonTools.MessageBox(Localization.Localize("WEAPONMNGITEM_MSG01"));
        else
            CommonTools.MessageBox(
                Localization.LocalizeFormat(
                    "WEAPONMNGITEM_MSG03",
                    weaponInfo.name,
                    WeaponHelper.GetWeaponSalePrice(weaponInfo.weapon_id, 0)
                ),
                UIPopupType.YN,
                OnClosePopupSale
            );
    }

    public void OnClosePopupEquip(UIPopupState state) { }

    public void OnClosePopupSale(UIPopupState state) { }

    // No request answers to these two: the row's question boxes do nothing with their answer, so a row sends neither
    // an equip nor a sale, and no sale reply carries the "DEL_WEAPON_ID" read below (the sale screens take
    // "DEL_WEAPON_LIST").
    public void OnEquipWeaponResult(JsonObject? reply, string? error) { }

    public void OnSaleWeaponResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        UserDB.instance.silver += reply.Int("SALE_PRICE");
        UserDB.instance.RemoveWeaonFromInventory(reply.Int("DEL_WEAPON_ID"), 1);
    }

    private void ShowChange(UserDB.UserOwnedCharacter unit, GameDB.WeaponInfo weapon)
    {
        var change = weapon.stat_value;
        if (unit.weaponSlot.GetEquipWeaponData((WeaponSlotType)weapon.slot_type)?.weaponInfo is { } worn)
            change -= worn.stat_value;
        uiAfterStat.Text = change < 0 ? $"{change}" : $"+{change}";
        uiAfterStat.Color = change < 0 ? LowerColor : HigherColor;
    }
}
