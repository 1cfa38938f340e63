/*
 * Lets a running set end early, from the skip button or through a popup that asks first; either
 * way the set ends with isClear false, so ClearTutorial is not called.
 */
namespace Carom.Game.Tutorial;

public abstract partial class TutorialController
{
    public virtual void SkipTutorial()
    {
        if (tutorialDataSet is [var first, ..])
            ExternalSDKManager.OnTutorialSkip(first.tutorialId);
        EndTutorial(isClear: false);
        // EndTutorial leaves the step's placed objects standing, and LeaveStep, which removes them
        // when a step is passed, does not run on a skip.
        RemovePlacedObjects();
    }

    public void EnableSkipButton(bool enabled) => SkipButtonSetActive(enabled);

    public void SkipButtonOn() => SkipButtonSetActive(true);

    public void SkipButtonOff() => SkipButtonSetActive(false);

    public void SkipButtonSetActive(bool value) => skipButton.OrNull()?.SetActive(value);

    public UIPopup OpenSkipTutorialPopup() =>
        CommonTools.TutorialSkipMessageBox(Localization.Localize("SKIP_TUTORIAL"), UIPopupType.YN, CloseResult);

    public void CloseResult(UIPopupState answer)
    {
        if (answer == UIPopupState.SUBMIT)
            SkipTutorial();
    }

    public void CloseTutorialSkipPopup()
    {
        if (tapLock == null)
            return;
        tapLock.confirmPopup.OrNull()?.Owner.Destroy();
        tapLock.confirmPopup = null;
    }
}
