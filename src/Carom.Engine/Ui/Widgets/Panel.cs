namespace Carom.Engine.Ui;

/// <summary>Fades everything under it as one, and may confine it to a window, for drawing and for picking alike.</summary>
public class Panel : RenderGroup
{
    public float Alpha
    {
        get;
        set => field = Scalar.Clamp01(value);
    } = 1;

    public Clipping Clipping { get; set; }

    /// <summary>The window, in the panel's own space.</summary>
    public Vector2 ClipCenter { get; set; }

    public Vector2 ClipSize { get; set; }

    /// <summary>The window as (centre x, centre y, width, height).</summary>
    public Vector4 ClipRange
    {
        get => new(ClipCenter, ClipSize.X, ClipSize.Y);
        set => (ClipCenter, ClipSize) = (new(value.X, value.Y), new(value.Z, value.W));
    }

    /// <summary>How far inside the window's edges soft clipping fades.</summary>
    public Vector2 ClipSoftness { get; set; }

    /// <summary>Lets the content out of the windows of the panels around this one, as a drop-down list needs.</summary>
    public bool IgnoresOuterClip { get; set; }

    /// <summary>The softness in effect.</summary>
    public Vector2 Softness => Clipping is Clipping.Soft or Clipping.Alpha ? ClipSoftness : Vector2.Zero;

    public (Vector2 Min, Vector2 Max) WorldWindow => WidgetBounds.InWorld(Window, Transform);

    protected internal override float GroupAlpha => Alpha;

    protected internal override ClipArea? GroupClip =>
        Clipping == Clipping.None ? null : new ClipArea(Window, Softness);

    protected internal override bool InheritsClip => !IgnoresOuterClip;

    private Rect Window => new(ClipCenter.X - ClipSize.X / 2, ClipCenter.Y - ClipSize.Y / 2, ClipSize.X, ClipSize.Y);

    /// <summary>The nearest panel on an object or above it.</summary>
    public static Panel? Around(Transform? inner)
    {
        for (; inner != null; inner = inner.Parent)
        {
            if (inner.Owner.Get<Panel>() is { Enabled: true } panel)
                return panel;
        }
        return null;
    }

    /// <summary>Whether a world point can be seen: not faded out, and inside this window and those around it.</summary>
    public bool IsVisible(Vector3 worldPoint)
    {
        var clips = true;
        for (var panel = this; panel != null; panel = Around(panel.Transform.Parent))
        {
            if (panel.Alpha <= 0 || (clips && !panel.WindowContains(worldPoint.AsVector2())))
                return false;
            clips &= !panel.IgnoresOuterClip;
        }
        return true;
    }

    /// <summary>The move that keeps short content inside the window, or the window inside long content.</summary>
    public Vector3 CalculateConstrainOffset(Vector2 min, Vector2 max)
    {
        var half = ClipSize / 2 - Softness;
        var slack = Vector2.Max(Vector2.Zero, max - min - half * 2);
        var (areaMin, areaMax) = (ClipCenter - half - slack, ClipCenter + half + slack);
        return new Vector3(Vector2.Max(Vector2.Zero, areaMin - min) - Vector2.Max(Vector2.Zero, max - areaMax), 0);
    }

    /// <summary>Keeps the window in place on screen while the panel's object moves by an offset.</summary>
    internal void HoldWindowAgainst(Vector3 offset) => ClipCenter -= offset.AsVector2();

    private bool WindowContains(Vector2 point)
    {
        if (Clipping == Clipping.None)
            return true;
        var (min, max) = WorldWindow;
        return Vector2.Clamp(point, min, max) == point;
    }
}
