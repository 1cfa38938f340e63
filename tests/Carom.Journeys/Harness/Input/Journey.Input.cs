namespace Carom.Journeys;

public sealed partial class Journey
{
    private const float TapPatience = 10f;
    private const int DragFrames = 8;

    /// <summary>Taps a control by name or by the end of its path; fails when it stays covered, off screen or locked.</summary>
    public void Tap(string path, float seconds = TapPatience) => TapAt(WaitToReach(() => Named(path), path, seconds));

    public void Tap(SceneObject control, float seconds = TapPatience) =>
        TapAt(WaitToReach(() => [control], control.Transform.Path, seconds));

    public void Tap(Component control, float seconds = TapPatience) => Tap(control.Owner, seconds);

    /// <summary>Taps the control whose caption is this text.</summary>
    public void TapText(string caption, float seconds = TapPatience) =>
        TapAt(
            WaitToReach(
                () =>
                    VisibleLabels()
                        .Where(label => Plain(label.Text) == caption)
                        .Select(label => label.GetInParents<BoxCollider>()?.Owner)
                        .OfType<SceneObject>(),
                $"\"{caption}\"",
                seconds
            )
        );

    /// <summary>Whether a tap on a control of this name would reach it right now.</summary>
    public bool CanTap(string path) => Named(path).Any(control => ReachablePoint(control) is not null);

    /// <summary>Every control that a tap would reach right now, with the place to tap.</summary>
    public List<(SceneObject Control, Vector2 Point)> Tappable() =>
        [
            .. from box in SceneObject.FindAll<BoxCollider>()
            let point = ReachablePoint(box.Owner)
            where point is not null
            select (box.Owner, point.Value),
        ];

    /// <summary>Taps a point given in screen pixels from the bottom left.</summary>
    public void TapAt(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Hold(string path, float seconds) => Hold(WaitToReach(() => Named(path), path, TapPatience), seconds);

    public void Hold(SceneObject control, float seconds) =>
        Hold(WaitToReach(() => [control], control.Transform.Path, TapPatience), seconds);

    public void Hold(Vector2 point, float seconds)
    {
        Press(point);
        Wait(seconds);
        Release();
    }

    /// <summary>Holds a control for a while, then drags it onto another one and lets go.</summary>
    public void HoldAndDrag(SceneObject control, float seconds, SceneObject onto)
    {
        Press(WaitToReach(() => [control], control.Transform.Path, TapPatience));
        Wait(seconds);
        MoveTo(WaitToReach(() => [onto], onto.Transform.Path, TapPatience));
        Release();
    }

    public void Drag(string path, Vector2 by, int frames = DragFrames)
    {
        var from = WaitToReach(() => Named(path), path, TapPatience);
        Drag(from, from + by, frames);
    }

    public void Drag(Vector2 from, Vector2 to, int frames = DragFrames)
    {
        Press(from);
        MoveTo(to, frames);
        Release();
    }

    public void Press(Vector2 point)
    {
        InputFeed.MovePointer(point);
        InputFeed.SetButton(MouseButton.Left, true);
        Step();
    }

    public void MoveTo(Vector2 point, int frames = DragFrames)
    {
        var from = Mouse.Position;
        for (int i = 1; i <= frames; i++)
        {
            InputFeed.MovePointer(Vector2.Lerp(from, point, (float)i / frames));
            Step();
        }
    }

    public void Release()
    {
        InputFeed.SetButton(MouseButton.Left, false);
        Step(2);
    }

    /// <summary>Turns the mouse wheel with the pointer at a point: positive notches turn it away from the player.</summary>
    public void TurnWheel(Vector2 point, float notches)
    {
        InputFeed.MovePointer(point);
        InputFeed.TurnWheel(notches);
        Step(2);
    }

    public void PressKey(Key key)
    {
        InputFeed.TapKey(key);
        Step(3);
    }

    /// <summary>Presses a key with Control held down.</summary>
    public void PressWithControl(Key key)
    {
        InputFeed.SetKey(Key.LeftControl, true);
        InputFeed.TapKey(key);
        InputFeed.SetKey(Key.LeftControl, false);
        Step(4);
    }

    /// <summary>Presses Escape, the back key.</summary>
    public void Back() => PressKey(Key.Escape);

    public void Type(string text)
    {
        InputFeed.TypeText(text);
        Step(2);
    }

    /// <summary>
    /// How many pixels of the window one unit of the interface covers: 1 in a window of 1280x720, 1.5 in one of
    /// 1920x1080. A drag laid out in units goes as far over a list at any window size.
    /// </summary>
    public static float PixelsPerUnit()
    {
        var camera = CommonTools.UiCamera!;
        var (bottom, top) = (
            camera.WorldToScreen(camera.Transform.TransformPoint(Vector3.Zero)),
            camera.WorldToScreen(camera.Transform.TransformPoint(new Vector3(0, UnitsMeasured, 0)))
        );
        return (top.Y - bottom.Y) / UnitsMeasured;
    }

    private const float UnitsMeasured = 100;

    /// <summary>Where an object appears, in screen pixels from the bottom left.</summary>
    public Vector2 ScreenPoint(SceneObject target) =>
        Camera
            .ForLayer(target.Layer)!
            .WorldToScreen(target.Get<Collider>()?.WorldCenter ?? target.Transform.Position)
            .XY();

    private static IEnumerable<SceneObject> Named(string path) =>
        SceneObject
            .FindAll<Transform>()
            .Where(node =>
                path.EndsWith(node.Name, StringComparison.Ordinal)
                && $"/{node.Path}".EndsWith($"/{path}", StringComparison.Ordinal)
            )
            .Select(node => node.Owner);

    /// <summary>Where a tap would reach a control of this name right now, for runs that feed a real window.</summary>
    internal static Vector2? ReachablePoint(string path) => Reach(Named(path));

    private static Vector2? Reach(IEnumerable<SceneObject> candidates) =>
        candidates.Select(ReachablePoint).FirstOrDefault(point => point is not null);

    /// <summary>
    /// Taps a control by name once it can be reached, and says whether it could within some seconds, for a control
    /// that may rightly slide away.
    /// </summary>
    public bool TryTap(string path, float seconds)
    {
        if (TryReach(() => Named(path), seconds) is not { } point)
            return false;
        TapAt(point);
        return true;
    }

    private Vector2 WaitToReach(Func<IEnumerable<SceneObject>> candidates, string what, float seconds) =>
        TryReach(candidates, seconds)
        ?? throw Failure($"Could not tap {what}: {Obstacle(candidates().FirstOrDefault())}.");

    // A control that slides or pops in is tapped once it rests, or after a second if it never does.
    private Vector2? TryReach(Func<IEnumerable<SceneObject>> candidates, float seconds)
    {
        Vector2? Reach() => Journey.Reach(candidates());

        float restless = 0f;
        for (float end = Time.Real + seconds; Time.Real < end; )
        {
            var before = Reach();
            Step();
            if (before is null || Reach() is not { } now)
                continue;
            if (Vector2.Distance(before.Value, now) < 1f || (restless += Time.RealDelta) > 1f)
                return now;
        }
        return null;
    }

    /// <summary>The centre of a control, or a point nearer its corners when a smaller control sits there.</summary>
    private static Vector2? ReachablePoint(SceneObject control)
    {
        if (
            control == null
            || control.GetInChildren<BoxCollider>() is not { IsActiveAndEnabled: true } box
            || Camera.ForLayer(box.Owner.Layer).OrNull() is not { } camera
        )
            return null;
        foreach (var share in (ReadOnlySpan<Vector3>)[default, new(-0.35f, 0.35f, 0f), new(0.35f, -0.35f, 0f)])
        {
            var point = camera.WorldToScreen(box.Transform.TransformPoint(box.Center + box.Size * share)).XY();
            if (EventCamera.TapTarget(point) == box.Owner)
                return point;
        }
        return null;
    }

    private string Obstacle(SceneObject? control)
    {
        if (control == null || !control.ActiveInHierarchy)
            return "no such object is active";
        if (control.GetInChildren<BoxCollider>() is not { IsActiveAndEnabled: true } box)
            return "it has no enabled collider";
        return EventCamera.Raycast(ScreenPoint(box.Owner))?.Object is var hit && hit == null
                ? "it is off screen or clipped"
            : hit == box.Owner ? "input is locked"
            : $"it is covered by {hit.Transform.Path}";
    }
}
