/*
 * Carries one level-up from the button press to the refreshed screen. OnUpButton picks the checks
 * for a passive or an ultimate skill, ShowStrengthYNPopup asks for consent, and Send locks the
 * input and requests the level-up with the one chosen unit. Both requests answer to
 * OnConfirmUltimateSkillResult, which on success updates UserDB and starts the ShowEffect
 * coroutine. The unit's record is replaced first and mCurSkillCommonInfo only later, in ShowLevel,
 * so code between the two still sees the old skill level. The lock is lifted on a failed reply or
 * at the end of ShowEffect.
 */
using Timing = Carom.Game.Tutorial.TutorialData.ClearCheckTiming;

namespace Carom.Game.Units;

// The level-up: its checks in the order of the skill's kind, the price box, the request and the effects.
public sealed partial class CharacterUltimateSkillLevelUpUI
{
    private const string ExpUpEffectPath = "Prefabs/CharacterSkillInfoEffectPrefab";
    private const string LevelUpEffectPath = "Prefabs/EffectsFx/LevelUp_AddFX";
    private const string MaxLevelEffectPath = "Prefabs/EffectsFx/MaxLevel_AddFX";
    /// <summary>
    /// The input stays locked through these waits: 2 seconds when the level did not rise, 2 + 1.5 =
    /// 3.5 when it did.
    /// </summary>
    private const float ExpUpSeconds = 2;
    private const float LevelUpSeconds = 1.5f;
    private const float LevelUpScale = 0.8f;
    private const float PowerEffectLift = 10;
    private static readonly Vector3 ExpUpPlace = new(24, 0, -10);
    private static readonly Vector3 LevelUpPlace = new(0, 0, -10);

    /// <summary>
    /// Comes from the upgrade row of the skill's current level, so going from level 3 to 4 costs
    /// what row 3 says; with no row it is 0. InitTarget swaps the row, and a label already written
    /// keeps the old price until it is set again.
    /// </summary>
    private int Price => mUpgradeInfo?.expGold ?? 0;

    /// <summary>
    /// Looked up from the slot's serial at each read, so it turns null as soon as the slot is
    /// emptied. Callers hold the result in a local to work with one and the same unit.
    /// </summary>
    private UserDB.UserOwnedCharacter? Material =>
        materialDisplaySlot.OrNull() is { } slot && !slot.IsEmpty()
            ? UserDB.instance.GetUserOwnedCharacter(slot.characterSrl)
            : null;

    public void OnUpButton()
    {
        if (mCurSkillCommonInfo.IsUltimate)
            OnUltimateSkillLevelUp();
        else
            OnPassiveSkillLevelUp();
    }

    public void OnUltimateSkillLevelUp()
    {
        if (!CommonTools.CheckMoney(MoneyType.Silver, Price))
            return;
        if (CanStartStrength() is { Length: > 0 } refusal)
        {
            showMessageBox(refusal);
            return;
        }
        if (Material is { } material)
            ShowStrengthYNPopup(material, OnConfirmUltimateSkill);
        else
            showMessageBox(Localization.Localize("UNITTRAININGSCENE_MSG05"));
    }

    public void OnPassiveSkillLevelUp()
    {
        FETutorial.ChapterCheck(Timing.ClickBtnOk);
        if (mCurSkillCommonInfo.level >= GameDB.SkillInfo.TopLevel)
        {
            CommonTools.MessageBox(Localization.Localize("SKILL_CANNOT_LEVEL_UP"));
            return;
        }
        if (Material is not { } material)
        {
            showMessageBox(Localization.Localize("UNITTRAININGSCENE_MSG05"));
            return;
        }
        if (CommonTools.CheckMoney(MoneyType.Silver, Price))
            ShowStrengthYNPopup(material, OnConfirmPassiveSkill);
    }

    /// <summary>Why an ultimate skill cannot rise now, or nothing when it can.</summary>
    public string CanStartStrength()
    {
        var db = GameDB.instance;
        var unit = mTargetCharacter;
        // The guarded CanLevelUp arms must stand before the plain one: silver is tested first,
        // then the material, and only then comes the empty text that OnUltimateSkillLevelUp takes
        // as consent. The price is read from the current level's row, but the grade and strength
        // demanded belong to the level above: a skill at 3 pays by row 3 and is held to the
        // conditions of 4.
        return SkillHelper.GetUltimateSkillLevelState(unit) switch
        {
            SkillHelper.UltimateSkillLevelState.MaxLv => Localization.Localize("SKILL_MAX_LEVEL_MSG"),
            SkillHelper.UltimateSkillLevelState.CanLevelUp
                when UserDB.instance.silver < (db.GetSkillUpgradeInfo(unit.ultimate_skill_lv)?.expGold ?? 0) =>
                Localization.Localize("EXP_UP_NOMONEY"),
            SkillHelper.UltimateSkillLevelState.CanLevelUp when Material is null => Localization.Localize(
                "UNITTRAININGSCENE_MSG05"
            ),
            SkillHelper.UltimateSkillLevelState.CanLevelUp => "",
            SkillHelper.UltimateSkillLevelState.LowCharGrade => Localization.LocalizeFormat(
                "GRADE_CONDITION",
                db.GetUltimateSkillInfo(unit.characterInfo.ultimate_skill_id, unit.ultimate_skill_lv + 1)?.char_grade
                    ?? 0
            ),
            SkillHelper.UltimateSkillLevelState.LowCharStrength => Localization.LocalizeFormat(
                "STRENGTH_CONDITION",
                db.GetSkillUpgradeInfo(unit.ultimate_skill_lv + 1)?.unlockCondition ?? 0
            ),
            _ => Localization.Localize("GAMEERR_752"),
        };
    }

    public void ShowStrengthYNPopup(UserDB.UserOwnedCharacter material, ClickDelegate callback)
    {
        bool grade = false,
            grown = false,
            equipped = false;
        // Fills the three flags by reference; a single one set is enough to swap the plain cost
        // box for the one with a warning. IsExpendable asks the same question, so a unit picked by
        // OnAutoArrange gets the plain box.
        CommonTools.CheckWarnningPopUpCondition(material, ref grade, ref grown, ref equipped);
        var text = Localization.Localize("SKILL_STRENGTH_MSG");
        if (grade || grown || equipped)
            CommonTools.MessageBoxWarningCost(
                text,
                CommonTools.GetWarnningPopUpMessage(grade, grown, equipped),
                ITEMSALETYPE.SILVER,
                Price,
                UIPopupType.YN,
                callback,
                parent: Transform
            );
        else
            CommonTools.CostMessageBox(text, ITEMSALETYPE.SILVER, Price, UIPopupType.YN, callback, parent: Transform);
    }

    public void OnConfirmUltimateSkill(UIPopupState state) => Send(state, ultimate: true);

    public void OnConfirmPassiveSkill(UIPopupState state) => Send(state, ultimate: false);

    public void OnConfirmUltimateSkillResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
        {
            // The number comes from the reply, not from the error text, and is padded to three
            // digits: 7 gives GAMEERR_007, and a reply without one gives GAMEERR_001.
            showMessageBox(Localization.Localize($"GAMEERR_{reply.Int("ERROR", 1):D3}"));
            SetInputLockState(false);
            return;
        }
        // A reply without the unit's new record cannot be shown, so the screen stays as it was.
        if (reply.SectionOrNull("TARGET_CHARACTER_INFO") is not { } record || !reply.Has("UPDATED_SKILL_LEVEL"))
        {
            CommonTools.LogError("OnConfirmUltimateSkillResult: the reply lacks the unit or its new level");
            SetInputLockState(false);
            return;
        }
        var user = UserDB.instance;
        // Takes off the cost that the reply states, not the Price on the screen; a reply without
        // it costs nothing here.
        user.silver -= reply.Int("COST", 0);
        foreach (var serial in reply.ListOrNull("MATERIALS").Longs())
        {
            user.RemoveUserOwnedCharacter(serial);
            unitInventory.RemoveItem(serial);
            // CloseBtn hands this list to the opener with its Refresh, so it gathers the units of
            // every level-up made while the screen is open.
            removedCharacterSrls.Add(serial);
        }
        // The new record is kept at once, so that leaving during the effects loses nothing.
        mTargetCharacter = new UserDB.UserOwnedCharacter(record);
        user.SetUserOwnedCharacter(mTargetCharacter);
        // Empties the slot and rebuilds the list, since the unit in the slot has just been used
        // up. The skill is still at its old level here, so ShowEffect rebuilds the list again
        // later.
        InitUnitMaterial();
        StartRoutine(ShowEffect(reply));
    }

    public IEnumerator ShowEffect(JsonObject reply)
    {
        HoldQuestMessages(true);
        var level = reply.Int("UPDATED_SKILL_LEVEL");
        // Must be compared before ShowLevel replaces mCurSkillCommonInfo with the new level, or
        // the rise would no longer be seen.
        var rose = mCurSkillCommonInfo.level < level;
        yield return ShowExpUp();

        if (CharacterInfoUI.instance.OrNull() is { } popup)
            popup.manageView.SetConsumptionLockBtnIcon(mTargetCharacter.consumption_lock);
        // Goes before InitInventory, which finds the special material from
        // mCurSkillCommonInfo.level + 1: after a rise from 2 to 3 it has to look at row 4, not 3.
        var stays = ShowLevel(level);
        InitInventory();
        OnAutoArrange();
        if (stays)
        {
            costLabel.Text = $"{Price:n0}";
            goldLabel.Text = $"{UserDB.instance.silver:n0}";
        }
        // UpdateTrainingButtonStatus looks only at whether the slot is filled. Set after
        // OnAutoArrange, this adds the second condition, that the skill may rise again.
        UpBtn.IsEnabled = stays && Material is not null;
        if (rose)
            yield return ShowLevelUp();
        // Waits for the level-up effect before closing. No yield follows, so the steps below run
        // in the same pass even after CloseBtn has destroyed the owner.
        if (!stays)
            CloseBtn();
        ConditionalTutorialController.ChapterCheck(Timing.EndDramaticSkillStrength);
        SetInputLockState(false);
        HoldQuestMessages(false);
    }

    /// <summary>Holds quest messages back during the effects; a screen closed in the middle lets them go again.</summary>
    private void HoldQuestMessages(bool hold)
    {
        // OnTeardown reads this flag and wakes the QuestManager only if it is still set.
        questMessagesHeld = hold;
        QuestManager.instance.SetActive(!hold);
    }

    public IEnumerator ShowExpUp()
    {
        var effect = AddEffect(ExpUpEffectPath, ExpUpPlace, 1);
        yield return WaitFor.Seconds(ExpUpSeconds);
        effect.OrNull()?.Destroy();
    }

    public IEnumerator ShowLevelUp()
    {
        // isMaxLevel already speaks of the new level, because ShowLevel has gone through
        // InitTarget and setInfo by now.
        var effect = AddEffect(isMaxLevel ? MaxLevelEffectPath : LevelUpEffectPath, LevelUpPlace, LevelUpScale);
        effect.OrNull()?.SetActive(true);
        SoundManager.instance.Play("LEVELUP_HERO");
        // A smaller Z lies nearer the viewer: with the screen at -60 the effect plays at -70.
        CharacterHelper.PlayTeamPowerUpEffect(Transform.LocalPosition.Z - PowerEffectLift, -1, false);
        yield return WaitFor.Seconds(LevelUpSeconds);
        effect.OrNull()?.Destroy();
    }

    private void Send(UIPopupState state, bool ultimate)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        // Read again because the confirmation box passed on only its state, not the unit it was
        // opened for.
        if (Material is not { } material)
        {
            showMessageBox(Localization.LocalizeFormat("NULL_MATERIAL", Localization.Localize("LEVEL_UP")));
            return;
        }
        // Locked only after both early returns, which therefore have nothing to unlock.
        SetInputLockState(true);
        List<long> materials = [material.characterSerial];
        var network = NetworkManager.instance;
        StartRoutine(
            ultimate
                ? network.RequestExpupUltimateSkill(
                    mTargetCharacter.characterSerial,
                    materials,
                    OnConfirmUltimateSkillResult
                )
                : network.RequestSkillLevelUp(
                    mTargetCharacter.characterSerial,
                    mCurSkillCommonInfo.passiveSkillSlotIndex,
                    materials,
                    OnConfirmUltimateSkillResult
                )
        );
    }

    /// <summary>Shows the skill at its new level, and says whether it may rise again.</summary>
    private bool ShowLevel(int level)
    {
        var db = GameDB.instance;
        var skill = mCurSkillCommonInfo;
        if (skill.IsUltimate)
        {
            // Without a row for the new level the shown skill is left as it was, and the false
            // makes ShowEffect close the screen.
            if (db.GetUltimateSkillInfo(skill.id, level) is not { } ultimate)
                return false;
            InitTarget(new SkillCommonInfo(ultimate, level, -1));
            // Judged from the unit's new record, so a grade or strength too low for the next level
            // also ends the session, even below the top level. A passive skill is judged by its
            // level alone.
            return SkillHelper.GetUltimateSkillLevelState(mTargetCharacter)
                == SkillHelper.UltimateSkillLevelState.CanLevelUp;
        }
        InitTarget(new SkillCommonInfo(db.GetSkillInfo(skill.id), level, skill.passiveSkillSlotIndex, -1));
        return SkillHelper.GetPassiveSkillLevelState(level) == SkillHelper.UltimateSkillLevelState.CanLevelUp;
    }

    private SceneObject? AddEffect(string path, Vector3 place, float scale)
    {
        // The effect hangs from the icon's parent. With no parent or no such resource the result
        // is null, and the callers still wait their full time without a picture.
        if (skillIcon.Transform.Parent is not { } holder || !Resources.Contains(path))
            return null;
        var effect = CommonTools.AddChild(holder.Owner, Resources.Require<SceneObject>(path), place);
        effect.Transform.LocalScale = new(scale, scale, 1);
        return effect;
    }
}
