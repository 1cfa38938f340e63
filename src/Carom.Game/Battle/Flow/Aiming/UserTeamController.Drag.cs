using GoState = Carom.Game.Battle.Character.CharacterGoState;

namespace Carom.Game.Battle;

public sealed partial class UserTeamController
{
    /// <summary>The aim is the mean of this many pointer positions, which steadies it at the release.</summary>
    private const int AimSamples = 5;

    public UserTouch userTouch;

    private readonly List<Vector2> moustPoints = [];
    private Vector2 firstTouchPos;
    private float littlemovevaule = 5;

    private bool IsDragging => userTouch is UserTouch.Touch_Push or UserTouch.Touch_Pushed;

    /// <summary>
    /// The fingers on the field. The mouse's right button held with the left is a second finger, since the two
    /// together look around the field as two fingers do, and so let an aim go as a second finger does.
    /// </summary>
    private static int FingerCount =>
        Touches.Count + (Touches.FromMouse && Touches.Count == 1 && Mouse.IsHeld(MouseButton.Right) ? 1 : 0);

    /// <summary>Takes a sample of the pointer and returns the aim, in pixels. The unit flies away from the finger.</summary>
    public Vector3 GetAimDirection(Character unit, out GoState goState, out float power)
    {
        moustPoints.Add(Mouse.Position);
        if (moustPoints.Count > AimSamples)
            moustPoints.RemoveAt(0);
        var mean = Vector2.Zero;
        foreach (var point in moustPoints)
            mean += point / moustPoints.Count;

        var aim = (IsClassic ? Camera.Main!.WorldToScreen(unit.centerPos).XY() : firstTouchPos) - mean;
        var scale = DragScale.For(unit.classType, IsClassic, Screen.Height, littlemovevaule);
        (goState, power) = scale.Read(
            aim.Length(),
            unit.ultimateSkill.IsReadyForAction(),
            minThrowerPower,
            maxThrowerPower
        );
        return aim.WithZ(0);
    }

    public void UpdateUserTouch()
    {
        if (IsDragging && (Battle.isCharacterInfoShowMode || Battle.isOpenBattleMenu))
            DropFrozenDrag();
        if (Battle.isCharacterInfoShowMode || Battle.isOpenBattleMenu || Battle.userControllLock)
            return;
        if (IsClassic)
        {
            TrackPointer(Mouse.WentDown());
            TouchPosOff();
        }
        else if (selectedCharacter == null || FingerCount != 1)
        {
            if (FingerCount == 0 && tempselectedCharacter != null)
            {
                SelectedCharacter(tempselectedCharacter);
                tempselectedCharacter = null;
            }
            userTouch = UserTouch.Touch_None;
        }
        else if (IsWaiting(selectedCharacter))
            TrackPointer(Mouse.WentDown() && IsOnField(Mouse.Position));
        else if (IsDragging)
        {
            // The samples go too, so that the aim comes out empty: a unit that stopped waiting is never launched.
            (userTouch, firstTouchPos) = (UserTouch.Touch_Release, Mouse.Position);
            moustPoints.Clear();
        }
        else
            userTouch = UserTouch.Touch_None;
    }

    public void ResetUserTouch()
    {
        userTouch = UserTouch.Touch_None;
        TouchPosOff();
    }

    // A press on an open popup is the popup's, and starts no aim on the field beneath it.
    private static bool IsOnField(Vector2 point) =>
        !SceneMgr.IsOpenedPopup && !Battle.UIExceptRectContains(point) && Battle.dockManager.IsDockTouched(point);

    private void TrackPointer(bool pressed)
    {
        if (pressed)
        {
            (userTouch, firstTouchPos) = (UserTouch.Touch_Push, Mouse.Position);
            moustPoints.Clear();
        }
        else if (IsDragging)
            userTouch = Mouse.IsHeld() ? UserTouch.Touch_Pushed : UserTouch.Touch_Release;
        else
            userTouch = UserTouch.Touch_None;
    }

    /// <returns>Whether the unit was launched.</returns>
    private bool FollowPointer(Character unit)
    {
        if (FingerCount > 1)
        {
            tempselectedCharacter = unit;
            AbandonDrag();
            UnselectCharacter();
        }
        else if (userTouch == UserTouch.Touch_Push)
            BeginAim(unit);
        else if (userTouch == UserTouch.Touch_Pushed)
            Aim(unit);
        else if (userTouch == UserTouch.Touch_None)
            TouchPosOff();
        else if (TryLaunch(unit))
            return true;
        UpdateSurpriseMark();
        return false;
    }

    private void BeginAim(Character unit)
    {
        if (IsMultiplay)
            Link.BroadcastOnGuideLine(unit.characterSrl);
        TouchPosOn();
        OnTouchPush(lockPlayUI: true);
    }

    private void Aim(Character unit)
    {
        var aim = GetAimDirection(unit, out var kind, out float power);
        var direction = aim.Normalized();
        TouchPosUpdate(direction, Math.Min(aim.Length(), maxThrowerPower));
        if (IsMultiplay)
            Link.BroadcastGuideLine(unit.characterSrl, direction, power, kind);
        UpdateGuideLine(unit, kind, direction, power);
        ScrollAtEdges(unit, direction);
    }

    private bool TryLaunch(Character unit)
    {
        var direction = GetAimDirection(unit, out var kind, out float power).Normalized();

        // The last sample has moved the aim, and the bounce that travels with the launch must be this aim's.
        if (kind != GoState.Cancel)
            UpdateGuideLine(unit, kind, direction, power);
        EndAim(unit, kind);
        if (kind == GoState.Cancel)
        {
            CancelAim(unit);
            return false;
        }

        OnTouchRelease(unit, kind);
        if (IsMultiplay)
        {
            Link.ReqReserveAction(direction.asVec2(), power.asXnum(), kind);
            Battle.battleUIManager.ClearTimeout();
        }
        else
            OnActionReserve(direction.asVec2(), power.asXnum(), kind);
        team.ShowControlWaitSkillEffect(false);
        return true;
    }

    private void EndAim(Character unit, GoState kind)
    {
        if (IsMultiplay)
            Link.BroadcastOffGuideLine(unit.characterSrl, kind);
        OffGuideLine(unit);
        DisableSurpriseMark();
        Array.Clear(overload);
        TouchPosOff();
    }

    private void CancelAim(Character unit)
    {
        OnTouchRelease(unit, GoState.Cancel);
        if (IsClassic)
            UnselectCharacter();
    }

    // The character information and the pause menu freeze the touch state, so a drag held under them never sees its
    // release, and its panels and camera lock would stay for good: the information leaves only by a press on the
    // field, which that lock refuses, and the menu's options may unselect the unit. So the drag lets go at once.
    private void DropFrozenDrag()
    {
        if (selectedCharacter != null)
            EndAim(selectedCharacter, GoState.Cancel);
        AbandonDrag();
        battleCamera.userControlLock = Battle.userControllLock;
        if (Battle.isCharacterInfoShowMode)
            Battle.ShowPlayUI(false, false, false);
    }

    private void AbandonDrag()
    {
        team.ShowControlWaitSkillEffect(false);
        CancelCharacterControl();
        ResetUserTouch();
        DisableSurpriseMark();
        if (autozoom)
            battleCamera.PlaySavedCameraSizeZoom(BattleController.ZoomSeconds);
    }
}
