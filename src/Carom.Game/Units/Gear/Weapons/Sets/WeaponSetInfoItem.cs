namespace Carom.Game.Units;

/// <summary>A set's row: its name, grade, class and three pieces, either as owned pieces or as what a hero wears.</summary>
public sealed partial class WeaponSetInfoItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/Weapon/WeaponSetInfoItem";

    // Owned pieces in the theme's parchment, the others in its dusk.
    private static readonly Color Owned = Theme.Parchment;
    private static readonly Color NotOwned = Theme.Dusk;

    public Label setName = null!;
    public Sprite? classIcon;
    public ClassGrade classGrade = null!;
    public Sprite? weaponAttack;
    public Sprite? weaponDefense;
    public Sprite? weaponAccessory;
    public SceneObject? selectFrame;
    public SceneObject? uiSpecialization;
    public Label? propertyLabel;
    public Label? setEffectLabel;
    public SceneObject? setEffectLabelBG;

    /// <summary>The card's frame, about whose middle a name alone in the row stands.</summary>
    private Sprite card = null!;

    [Transient]
    public GameDB.WeaponSetInfo? setInfo;

    [Transient]
    public WeaponSetDetailInfoPanel? mainPanel;

    [Transient]
    public int attack_weapon_id;

    [Transient]
    public int defense_weapon_id;

    [Transient]
    public int accessory_weapon_id;

    /// <summary>Where the layout put the name, for a row that shows a set again after it stood empty.</summary>
    [Transient]
    private (Vector3 Position, Pivot Pivot)? placedName;

    public enum WEAPON_SET_INFO_TYPE
    {
        UserInventory,
        CharacterEquip,
    }

    private static GameDB Tables => GameDB.instance;

    public void UpdateInfo(GameDB.WeaponSetInfo set, WeaponSetDetailInfoPanel? pane, WEAPON_SET_INFO_TYPE form)
    {
        (setInfo, mainPanel) = (set, pane);
        attack_weapon_id = Tables.GetWeaponIdByOriginalId(set.attack_weapon_id, set.grade);
        defense_weapon_id = Tables.GetWeaponIdByOriginalId(set.defense_weapon_id, set.grade);
        accessory_weapon_id = Tables.GetWeaponIdByOriginalId(set.accessory_weapon_id, set.grade);
        setName.Text = set.name;
        CentreName(false);
        var attack = Tables.GetWeaponInfo(attack_weapon_id);
        if (classIcon != null)
        {
            classIcon.Enabled = true;
            classIcon.SpriteName = WeaponHelper.GetClassIcon(attack?.class_type ?? -1);
        }
        classGrade.Owner.SetActive(true);
        classGrade.UpdateGrade(set.grade, Pivot.Left);
        InitWeaponSprite(form, set);
    }

    /// <summary>The form of a hero's equipment: the complete set, or else the one that two worn pieces share.</summary>
    public void UpdateInfo(UserDB.WeaponSlot slots)
    {
        var complete = slots.IsWeaponSet();
        var id = complete ? slots.GetSetID() : slots.GetPreSetID();
        if (Tables.GetWeaponSetInfo(id) is not { } set)
        {
            Clear();
            return;
        }
        UpdateInfo(set, null, WEAPON_SET_INFO_TYPE.CharacterEquip);
        setEffectLabelBG.OrNull()?.SetActive(true);
        setEffectLabel
            .OrNull()
            ?.Text =
                $"{Localization.Localize("SET_EFFECT")} {CommonTools.redColorStr}"
                + (complete ? CharacterHelper.GetWeaponSetStat(set) : Localization.Localize("WEAPON_SET_DISABLE"))
                + "[-]";
        uiSpecialization.OrNull()?.SetActive(complete);
        ShowWorn(weaponAttack, slots, WeaponSlotType.Attack, set.attack_weapon_id);
        ShowWorn(weaponDefense, slots, WeaponSlotType.Defense, set.defense_weapon_id);
        ShowWorn(weaponAccessory, slots, WeaponSlotType.Accessory, set.accessory_weapon_id);
    }

    public void Clear()
    {
        setName.Text = Localization.Localize("INCOMPLETE_EQUIP_SET");
        CentreName(true);
        classGrade.Owner.SetActive(false);
        classIcon.OrNull()?.Enabled = false;
        setEffectLabel.OrNull()?.Text = "";
        propertyLabel.OrNull()?.Text = "";
        foreach (var piece in (Sprite?[])[weaponAttack, weaponDefense, weaponAccessory])
            piece.OrNull()?.Owner.SetActive(false);
        uiSpecialization.OrNull()?.SetActive(false);
        setEffectLabelBG.OrNull()?.SetActive(false);
    }

    /// <summary>
    /// Alone in an empty row, the name stands in the card's middle: in its place it came after the room of the hidden
    /// class icon, neither at the edge nor centred.
    /// </summary>
    private void CentreName(bool centred)
    {
        var label = setName.Transform;
        placedName ??= (label.LocalPosition, setName.Pivot);
        var (position, pivot) = placedName.Value;
        var middle = card.Transform.LocalPosition;
        // The pivot first: changing it moves the label so that its text stays put.
        setName.Pivot = centred ? Pivot.Center : pivot;
        label.LocalPosition = centred ? new Vector3(middle.X, middle.Y, position.Z) : position;
    }

    public void InitWeaponSprite(WEAPON_SET_INFO_TYPE form, GameDB.WeaponSetInfo set)
    {
        if (form == WEAPON_SET_INFO_TYPE.UserInventory)
        {
            Tint(weaponAttack, set.attack_weapon_id);
            Tint(weaponDefense, set.defense_weapon_id);
            Tint(weaponAccessory, set.accessory_weapon_id);
            return;
        }
        var attack = Tables.GetWeaponInfo(attack_weapon_id);
        propertyLabel
            .OrNull()
            ?.Text = $"[{WeaponHelper.GetSetPropertyString((WeaponProperty)(attack?.specialization ?? 0), false)}]";

        void Tint(Sprite? piece, int originalId)
        {
            if (piece != null)
                piece.Color = IsOwnedSetWeapon(originalId, set.grade) ? Owned : NotOwned;
        }
    }

    public static bool IsOwnedSetWeapon(int originalId, int grade) =>
        UserDB
            .instance.GetAllOwnedWeaponList()
            .Exists(weapon => weapon.weaponInfo is { } info && info.original_id == originalId && info.grade == grade);

    public void OnSetInfo()
    {
        if (mainPanel == null || setInfo is null)
            return;
        mainPanel.UpdateSetInfo(setInfo.id);
        mainPanel.list.SetSelectFrame(this);
    }

    public void Select() => selectFrame.OrNull()?.SetActive(true);

    public new void Release() => selectFrame.OrNull()?.SetActive(false);

    private static void ShowWorn(Sprite? piece, UserDB.WeaponSlot slots, WeaponSlotType slot, int originalId) =>
        piece.OrNull()?.Owner.SetActive(slots.GetEquipWeaponData(slot)?.weaponInfo?.original_id == originalId);
}
