using System.Numerics;

namespace Carom.Game.Tutorial;

/// <summary>
/// A lesson's pointing arrow. Where, bobbing at the place its step gives, it would lie over words, such as those
/// beside the button it points at, it points at the button from another side that leaves every word clear.
/// </summary>
public sealed class GuidePointer : Behaviour
{
    /// <summary>Between the arrow's tip and the edge of what it points at, in the arrow's units.</summary>
    private const float TipGap = 8;

    /// <summary>How often the arrow looks again, as words come and go or move under it.</summary>
    private const float LookEvery = 0.25f;

    /// <summary>The arrow's picture points down from its tip, which is where the aim stands.</summary>
    private const float DownAngle = -90;

    // Wired by the arrows' templates.
    internal Transform aim = null!;
    internal Transform bobbing = null!;
    internal Sprite arrow = null!;

    /// <summary>The arrows shown now.</summary>
    private static readonly List<GuidePointer> shown = [];

    [Transient]
    private Transform? target;

    [Transient]
    private Vector3 ownPlace;

    [Transient]
    private float ownTurn,
        nextLook;

    /// <summary>
    /// Points at the target from the step's place, or from another side where that place lies over words. Departure: the
    /// arrow itself stays where the step puts it, 50 left of the target and 100 above; only its picture turns aside.
    /// </summary>
    public void Aim(Transform pointedAt)
    {
        (target, ownPlace, ownTurn) = (pointedAt, aim.LocalPosition, aim.LocalEulerAngles.Z);
        Place();
    }

    /// <summary>Whether a shown arrow, anywhere on its bob, lies over the part.</summary>
    public static bool AnyOver(Transform part)
    {
        foreach (var pointer in shown)
        {
            var under = WidgetBounds.Relative(pointer.aim, part);
            var (min, max) = (under.Min.AsVector2(), under.Max.AsVector2());
            if (under.Size.X > 0 && pointer.BobbedArea().Overlaps(Rect.FromMinMax(min.X, min.Y, max.X, max.Y)))
                return true;
        }
        return false;
    }

    protected override void OnActivated() => shown.Add(this);

    protected override void OnDeactivated() => shown.Remove(this);

    protected override void OnLateFrame()
    {
        if (target == null || Time.Real < nextLook)
            return;
        Place();
    }

    private void Place()
    {
        nextLook = Time.Real + LookEvery;
        PutAt(ownPlace, ownTurn);
        if (
            target == null
            || !target.Owner.ActiveInHierarchy
            || Camera.ForLayer(Owner.Layer).OrNull() is not { } camera
            || TargetBox(camera.Transform) is not { } box
        )
            return;
        var words = WordsInSight(camera, target);
        if (Leaves(words, camera))
            return;
        foreach (var (tip, towards) in Sides(box))
        {
            PutOn(camera.Transform, tip, towards);
            if (Leaves(words, camera))
                return;
        }
        PutAt(ownPlace, ownTurn);
    }

    /// <summary>
    /// Tip points, with the way to the target from each: over it nearer either end, since its words are mostly in the
    /// middle, then beside its left, right, lower and upper edges.
    /// </summary>
    private static (Vector2 Tip, Vector2 Towards)[] Sides((Vector2 Min, Vector2 Max) box)
    {
        var centre = (box.Min + box.Max) / 2;
        var quarter = (box.Max.X - box.Min.X) / 4;
        var over = box.Max.Y + TipGap;
        return
        [
            (new(box.Max.X - quarter, over), -Vector2.UnitY),
            (new(box.Min.X + quarter, over), -Vector2.UnitY),
            (new(box.Min.X - TipGap, centre.Y), Vector2.UnitX),
            (new(box.Max.X + TipGap, centre.Y), -Vector2.UnitX),
            (new(centre.X, box.Min.Y - TipGap), Vector2.UnitY),
            (new(centre.X, over), -Vector2.UnitY),
        ];
    }

    private void PutAt(Vector3 place, float turn)
    {
        aim.LocalPosition = place;
        aim.LocalEulerAngles = new Vector3(0, 0, turn);
    }

    /// <summary>Stands the tip at a point of the camera's space, pointing along a direction of that space.</summary>
    private void PutOn(Transform space, Vector2 tip, Vector2 towards)
    {
        var parent = aim.Parent!;
        var local = parent.InverseTransformPoint(space.TransformPoint(new Vector3(tip, 0)));
        var heading = MathF.Atan2(towards.Y, towards.X) * 180 / MathF.PI - DownAngle;
        var parentTurn = parent.EulerAngles.Z - space.EulerAngles.Z;
        PutAt(local with { Z = ownPlace.Z }, heading - parentTurn);
    }

    /// <summary>
    /// Whether the arrow, anywhere on its bob, stays on the screen and off every word. Only words count: beside a
    /// button in a full row the arrow may lie over part of a neighbour's picture, as over the Guild button's banner when
    /// it points at the Advents from their left at 1280x720 in English, since over the Advents it would lie on the words
    /// above them; the lesson takes no taps but on its own button.
    /// </summary>
    private bool Leaves(List<(Vector2 Min, Vector2 Max)> words, Camera camera)
    {
        var space = camera.Transform;
        var box = WidgetBounds.Relative(space, BobbedArea(), aim);
        var (min, max) = (box.Min.AsVector2(), box.Max.AsVector2());
        var (low, high) = (
            camera.WorldToViewport(space.TransformPoint(new Vector3(min, 0))).XY(),
            camera.WorldToViewport(space.TransformPoint(new Vector3(max, 0))).XY()
        );
        if (Vector2.Min(low, high).X < 0 || Vector2.Min(low, high).Y < 0)
            return false;
        if (Vector2.Max(low, high).X > 1 || Vector2.Max(low, high).Y > 1)
            return false;
        return !words.Any(word => min.X < word.Max.X && word.Min.X < max.X && min.Y < word.Max.Y && word.Min.Y < max.Y);
    }

    /// <summary>Where the arrow's picture lies in the aim's space over its whole bob, from rest to its highest.</summary>
    private Rect BobbedArea()
    {
        var shown = WidgetBounds.Relative(aim, arrow.Transform, includeInactive: true);
        var (rest, high) = bobbing.Owner.Get<TweenPosition>() is { } bob
            ? (bob.from, bob.to)
            : (bobbing.LocalPosition, bobbing.LocalPosition);
        var atRest = shown.Min.AsVector2() - (bobbing.LocalPosition - rest).AsVector2();
        var size = shown.Size.AsVector2();
        var lift = (high - rest).AsVector2();
        var (min, max) = (Vector2.Min(atRest, atRest + lift), Vector2.Max(atRest, atRest + lift) + size);
        return Rect.FromMinMax(min.X, min.Y, max.X, max.Y);
    }

    /// <summary>
    /// The shown words on the arrow's camera, as far as the windows around them let them show. Over a popup, those of
    /// the screen behind it, which the popup hides, do not count.
    /// </summary>
    private static List<(Vector2 Min, Vector2 Max)> WordsInSight(Camera camera, Transform pointedAt)
    {
        var dialog = DialogAround(pointedAt);
        List<(Vector2 Min, Vector2 Max)> words = [];
        foreach (var label in SceneObject.FindAll<Label>())
        {
            if (
                !label.Enabled
                || label.Alpha <= 0
                || Camera.ForLayer(label.Owner.Layer) != camera
                || (
                    dialog != null
                    && !label.Transform.IsChildOf(dialog)
                    && label.Transform.Position.Z >= dialog.Position.Z
                )
                || !label.PrintedLines.Any(line => !string.IsNullOrWhiteSpace(line))
                || Seen(label, camera.Transform) is not { } seen
            )
                continue;
            words.Add(seen);
        }
        return words;
    }

    private static Transform? DialogAround(Transform pointedAt)
    {
        for (var place = pointedAt; place != null; place = place.Parent)
            if (place.Owner.Get<DialogEntrance>() != null || place.Owner.Get<PopupCover>() != null)
                return place;
        return null;
    }

    /// <summary>The part of a label's printed box that the panels around it let show, in the camera's space.</summary>
    private static (Vector2 Min, Vector2 Max)? Seen(Label label, Transform space)
    {
        var box = WidgetBounds.Relative(space, label.Transform);
        var (min, max) = (box.Min.AsVector2(), box.Max.AsVector2());
        for (var panel = Panel.Around(label.Transform); panel != null; panel = Panel.Around(panel.Transform.Parent))
        {
            if (panel.Alpha <= 0)
                return null;
            if (panel.Clipping != Clipping.None)
            {
                var (low, high) = panel.WorldWindow;
                var (one, other) = (
                    space.InverseTransformPoint(new Vector3(low, 0)).AsVector2(),
                    space.InverseTransformPoint(new Vector3(high, 0)).AsVector2()
                );
                (min, max) = (Vector2.Max(min, Vector2.Min(one, other)), Vector2.Min(max, Vector2.Max(one, other)));
            }
            if (panel.IgnoresOuterClip)
                break;
        }
        return min.X < max.X && min.Y < max.Y ? (min, max) : null;
    }

    private (Vector2 Min, Vector2 Max)? TargetBox(Transform space)
    {
        var body = target!
            .Owner.GetAllInChildren<Widget>()
            .Where(part => !part.Transform.IsChildOf(Transform) && !Secretary.IsLight(part))
            .ToList();
        if (body.Count == 0)
            return null;
        var box = WidgetBounds.Relative(space, body);
        return (box.Min.AsVector2(), box.Max.AsVector2());
    }
}
