/*
 * Polls the mouse and keyboard once a frame and turns what changed into messages to scene objects.
 * The frontmost camera's OnFrame runs DispatchPointer, then DispatchKeys. The static CurrentTouch
 * holds the press for all event cameras: while it is down, hovering, the wheel and new presses
 * wait. BeginPress fills it, Drag and Hold update it, and EndPress decides on the click and
 * empties it. Messages go out through Notify, which skips objects that are gone or inactive.
 */
using System.Diagnostics.CodeAnalysis;

namespace Carom.Engine.Ui;

public sealed partial class EventCamera
{
    // Distances are shares of the screen's height, so that they feel alike on any display.
    private const float DragThreshold = 4f / 720;
    /// <summary>
    /// Wider than the drag threshold, so a slightly shaky tap still clicks: on a screen 720 pixels
    /// high, a travel of 8 sends OnDrag and can still end in OnClick.
    /// </summary>
    private const float ClickThreshold = 12f / 720;
    private const float LongPressSeconds = 0.5f;

    private static readonly Key[] notifiedKeys =
    [
        Key.LeftArrow,
        Key.RightArrow,
        Key.UpArrow,
        Key.DownArrow,
        Key.Tab,
        Key.Escape,
    ];
    private static long lastDispatchedFrame = -1;
    private static SceneObject? selected;
    private static SceneObject? hovered;

    public static UiTouch CurrentTouch { get; } = new();

    /// <summary>The interface object under the pointer, if any, whether or not input is locked.</summary>
    public static SceneObject? LastHit
    {
        get => field.OrNull();
        private set;
    }

    /// <summary>The object that gets keys and typed text. A click selects; a press elsewhere deselects.</summary>
    public static SceneObject? SelectedObject
    {
        get => selected.OrNull();
        set
        {
            var previous = selected;
            if (previous == value)
                return;
            // Stored before the messages go out, because handlers such as TextInput.OnSelect read
            // the selection back.
            selected = value;
            Notify(previous, "OnSelect", false);
            Notify(value, "OnSelect", true);
        }
    }

    /// <summary>
    /// Drops a press without OnPress(false) or a click, and lets the current frame be dispatched
    /// again.
    /// </summary>
    internal static void Reset()
    {
        CurrentTouch.IsDown = false;
        lastDispatchedFrame = -1;
    }

    private static void DispatchPointer()
    {
        var touch = CurrentTouch;
        (touch.Position, touch.Delta) = (Mouse.Position, Mouse.Delta);
        // Locked cameras are included, so a locked one in front shields what lies behind it; its
        // hit is recorded in LastHit and then dropped.
        var hit = Raycast(touch.Position);
        LastHit = hit?.Object;
        if (hit is { Camera.IsLocked: true })
            hit = null;

        if (touch.IsDown)
            FollowPress(touch, hit?.Object);
        // Tested again because FollowPress may have ended the press; the frame of the release then
        // goes on to hovering.
        if (touch.IsDown)
            return;

        // Left alone during a press, so UiTouch.WorldPosition keeps using the camera that took it.
        if (hit is { } over)
            current = over.Camera;
        Hover(hit?.Object);
        if (Mouse.WentDown())
            BeginPress(touch, hit);
        else if (Mouse.Wheel != 0 && hit is { Object: var target })
            TurnWheel(target);
    }

    private static void Hover(SceneObject? target)
    {
        var previous = hovered;
        if (previous == target)
            return;
        hovered = target;
        Notify(previous, "OnHover", false);
        Notify(target, "OnHover", true);
    }

    private static void TurnWheel(SceneObject target)
    {
        ScrolledBy(target).OrNull()?.Scroll(Mouse.Wheel);
        Notify(target, "OnScroll", Mouse.Wheel);
    }

    private static void BeginPress(UiTouch touch, UiHit? hit)
    {
        // The touch is filled before OnPress goes out, since a handler may read its depth or
        // change its click rule, as Slider does.
        if (hit is { Object: var target, Point.Z: var depth })
        {
            touch.IsDown = true;
            touch.IsDragging = false;
            touch.Pressed = target;
            touch.Depth = depth;
            touch.ClickRule = ClickRule.Always;
            touch.TotalDelta = Vector2.Zero;
            touch.FarthestTravel = touch.HeldFor = 0;
            touch.Scrolls = ScrolledBy(target);
            touch.Scrolls.OrNull()?.Press(true);
            Notify(target, "OnPress", true);
        }
        // Compared after OnPress, so an object that selected itself there stays selected.
        if (selected != hit?.Object)
            SelectedObject = null;
    }

    private static void FollowPress(UiTouch touch, SceneObject? under)
    {
        // A lock in mid-press lets go of the object, so that nothing stays pressed, but it is no click.
        if (current == null || current.IsLocked)
        {
            touch.ClickRule = ClickRule.None;
            EndPress(touch, under);
            return;
        }

        // Movement comes before the release, so that the last frame's travel still counts against
        // a click.
        if (touch.Delta != Vector2.Zero)
            Drag(touch);
        if (Mouse.IsHeld())
            Hold(touch);
        else
            EndPress(touch, under);
    }

    private static void Drag(UiTouch touch)
    {
        touch.TotalDelta += touch.Delta;
        // The farthest point counts, so moving away and back does not pass for holding still.
        touch.FarthestTravel = MathF.Max(touch.FarthestTravel, touch.TotalDelta.Length() / Screen.Height);
        if (touch.FarthestTravel <= DragThreshold)
            return;
        // The first OnDrag carries all movement since the press: at a height of 720, steps of 3
        // and 3 pixels send 6, and later ones only their own.
        var delta = touch.IsDragging ? touch.Delta : touch.TotalDelta;
        touch.IsDragging = true;
        touch.Scrolls.OrNull()?.Drag();
        Notify(touch.Pressed, "OnDrag", delta);
    }

    private static void Hold(UiTouch touch)
    {
        var wasShort = touch.HeldFor < LongPressSeconds;
        touch.HeldFor += Time.RealDelta;
        // True only in the frame that crosses the limit, say from 0.49 to 0.51 seconds, so a press
        // sends this at most once.
        if (wasShort && touch.HeldFor >= LongPressSeconds && touch.FarthestTravel <= ClickThreshold)
            Notify(touch.Pressed, "OnLongPress");
    }

    private static void EndPress(UiTouch touch, SceneObject? under)
    {
        var pressed = touch.Pressed;
        touch.Scrolls.OrNull()?.Press(false);
        Notify(pressed, "OnPress", false);

        var stayed = touch.FarthestTravel <= ClickThreshold;
        // Read after OnPress(false), so a release handler can still change the rule. A short
        // travel clicks under Always even if the object has moved from under the pointer.
        var isClick = touch.ClickRule switch
        {
            ClickRule.Always => stayed || under == pressed,
            ClickRule.BasedOnDelta => stayed,
            _ => false,
        };
        // Checked again because the OnPress handler may have deactivated the object. Selection
        // comes first, so OnClick finds it selected.
        if (isClick && IsReachable(pressed))
        {
            SelectedObject = pressed;
            Notify(pressed, "OnClick");
        }
        touch.IsDown = touch.IsDragging = false;
        (touch.Pressed, touch.Scrolls) = (null, null);
    }

    private static void DispatchKeys()
    {
        // Text goes before keys, and the selection is read anew for each: after a Return that
        // deselects a TextInput, this frame's keys no longer reach it.
        if (Keyboard.TypedText.Length > 0)
            Notify(selected, "OnInput", Keyboard.TypedText);
        foreach (var key in notifiedKeys)
        {
            if (Keyboard.WentDown(key))
                Notify(selected, "OnKey", key);
        }
    }

    private static ScrollView? ScrolledBy(SceneObject target) =>
        target.Get<IOwnsDrags>() == null ? target.GetInParents<ScrollView>() : null;

    private static bool IsReachable([NotNullWhen(true)] SceneObject? target) =>
        target != null && target.ActiveInHierarchy;

    private static void Notify(SceneObject? target, string message)
    {
        if (IsReachable(target))
            target.Send(message);
    }

    private static void Notify(SceneObject? target, string message, object argument)
    {
        if (IsReachable(target))
            target.Send(message, argument);
    }
}
