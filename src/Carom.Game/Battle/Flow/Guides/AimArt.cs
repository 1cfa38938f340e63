namespace Carom.Game.Battle;

/// <summary>The pictures that guides, rings and spawn slots are made of, and the markers of the teams' buildings.</summary>
public static class AimArt
{
    public static Atlas Atlas => Resources.Require<Atlas>("Atlases/Aiming");

    public static SceneObject Picture(string name, SceneObject? parent, string sprite, Color color)
    {
        var picture = parent == null ? new SceneObject(name) : new SceneObject(name, parent.Transform);
        var renderer = picture.Add<SpriteRenderer>();
        renderer.SetSprite(Atlas, sprite);
        renderer.Color = color;
        return picture;
    }

    /// <summary>A downward arrow that bobs at this height over its parent.</summary>
    public static SceneObject Pointer(string name, SceneObject parent, float height, Color color)
    {
        const float bob = 24,
            depth = -5;
        var pointer = Picture(name, parent, "pointer", color);
        pointer.Transform.LocalPosition = new Vector3(0, height, depth);
        pointer.Add<TweenPosition>(tween =>
        {
            (tween.from, tween.to) = (new Vector3(0, height, depth), new Vector3(0, height + bob, depth));
            (tween.Duration, tween.Style, tween.Method) = (0.45f, TweenStyle.PingPong, Easing.EaseInOut);
        });
        return pointer;
    }

    /// <summary>Motes that rise from a circle of this radius.</summary>
    public static SceneObject Motes(string name, SceneObject parent, float radius, Color color)
    {
        var motes = new SceneObject(name, parent.Transform);
        var particles = motes.Add<ParticleSystem>();
        particles.Style = new()
        {
            Loops = true,
            Rate = 9,
            Radius = (radius * 0.6f, radius),
            Speed = 0,
            Gravity = new Vector2(0, 90),
            Lifetime = (0.8f, 1.3f),
            Size = (12, 24),
        };
        particles.StartColor = color;
        return motes;
    }

    [Template("Prefabs/UI/Battle/CommandCenterArrow")]
    private static SceneObject BaseMarker()
    {
        var root = new SceneObject("CommandCenterArrow");
        Pointer("Arrow", root, 320, Theme.Gold);
        return root;
    }

    [Template("Prefabs/Etc/ActorLevel")]
    private static SceneObject LevelLabel()
    {
        var root = new SceneObject("ActorLevel");
        var level = root.Add<TextMesh>();
        // It sits over the tower's own drawing, so it carries the ink outline of the field's other numbers.
        (level.Size, level.Style) = (Theme.FieldNumberSize, Theme.FieldNumber);
        return root;
    }
}
