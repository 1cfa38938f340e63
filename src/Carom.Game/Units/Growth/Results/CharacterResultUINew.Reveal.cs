namespace Carom.Game.Units;

public sealed partial class CharacterResultUINew
{
    private const float TeamPowerLift = 10;

    /// <summary>The pause between the info panel's parts as they show one after another.</summary>
    private const float StatRevealStep = 0.1f;
    private static readonly Vector3 InfoPlace = new(0, 132, 0);

    /// <summary>
    /// The info button's place in both layouts: at the heading row's right end, a little inside the frame's rim, whose
    /// top-right corner is at (FrameWidth / 2 - 2, 149) in either layout.
    /// </summary>
    // Not at a level-up's (210, -2) or a strengthening's (210, -55): in this layout those lie over "Bonus experience!" and the class's words.
    private static readonly Vector3 InfoButtonPlace = new(FrameWidth / 2 - 37, 111, 0);

    /// <summary>
    /// The info frame's width, and the band's inside it: the three stat columns, with room for "Strength", stand a gap
    /// inside the frame's rim.
    /// </summary>
    // Departure: wider than the 574 given for it, at which the first column's names would stand against the left rim.
    private const float FrameWidth = 640;
    private const float BandWidth = FrameWidth - 18;

    /// <summary>
    /// How much lower the info frame reaches than the size it was given, so that the gold line at its foot lies on its rim,
    /// which runs 9 units inside the frame's edge.
    /// </summary>
    // Twice as low, the line would stand a band's width above the rim and read as a second rim.
    private const float FootRoom = 15;

    /// <summary>The layout last applied, which the skills' showing lays out again with room for their levels.</summary>
    private int layout;

    /// <summary>
    /// The two layouts of the info panel: its parts' places and sizes for a level-up, and for a strengthening. The frame
    /// reaches <see cref="FootRoom"/> lower than the size and place it was given, its top where it was: at that size the
    /// gold line at the foot stood under the frame and the skills' level badges on its rim.
    /// </summary>
    private static readonly (
        Vector3 Skills,
        Vector3 BgSize,
        Vector3 BgPlace,
        Vector3 UnderSize,
        Vector3 UnderPlace,
        Vector3 BottomPlace,
        Vector3 Button
    )[] Layouts =
    [
        (
            new(0, -63, 0),
            new(FrameWidth, 260 + FootRoom, 1),
            new(-2, 19 - FootRoom / 2, 0),
            new(BandWidth, 72, 0),
            new(0, -70, 0),
            new(0, -117, -1),
            InfoButtonPlace
        ),
        (
            new(0, -117, 0),
            new(FrameWidth, 315 + FootRoom, 1),
            new(-2, -7 - FootRoom / 2, 0),
            // The band's top clears the class's description of three lines above the skills: at 150 high its top ran
            // through the first line.
            new(BandWidth, 166, 0),
            new(0, -77, 0),
            new(0, -170, -1),
            InfoButtonPlace
        ),
    ];

    private static readonly Dictionary<UIType, string> Effects = new()
    {
        [UIType.LevelUp] = "prefab_LevelUpFX",
        [UIType.Strength] = "prefab_PowerUpFX",
        [UIType.Evolution] = "prefab_GradeUpFX",
    };

    private void SetUp(UIType type)
    {
        uiType = type;
        infoPanel.SetActive(false);
        closeBtn.SetActive(false);
        backGuard.SetActive(true);
        openCharacterInfoBtn.Transform.LocalPosition = InfoButtonPlace;
        openCharacterInfoBtn.SetActive(false);
        foreach (
            var part in (SceneObject[])
                [
                    StatsPanel,
                    characterPanel,
                    classIcon.Owner,
                    propertyIcon.Owner,
                    charNameLabel.Owner,
                    getGradeMark.Owner,
                    expPanel,
                    levelUpTitleFX,
                    skillPanel,
                    starGradeIcon.Owner,
                    classDesc.Owner,
                ]
        )
            part.SetActive(false);
        ApplyLayout(0);
        var template = AssetBundleManager.instance.LoadEffectPrefabAsset(Effects[type]);
        if (template != null)
        {
            effect = CommonTools.AddChild(effectRoot, template);
            effect.SetActive(false);
        }
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.StartDramaticEvolution);
    }

    private void ApplyLayout(int index)
    {
        layout = index;
        var look = Layouts[index];
        // While the skills show, the band, the gold line and the frame's foot lie lower by the levels hung under the
        // icons; without them the band would stand that much emptier.
        var reach = new Vector3(0, skillPanel.ActiveSelf ? GrowthSkillStrip.LevelReach : 0, 0);
        // A level-up never shows the skills, so its frame closes up over their band, which would stand empty.
        var closed = uiType == UIType.LevelUp ? new Vector3(0, look.UnderSize.Y, 0) : Vector3.Zero;
        skillPanel.Transform.LocalPosition = look.Skills;
        // The frame's three parts move only when all three are there, so they are looked for by name.
        var (bg, under, bottom) = (
            infoPanel.Transform.Find("BG"),
            infoPanel.Transform.Find("BGunder"),
            infoPanel.Transform.Find("BGbottom")
        );
        if (bg != null && under != null && bottom != null)
        {
            (bg.LocalScale, bg.LocalPosition) = (look.BgSize + reach - closed, look.BgPlace - reach / 2 + closed / 2);
            // The band under the skills keeps inside the frame in both layouts.
            (under.LocalScale, under.LocalPosition) = (
                (look.UnderSize with { Z = 1 }) + reach,
                look.UnderPlace - reach / 2
            );
            under.Owner.SetActive(closed == Vector3.Zero);
            bottom.LocalPosition = look.BottomPlace - reach + closed;
        }
        openCharacterInfoBtn.Transform.LocalPosition = look.Button;
    }

    /// <summary>The strengthening layout, with the class's description under it.</summary>
    private void ShowClassDesc()
    {
        ApplyLayout(1);
        classDesc.Owner.SetActive(true);
        if (
            UserDB.instance.GetUserOwnedCharacter(mCharacterSrl) is { } unit
            && GameDB.instance.GetCharacterClassDescInfo(unit.characterInfo.class_key_prefix) is { } desc
            && unit.GetClassInfo() is { } row
        )
            classDesc.Text = desc.MakeClassDesc(row);
    }

    private void StartReveal(IEnumerator sequence)
    {
        BGMPlayer.instance.PauseMusic();
        StartRoutine(sequence);
        if (uiType == UIType.LevelUp)
            FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.StartLevelUp);
    }

    private IEnumerator StatReveal()
    {
        infoPanel.SetActive(true);
        yield return WaitFor.Seconds(StatRevealStep);
        foreach (
            var part in (SceneObject[])[classIcon.Owner, propertyIcon.Owner, charNameLabel.Owner, starGradeIcon.Owner]
        )
            part.SetActive(true);
        yield return WaitFor.Seconds(StatRevealStep);
        StatsPanel.SetActive(true);
        yield return WaitFor.Seconds(StatRevealStep);
    }

    private (Slider Bar, Label Percent, Label Level) ExpParts() =>
        (
            expPanel.Transform.Find("ExpBar")!.Owner.Get<Slider>()!,
            expPanel.Transform.Find("ExpBar/Label")!.Owner.Get<Label>()!,
            expPanel.Transform.Find("LevelLabel")!.Owner.Get<Label>()!
        );

    private IEnumerator LevelUpSequence(UserDB.UserOwnedCharacter shown, int gained, bool bonus)
    {
        bonusFlag = bonus;
        var (bar, percent, levelLabel) = ExpParts();
        effect.OrNull()?.SetActive(true);
        SoundManager.instance.Play("LEVELUP01");
        yield return WaitFor.Seconds(1);
        characterPanel.SetActive(true);
        StartRoutine(StatReveal());
        yield return WaitFor.Seconds(0.5f);
        expPanel.SetActive(true);
        bar.Owner.SetActive(true);
        bonusExp.SetActive(bonus);
        yield return GrowthResultParts.FillLevels(
            bar,
            shown,
            gained,
            FillFromRecord,
            (level, gainedOne) =>
            {
                levelLabel.Text = $"Lv {level}";
                if (!gainedOne)
                    return;
                // The title's effect starts again with every level.
                levelUpTitleFX.SetActive(false);
                levelUpTitleFX.SetActive(true);
                levelUpTitleFXbg.SetActive(true);
            },
            () => percent.Text = $"{(int)(bar.sliderValue * 100)}%"
        );
        EndLevelUp(shown);
    }

    private void EndLevelUp(UserDB.UserOwnedCharacter record)
    {
        PlayTeamPower();
        if (record.level >= record.characterInfo.max_level)
        {
            goMaxLevelUp.SetActive(true);
            foreach (
                var part in (SceneObject?[])
                    [expPanel.Transform.Find("ExpBar")?.Owner, bonusExp, levelUpTitleFXbg, levelUpTitleFX]
            )
                part.OrNull()?.SetActive(false);
        }
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.EndDramaticTraining);
        ResultState();
    }

    private IEnumerator StrengthSequence()
    {
        if (UserDB.instance.GetUserOwnedCharacter(mCharacterSrl) is not { } unit)
            yield break;
        effect.OrNull()?.SetActive(true);
        SoundManager.instance.Play("REINFORCE");
        yield return WaitFor.Seconds(2);
        characterPanel.SetActive(true);
        charAniSprite.SetCharacter(unit.characterID, unit.strengthGrade - 1);
        charAniSprite.PlayReadyAnimation();
        strengthLabel.Text = $"+{beforeStrengthGrade}";
        StartRoutine(StatReveal());
        yield return WaitFor.Seconds(0.2f);
        ShowClassDesc();
        ShowSkills();
        charAniSprite.SetCharacter(unit.characterID, unit.strengthGrade);
        yield return WaitFor.Seconds(1);
        EndStrength(unit);
        yield return null;
    }

    private void EndStrength(UserDB.UserOwnedCharacter unit)
    {
        strengthLabel.Text = $"+{unit.strengthGrade}";
        PlayTeamPower();
        charAniSprite.PlayAnimationOnce("attack", true);
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.EndDramaticStrength);
        ResultState();
    }

    private IEnumerator EvolutionSequence()
    {
        if (UserDB.instance.GetUserOwnedCharacter(mCharacterSrl) is not { } unit)
            yield break;
        effect.OrNull()?.SetActive(true);
        SoundManager.instance.Play("EVOLUTION");
        yield return WaitFor.Seconds(1);
        var oldId = MemPlayerPrefs.instance.GetInt(CharacterGrowthResultUI.BeforeCharacterIdKey, unit.characterID);
        charAniSprite.SetCharacter(oldId, unit.strengthGrade);
        characterPanel.SetActive(true);
        ZoomPortrait();
        yield return WaitFor.Seconds(2);
        charAniSprite.SetCharacter(unit.characterID, unit.strengthGrade);
        ZoomPortrait();
        yield return WaitFor.Seconds(0.7f);
        StartRoutine(StatReveal());
        yield return WaitFor.Seconds(0.5f);
        ShowSkills();
        PlayTeamPower();
        yield return WaitFor.Seconds(0.7f);
        EndEvolution();
        yield return null;
    }

    private void EndEvolution()
    {
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.EndDramaticEvolution);
        ResultState();
    }

    private void ShowSkills()
    {
        skillPanel.SetActive(true);
        ApplyLayout(layout);
        if (UserDB.instance.GetUserOwnedCharacter(mCharacterSrl) is { } unit)
            FillSkills(unit);
    }

    private void ZoomPortrait() => GrowthResultParts.ZoomPortrait(charAniSprite);

    private void PlayTeamPower() =>
        CharacterHelper.PlayTeamPowerUpEffect(Transform.LocalPosition.Z - TeamPowerLift, -1, false);

    public void OnBGClick()
    {
        if (skipdramatic)
            return;
        skipdramatic = true;
        StopAllRoutines();
        if (UserDB.instance.GetUserOwnedCharacter(mCharacterSrl) is not { } unit)
            return;
        effect.OrNull()?.SetActive(true);
        characterPanel.SetActive(true);
        switch (uiType)
        {
            case UIType.LevelUp:
                FillFromRecord(unit);
                FinalInfoLayout();
                var (bar, percent, levelLabel) = ExpParts();
                expPanel.SetActive(true);
                bar.Owner.SetActive(true);
                bonusExp.SetActive(bonusFlag);
                var now = CharacterHelper.GetExpPercent(unit.grade, unit.level, unit.exp);
                (bar.sliderValue, percent.Text, levelLabel.Text) = (now / 100f, $"{now}%", $"Lv {unit.level}");
                var levelled = beforeCharacterSaved?.level != unit.level;
                levelUpTitleFXbg.SetActive(levelled);
                levelUpTitleFX.SetActive(levelled);
                SoundManager.instance.Play("LEVELUP02");
                EndLevelUp(unit);
                break;
            case UIType.Strength:
                charAniSprite.SetCharacter(unit.characterID, unit.strengthGrade);
                FinalInfoLayout();
                ShowClassDesc();
                ShowSkills();
                EndStrength(unit);
                break;
            default:
                charAniSprite.SetCharacter(unit.characterID, unit.strengthGrade);
                ZoomPortrait();
                FinalInfoLayout();
                ShowSkills();
                PlayTeamPower();
                EndEvolution();
                break;
        }
    }

    private void FinalInfoLayout()
    {
        if (infoPanel.Get<TweenPosition>() is { } slide)
            slide.Enabled = false;
        infoPanel.Transform.LocalPosition = InfoPlace;
        infoPanel.SetActive(true);
        foreach (
            var part in (SceneObject[])
                [classIcon.Owner, propertyIcon.Owner, charNameLabel.Owner, starGradeIcon.Owner, StatsPanel]
        )
            part.SetActive(true);
    }

    private void ResultState()
    {
        ShowGains();
        skipdramatic = true;
        closeBtn.SetActive(true);
        backGuard.SetActive(false);
        openCharacterInfoBtn.SetActive(true);
        if (characterPanel.Get<BoxCollider>() is { } body)
            body.Enabled = true;
    }
}
