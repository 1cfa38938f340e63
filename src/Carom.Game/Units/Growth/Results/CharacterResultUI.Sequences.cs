/*
 * Plays the timed reveals of the result screen and brings each to its final look. StartDramatic
 * pauses the music and starts a routine chosen by uiType, so SetUIType must have run before it.
 * Training and fusion each have an End method that sets the final state at once, and OnBGClick
 * calls it when a tap skips the reveal. The strengthening reveals cannot be skipped and share
 * BeginStrength and EndStrength. The endings set skipdramatic, give the buttons back and call
 * ResultUI for the title and background.
 */
namespace Carom.Game.Units;

public sealed partial class CharacterResultUI
{
    private const int StepsPerLevel = 100;
    /// <summary>
    /// The label runs from 0 to 100, which is 101 values, so the count wraps to 0 only after 100%
    /// has been shown.
    /// </summary>
    private const int ShownPerLevel = 101;
    /// <summary>
    /// From this grade up a fusion gets the longer opening, and also the reroll button unless
    /// isReFusion is set.
    /// </summary>
    private const int RerollGrade = 5;
    private const float EffectDelay = 5;

    /// <summary>The effects of the reveal so far, which a skip ends.</summary>
    [Transient]
    private readonly List<SceneObject> revealEffects = [];

    private SceneObject? MagicCircle => Find("DramaticFusion/BG_MagicCircle");
    private SceneObject? StatPanel => Find("Stats");
    /// <summary>
    /// The object above the figure's sprite. Switching it shows or hides the figure, and the zoom
    /// is looked for here, while the rising move is a tween on the sprite itself.
    /// </summary>
    private SceneObject Portrait => charAniSprite.Transform.Parent!.Owner;

    public void StartDramatic(params object?[] p)
    {
        // The music stays paused past the end of the reveal, until OnClose resumes it.
        BGMPlayer.instance.PauseMusic();
        switch (uiType)
        {
            case UIType.Training when p is [UserDB.UserOwnedCharacter copy, int exp, bool bonus]:
                StartRoutine(StartDramaticTrainingUI(copy, exp, bonus));
                break;
            // Reached when the arguments do not fit, as when ShowTrainingUI found no unit and
            // passed null for the copy. The final look then comes without a count.
            case UIType.Training:
                EndDramaticTrainingUI();
                break;
            case UIType.StrengthSuccess:
                StartRoutine(StartDramaticStrengthSuccessUI());
                break;
            case UIType.StrengthFail:
                StartRoutine(StartDramaticStrengthFailUI());
                break;
            default:
                ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.StartDramaticEvolution);
                StartRoutine(StartDramaticFusionUI());
                break;
        }
    }

    /// <summary>Counts the bar up a percent a frame through every level gained, on a copy of the unit before.</summary>
    public IEnumerator StartDramaticTrainingUI(UserDB.UserOwnedCharacter character, int addExp, bool bonus)
    {
        var (bar, percent, levelLabel) = ExpParts();
        skillInfoObj.OrNull()?.SetActive(false);
        expPanel.SetActive(true);
        trainingobj.OrNull()?.SetActive(true);
        expPanel.Transform.Find("BonusExp")?.Owner.SetActive(bonus);
        closeBtn.SetActive(false);
        openCharacterInfoBtn.SetActive(false);
        SetCharacterInfo(character);
        var level = character.level;
        levelLabel.Text = $"Lv {level}";
        var from = CharacterHelper.GetExpPercent(character.grade, level, character.exp);
        // Raised only to read where the count ends, with level keeping the start. The number of
        // levels gained relies on the record's level following its exp.
        character.exp += addExp;
        var to = CharacterHelper.GetExpPercent(character.grade, character.level, character.exp);
        // One step per percent and 100 per level gained: from 80% to 30% of the next level gives
        // 100 + 30 - 80 = 50 steps.
        var steps = (character.level - level) * StepsPerLevel + to - from;
        // Back to the starting level, so that the loop can show the stats level by level.
        character.level = level;
        for (var i = 0; i < steps; i++)
        {
            // In the example above, i = 20 shows 100%, i = 21 wraps to 0% and raises the level,
            // and the last step, i = 49, shows 28%. EndDramaticTrainingUI then sets the exact 30%.
            var shown = (i + from) % ShownPerLevel;
            percent.Text = $"{shown}%";
            bar.sliderValue = shown / 100f;
            // The first step of a bar that starts empty is no wrap, and gains no level.
            if (shown == 0 && i > 0)
            {
                character.level = ++level;
                levelLabel.Text = $"Lv {level}";
                if (levelLabel.Get<TweenScale>() is { } pulse)
                    CommonTools.TweenReplay(pulse);
                SetCharacterInfo(character);
                yield return WaitFor.Seconds(0.2f);
            }
            yield return null;
        }
        EndDramaticTrainingUI();
    }

    /// <summary>
    /// Reached from the end of the count, from a skip, or directly when there is no copy. It reads
    /// the player's own record again, so a count cut short still ends on the true level and
    /// percent. Without a record the bar keeps its state, but the buttons still come back.
    /// </summary>
    public void EndDramaticTrainingUI()
    {
        SetCharacterInfo(mCharacterSrl);
        if (UserDB.instance.GetUserOwnedCharacter(mCharacterSrl) is { } unit)
        {
            var (bar, percent, levelLabel) = ExpParts();
            var now = CharacterHelper.GetExpPercent(unit.grade, unit.level, unit.exp);
            (bar.sliderValue, percent.Text, levelLabel.Text) = (now / 100f, $"{now}%", $"Lv {unit.level}");
        }
        skipdramatic = true;
        closeBtn.SetActive(true);
        openCharacterInfoBtn.SetActive(true);
        ResultUI();
    }

    private (Slider Bar, Label Percent, Label Level) ExpParts() =>
        (
            expPanel.Transform.Find("ExpBar")!.Owner.Get<Slider>()!,
            expPanel.Transform.Find("ExpBar/Label")!.Owner.Get<Label>()!,
            expPanel.Transform.Find("LevelLabel")!.Owner.Get<Label>()!
        );

    /// <summary>
    /// The waits add up to 3.73 seconds for grade 1, and to 9.83 for grade 5, which adds 5 for the
    /// opening, 0.6 for the mark and 0.5 for the cheer. A part added here must also be added to
    /// EndDramaticFusionUI, or a skipped reveal ends without it.
    /// </summary>
    public IEnumerator StartDramaticFusionUI()
    {
        // A unit missing from the player state counts as grade 0, which passes over the opening,
        // the mark and the cheer.
        var grade = UserDB.instance.GetUserOwnedCharacter(mCharacterSrl)?.grade ?? 0;
        HideForReveal();
        reOpenCharacterBtn.SetActive(false);
        yield return WaitFor.Seconds(0.8f);
        MagicCircle.OrNull()?.SetActive(true);
        yield return WaitFor.Seconds(0.7f);
        SoundManager.instance.Play("RANDOM_CHARACTER_SHOW_SPAWN");
        yield return WaitFor.Seconds(0.3f);
        if (grade >= RerollGrade)
        {
            PlayEffect("SixStarEffect", new(0, 0, -5));
            yield return WaitFor.Seconds(1);
            SoundManager.instance.Play("6summons_start");
            yield return WaitFor.Seconds(4);
        }
        PlayEffect("CharacterOpenEffect", new(0, 0, -5));
        SoundManager.instance.Play("CHARACTER_OPEN_EFFECT_START_1");
        yield return WaitFor.Seconds(0.73f);
        ShowPortrait();
        SoundManager.instance.Play("CHARACTER_OPEN_EFFECT_END_1");
        yield return WaitFor.Seconds(0.5f);
        if (grade >= 2)
        {
            ShowGradeMark();
            yield return WaitFor.Seconds(0.6f);
        }
        if (grade >= 3)
        {
            Congratulate();
            yield return WaitFor.Seconds(0.5f);
        }
        ShowPanels();
        yield return WaitFor.Seconds(0.7f);
        FinishFusion(grade);
        yield return null;
    }

    public void EndDramaticFusionUI()
    {
        var grade = UserDB.instance.GetUserOwnedCharacter(mCharacterSrl)?.grade ?? 0;
        // A skip can come at any point of the routine, so everything is hidden first and then
        // shown by the same grade limits, without the waits.
        HideForReveal();
        MagicCircle.OrNull()?.SetActive(true);
        ShowPortrait();
        if (grade >= 2)
            ShowGradeMark();
        if (grade >= 3)
            Congratulate();
        ShowPanels();
        FinishFusion(grade);
    }

    /// <summary>
    /// Common end of the played and the skipped fusion reveal. ResultUI goes to thisUI, the screen
    /// Create made last, or to this one when there is none; EndStrength does the same.
    /// </summary>
    private void FinishFusion(int grade)
    {
        skipdramatic = true;
        closeBtn.SetActive(true);
        openCharacterInfoBtn.SetActive(true);
        if (!isReFusion && grade >= RerollGrade)
            reOpenCharacterBtn.SetActive(true);
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.EndDramaticEvolution);
        (thisUI.OrNull() ?? this).ResultUI();
    }

    public IEnumerator StartDramaticStrengthSuccessUI()
    {
        // Leaves before BeginStrength has hidden anything, so the buttons stay as they were.
        if (UserDB.instance.GetUserOwnedCharacter(mCharacterSrl) is not { } unit)
            yield break;
        BeginStrength();
        // The look of one strength grade lower comes first and the present one replaces it 4.5
        // seconds later: a unit now at 3 appears as 2, then as 3.
        charAniSprite.SetCharacter(unit.characterID, unit.strengthGrade - 1);
        yield return WaitFor.Seconds(1);
        PlayEffect("StrengthSuccessEffect", new(0, -50, -5));
        RestPortrait();
        yield return WaitFor.Seconds(3.5f);
        SoundManager.instance.Play("CHARACTER_STRENGTH_SUCCESS");
        charAniSprite.SetCharacter(unit.characterID, unit.strengthGrade);
        yield return WaitFor.Seconds(0.5f);
        ShowPanels();
        yield return WaitFor.Seconds(0.2f);
        StopPortraitMove();
        charAniSprite.PlayAnimationOnce("attack", true);
        yield return WaitFor.Seconds(0.5f);
        EndStrength();
        yield return null;
    }

    public IEnumerator StartDramaticStrengthFailUI()
    {
        BeginStrength();
        skillInfoObj.OrNull()?.SetActive(false);
        // With the skill part hidden, the frame is closed up while the panel is out of sight,
        // before ShowPanels brings it in.
        CloseUpStats();
        yield return WaitFor.Seconds(1);
        PlayEffect("StrengthFailEffect", new(0, -50, -5));
        RestPortrait();
        yield return WaitFor.Seconds(3.8f);
        SoundManager.instance.Play("CHARACTER_STRENGTH_FAIL");
        ShowPanels();
        yield return WaitFor.Seconds(0.2f);
        StopPortraitMove();
        charAniSprite.PlayAnimationOnce("damage", false);
        yield return WaitFor.Seconds(0.5f);
        EndStrength();
        yield return null;
    }

    /// <summary>
    /// Clears the panel, title and buttons away but keeps the figure in view, unlike HideForReveal.
    /// ShowPanels later brings back the panel and title, and EndStrength the buttons.
    /// </summary>
    private void BeginStrength()
    {
        MagicCircle.OrNull()?.SetActive(true);
        StatPanel.OrNull()?.SetActive(false);
        closeBtn.SetActive(false);
        openCharacterInfoBtn.SetActive(false);
        getGradeMark.Owner.SetActive(false);
        title.OrNull()?.SetActive(false);
        Portrait.SetActive(true);
        if (charAniSprite.Get<TweenPosition>() is { } rise)
            CommonTools.TweenReplay(rise);
        charAniSprite.PlayReadyAnimation();
    }

    /// <summary>
    /// Jumps to the start of the move but leaves the tween enabled; StopPortraitMove switches it
    /// off just before the attack or damage animation.
    /// </summary>
    private void RestPortrait()
    {
        if (charAniSprite.Get<TweenPosition>() is { } rise)
            charAniSprite.Transform.LocalPosition = rise.from;
    }

    private void StopPortraitMove()
    {
        if (charAniSprite.Get<TweenPosition>() is { } rise)
            rise.Enabled = false;
    }

    private void EndStrength()
    {
        skipdramatic = true;
        closeBtn.SetActive(true);
        openCharacterInfoBtn.SetActive(true);
        FETutorial.ChapterCheck(TutorialData.ClearCheckTiming.EndDramaticStrength);
        (thisUI.OrNull() ?? this).ResultUI();
    }

    private void HideForReveal()
    {
        foreach (
            var part in (SceneObject?[])
                [MagicCircle, StatPanel, closeBtn, openCharacterInfoBtn, Portrait, getGradeMark.Owner, title]
        )
            part.OrNull()?.SetActive(false);
    }

    private void ShowPortrait()
    {
        Portrait.SetActive(true);
        if (Portrait.Get<TweenScale>() is { } zoom)
            CommonTools.TweenReplay(zoom);
    }

    private void ShowGradeMark()
    {
        // Back at its sprite's size first: a skip while the mark landed found it still zoomed, zoomed it from five
        // times that, and left it there.
        getGradeMark.MakePixelPerfect();
        if (getGradeMark.Get<TweenScale>() is { } zoom)
        {
            // Only x and y are enlarged: a scale of (80, 80, 1) zooms from (400, 400, 1) down to
            // (80, 80, 1).
            var scale = getGradeMark.Transform.LocalScale;
            (zoom.from, zoom.to) = (scale * new Vector3(5, 5, 1), scale);
            CommonTools.TweenReplay(zoom);
        }
        getGradeMark.Owner.SetActive(true);
    }

    private void Congratulate()
    {
        if (PlayEffect("Congratulate Effect Oneshot", new(0, 0, -50)).OrNull() is not { } cheer)
            return;
        cheer.SetActive(true);
        cheer.Transform.Find("Background")?.LocalPosition = new(0, 8, 54.5f);
    }

    private void ShowPanels()
    {
        foreach (var panel in (SceneObject?[])[StatPanel, title])
        {
            if (panel == null)
                continue;
            panel.SetActive(true);
            if (panel.Get<TweenPosition>() is { } slide)
                CommonTools.TweenReplay(slide);
        }
    }

    /// <summary>
    /// The reveals play their effects through here so that revealEffects holds them; one played
    /// past this method would outlast a skip. The result is null when the manager gives no object.
    /// </summary>
    private SceneObject? PlayEffect(string name, Vector3 place)
    {
        var effect = EffectManager.instance.PlayFxEffect(
            name,
            Transform,
            place,
            false,
            EffectDelay,
            FxEffectPriority.Normal
        );
        if (effect != null)
            revealEffects.Add(effect);
        return effect;
    }

    /// <summary>The look of the end: the title and the background of the kind.</summary>
    public void ResultUI()
    {
        // Relies on SetUIType having hidden the titles, since a case only switches its own on.
        // Training shows none here because its routine has already switched on trainingobj.
        switch (uiType)
        {
            case UIType.Training:
                Reveal(successBG);
                break;
            case UIType.StrengthSuccess:
                strengthsuccessobj.OrNull()?.SetActive(true);
                Reveal(successBG);
                break;
            case UIType.StrengthFail:
                strengthfailobj.OrNull()?.SetActive(true);
                ribbon.OrNull()?.SetActive(false);
                strengthfailribbon.OrNull()?.SetActive(true);
                successBG.OrNull()?.SetActive(false);
                Reveal(failBG);
                break;
            default:
                fusionobj.OrNull()?.SetActive(true);
                Reveal(successBG);
                break;
        }
    }

    private static void Reveal(SceneObject? background)
    {
        if (background == null)
            return;
        background.SetActive(true);
        if (background.Get<TweenAlpha>() is { } fade)
            CommonTools.TweenReplay(fade);
    }

    public void OnBGClick(SceneObject? sender)
    {
        // A finished reveal has set the flag, so later taps do nothing.
        if (skipdramatic || uiType is UIType.StrengthSuccess or UIType.StrengthFail)
            return;
        skipdramatic = true;
        // Must come before the End method, or the routine would go on and replay its remaining
        // steps over the final look.
        StopAllRoutines();
        // Beyond its routines, the reveal's effects end too: they would play on for seconds in front of the panels.
        foreach (var effect in revealEffects)
            effect.OrNull()?.Destroy();
        revealEffects.Clear();
        if (uiType == UIType.Fusion)
            EndDramaticFusionUI();
        else
            EndDramaticTrainingUI();
    }
}
