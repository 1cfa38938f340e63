/*
 * Blocks taps with one TutorialTapLock and moves the letter box along with it, in the way each
 * subclass defines. UserControllLock makes the lock under the UI camera when there is none and
 * reuses it afterwards. The other methods here act on the lock only if it exists, so
 * UserControllLock has to come first.
 */
namespace Carom.Game.Tutorial;

public abstract partial class TutorialController
{
    public abstract void ShowLetterBox(bool forward);

    public abstract void ShowLetterBoxWithFlag(bool forward);

    public virtual void AppearLetterBox() => ShowLetterBox(true);

    public virtual void DisppearLetterBox() => ShowLetterBox(false);

    public virtual void UserControllLock()
    {
        if (uiCamera == null)
            return;
        if (tapLock == null)
        {
            // A lock left in the scene that this controller holds no reference to would otherwise
            // stay beside the new one.
            SceneObject.Find("TapLockObject(Clone)")?.Destroy();
            tapLock = NewTapLock(uiCamera.Owner);
        }
        tapLock.ScreenLock(true);
        ShowLetterBox(true);
        // The bars leave with the letter box, and what the guide kept clear of on them leaves too.
        KeepGuideClear();
    }

    public virtual void UserControllUnlock()
    {
        tapLock.OrNull()?.ScreenLock(false);
        ShowLetterBox(false);
    }

    public virtual void UserControllUnlockFlag()
    {
        tapLock.OrNull()?.ScreenLock(false);
        ShowLetterBoxWithFlag(false);
    }

    public virtual void UserControllLockWithoutLetterBox() => tapLock.OrNull()?.ScreenLock(true);

    public virtual void UserControllUnlockWithoutLetterBox() => tapLock.OrNull()?.ScreenLock(false);

    /// <summary>
    /// OpenAround passes the left and top edges in the lock's own space, with Y growing upward.
    /// </summary>
    public void LockHole(float l, float t, float w, float h)
    {
        if (tapLock == null)
            return;
        tapLock.LockHoleEnabled(true);
        tapLock.SetHoleRect(l, t, w, h);
    }

    public void UnlockHole() => tapLock.OrNull()?.LockHoleEnabled(false);

    public void ResetLockHoleParent()
    {
        if (uiCamera != null)
            HangLockUnder(uiCamera.Transform);
    }

    private void HangLockUnder(Transform? parent) => tapLock.OrNull()?.Transform.SetParent(parent);

    private TutorialTapLock NewTapLock(SceneObject camera)
    {
        var fresh = CommonTools.AddChild<TutorialTapLock>(camera, TutorialTapLock.TemplatePath);
        // With the hole off, a new lock has no opening until LockHole sets one.
        fresh.LockHoleEnabled(false);
        fresh.SetSkipTutorialPopupDelegate(OpenSkipTutorialPopup);
        return fresh;
    }
}
