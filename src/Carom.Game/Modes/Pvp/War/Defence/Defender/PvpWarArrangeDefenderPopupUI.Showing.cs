namespace Carom.Game.Modes;

// Drawing the chosen unit: portrait, stats, skills and weapons.
public sealed partial class PvpWarArrangeDefenderPopupUI
{
    private const string LeaderSkillName = "LeaderSkill";
    private const string SkillCellName = "SkillInfo";
    private const int ToolTipWidth = 400;
    private const int UnstrengthenedLevel = 5;

    /// <summary>How deep the portrait's strength effect lies, and the weapon details over the popup.</summary>
    private const float StrengthEffectDepth = 0.55f;

    private const float WeaponDetailDepth = 10;

    /// <summary>Every pose that the portrait may play, so that the widest of them keeps clear of the stats.</summary>
    private static readonly string[] Poses = ["idle", "ready", "go", "attack"];

    private static readonly WeaponSlotType[] WeaponKinds =
    [
        WeaponSlotType.Attack,
        WeaponSlotType.Defense,
        WeaponSlotType.Accessory,
    ];

    private void UpdateInfo(UserDB.UserOwnedCharacter? character)
    {
        UpdateButtonStatus();
        SetVisibleCharacter(character is not null);
        if (character is null)
            return;
        UpdateCharacer(character);
        UpdateSkill(character);
        UpdateEquipWeapon(character);
    }

    private void UpdateButtonStatus()
    {
        releaseButton.IsEnabled = User.pvpWarBuildingInfo.defender_srl > 0;
        arrangeButton.IsEnabled = selectedItem is not null;
    }

    private void SetVisibleCharacter(bool visible)
    {
        foreach (
            var widget in (Component[])
                [propertyIcon, classIcon, strengthGradeLabel, levelLabel, classGrade, characterSprite, nameLabel]
        )
            widget.Owner.SetActive(visible);
        foreach (var stat in (Label[])[hpLabel, powerLabel, defenseLabel, speedLabel, massLabel])
            stat.Owner.SetActive(visible);
        // The stat names go with their values: with nobody chosen they would name nothing.
        statsPanel.SetActive(visible);
        pickHint.SetActive(!visible);
        leaderSkill.Owner.SetActive(visible);
        skillPanel.Transform.Find("Skills")?.Owner.SetActive(visible);
        for (int slot = 0; slot < WeaponKinds.Length; slot++)
            weaponPanel.Transform.Find($"WeaponSlotItem{slot}")?.Owner.SetActive(visible);
    }

    private void UpdateCharacer(UserDB.UserOwnedCharacter character)
    {
        var info = character.characterInfo;
        characterSprite.isAlwaysIdle = false;
        characterSprite.SetCharacter(
            character.characterID,
            character.strengthGrade,
            StrengthEffectDepth,
            useStrengthEffect: true,
            useclipping: false
        );
        FitPortrait();
        nameLabel.Text = info.name;
        strengthGradeLabel.Text = $"+{character.strengthGrade}";
        levelLabel.Text = $"Lv {character.level}";
        classGrade.UpdateGrade(info.grade, Pivot.Center);
        classIcon.SpriteName = info.GetClassIcon();
        propertyIcon.SpriteName = info.GetPropertyIcon();
        // Departure: the stats count the worn weapons shown beside them, as the hero's own screen and its battles do;
        // without them the defender read less attack here than on its own screen.
        hpLabel.Text = $"{character.GetBattleStat(eStatType.HP)}";
        powerLabel.Text = $"{character.GetBattleStat(eStatType.Power)}";
        defenseLabel.Text = $"{character.GetBattleStat(eStatType.Defence)}";
        speedLabel.Text = $"{character.GetBattleStat(eStatType.Speed)}";
        massLabel.Text = $"{character.GetBattleStat(eStatType.Mass)}";
    }

    private void UpdateSkill(UserDB.UserOwnedCharacter character)
    {
        (ultimate_skill_lv, passive_skill_id, passive_skill_lv) = (
            character.ultimate_skill_lv,
            [.. character.passive_skill_id],
            [.. character.passive_skill_lv]
        );
        var tables = GameDB.instance;
        var id = character.characterInfo.ultimate_skill_id;
        var lowest = tables.GetUltimateSkillMinInfo(id)?.level ?? 1;
        ultimate_skill_lv = Math.Max(ultimate_skill_lv, lowest);
        leaderSkill.SetSkillInfo(tables.GetUltimateSkillInfo(id, ultimate_skill_lv), ultimate_skill_lv);
        var skills = skillPanel.Transform.Find("Skills");
        for (int slot = 0; slot < passive_skill_id.Length; slot++)
        {
            if (skills.OrNull()?.Find($"Slot{slot}/{SkillCellName}")?.Get<SkillInfoItem>() is not { } item)
                continue;
            if (passive_skill_id[slot] < 1)
                item.SetEmptySkill(true);
            else
                item.SetSkillInfo(tables.GetSkillInfo(passive_skill_id[slot]), passive_skill_lv[slot], false);
        }
    }

    private void UpdateEquipWeapon(UserDB.UserOwnedCharacter character)
    {
        for (int slot = 0; slot < WeaponKinds.Length; slot++)
            if (weaponPanel.Transform.Find($"WeaponSlotItem{slot}")?.Get<WeaponSlot>() is { } cell)
                cell.UpdateSlot(character.weaponSlot.GetEquipWeaponData(WeaponKinds[slot]), character);
    }

    public void OnSkillIconClick(SceneObject clicked)
    {
        if (selectedCharacter is not { } unit)
            return;
        var tables = GameDB.instance;
        var (title, body) = ("", "");
        // A passive's tap lands on the skill cell in its slot, which names the slot.
        var name = clicked.Name == SkillCellName ? clicked.Transform.Parent?.Owner.Name : clicked.Name;
        if (name == LeaderSkillName)
        {
            if (tables.GetUltimateSkillInfo(unit.characterInfo.ultimate_skill_id, ultimate_skill_lv) is { } ultimate)
                (title, body) = (
                    $"{tables.GetUltimateSkillName(ultimate)} [{Localization.instance.Get("LEADERSKILL")}]",
                    tables.GetUltimateSkillDesc(ultimate)
                );
        }
        else if (
            Enumerable.Range(0, passive_skill_lv.Length).FirstOrDefault(slot => name == $"Slot{slot}", -1)
            is var slot
                and >= 0
        )
        {
            // An empty place has no skill to tell of; its record would be a blank one.
            if (passive_skill_id[slot] < 1)
                return;
            var skill = tables.GetSkillInfo(passive_skill_id[slot]);
            title = skill.name;
            body = skill.enable_skill_strength
                ? SkillHelper.MakeSkillDesc(passive_skill_lv[slot], skill)
                : string.Format(
                    Localization.instance.Get("CANT_STRENGTH"),
                    SkillHelper.MakeSkillDesc(UnstrengthenedLevel, skill)
                );
        }
        var at = skillPanel.Transform.Find("SkillToolTipPos")?.Position ?? clicked.Transform.Position;
        ToolTipMessage.SetMessage(
            ToolTipMessage.Titled(title, body),
            at,
            Pivot.Left,
            ToolTipWidth,
            closeOnRelease: false
        );
    }

    public void OnWeaponClick(SceneObject clicked)
    {
        if (clicked.Get<WeaponSlot>() is { weapon: { } weapon } && selectedCharacter is { } unit)
            WeaponDetailInfoPanel.Show(weapon, null, Transform, unit.characterSerial, WeaponDetailDepth);
    }

    /// <summary>
    /// Shrinks a figure whose widest pose would reach over the stats' icons beside the portrait, as a winged hero's
    /// sword did; a figure that fits keeps the portrait's size.
    /// </summary>
    private void FitPortrait()
    {
        var figure = characterSprite.aniSprite;
        var reach = Poses.Select(figure.FindClip).Max(clip => clip == null ? 0 : figure.ClipBounds(clip).Max.X);
        var parent = characterSprite.Transform.Parent!;
        var room =
            WidgetBounds.Relative(parent, statsPanel.Transform).Min.X
            - Theme.TightGap
            - characterSprite.Transform.LocalPosition.X;
        var scale = PortraitSize / Vocabulary.FigureSize;
        if (reach * scale > room)
            scale = room / reach;
        characterSprite.Transform.LocalScale = new(scale, scale, 1);
    }
}
