/*
 * Runs the placement camera once a frame. OnFrame first lets the inherited zoom, chase and shake
 * advance, then hands the frame to the mouse or the touch handler unless one of those motions or a
 * hit under the pointer claims it. Both handlers obey userControlLock and branch on the player's
 * control type. Drags are measured against a position remembered from an earlier frame
 * (prevMousePos, prevTouchPos or firstTouchPoint), so each gesture must set its anchor before it
 * moves the view.
 */
namespace Carom.Game.Modes;

/// <summary>
/// The camera of the defence placement: the battle's camera with its zoom limits, map bounds, chase, shake and saved
/// zoom, but tied to no battle. One or two fingers pan and zoom the base's map; so do the mouse's wheel and buttons.
/// </summary>
public sealed class UnitSettingCamera : BattleCamera
{
    /// <summary>
    /// Used as the Lerp fraction from 0, so each zoom step is halved: a wheel value of 1 gives 1 *
    /// 300 * 0.5 = 150.
    /// </summary>
    private const float PinchShare = 0.5f;
    private const float PinchGain = 3;
    private const float TwoFingerPinchGain = 6;
    private const float WheelGain = 100 * 3;
    private const float FollowShare = 0.7f;
    /// <summary>
    /// Multiplied in and divided out again in the pan formulas, so the step comes to dragSpeed
    /// times the half height: a drag of 0.1 of the viewport at half height 400 moves 40 *
    /// dragSpeed.
    /// </summary>
    private const float DragScale = 1000;

    /// <summary>
    /// Read afresh at each use, so a changed control setting counts from the next check.
    /// </summary>
    private static bool IsClassic => UserDB.instance.characterControlType == CharacterContolType.Classic_Control;

    protected override void OnFrame()
    {
        UpdateAutoZoom();
        UpdateChase();
        UpdateShaking();
        if (isChasingTransform || isShaking || EventCamera.Raycast(Mouse.Position) is not null)
            return;
        // A mouse zooms and pans by its own rules; fingers only where the touches are fingers.
        if (Touches.FromMouse)
            MapControllInPC();
        else
            MapControllInPhone();
    }

    public override void MapControllInPhone()
    {
        // The placement scene holds this lock while a unit's detail popup is open; chase and shake
        // in OnFrame go on regardless.
        if (userControlLock)
            return;
        // Read before any zoom, so the zoom factor and the pan step of one frame rest on the same
        // size. Outside classic control a single finger does nothing here.
        float size = camera.HalfHeight;
        if (IsClassic)
            ClassicTouch(size);
        else if (Touches.Count == 2)
            TwoFingerTouch(size);
    }

    public override void MapControllInPC()
    {
        if (userControlLock)
            return;
        if (Mouse.Wheel != 0)
        {
            ZoomInOut(Scalar.Lerp(0, Mouse.Wheel * WheelGain, PinchShare));
            SetSavedCameraSize(camera.HalfHeight);
        }
        if (EventCamera.Raycast(Mouse.Position) is not null)
            return;
        var current = camera.ScreenToViewport(Mouse.Position.WithZ(0));
        // Classic control drags with the default button alone; the other type needs the right
        // button held as well.
        bool drags = IsClassic ? Mouse.IsHeld() : Mouse.IsHeld() && Mouse.IsHeld(MouseButton.Right);
        // On the press, and while nothing is dragged, only the anchor moves along, so a drag
        // starts from zero instead of jumping by the distance the pointer covered before it.
        if (Mouse.WentDown() || !drags)
        {
            prevMousePos = current;
            return;
        }
        var delta = (prevMousePos - current) * dragSpeed * DragScale * (camera.HalfHeight / DragScale);
        Scroll(delta.X, delta.Y);
        prevMousePos = current;
    }

    private void ClassicTouch(float size)
    {
        if (Touches.Count == 2)
        {
            var (first, second) = (Touches.Get(0), Touches.Get(1));
            // Two resting fingers change nothing; one moving finger is enough to zoom.
            if (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved)
                return;
            // Fingers 90 apart that are now 100 apart give 10 * 3 * 0.5 = 15; closing fingers give
            // a negative step.
            ZoomInOut(Scalar.Lerp(0, Spread(first, second) * PinchGain, PinchShare));
            SetSavedCameraSize(size);
        }
        else if (Touches.Count == 1 && EventCamera.Raycast(Mouse.Position) is null)
        {
            var touch = Touches.Get(0);
            if (touch.Phase == TouchPhase.Began)
                firstTouchPoint = camera.ScreenToWorld(touch.Position);
            else if (touch.Phase == TouchPhase.Moved)
                FollowFinger(touch);
        }
    }

    /// <summary>Keeps the world point first touched under the finger.</summary>
    private void FollowFinger(Touch touch)
    {
        // The camera stands on the first touched point just long enough to ask what lies under the
        // finger there, and is put back before the scroll starts from its real place.
        var kept = Transform.LocalPosition;
        Transform.LocalPosition = firstTouchPoint.WithZ(kept.Z);
        var under = camera.ScreenToWorld(touch.Position);
        Transform.LocalPosition = kept;
        // The finger's offset from the view's centre is under - firstTouchPoint, and the camera
        // must stand that far on the other side. First touched at x = 100 and under = 130, the
        // target is 70, where the finger is over 70 + 30 = 100 again.
        var target = 2 * firstTouchPoint - under;
        ScrollTo(target.X, target.Y, FollowShare);
    }

    private void TwoFingerTouch(float size)
    {
        var (moveRatio, scaleRatio) = (Percent("control_type_b_move_ratio"), Percent("control_type_b_scale_ratio"));
        var (first, second) = (Touches.Get(0), Touches.Get(1));
        if (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
        {
            // A smaller view zooms faster for the same pinch: width 1200, size 400, scale ratio
            // 0.5 and a spread of 10 give 3 * 0.5 * 60 = 90, halved to 45 by the Lerp.
            var zoom = Screen.Width / size * (scaleRatio * (Spread(first, second) * TwoFingerPinchGain));
            ZoomInOut(Scalar.Lerp(0, zoom, PinchShare));
            SetSavedCameraSize(size);
        }
        if (EventCamera.Raycast(Mouse.Position) is not null)
            return;
        var middle = (first.Position + second.Position) / 2;
        // The second finger's landing sets the anchor; after that the view pans only in frames
        // where both fingers move, and the anchor advances only then.
        if (second.Phase == TouchPhase.Began)
            (firstTouchPoint, prevTouchPos) = (camera.ScreenToWorld(middle), camera.ScreenToViewport(middle.WithZ(0)));
        else if (first.Phase == TouchPhase.Moved && second.Phase == TouchPhase.Moved)
        {
            var current = camera.ScreenToViewport(Mouse.Position.WithZ(0));
            var delta = (prevTouchPos - current) * dragSpeed * DragScale * (size / DragScale) * moveRatio;
            Scroll(delta.X, delta.Y);
            prevTouchPos = current;
        }
    }

    /// <summary>How much farther apart two fingers are than in the frame before.</summary>
    private static float Spread(Touch first, Touch second) =>
        Vector2.Distance(first.Position, second.Position)
        - Vector2.Distance(first.Position - first.Delta, second.Position - second.Delta);

    /// <summary>
    /// The setting is a whole percentage, and the float divisor keeps its fraction: 50 becomes 0.5
    /// where integer division would give 0.
    /// </summary>
    private static float Percent(string setting) => GameDB.instance.GetBalanceSettingValue(setting) / 100f;
}
