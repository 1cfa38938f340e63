/*
 * Plays the timed reveal of a growth result and the shortcut that ends it early. InitUI must run
 * before StartDramatic, because it stores the kind in uiType and finds the effect that the
 * sequences switch on. StartDramatic then runs one coroutine, which waits, opens the main panel,
 * starts the effect and works towards ResultUI. A background touch goes to OnBGClick, which stops
 * the coroutine and sets the final state directly from the player state. Both routes meet in
 * FinishLevelUp, EndStrength or EndEvolution, and skipdramatic keeps the ending from being run
 * again by a later touch.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterGrowthResultUI
{
    private const float TeamPowerLift = 30;
    private const string FullStar = "Icon_Star_0";

    /// <summary>The effect, title and info group of each kind.</summary>
    private static readonly Dictionary<UIType, (string Effect, string Title, string Words)> Looks = new()
    {
        [UIType.LevelUp] = ("FX_LevelUp", "result_title_levelup", "GROWTH_RESULT_LEVELUP"),
        [UIType.Strength] = ("FX_Upgraded", "result_title_upgraded", "GROWTH_RESULT_UPGRADED"),
        [UIType.Evolution] = ("FX_GradeUP", "result_title_gradeup", "GROWTH_RESULT_GRADEUP"),
    };

    public void InitUI(UIType type)
    {
        uiType = type;
        var look = Looks[type];
        var template = AssetBundleManager.instance.LoadEffectPrefabAsset("prefab_UnitGrowthFX");
        // Without the prefab, or without the child named by the look, effect is null and the
        // reveal runs without it.
        if (template != null)
        {
            var fx = CommonTools.AddChild(effectPanel, template);
            CommonTools.SetLocalPosZ(fx, -100);
            // The effect stays off until its sequence has opened the main panel, or until a skip
            // turns it on.
            effect = fx.Transform.Find(look.Effect)?.Owner;
            effect.OrNull()?.SetActive(false);
        }
        titleSprite.SpriteName = look.Title;
        titleSprite.MakePixelPerfect();
        titleLabel.Text = Localization.Localize(look.Words);
        strengthGradeInfo.SetActive(type == UIType.Strength);
        levelUpInfo.SetActive(type == UIType.LevelUp);
        starGradeInfo.SetActive(type == UIType.Evolution);
        skillPanel.SetActive(type != UIType.Strength);
        classAbilityPanel.SetActive(type == UIType.Strength);
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.StartDramaticEvolution);
    }

    /// <summary>
    /// Only a level-up uses the arguments, and it needs a non-null record holding the experience
    /// from before the gain; the other kinds pass null and 0.
    /// </summary>
    public void StartDramatic(UserDB.UserOwnedCharacter? before, int addedExp)
    {
        // OnClose and OnSkip resume the music, so a new way out of this screen must do so too.
        BGMPlayer.instance.PauseMusic();
        StartRoutine(
            uiType switch
            {
                UIType.LevelUp => LevelUpSequence(before!, addedExp),
                UIType.Strength => StrengthSequence(),
                _ => EvolutionSequence(),
            }
        );
        if (uiType == UIType.LevelUp)
            FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.StartLevelUp);
    }

    private IEnumerator LevelUpSequence(UserDB.UserOwnedCharacter shown, int gained)
    {
        SoundManager.instance.Play("LEVELUP01");
        bigLevelLabel.Text = $"Lv {beforeCharacterSaved?.level ?? shown.level}";
        yield return WaitFor.Seconds(displayMainPanelTime);
        mainPanel.SetActive(true);
        yield return WaitFor.Seconds(displayModeFxTime);

        effect.OrNull()?.SetActive(true);
        // Input comes back before the bar fills, not only in ResultUI, so that a touch can cut the
        // filling short.
        CommonTools.UnlockInputForUI();
        yield return GrowthResultParts.FillLevels(
            expBar,
            shown,
            gained,
            SetCharacterInfo,
            (level, _) => ShowLevel(level)
        );
        // This passes the record used for the filling, while a skip passes the unit from the
        // player state.
        FinishLevelUp(shown);
    }

    private void ShowLevel(int level) => levelLabel.Text = bigLevelLabel.Text = $"Lv {level}";

    private void FinishLevelUp(UserDB.UserOwnedCharacter unit)
    {
        PlayTeamPower();
        // With a max_level of 30, a unit at 30 gets the gold bar and the top-level sign, and one
        // at 29 gets neither.
        if (unit.level >= unit.characterInfo.max_level)
        {
            goMaxLevelUp.SetActive(true);
            expBarTop.SetActive(true);
        }
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.EndDramaticTraining);
        ResultUI();
    }

    private IEnumerator StrengthSequence()
    {
        if (UserDB.instance.GetUserOwnedCharacter(mCharacterSrl) is not { } unit)
            yield break;
        // The player state already holds the new grade, so the old one is derived: for grade 5 the
        // labels read +4 until EndStrength writes +5.
        var grade = unit.strengthGrade;
        SoundManager.instance.Play("REINFORCE_S");
        bigStrengthGradeLabel.Text = $"+{grade - 1}";
        ShowClassAbility(unit);
        yield return WaitFor.Seconds(displayMainPanelTime);
        mainPanel.SetActive(true);
        yield return WaitFor.Seconds(displayModeFxTime);

        effect.OrNull()?.SetActive(true);
        // The figure appears in its old grade for 0.2 seconds, so that the change to the new one
        // is seen.
        charAniSprite.SetCharacter(unit.characterID, grade - 1);
        charAniSprite.PlayReadyAnimation();
        strengthGradeLabel.Text = $"+{grade - 1}";
        yield return WaitFor.Seconds(0.2f);
        charAniSprite.SetCharacter(unit.characterID, grade);
        yield return WaitFor.Seconds(1);
        EndStrength(unit);
        yield return null;
    }

    /// <summary>
    /// Leaves the label as it was when the class description or the class row is missing. The skip
    /// path does not call this; the sequence does so before its first wait.
    /// </summary>
    private void ShowClassAbility(UserDB.UserOwnedCharacter unit)
    {
        if (
            GameDB.instance.GetCharacterClassDescInfo(unit.characterInfo.class_key_prefix) is { } desc
            && unit.GetClassInfo() is { } classRow
        )
            clasAbilitysDesc.Text = desc.MakeClassDesc(classRow);
    }

    /// <summary>
    /// Holds the end state that the sequence and a skip share, except for the figure's grade, which
    /// both callers set first.
    /// </summary>
    private void EndStrength(UserDB.UserOwnedCharacter unit)
    {
        strengthGradeLabel.Text = bigStrengthGradeLabel.Text = $"+{unit.strengthGrade}";
        // The values turn to the strengthened hero's as the grade does: left at those of the grade before, they read
        // as the hero's stats beside the gains, which the level-up shows after its levels.
        SetStats(unit);
        PlayTeamPower();
        charAniSprite.PlayAnimationOnce("attack", true);
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.EndDramaticStrength);
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.EndDramaticStrength);
        ResultUI();
    }

    private IEnumerator EvolutionSequence()
    {
        if (UserDB.instance.GetUserOwnedCharacter(mCharacterSrl) is not { } unit)
            yield break;
        SoundManager.instance.Play("EVOLUTION");
        bigStarGradeIcon.UpdateGrade(beforeCharacterSaved?.grade ?? unit.grade - 1);
        yield return WaitFor.Seconds(displayMainPanelTime);
        mainPanel.SetActive(true);
        yield return WaitFor.Seconds(displayModeFxTime);

        effect.OrNull()?.SetActive(true);
        // Evolution can change the character id, so the old figure comes from the stored id; with
        // none stored, the current id is used.
        var oldId = MemPlayerPrefs.instance.GetInt(BeforeCharacterIdKey, unit.characterID);
        charAniSprite.SetCharacter(oldId, unit.strengthGrade);
        // For a unit now at grade 4 this shows grade 3, and the step two seconds later shows grade
        // 4.
        bigStarGradeIcon.UpdateGrade(unit.grade - 1);
        PlayPortraitZoom();
        yield return WaitFor.Seconds(2);

        charAniSprite.SetCharacter(unit.characterID, unit.strengthGrade);
        PlayPortraitZoom();
        bigStarGradeIcon.UpdateGrade(unit.grade);
        // Must follow UpdateGrade, because it looks for the last star that now carries the full
        // sprite.
        MarkNewStar();
        yield return WaitFor.Seconds(0.7f);
        PlayTeamPower();
        yield return WaitFor.Seconds(0.7f);
        EndEvolution();
        yield return null;
    }

    /// <summary>
    /// Unlike FinishLevelUp and EndStrength, this does not play the team power effect, so both
    /// callers play it themselves beforehand.
    /// </summary>
    private void EndEvolution()
    {
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.EndDramaticEvolution);
        ResultUI();
    }

    private void PlayPortraitZoom() => GrowthResultParts.ZoomPortrait(charAniSprite);

    /// <summary>Puts the grade effect on the last filled star.</summary>
    private void MarkNewStar()
    {
        var stars = bigStarGradeIcon.Owner.GetAllInChildren<Sprite>(includeInactive: true);
        // With sprites full, full, full, empty, empty the third is chosen. If none is full the
        // first is used, and with no sprites the effect stays off.
        var star = stars.LastOrDefault(sprite => sprite.SpriteName == FullStar).OrNull() ?? stars.FirstOrDefault();
        if (star == null)
            return;
        var place = star.Transform.Position;
        // Only X and Y follow the star; the effect keeps its own depth.
        gradeEffect.Transform.Position = place with { Z = gradeEffect.Transform.Position.Z };
        gradeEffect.SetActive(true);
    }

    /// <summary>
    /// A smaller Z is nearer the viewer, so the effect plays 30 in front of this screen: at a Z of
    /// -60 it gets -90.
    /// </summary>
    private void PlayTeamPower() =>
        CharacterHelper.PlayTeamPowerUpEffect(Transform.LocalPosition.Z - TeamPowerLift, -1, true);

    /// <summary>The end of every kind: the gains, the buttons, and the input back.</summary>
    public void ResultUI()
    {
        if (uiType != UIType.Evolution)
            UpdateAddStat();
        // From here on OnBGClick returns at once, so a touch on the finished screen does not
        // replay the ending.
        skipdramatic = true;
        closeBtn.SetActive(true);
        openCharacterInfoBtn.SetActive(true);
        CommonTools.UnlockInputForUI();
    }

    public void OnBGClick()
    {
        if (skipdramatic)
            return;
        skipdramatic = true;
        // The coroutine must stop before the end state is set, or its later steps would overwrite
        // it, for instance with the old grade's figure.
        StopAllRoutines();
        if (UserDB.instance.GetUserOwnedCharacter(mCharacterSrl) is not { } unit)
            return;
        // The background takes a touch from the start, and an evolution's result opens with the input free: a touch
        // before the panel's first wait was over left the end's buttons over an empty screen.
        mainPanel.SetActive(true);
        effect.OrNull()?.SetActive(true);
        switch (uiType)
        {
            case UIType.LevelUp:
                // The player state already includes the gained experience, so the final level and
                // bar are read from it without any filling.
                SetCharacterInfo(unit);
                // The percentage becomes the slider's fraction, so 45 gives 0.45.
                expBar.sliderValue = CharacterHelper.GetExpPercent(unit.grade, unit.level, unit.exp) / 100f;
                ShowLevel(unit.level);
                SoundManager.instance.Play("LEVELUP02");
                FinishLevelUp(unit);
                break;
            case UIType.Strength:
                charAniSprite.SetCharacter(unit.characterID, unit.strengthGrade);
                EndStrength(unit);
                break;
            default:
                charAniSprite.SetCharacter(unit.characterID, unit.strengthGrade);
                PlayPortraitZoom();
                bigStarGradeIcon.UpdateGrade(unit.grade);
                PlayTeamPower();
                EndEvolution();
                break;
        }
    }
}
