namespace Carom.Game.Units;

// The one material: who qualifies (the same line, or the special unit the next level names), the list that offers
// them, the automatic pick of the most expendable, and what shows when none qualifies.
public sealed partial class CharacterUltimateSkillLevelUpUI
{
    private const string MaterialSlotTemplate = "UnitDisplaySlot";
    private const string RuneShopCode = "Labyrinth_RuneShop";
    private const string AdventCode = "EventAdventDungeon";
    private const string WeeklyCode = "PvEWeekly";
    private const int StrengthMaterialBonus = 128;

    public List<long>[] listLevelUpAutoArrange =
    [
        [],
        [],
    ];
    public UnitDisplaySlot? materialDisplaySlot;
    public UnitInventory unitInventory = null!;
    public SceneObject goMaterial = null!;
    public Label labelMaterialCount = null!;
    public SceneObject materialRemoveBtn = null!;
    public Label labelNoMaterial = null!;
    public SceneObject materialNote = null!;
    public SceneObject NoUnit = null!;
    public Label NoUnitLabel = null!;
    public SceneObject NoUnitLayout = null!;
    public SceneObject AdventDungeonButton = null!;

    /// <summary>The way to the weekly dungeon, where the special material is won, for a player it is open to.</summary>
    public SceneObject WeeklyDungeonButton = null!;
    public SceneObject btnRuneShop = null!;
    public Label title = null!;

    /// <summary>Higher for a unit more easily spared: low grade first, then low strength, then low level.</summary>
    public static double CalcPriorityPoint(UserDB.UserOwnedCharacter unit) =>
        100000.0 / (unit.grade + 1)
        + 1000.0 / (unit.strengthGrade + 1)
        + 1.0 / Math.Max(1, unit.level)
        + (unit.IsKnown && unit.characterInfo.race == CharacterRace.StrengthMaterial ? StrengthMaterialBonus : 0);

    /// <summary>Whether a unit can be used up without the warning that a high grade, growth or weapons bring.</summary>
    public static bool IsExpendable(long serial)
    {
        if (UserDB.instance.GetUserOwnedCharacter(serial) is not { } unit)
            return false;
        bool grade = false,
            grown = false,
            armed = false;
        CommonTools.CheckWarnningPopUpCondition(unit, ref grade, ref grown, ref armed);
        return !(grade || grown || armed);
    }

    public static int CompareMaterial(long a, long b)
    {
        var user = UserDB.instance;
        if (user.GetUserOwnedCharacter(a) is not { } left || user.GetUserOwnedCharacter(b) is not { } right)
            return 0;
        return CalcPriorityPoint(right).CompareTo(CalcPriorityPoint(left));
    }

    public void InitUnitMaterial()
    {
        if (materialDisplaySlot == null)
        {
            materialDisplaySlot = CommonTools.AddChild<UnitDisplaySlot>(goMaterial, MaterialSlotTemplate);
            materialDisplaySlot.Get<UITransformSaver>()?.Load(UnitDisplaySlot.BareLayout);
        }
        InitInventory();
        initMateriarInfo();
    }

    public void InitInventory()
    {
        var user = UserDB.instance;
        var target = mTargetCharacter;
        var special = GameDB.instance.GetSkillUpgradeInfo(mCurSkillCommonInfo.level + 1)?.material_id ?? 0;
        List<long> excluded = [target.characterSerial];
        listLevelUpAutoArrange =
        [
            [],
            [],
        ];
        foreach (var unit in user.GetAllUserOwnedCharacters())
        {
            var serial = unit.characterSerial;
            if (serial == target.characterSerial)
                continue;
            var sameLine =
                unit.IsKnown && unit.characterInfo.character_original_id == target.characterInfo.character_original_id;
            if (!sameLine && unit.characterID != special)
                excluded.Add(serial);
            else if (user.IsLentOrDefending(serial))
                excluded.Add(serial);
            else
                listLevelUpAutoArrange[sameLine ? 0 : 1].Add(serial);
        }
        unitInventory.RemoveAllItem();
        unitInventory.Initialize(UnitInventory.ActivationOption.MultiSelect, UnitInventory.UnitFilter.All, excluded);
        unitInventory.SetMultiClickDelegate(OnLevelUpUnitItemClick);
        foreach (var candidates in listLevelUpAutoArrange)
        {
            candidates.RemoveAll(serial => unitInventory.GetInvenItemData(serial) is null);
            candidates.Sort(CompareMaterial);
        }
        goldLabel.Text = $"{user.silver:n0}";
        ShowWhenNothingQualifies();
    }

    public void OnAutoArrange()
    {
        // Only a unit that the confirmation would not warn about is picked for the player, so a prized hero (a high
        // grade, grown or armed) is never offered; the player may still choose one from the list, and is warned.
        var pick = listLevelUpAutoArrange[0].Find(IsExpendable);
        if (pick == 0)
            pick = listLevelUpAutoArrange[1].Find(IsExpendable);
        if (pick != 0 && unitInventory.GetInvenItemData(pick) is { } entry)
            unitInventory.OnUnitItemClicked(entry);
        if (unitInventory.GetInvenItemCount() == 0)
        {
            goMaterial.SetActive(false);
            // The line that takes the slot's place says what would serve, so the note beside the slot goes with it.
            materialNote.SetActive(false);
            labelNoMaterial.Text = Localization.Localize("ULTIMATE_SKILL_UP_NO_MATERIAL");
            labelNoMaterial.Owner.SetActive(true);
        }
    }

    public void UpdateMaterialCharacter(long serial)
    {
        if (materialDisplaySlot == null)
            return;
        if (!materialDisplaySlot.IsEmpty())
            unitInventory.GetInvenItemData(materialDisplaySlot.characterSrl)?.SetSelectedForceWithUi(false);
        if (serial != 0 && UserDB.instance.GetUserOwnedCharacter(serial) is { } unit)
        {
            materialDisplaySlot.SetCharacter(unit, UnitDisplaySlot.Option.Material);
            materialDisplaySlot.SetSelectFrame(true);
            labelMaterialCount.Text = "1";
            materialRemoveBtn.SetActive(true);
        }
        else
        {
            materialDisplaySlot.ResetSlotItem();
            materialDisplaySlot.SetSelectFrame(false);
            labelMaterialCount.Text = "0";
            materialRemoveBtn.SetActive(false);
        }
        UpdateTrainingButtonStatus();
    }

    public void OnLevelUpUnitItemClick(UnitInventory.ItemData item, bool selected) =>
        UpdateMaterialCharacter(selected ? item.characterSerial : 0);

    public void OnMaterialSlotItemRelease(long serial)
    {
        if (materialDisplaySlot.OrNull() is { } slot && slot.characterSrl == serial)
            UpdateMaterialCharacter(0);
    }

    public void OnClickMaterialRemoveBtn() => UpdateMaterialCharacter(0);

    public void UpdateTrainingButtonStatus()
    {
        var filled = materialDisplaySlot.OrNull() is { } slot && !slot.IsEmpty();
        UpBtn.IsEnabled = filled;
        if (filled)
            ConditionalTutorialController.ChapterCheck(
                Tutorial.TutorialData.ClearCheckTiming.ArrangeSkillStrengthMaterial
            );
    }

    public void initMateriarInfo()
    {
        UpdateMaterialCharacter(0);
        title.Text = Localization.Localize("MATERIAL");
        // The button raises the skill a level, so it says so; "STRENGTH" is the stats column head.
        UpBtnLabel.Text = Localization.Localize("SKILL_LEVEL_UP");
        costLabel.Text = $"{Price:n0}";
    }

    /// <summary>The summon layout's button, shown when the hero can be summoned.</summary>
    public void OnClickSummon() => SceneMgr.instance.LoadLevel(SceneNames.RandomCharacter);

    public void OnClickAdventDungeon() => SceneMgr.GotoShortcutByContentsCode(AdventCode);

    public void OnClickWeeklyDungeon() => SceneMgr.GotoShortcutByContentsCode(WeeklyCode);

    public void OnClickRuneShop() => SceneMgr.GotoShortcutByContentsCode(RuneShopCode, push: true, clearStack: false);

    private void ShowWhenNothingQualifies()
    {
        var empty = unitInventory.GetInvenItemCount() == 0;
        NoUnit.SetActive(empty);
        if (!empty)
            return;
        // The material serves the level-up, as the button says; "STRENGTH" is the stats column head.
        NoUnitLabel.Text = Localization.LocalizeFormat("NULL_MATERIAL", Localization.Localize("LEVEL_UP"));
        AdventDungeonButton.SetActive(false);
        var user = UserDB.instance;
        var info = mTargetCharacter.characterInfo;
        if (info.is_advent)
        {
            NoUnitLayout.SetActive(false);
            AdventDungeonButton.SetActive(IsOpenToPlayer(AdventCode));
        }
        else
            NoUnitLayout.SetActive(
                user.hasGachaListCrystal(info.characterID) || user.hasGachaListStone(info.characterID)
            );
        // The three share one place; the weekly dungeon's way shows when neither of the others does.
        // Departure: the weekly dungeon's way is ours, for a hero that no summon offers and no advent dungeon gives, so
        // that the empty list still leads to a Skill Spirit; most heroes are in a summon list, so it rarely shows.
        WeeklyDungeonButton.SetActive(
            !NoUnitLayout.ActiveSelf && !AdventDungeonButton.ActiveSelf && IsOpenToPlayer(WeeklyCode)
        );
    }

    /// <summary>Whether the content's stage is cleared and the player's level reached, so that a way to it leads in.</summary>
    private static bool IsOpenToPlayer(string contentsCode) =>
        GameDB.instance.GetUnlockInfoByContentsCode(contentsCode) is { } unlock
        && (unlock.pve_base_id < 1 || UserDB.instance.GetPvECompletionInfo(unlock.pve_base_id) is not null)
        && UserDB.instance.level >= unlock.user_level;
}
