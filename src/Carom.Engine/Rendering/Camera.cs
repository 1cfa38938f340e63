namespace Carom.Engine.Rendering;

/// <summary>An orthographic view along +z. It follows its object's position and z rotation, and ignores its scale.</summary>
public sealed class Camera : Behaviour
{
    public const string MainTag = "MainCamera";
    public const int AllLayers = -1;

    private static readonly List<Camera> active = [];

    /// <summary>The enabled cameras in drawing order.</summary>
    public static IReadOnlyList<Camera> All
    {
        get
        {
            // An insertion sort keeps equal orders in sequence and costs one pass when nothing has changed.
            for (int i = 1; i < active.Count; i++)
            {
                for (int j = i; j > 0 && active[j - 1].Order > active[j].Order; j--)
                    (active[j - 1], active[j]) = (active[j], active[j - 1]);
            }
            return active;
        }
    }

    /// <summary>The enabled camera tagged <see cref="MainTag"/>.</summary>
    public static Camera? Main => active.Find(static camera => camera.Owner.Tag == MainTag);

    /// <summary>Half the height of the view in world units.</summary>
    public float HalfHeight { get; set; } = 1;

    /// <summary>Higher orders draw later, over the others.</summary>
    public float Order { get; set; }

    /// <summary>One bit for each layer that is seen.</summary>
    public int LayerMask { get; set; } = AllLayers;

    public ClearMode Clear { get; set; }

    public Color Background { get; set; } = Color.Black;

    /// <summary>Nothing is seen nearer than this along z, measured from the camera.</summary>
    public float Near { get; set; } = -1000;

    public float Far { get; set; } = 1000;

    /// <summary>The part of the screen that is drawn to, from 0 to 1.</summary>
    public Rect Viewport { get; set; } = Rect.Unit;

    /// <summary>When set, the camera draws into this texture in place of the screen.</summary>
    public Texture? Target { get; set; }

    public Rect PixelRect
    {
        get => Scaled(Viewport, SurfaceSize);
        set => Viewport = Scaled(value, Vector2.One / SurfaceSize);
    }

    public float PixelWidth => Viewport.Width * SurfaceSize.X;

    public float PixelHeight => Viewport.Height * SurfaceSize.Y;

    public float Aspect => PixelWidth / PixelHeight;

    internal Vector2 SurfaceSize => Target == null ? Screen.Size : Target.Size;

    /// <summary>Maps world x and y to screen pixels.</summary>
    internal Matrix3x2 WorldToPixels
    {
        get
        {
            var position = Transform.Position;
            var right = Transform.Right;
            return Matrix3x2.CreateTranslation(-position.X, -position.Y)
                * Matrix3x2.CreateRotation(-MathF.Atan2(right.Y, right.X))
                * Matrix3x2.CreateScale(PixelHeight / (2 * HalfHeight))
                * Matrix3x2.CreateTranslation(PixelRect.Center);
        }
    }

    /// <summary>The first enabled camera that sees a layer.</summary>
    public static Camera? ForLayer(int layer)
    {
        var cameras = All;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Sees(layer))
                return cameras[i];
        }
        return null;
    }

    public bool Sees(int layer) => (LayerMask & (1 << layer)) != 0;

    /// <summary>Whether a world z lies between the near and far planes.</summary>
    public bool Reaches(float worldZ) =>
        worldZ - Transform.Position.Z is var distance && distance >= Near && distance <= Far;

    /// <summary>The pixel of a world point; z is its distance from the camera.</summary>
    public Vector3 WorldToScreen(Vector3 world) =>
        new(Vector2.Transform(world.AsVector2(), WorldToPixels), world.Z - Transform.Position.Z);

    public Vector3 ScreenToWorld(Vector3 screen)
    {
        var flat = Matrix3x2.Invert(WorldToPixels, out var inverse)
            ? Vector2.Transform(screen.AsVector2(), inverse)
            : Transform.Position.AsVector2();
        return new(flat, screen.Z + Transform.Position.Z);
    }

    public Vector3 ScreenToWorld(Vector2 screen) => ScreenToWorld(new Vector3(screen, 0));

    public Vector3 ScreenToViewport(Vector3 screen)
    {
        var area = PixelRect;
        return new((screen.X - area.X) / area.Width, (screen.Y - area.Y) / area.Height, screen.Z);
    }

    public Vector3 ViewportToScreen(Vector3 viewport)
    {
        var area = PixelRect;
        return new(area.X + viewport.X * area.Width, area.Y + viewport.Y * area.Height, viewport.Z);
    }

    public Vector3 WorldToViewport(Vector3 world) => ScreenToViewport(WorldToScreen(world));

    public Vector3 ViewportToWorld(Vector3 viewport) => ScreenToWorld(ViewportToScreen(viewport));

    /// <summary>Draws into <see cref="Target"/> now, whether the camera is enabled or not.</summary>
    public void Render()
    {
        if (Target == null)
            throw new InvalidOperationException($"Camera '{Name}' has no target to draw into.");
        SceneRenderer.DrawToTarget(this, Target);
    }

    protected override void OnActivated() => active.Add(this);

    protected override void OnDeactivated() => active.Remove(this);

    private static Rect Scaled(Rect area, Vector2 by) =>
        new(area.X * by.X, area.Y * by.Y, area.Width * by.X, area.Height * by.Y);
}
