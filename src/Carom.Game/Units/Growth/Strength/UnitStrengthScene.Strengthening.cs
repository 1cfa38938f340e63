/*
 * Runs one strengthening try from the button press to its outcome. OnStartStrength checks grade,
 * silver and material and asks for a confirmation; OnConfirmStrength locks the input and sends the
 * request; OnCharacterStrengthResult books the reply into UserDB and then splits. A success opens
 * the result panel and goes on in OnCloseResult, while a failure plays ShowFailedMessage and
 * redraws the screen, so that the slider's change leads to OnSliderChange and GrowGauge. The two
 * branches are told apart later by isSuccess, and the gauge needs beforeBarSize to be read before
 * UpdateInfo moves the slider.
 */
namespace Carom.Game.Units;

public sealed partial class UnitStrengthScene
{
    public const string FailedMessagePath = "FailedStrengthMsg";
    private const float MessageZ = -20;
    private const float Fade = 0.5f;

    /// <summary>How long the failure waits before its message comes up.</summary>
    private const float MessageDelay = 0.3f;

    /// <summary>How long the message stays fully shown between its fade in and its fade out.</summary>
    private const float MessageHold = 1.3f;

    public void OnStartStrength()
    {
        if (CheckStrengthMax())
        {
            CommonTools.MessageBox(Localization.Localize("GAMEERR_122"));
            return;
        }
        if (!CommonTools.CheckMoney(MoneyType.Silver, UnitSlotHelper.GetStrengthCost(targetSerial, nextStrengthGrade)))
            return;
        // Silver has passed by now, so this stops a try that lacks a unit, a step or enough
        // material, without a message from here.
        if (!CanStartStrength())
            return;
        CommonTools.MessageBox(Localization.Localize("STRENGTH_READY"), UIPopupType.YN, OnConfirmStrength);
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.ClickStartStrength);
    }

    public void OnConfirmStrength(UIPopupState state)
    {
        if (state != UIPopupState.SUBMIT)
            return;
        CommonTools.LockInputForUI();
        strengthButton.IsEnabled = false;
        StartRoutine(NetworkManager.instance.RequestCharacterStrength(targetSerial, OnCharacterStrengthResult));
        ConditionalTutorialController.ChapterCheck(TutorialData.ClearCheckTiming.StartStrength);
    }

    public void OnCharacterStrengthResult(JsonObject reply, string? error)
    {
        // An error has been shown already and nothing was spent: the player may try again at once.
        if (!string.IsNullOrEmpty(error))
        {
            // The button went off at the confirmation; it comes back only if the material still
            // suffices.
            strengthButton.IsEnabled = CanStartStrength();
            return;
        }
        CommonTools.LockInputForUI();
        var user = UserDB.instance;
        var success = reply.Bool("SUCCESS", false);
        // Read before the reply's record replaces the unit, because the result panel needs the
        // grade it rose from: 3 for a unit that goes from +3 to +4.
        var before = targetCharacter?.strengthGrade ?? 0;
        if (reply.SectionOrNull("DEST_CHARACTER") is { } record)
            user.SetUserOwnedCharacter(new UserDB.UserOwnedCharacter(record));
        // The reply's record is stored as a new object, so the unit is fetched again by its
        // serial.
        targetCharacter = user.GetUserOwnedCharacter(targetSerial);
        // Cost and material come off before the branch, so a success and a failure both pay; a
        // field missing from the reply counts as 0.
        user.silver -= reply.Int("COST", 0);
        user.RemoveItemFromInventory(reply.Int("USE_MATERIAL_ID", 0), reply.Int("USE_MATERIAL_COUNT", 0));
        strengthInfo = targetCharacter is { } unit
            ? GameDB.instance.GetCharacterStrengthInfo(unit.strengthGrade, unit.characterInfo.property)
            : null;

        if (success)
        {
            isSuccess = true;
            CharacterGrowthResultUI.SetCloseDelegate(OnCloseResult);
            CharacterGrowthResultUI.ShowStrengthUI(targetSerial, before, true);
            ShowGlow(false, effectLigthOrgSize, effectBarOrgSize);
            return;
        }
        isSuccess = false;
        // The old length has to be taken here, since UpdateInfo below sets the slider to the new
        // chance.
        beforeBarSize = Foreground.LocalScale.X;
        StartRoutine(ShowFailedMessage());
        UpdateInfo();
    }

    /// <summary>
    /// Timeline: 0.3 s of delay, 0.5 s of fade in, 1.3 s of hold and 0.5 s of fade out, so the
    /// message is destroyed and the input unlocked after about 2.6 s.
    /// </summary>
    private IEnumerator ShowFailedMessage()
    {
        yield return WaitFor.Seconds(MessageDelay);
        var message = CommonTools.AddChild(
            CommonTools.PopupParent(),
            Resources.Require<SceneObject>(FailedMessagePath),
            true
        );
        CommonTools.SetLocalPosZ(message, MessageZ);
        SoundManager.instance.Play("REINFORCE_F");
        TweenAlpha.Begin(message, Fade, 0, 1);
        yield return WaitFor.Seconds(Fade + MessageHold);
        TweenAlpha.Begin(message, Fade, 1, 0);
        yield return WaitFor.Seconds(Fade);
        message.Destroy();
        CommonTools.UnlockInputForUI();
    }

    /// <summary>After a failure, the gauge grows from where it was to the new chance.</summary>
    public void OnSliderChange()
    {
        // Passes over slider changes that no failed try caused, such as the first drawing of the
        // screen.
        if (isSuccess)
            return;
        afterBarSize = Foreground.LocalScale.X;
        // The real bar is hidden while the glow bar grows in its place; GrowGauge shows it again
        // at its end.
        Foreground.Owner.SetActive(false);
        StartRoutine(GrowGauge());
    }

    private IEnumerator GrowGauge()
    {
        ShowGlow(false, effectLight.LocalScale.X, effectBar.LocalScale.X);
        if (afterBarSize <= beforeBarSize)
        {
            ShowGlow(true, effectLigthOrgSize, effectBarOrgSize);
            // A gauge that could not grow still shows its bar.
            Foreground.Owner.SetActive(true);
            yield return null;
            yield break;
        }
        var bar = beforeBarSize;
        // The light is shortened by as much as the bar falls short of its full length: with a full
        // bar of 200 and a light of 220, a bar of 150 gives a light of 170.
        ShowGlow(true, effectLigthOrgSize - (effectBarOrgSize - bar), bar);
        while (bar < afterBarSize)
        {
            // The last step stops at the new chance, so that the glow never runs past the bar it follows.
            bar = MathF.Min(bar + GaugeStep, afterBarSize);
            ShowGlow(true, effectLigthOrgSize - (effectBarOrgSize - bar), bar);
            yield return null;
        }
        // Only a gauge that reached its full length keeps the glow on.
        if (bar < effectBarOrgSize)
            effectBar.Parent!.Owner.SetActive(false);
        Foreground.Owner.SetActive(true);
        yield return null;
    }

    public void OnCloseResult()
    {
        // At the top grade there is no further step to draw, so the scene is left instead of
        // redrawn.
        if (CheckStrengthMax())
        {
            SceneMgr.instance.BackToLastLevel();
            return;
        }
        CommonTools.UnlockInputForUI();
        strengthButton.IsEnabled = true;
        UpdateInfo();
    }
}
