/*
 * Locks and frees the navigation menu, locks or frees the whole screen around a menu tutorial, and
 * hangs arrows on navigation buttons. The menu is looked up again on each use, so on a screen
 * without one the menu locks and arrows do nothing.
 */
using System.Numerics;

namespace Carom.Game.Tutorial;

public sealed partial class FETutorial
{
    private static readonly Vector3 NavigationArrowOffset = new(0, 30, 0);
    private const float NavigationArrowTurn = 180;

    private static NavigationMenuManager? Navigation => SceneObject.FindFirst<NavigationMenuManager>();

    public void MenuLock() => Navigation.OrNull()?.LockMenu(true);

    public void MenuUnlock() => Navigation.OrNull()?.LockMenu(false);

    public void MenuLockExceptRightButton() => Navigation.OrNull()?.LockMenuExceptRightButton();

    public void StartMainMenuTutorial() => UserControllLock();

    public void StartTrainingTutorial() => UserControllLock();

    public void EndMainMenuTutorial() => UserControllUnlock();

    public void ClearAndUserControllLock()
    {
        UserControllLock();
        RecordSkipId();
    }

    /// <summary>
    /// Only the exact text "TRUE" plays the panel forward; any other text, "true" included, plays
    /// it back.
    /// </summary>
    public void ShowMainMenuShortCut(string forward)
    {
        if (SceneMgr.CurrentLevelName == SceneNames.MainMenu)
            SceneObject.Find("ShortCutPanel")?.Get<TweenPosition>()?.Play(forward == "TRUE");
    }

    /// <summary>The arrow stays on the button when the step passes; it goes with the button.</summary>
    public void AttachArrowToRightButton() => AttachNavigationArrow(Navigation.OrNull()?.GetRightMenuButton(0));

    public void AttachArrowToLeftButton() => AttachNavigationArrow(Navigation.OrNull()?.GetLeftMenuButton(0));

    private static void AttachNavigationArrow(SceneObject? button)
    {
        if (button == null || Resources.Load<SceneObject>(TutorialTemplates.NavigationArrow) is not { } template)
            return;
        var arrow = CommonTools.AddChild(button, template, applyChildTransfrom: true).Transform;
        // The position is added to what AddChild left, while the angles below are replaced, so the
        // arrow ends at a half turn about Z whatever its template had.
        arrow.LocalPosition += NavigationArrowOffset;
        arrow.LocalEulerAngles = new Vector3(0, 0, -NavigationArrowTurn);
    }

    /// <summary>The chain goes on at the current step's skip id the next time it starts.</summary>
    private void RecordSkipId()
    {
        // SetCompleteTutorial only moves progress up: at id 40, a skip id of 30 changes nothing.
        if (data is not null)
            SetCompleteTutorial(data.skipTutorialId);
    }
}
