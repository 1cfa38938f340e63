namespace Carom.Engine.Ui;

/// <summary>
/// Scrolls the clipping panel on its object by moving the object while the panel's window moves the other way.
/// Presses, drags and wheel turns on anything inside reach it by themselves.
/// </summary>
public partial class ScrollView : RealTimeBehaviour
{
    private const float EdgeTolerance = 0.001f;
    private const float SpringBackStrength = 13;

    public bool restrictWithinPanel = true;
    public bool disableDragIfFits;
    public DragEffect dragEffect = DragEffect.MomentumAndSpring;

    /// <summary>How much of a drag counts on each axis; 0 locks the axis.</summary>
    public Vector3 scale = Vector3.One;

    /// <summary>The drag amount to which <see cref="ResetPosition"/> returns; (0, 0) is the top left.</summary>
    public Vector2 relativePositionOnReset;

    /// <summary>Asks for one return to <see cref="relativePositionOnReset"/> at the next late frame.</summary>
    public bool repositionClipping;

    /// <summary>Content that fits its window rests at <see cref="relativePositionOnReset"/> instead of floating in it.</summary>
    public bool PinContentThatFits;

    /// <summary>Called after each move by a drag, by momentum or by the wheel.</summary>
    public Action? Moved;

    private Panel? ownPanel;
    private Bounds? measuredBounds;
    private bool mayMove;
    private bool contentChanged;

    public Panel panel => ownPanel != null ? ownPanel : ownPanel = Owner.GetOrAdd<Panel>();

    /// <summary>The content's extent in this object's space, measured on first use after a change.</summary>
    public Bounds bounds => measuredBounds ??= MeasureContent();

    // Content that overshoots its window by no more than rounding counts as fitting, so its bars stay hidden.
    public bool shouldMoveHorizontally => bounds.Size.X + panel.Softness.X * 2 > panel.ClipSize.X + EdgeTolerance;

    public bool shouldMoveVertically => bounds.Size.Y + panel.Softness.Y * 2 > panel.ClipSize.Y + EdgeTolerance;

    public bool shouldMove
    {
        get
        {
            if (!disableDragIfFits)
                return true;
            var size = panel.ClipSize;
            var half = new Vector2(size.X == 0 ? Screen.Width : size.X, size.Y == 0 ? Screen.Height : size.Y) / 2;
            var (min, max) = (panel.ClipCenter - half, panel.ClipCenter + half);
            return (scale.X != 0 && (bounds.Min.X < min.X || bounds.Max.X > max.X))
                || (scale.Y != 0 && (bounds.Min.Y < min.Y || bounds.Max.Y > max.Y));
        }
    }

    /// <summary>The axes, those that are not 0, on which content that left the window is brought back.</summary>
    protected virtual Vector3 RestrictedAxes => scale;

    private bool IsRestricted => restrictWithinPanel && panel.Clipping != Clipping.None;

    /// <summary>Moves the content by an offset in this object's units.</summary>
    public virtual void MoveRelative(Vector3 offset)
    {
        Transform.LocalPosition += offset;
        panel.HoldWindowAgainst(offset);
        UpdateScrollbars(false);
        Moved?.Invoke();
    }

    /// <summary>Moves the content by an offset in world units.</summary>
    public void MoveAbsolute(Vector3 offset) =>
        MoveRelative(Transform.InverseTransformPoint(offset) - Transform.InverseTransformPoint(Vector3.Zero));

    /// <summary>Brings content that left the window back, and says whether it had to.</summary>
    public bool RestrictWithinBounds(bool instant)
    {
        var offset = Overshoot();
        if (offset.Length() <= EdgeTolerance)
            return false;

        if (!instant && dragEffect == DragEffect.MomentumAndSpring)
        {
            SpringPanel.Begin(Owner, Transform.LocalPosition + offset, SpringBackStrength);
            return true;
        }
        MoveRelative(offset);
        StopCoasting();
        return true;
    }

    /// <summary>A local position to move to, brought back so far that the content still fills the window there.</summary>
    public Vector3 WithinBounds(Vector3 target)
    {
        var move = (target - Transform.LocalPosition).AsVector2();
        var offset = panel.CalculateConstrainOffset(bounds.Min.AsVector2() + move, bounds.Max.AsVector2() + move);
        return target + new Vector3(RestrictedAxes.X == 0 ? 0 : offset.X, RestrictedAxes.Y == 0 ? 0 : offset.Y, 0);
    }

    public void DisableSpring()
    {
        if (Owner.Get<SpringPanel>() is { } spring)
            spring.Enabled = false;
    }

    /// <summary>
    /// Scrolls to a share of the content: (0, 0) shows the top left, (1, 1) the bottom right. With
    /// <paramref name="updateScrollbars"/> only the window moves, not the object.
    /// </summary>
    public void SetDragAmount(float x, float y, bool updateScrollbars)
    {
        DisableSpring();
        if (bounds.Size.X == 0 || bounds.Size.Y == 0)
            return;

        var center = WindowCenterAt(new Vector2(x, y));
        // A locked axis keeps its window too: moved alone, the window would slide over content that cannot follow.
        center = new Vector2(
            scale.X == 0 ? panel.ClipCenter.X : center.X,
            scale.Y == 0 ? panel.ClipCenter.Y : center.Y
        );
        if (!updateScrollbars)
            Transform.LocalPosition += new Vector3(panel.ClipCenter - center, 0);
        panel.ClipCenter = center;
        if (updateScrollbars)
            UpdateScrollbars(false);
    }

    public void ResetPosition()
    {
        InvalidateBounds();
        // A fling in progress ends too, or it would carry the content on from its new place.
        StopCoasting();
        SetDragAmount(relativePositionOnReset.X, relativePositionOnReset.Y, false);
        SetDragAmount(relativePositionOnReset.X, relativePositionOnReset.Y, true);
    }

    public void InvalidateBounds() => measuredBounds = null;

    internal void MarkContentChanged() => contentChanged = true;

    /// <summary>Runs once in a frame in which widgets of the content appeared or went.</summary>
    protected void OnPanelChange() => UpdateScrollbars(true);

    protected virtual Bounds MeasureContent() => WidgetBounds.Relative(Transform);

    protected override void OnStarted() => ConnectScrollbars();

    protected override void OnLateFrame()
    {
        if (repositionClipping)
        {
            repositionClipping = false;
            // The content goes back, not only the window: a window moved alone would leave its place on the screen.
            ResetPosition();
        }
        if (contentChanged)
        {
            contentChanged = false;
            OnPanelChange();
        }

        var delta = MeasureRealDelta();
        FadeScrollbars(WantsScrollbars, delta);
        Coast(delta);
    }

    private Vector2 WindowCenterAt(Vector2 amount)
    {
        var inset = panel.ClipSize / 2 - panel.Softness;
        return new Vector2(
            Scalar.Lerp(bounds.Min.X + inset.X, bounds.Max.X - inset.X, Scalar.Clamp01(amount.X)),
            Scalar.Lerp(bounds.Max.Y - inset.Y, bounds.Min.Y + inset.Y, Scalar.Clamp01(amount.Y))
        );
    }

    /// <summary>The move that would bring the content back inside, on the axes that scroll.</summary>
    private Vector3 Overshoot()
    {
        var offset = panel.CalculateConstrainOffset(bounds.Min.AsVector2(), bounds.Max.AsVector2());
        if (PinContentThatFits && bounds.Size != Vector3.Zero)
        {
            var toRest = panel.ClipCenter - WindowCenterAt(relativePositionOnReset);
            offset = new Vector3(
                shouldMoveHorizontally ? offset.X : toRest.X,
                shouldMoveVertically ? offset.Y : toRest.Y,
                0
            );
        }
        return new Vector3(RestrictedAxes.X == 0 ? 0 : offset.X, RestrictedAxes.Y == 0 ? 0 : offset.Y, 0);
    }
}
