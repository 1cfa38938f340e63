/*
 * Turns touches, mouse and wheel into panning, zooming and the picking of units. UpdateMapControll
 * runs the touch step and then the mouse step; the control scheme decides which of them pans and
 * with how many fingers or buttons. Pans end in Scroll, which keeps the view inside the bound, and
 * zooms in ZoomInOut, which keeps the size within its limits. The start or last position of a
 * gesture is kept in fields between calls, and userControlLock stops all of it.
 */
namespace Carom.Game.Battle;

public partial class BattleCamera
{
    private const float WheelZoom = 150f;
    private const float PinchZoom = 1.5f;
    private const float FingerFollowShare = 0.7f;

    public float dragSpeed = 2f;

    /// <summary>
    /// The world point under the fingers when the pan began.
    /// </summary>
    protected Vector3 firstTouchPoint;
    /// <summary>
    /// This and prevTouchPos are viewport positions from the step before, from which Drag measures.
    /// </summary>
    protected Vector3 prevMousePos;
    protected Vector3 prevTouchPos;

    /// <summary>In the other scheme one finger aims, and it takes two to pan.</summary>
    private static bool PansWithOneFinger =>
        UserDB.instance.characterControlType == CharacterContolType.Classic_Control
        || IsPhase(BattleController.BattleSceneState.GamePVPPreview);

    /// <summary>
    /// Viewport positions are shares of the screen, so a drag does not depend on the window's size
    /// in pixels.
    /// </summary>
    private Vector3 PointerInViewport => camera.ScreenToViewport(Mouse.Position.WithZ(0f));

    public virtual void MapControllInPhone()
    {
        if (userControlLock)
            return;
        // Read before Pinch changes it, so the pinch and the pan of one step work with the same
        // size.
        float size = camera.HalfHeight;
        if (Touches.Count == 1 && PansWithOneFinger)
            PanWithOneFinger(Touches.Get(0));
        else if (Touches.Count == 2 && PansWithOneFinger)
            Pinch(Touches.Get(0), Touches.Get(1), PinchZoom);
        else if (Touches.Count == 2)
        {
            // Dividing by the size makes a pinch weaker the farther the view is zoomed out. With a
            // width of 1000, a size of 500 and a setting of 50, a pixel counts for 1000 / 500 *
            // 0.5 * 2 * 1.5 = 3 units.
            Pinch(
                Touches.Get(0),
                Touches.Get(1),
                Screen.Width / size * Percent("control_type_b_scale_ratio") * 2f * PinchZoom
            );
            PanWithTwoFingers(Touches.Get(0), Touches.Get(1), size);
        }
    }

    /// <summary>The wheel zooms. Both buttons pan in the scheme where one alone aims; in the other, the mouse pans as a finger.</summary>
    public virtual void MapControllInPC()
    {
        if (userControlLock)
            return;
        if (Mouse.Wheel != 0f)
        {
            // One unit of the wheel changes the half height by 150. ZoomInOut applies the limits
            // first, so the size saved next is the one really shown.
            ZoomInOut(Mouse.Wheel * WheelZoom);
            SetSavedCameraSize(camera.HalfHeight);
        }
        // The left button is touch 0, so in the one-finger scheme the touch step has panned with it already.
        if (PansWithOneFinger || !IsFreeOfDock(Mouse.Position))
            return;
        if (Mouse.IsHeld() && !Mouse.WentDown() && Mouse.IsHeld(MouseButton.Right))
            Drag(prevMousePos, camera.HalfHeight);
        // Stored whether or not the buttons are held, so that a drag starts from the latest
        // position and not from where the last drag ended.
        prevMousePos = PointerInViewport;
    }

    /// <summary>A desktop has a wheel and a second button besides the touches, so the mouse's step runs too.</summary>
    protected void UpdateMapControll()
    {
        MapControllInPhone();
        MapControllInPC();
    }

    /// <summary>Selects the unit under a press; a press beside every unit leaves the character-info mode.</summary>
    protected void UpdateCharacterPicking()
    {
        if (!Mouse.WentDown() || userControlLock)
            return;
        if (PickCharacter() is var character && character != null)
            character.OnSelectCharacter();
        else if (Battle != null && Battle.isCharacterInfoShowMode)
        {
            Battle.isCharacterInfoShowMode = false;
            Battle.ShowPlayUI(true, false, false);
            Battle.ShowCharacterSelectCursor(false);
        }
    }

    private static bool IsFreeOfDock(Vector2 point) => Battle.OrNull()?.dockManager?.IsDockTouched(point) ?? true;

    private static float Percent(string setting) => GameDB.instance.GetBalanceSettingValue(setting) / 100f;

    private Character? PickCharacter()
    {
        // The ray starts at the near plane under the pointer and runs along the camera's line of
        // sight. The collider may sit on a child of the unit, so the Character is looked for among
        // its parents.
        var ray = new Ray(
            camera.ScreenToWorld(Mouse.Position).WithZ(Transform.Position.Z + camera.Near),
            Vector3.UnitZ
        );
        return PhysicsQuery.Raycast(ray, out var hit, float.PositiveInfinity, Layers.Mask("CharacterTouchLayer"))
            ? hit.Collider.GetInParents<Character>()
            : null;
    }

    private void Pinch(Touch first, Touch second, float sensitivity)
    {
        if (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved)
            return;
        // Taking back both deltas gives the span of the step before. Fingers that go from 280 to
        // 300 pixels apart give 20, which is positive and zooms in.
        var span = first.Position - second.Position;
        float before = camera.HalfHeight;
        ZoomInOut((span.Length() - (span - first.Delta + second.Delta).Length()) * sensitivity);
        SetSavedCameraSize(before);
    }

    /// <summary>Keeps the point that was first touched under the finger.</summary>
    private void PanWithOneFinger(Touch touch)
    {
        if (!IsFreeOfDock(touch.Position))
            return;
        var under = camera.ScreenToWorld(touch.Position);
        if (touch.Phase == TouchPhase.Began)
            firstTouchPoint = under;
        else if (touch.Phase == TouchPhase.Moved)
        {
            // The view goes 70% of the way in each step. If the first point is 20 units off, it
            // moves 14, and the 6 left over are made up in later moves, as firstTouchPoint stays
            // the same.
            var target = Transform.Position + firstTouchPoint - under;
            ScrollTo(target.X, target.Y, FingerFollowShare);
        }
    }

    private void PanWithTwoFingers(Touch first, Touch second, float size)
    {
        if (!IsFreeOfDock(first.Position) || !IsFreeOfDock(second.Position))
            return;
        if (second.Phase == TouchPhase.Began)
        {
            var middle = (first.Position + second.Position) / 2f;
            (firstTouchPoint, prevTouchPos) = (camera.ScreenToWorld(middle), camera.ScreenToViewport(middle.WithZ(0f)));
        }
        else if (first.Phase == TouchPhase.Moved && second.Phase == TouchPhase.Moved)
        {
            Drag(prevTouchPos, size * Percent("control_type_b_move_ratio"));
            prevTouchPos = PointerInViewport;
        }
    }

    private void Drag(Vector3 from, float reach)
    {
        // The old position minus the new one moves the view against the pointer, so the field
        // follows it. At a reach of 500 and a speed of 2, a drag up by 0.1 of the screen moves the
        // view down by 100, a tenth of its full height of 1000.
        var delta = (from - PointerInViewport) * dragSpeed * reach;
        Scroll(delta.X, delta.Y);
    }
}
