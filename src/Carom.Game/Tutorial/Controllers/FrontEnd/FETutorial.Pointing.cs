namespace Carom.Game.Tutorial;

// Operations that find a control on the screen and open the lock over it with an arrow, or else record the skip id.
public sealed partial class FETutorial
{
    private const int BattlePointCount = 10;

    // The names that our skill list and campaign map give these buttons.
    private const string HyperSkillButton = "ActionSkill/BtnSet/LevelupButton";
    private const string GatherStoneButton = "GatherButton";
    private const int CursorSlotCount = 6;
    private const int CursorShownSlot = 1;

    /// <summary>Opens the lock over the target and points at it; the lock then moves with the target.</summary>
    public void TapLockWithoutObjAndShowArrow(SceneObject? target)
    {
        if (target == null)
        {
            RecordSkipId();
            return;
        }
        TapLockWithoutButtonObj(target);
        PlaceArrow(TutorialTemplates.Arrow, target.Transform, ArrowOffset);
    }

    public void FindHyperSkillBtn() => TapLockWithoutObjAndShowArrow(SceneObject.Find(HyperSkillButton));

    public void FindTodayWeeklyRegion()
    {
        if (
            SceneObject
                .FindFirst<PvEWeeklyRegionMgr>()
                ?.Regions.FirstOrDefault(region =>
                    region.GetOpenState() is PvEWeeklyRegion.OpenState.Todays or PvEWeeklyRegion.OpenState.Always
                )
                .OrNull() is
            { } today
        )
            TapLockWithoutObjAndShowArrow(today.Owner);
    }

    /// <summary>Points at the first open stage of the map's path, or at its last when none is open.</summary>
    public void FindBattlePoint(string isLast)
    {
        // The weekly dungeons' map, where it is open, points into its own stages. Departure: a panel not shown yet
        // points at nothing, rather than at a last stage that cannot be seen.
        var map =
            SceneObject.FindFirst<WeekDungeon>().OrNull() ?? (StageMap?)SceneObject.FindFirst<PvEManager>().OrNull();
        if (map == null || map.Stages.OrNull() is not { ActiveInHierarchy: true } stages || isLast == "TRUE")
            return;
        for (int point = 1; point <= BattlePointCount; point++)
        {
            var found = stages.Transform.Find(StagePoint.NamePrefix + point)?.Owner;
            if (found != null && (found.ActiveInHierarchy || point == BattlePointCount))
            {
                // The step speaks of every point on the path: the guide stood in front of the region's last stages,
                // its boss's crown over her head.
                spokenOf.AddRange(
                    stages
                        .GetAllInChildren<StagePoint>()
                        .Where(stage => stage.Owner.ActiveInHierarchy)
                        .Select(stage => stage.Owner)
                );
                TapLockWithoutObjAndShowArrow(found);
                return;
            }
        }
    }

    public void FindLevelUpCharacter()
    {
        var user = UserDB.instance;
        var slot = SceneObject
            .Find(MainMenu.TeamName)
            ?.GetAllInChildren<MainMenuCharacterSlot>()
            .Where(slot =>
                user.GetUserOwnedCharacter(user.GetCharacterSrlBySlotID(slot.slotIndex)) is { } hero
                && hero.level < hero.characterInfo.max_level
            )
            .MinBy(slot => slot.slotIndex);
        if (slot == null)
            RecordSkipId();
        else
            TapLockWithoutMainMenuCharacterAndShowArrow(slot.Owner);
    }

    public void FindEquipWeapon()
    {
        var list = SceneObject.FindFirst<WeaponListView>();
        var wearer = list.OrNull()?.equipWeaponMain.OrNull()?.character;
        var weaponId = wearer is null
            ? null
            : UserDB
                .instance.GetAllOwnedWeaponList()
                .FirstOrDefault(weapon => weapon.weaponInfo?.class_type == (int)wearer.characterInfo.classType)
                ?.weaponID;
        var slot = weaponId is null
            ? null
            : list!.GetAllInChildren<WeaponSlot>().Find(slot => slot.userOwnedWeapon?.weaponID == weaponId);
        if (slot == null)
        {
            RecordSkipId();
            return;
        }
        TapLockWithoutObjAndShowArrow(slot.Owner);
        ResetLockHoleParent();
    }

    /// <summary>Passes the set while stones are still gathering; once they can be taken, opens the lock over the button.</summary>
    public void CheckSummonStone()
    {
        var due = UserDB.instance.gather_stone_time.AddHours(GameDB.instance.GetBalanceSettingValue("pve_tax_period"));
        if (TimeTool.ServerNow <= due)
        {
            ClearTutorial();
            if (IsActive())
                TutorialManager.ClearCheck<FETutorial>(TutorialData.ClearCheckTiming.GetSummonStone);
        }
        else if (SceneObject.Find(GatherStoneButton) is { } button)
            TapLockWithoutButtonObj(button);
    }

    public void DisableSelectCursor()
    {
        if (uiCamera.OrNull()?.Transform.Find("Anchor")?.Owner.GetInChildren<UnitArrangeUI>() is not { } board)
            return;
        foreach (var (index, slot) in board.slots.Take(CursorSlotCount).Index())
            slot.selectCursor.SetActive(index == CursorShownSlot);
    }
}
