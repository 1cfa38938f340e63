namespace Carom.Game.Units;

/// <summary>Describes one weapon: its cell, name, stats, what it needs, the hero it is made for and its set and skills.</summary>
public partial class WeaponInfo : Behaviour
{
    private const float DetailInFront = 70;

    public WeaponSlot weaponSlot = null!;
    public Label name = null!;
    public Label stat = null!;
    public Label condition = null!;
    public UnitDisplaySlot? exclusiveCharacter;
    public SceneObject? setMark;
    public SkillInfoItem? exclusiveSkillInfoItem;
    public SkillInfoItem? setSkillInfoItem;
    public Label? propertyLabel;
    public SceneObject? emptyHint;
    public SceneObject? detailButton;
    public SceneObject? setButton;

    [Transient]
    public Transform? parent;

    [Transient]
    public UserDB.WeaponSlotData? weapon;

    [Transient]
    public WeaponSelectManager? weaponSelectManager;

    [Transient]
    public long _characterSrl;

    /// <summary>A weapon that nobody owns: rewards, catalogues and results.</summary>
    public void UpdateWeaponInfo(int weaponId, int strengthGrade, Transform? parentTransform)
    {
        Owner.SetActive(true);
        weapon = new UserDB.WeaponSlotData(weaponId, strengthGrade);
        if (weapon.weaponInfo is not { } info)
        {
            Clear();
            return;
        }
        weaponSlot.UpdateSlot(weaponId, strengthGrade);
        ShowNames(info);
        stat.Text = WeaponHelper.StatLines(info, strengthGrade, ", ");
        if (info.IsExclusive())
            ShowExclusiveCharacter(info);
        else
            exclusiveCharacter.OrNull()?.Owner.SetActive(false);
        parent = parentTransform;
    }

    /// <summary>An owned or worn weapon.</summary>
    public void UpdateWeaponInfo(
        UserDB.WeaponSlotData? entry,
        Transform? parentTransform,
        long characterSrl,
        bool showWeaponSkill,
        WeaponSelectManager? manager
    )
    {
        (_characterSrl, weapon, weaponSelectManager) = (characterSrl, entry, manager);
        Owner.SetActive(true);
        if (entry?.weaponInfo is not { } info)
        {
            Clear();
            return;
        }
        weaponSlot.UpdateSlot(entry, null);
        ShowNames(info);
        stat.Text = StatLine(info, entry);
        if (exclusiveCharacter != null)
        {
            if (info.IsExclusive())
                ShowExclusiveCharacter(info);
            else
                exclusiveCharacter.Owner.SetActive(false);
        }
        if (showWeaponSkill && info.character_skill_id != 0 && exclusiveSkillInfoItem != null)
            ShowSkill(exclusiveSkillInfoItem, info.character_skill_id);
        else
            exclusiveSkillInfoItem.OrNull()?.Owner.SetActive(false);
        if (setMark == null)
            return;
        setMark.SetActive(false);
        setSkillInfoItem.OrNull()?.Owner.SetActive(false);
        if (
            info.IsSet()
            && GameDB.instance.GetWeaponSetInfo(info.GetSetID()) is { set_character_skill_id: >= 1 } set
            && setSkillInfoItem != null
        )
            ShowSkill(setSkillInfoItem, set.set_character_skill_id);
    }

    public void Clear()
    {
        weaponSlot.UpdateSlot(0, 0);
        ShowEmpty(true);
        name.Text = condition.Text = stat.Text = "";
        propertyLabel.OrNull()?.Text = "";
        exclusiveCharacter.OrNull()?.Owner.SetActive(false);
        exclusiveSkillInfoItem.OrNull()?.Owner.SetActive(false);
        setSkillInfoItem.OrNull()?.Owner.SetActive(false);
    }

    public void OnDetail()
    {
        if (weapon is null)
            return;
        var panel = WeaponDetailInfoPanel.Show(weapon, OnClosePopup, null, 0, 10);
        var place = panel.Transform.LocalPosition;
        panel.Transform.LocalPosition = place with { Z = Transform.LocalPosition.Z - DetailInFront };
    }

    public void OnClosePopup()
    {
        if (weaponSelectManager == null)
            return;
        weaponSelectManager.UpdateInven();
        // The detail calls back only once it has sold the weapon shown, which is the one picked in the list: the hub
        // lets go of it as its own sale does, or its equip button would send the weapon that is gone.
        weaponSelectManager.ForgetPick();
        Clear();
    }

    public void PopupDetailInfo(Transform? parentUI = null)
    {
        if (Resources.Load<SceneObject>(WeaponDetailInfoPanel.TemplatePath) is not { } template)
            return;
        var panel = CommonTools.AddChild(CommonTools.PopupParent(parentUI), template, applyChildTransfrom: true);
        panel.Transform.LocalPosition = panel.Transform.LocalPosition with { Z = -50 };
        panel.Get<WeaponDetailInfoPanel>()?.UpdateInfo(weapon!, _characterSrl);
    }

    private const float DiscoverDepth = -100;

    public void OnDiscover()
    {
        if (weapon?.weaponInfo is { } info)
            Discover
                .Open<Discover>(null, DiscoverDepth)
                .UpdateInfo(GiftType.WEAPON, info.weapon_id, info.grade, null, strengthGrade: 0);
    }

    public void OnSetButton()
    {
        if (weapon?.weaponInfo is { } info && info.IsSet())
            // The browser finds a set by its record's key; the weapon's set id alone names no record.
            WeaponSetAndExclusivePanel.Show((CharacterClass)info.class_type, info.GetSetID(), 0, parent);
    }

    /// <summary>The second stat joins whenever it is not 0, with its own sign.</summary>
    private static string StatLine(GameDB.WeaponInfo info, UserDB.WeaponSlotData entry)
    {
        var text = WeaponHelper.StatText(info.stat_type, entry.GetStatValue());
        var second = info.GetExtendStatValueByStrengthGrade(entry.strengthGrade);
        return info.HasExtendStat() && second != 0
            ? $"{text}, {WeaponHelper.StatText(info.stat_type_1, second)}"
            : text;
    }

    /// <summary>An empty block says what fills it rather than showing an empty cell.</summary>
    private void ShowEmpty(bool empty)
    {
        emptyHint.OrNull()?.SetActive(empty);
        weaponSlot.Owner.SetActive(!empty);
        // Buttons whose handlers would do nothing stay out of sight, so that none looks like a dead one.
        detailButton.OrNull()?.SetActive(!empty);
        setButton.OrNull()?.SetActive(false);
    }

    private void ShowNames(GameDB.WeaponInfo info)
    {
        ShowEmpty(false);
        setButton.OrNull()?.SetActive(info.IsSet());
        name.Text = info.name;
        propertyLabel
            .OrNull()
            ?.Text = $"[{WeaponHelper.GetSetPropertyString((WeaponProperty)info.specialization, false)}]";
        condition.Text =
            info.character_strength_grade >= 1
                ? Localization.LocalizeFormat("WEAPONINFO_MSG09", info.character_strength_grade)
                : "";
    }

    private void ShowExclusiveCharacter(GameDB.WeaponInfo info)
    {
        if (exclusiveCharacter == null)
            return;
        exclusiveCharacter.Owner.SetActive(true);
        exclusiveCharacter.SetCharacterID(info.character_id, UnitDisplaySlot.Option.Init);
    }

    private static void ShowSkill(SkillInfoItem item, int skillId)
    {
        item.Owner.SetActive(true);
        item.SetSkillInfoWithoutLevel(GameDB.instance.GetSkillInfo(skillId), 1);
    }
}
