/*
 * Opens a hole in the tap lock over a control and places arrows beside targets. The TapLockWithout
 * methods find a control and measure its button face, collider or panel; OpenAround turns that
 * into a rectangle in the lock's space and gives it to LockHole. They differ in whether the lock
 * is hung under the control before measuring, afterwards or not at all. Holes need the lock that
 * UserControllLock makes, while PlaceArrow works without it and hangs its arrow under the UI
 * camera.
 */
using System.Numerics;

namespace Carom.Game.Tutorial;

public abstract partial class TutorialController
{
    // These open the lock's hole over a control. Where the lock is then hung under the control, the hole moves with it.
    protected static readonly Vector3 ArrowOffset = new(-50, 100, -5);

    public void TapLockWithoutButton(string buttonName) => TapLockWithoutButtonObj(SceneObject.Find(buttonName));

    public void TapLockWithoutButtonObj(SceneObject? buttonObj)
    {
        // The order matters: the scale is reset before OpenAround measures through the lock's
        // transform, and the lock is hung only after a hole was opened. A control with neither
        // face nor collider leaves the lock under its old parent.
        if (buttonObj != null && ResetLockScale() && OpenOverButton(buttonObj))
            HangLockUnder(buttonObj.Transform);
    }

    public void TapLockWithoutButtonZPos0(string buttonName)
    {
        if (SceneObject.Find(buttonName) is not { } button || tapLock == null)
            return;
        TapLockWithoutButtonObj(button);
        // Local Z counts from the parent, which is the button once the hole has opened, so 0
        // brings the lock to the button's own depth.
        CommonTools.SetLocalPosZ(tapLock.Owner, 0);
    }

    /// <summary>
    /// The hole opens over either kind of button, but only one without an ImageButton sends the
    /// lock back to the UI camera; otherwise the lock keeps its present parent.
    /// </summary>
    public void TapLockWithoutButton2(string buttonName)
    {
        if (
            SceneObject.Find(buttonName) is { } button
            && ResetLockScale()
            && OpenOverButton(button)
            && button.Get<ImageButton>() == null
        )
            ResetLockHoleParent();
    }

    public void TapLockWithoutButton3(string buttonName) => HangThenOpen(buttonName, OpenOverButton);

    public void TapLockWithoutCollider(string name) =>
        HangThenOpen(name, control => OpenOverCollider(control, control, Vector3.One));

    public void TapLockWithoutBoxCollider(string objName)
    {
        // The box is scaled by the control's parent, so a 200 by 100 box under a parent scaled 0.5
        // opens a 100 by 50 hole. The lock then hangs one level above that parent.
        if (
            SceneObject.Find(objName) is { } control
            && control.Transform.Parent.OrNull() is { } parent
            && ResetLockScale()
            && OpenOverCollider(control, control, parent.LocalScale)
        )
            HangLockUnder(parent.Parent);
    }

    /// <summary>
    /// The hole takes the panel's clip size, centred on the panel's position, and the lock is not
    /// hung anew.
    /// </summary>
    public void TapLockWithoutPanel(string panelName)
    {
        if (SceneObject.Find(panelName)?.Get<Panel>() is { } panel)
            OpenAround(panel.Transform, Vector3.Zero, panel.ClipSize);
    }

    public void TapLockWithoutMainMenuCharacter(SceneObject? characterObj)
    {
        // The lobby's stands take their taps on a "Touch" area above the stand, not on the figure's panel.
        var touch =
            characterObj.OrNull()?.Get<MainMenuCharacterSlot>().OrNull()?.bgBoxCollider.Owner
            ?? characterObj.OrNull()?.Transform.Find("CharacterPanel")?.Owner;
        // The hole is measured on the touch area, but the lock hangs under the whole character. A
        // character without a MainMenuCharacterSlot falls back to its CharacterPanel child.
        if (characterObj != null && touch != null && OpenOverCollider(touch, touch, Vector3.One))
            HangLockUnder(characterObj.Transform);
    }

    public void TapLockWithoutMainMenuCharacterAndShowArrow(SceneObject? target)
    {
        if (target == null)
        {
            SkipTutorial();
            return;
        }
        TapLockWithoutMainMenuCharacter(target);
        // ShowArrow ends by returning the lock to the UI camera, so the lock does not stay under
        // the character here as it does after the plain call.
        ShowArrow(target);
    }

    public void TapLockWithoutWeaponDungeonRegion_1()
    {
        if (FindOrReport("Region_1", "Region_1 was not found.").OrNull() is not { } region)
            return;
        TapLockWithoutButtonObj(region);
        // Both reward buttons lie inside the region, and with their colliders off they take no
        // taps through the hole.
        foreach (string path in (string[])["DungeonRewardBoxButton", "MonthlyReward/EnterRewardSlot"])
            if (region.Transform.Find(path)?.Get<BoxCollider>() is { } collider)
                collider.Enabled = false;
    }

    public void TapLockMission() =>
        PointAtMissionReward(
            FindOrReport("QuestListPanel/Panel (Clip view)/Grid", "[TapLockMission] grid is null."),
            ArrowOffset
        );

    /// <summary>
    /// The arrow keeps the usual X of -50 and Y of 100, with only Z changed from -5 to -20.
    /// </summary>
    public void TapLockStoryMission() =>
        PointAtMissionReward(
            SceneObject.Find("StoryQuestInfoPanel/Body/QuestList/Panel (Clip view)/Grid"),
            ArrowOffset with
            {
                Z = -20,
            }
        );

    public void ShowArrow(string name) => ShowArrow(SceneObject.Find(name));

    public void ShowArrow(SceneObject? targetObject)
    {
        if (targetObject == null)
        {
            CommonTools.LogError("targetObject is null.");
            return;
        }
        PlaceArrow(TutorialTemplates.Arrow, targetObject.Transform, ArrowOffset);
        ResetLockHoleParent();
    }

    /// <summary>
    /// Places the small arrow alone; the lock and its hole are left as they are.
    /// </summary>
    public void ShowArrowMissionReward()
    {
        var grid = FindOrReport(
            "EntireRegularQuestPanel/Panel (Clip view)/Grid",
            "[ShowArrowMissionReward] grid is null."
        );
        if (
            grid != null
            && grid.GetInChildren<EntireRegularQuestListItem>()?.Transform.Find("EnterRewardSlot") is { } slot
        )
            PlaceArrow(TutorialTemplates.SmallArrow, slot, ArrowOffset);
    }

    /// <summary>
    /// Logs and returns null instead of throwing, so callers have to check the result.
    /// </summary>
    private static SceneObject? FindOrReport(string path, string complaint)
    {
        var found = SceneObject.Find(path);
        if (found == null)
            CommonTools.LogError(complaint);
        return found;
    }

    private void PointAtMissionReward(SceneObject? grid, Vector3 arrowOffset)
    {
        // The first completed quest in the list is taken. Without one, or without its reward
        // button, neither hole nor arrow appears.
        var completed = grid.OrNull()
            ?.GetAllInChildren<QuestListItem>()
            .Find(item => item.state == QuestListItem.MissionState.Completed);
        if (completed.OrNull()?.Transform.Find("RewardButton") is not { } button)
            return;
        TapLockWithoutButtonObj(button.Owner);
        PlaceArrow(TutorialTemplates.Arrow, button, arrowOffset);
        ResetLockHoleParent();
    }

    protected void PlaceArrow(string templatePath, Transform target, Vector3 offset)
    {
        // Slot 0 holds the pointing arrow, so a second call puts its own arrow in place of the
        // first reference.
        var arrow = nonUIObj[0] = CommonTools.AddChild(
            uiCamera.OrNull()?.Owner,
            Resources.Require<SceneObject>(templatePath),
            applyChildTransfrom: true
        );
        arrow.Transform.Position = target.Position;
        // The world position puts the arrow on the target, and the offset is then added in the UI
        // camera's units, not the target's. An offset of (-50, 100, -5) with a step position of
        // (10, 0, 0) moves it by (-40, 100, -5). Without a current step only the offset counts.
        arrow.Transform.LocalPosition += offset + (data?.nonUIObjInfo[0].pos ?? Vector3.Zero);
        arrow.Get<GuidePointer>()?.Aim(target);
    }

    /// <summary>
    /// Hangs the lock before measuring, the reverse of TapLockWithoutButtonObj, so the scale of one
    /// and the rectangle both relate to the new parent. The lock stays under the control even if no
    /// hole can be opened.
    /// </summary>
    private void HangThenOpen(string name, Func<SceneObject, bool> open)
    {
        if (SceneObject.Find(name) is not { } control)
            return;
        HangLockUnder(control.Transform);
        if (ResetLockScale())
            open(control);
    }

    /// <returns>Whether there is a lock.</returns>
    private bool ResetLockScale()
    {
        if (tapLock != null)
            tapLock.Transform.LocalScale = Vector3.One;
        return tapLock != null;
    }

    /// <summary>
    /// An ImageButton is measured by its visible target; a control without one needs a BoxCollider,
    /// or the result is false.
    /// </summary>
    private bool OpenOverButton(SceneObject button)
    {
        if (button.Get<ImageButton>()?.Target.OrNull() is not { } face)
            return OpenOverCollider(button, button, Vector3.One);
        OpenAround(face.Transform, Vector3.Zero, face.Size);
        return true;
    }

    private bool OpenOverCollider(SceneObject control, SceneObject colliderOwner, Vector3 scale)
    {
        if (colliderOwner.Get<BoxCollider>() is not { } box)
            return false;
        OpenAround(control.Transform, box.Center, (box.Size * scale).AsVector2());
        return true;
    }

    private void OpenAround(Transform control, Vector3 offset, Vector2 size)
    {
        if (tapLock == null)
            return;
        var centre = tapLock.Transform.InverseTransformPoint(control.Position) + offset;
        // The control's position is the middle of the hole, while LockHole wants the left and top
        // edges. A centre of (100, 50) and a size of 80 by 40 give left 60 and top 70.
        LockHole(centre.X - size.X / 2, centre.Y + size.Y / 2, size.X, size.Y);
    }
}
