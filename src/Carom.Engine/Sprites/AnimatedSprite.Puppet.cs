namespace Carom.Engine.Sprites;

public partial class AnimatedSprite
{
    private const float PuppetFade = 0.06f;

    // How often a puppet's clip is posed when its reach is measured: at least as often as it is drawn.
    private const float PosesPerSecond = 60;

    [Transient]
    private Skeleton? puppet;

    /// <summary>What the picture covers in the object's own space: a puppet's present pose, or else the frame's sprite.</summary>
    public Bounds ShownBounds => ShownBoundsWithout(null);

    /// <summary>What the picture covers in its present pose, leaving out a puppet's bone of that name.</summary>
    public Bounds ShownBoundsWithout(string? bone) =>
        puppet?.AreaWithout(bone) is { Width: > 0 } area ? PuppetBounds(area) : Bounds;

    /// <summary>
    /// What the picture covers in the object's own space at any moment of one pass of a clip, so that a place can be
    /// made for its widest or tallest pose before it plays. What is playing is left alone. A puppet's bone of the name
    /// left out does not count, so that a glow may reach past the place made.
    /// </summary>
    public Bounds ClipBounds(SpriteClip clip, string? leftOut = null)
    {
        Rect? covered = null;
        if (clip.Puppet != null)
        {
            var pose = new Skeleton(clip.Puppet) { Fade = 0 };
            pose.Play(0, clip.Name, clip.Wrap != SpriteWrap.Once);
            int poses = Math.Max(1, (int)MathF.Ceiling(clip.Length * PosesPerSecond));
            for (int index = 0; index <= poses; index++)
            {
                pose.Advance(index == 0 ? 0 : clip.Length / poses);
                if (pose.AreaWithout(leftOut) is { Width: > 0 } area)
                    covered = covered?.Union(area) ?? area;
            }
            if (covered is { } reach)
                return PuppetBounds(reach);
        }
        foreach (var frame in clip.Frames)
            if (frame.Atlas.Find(frame.SpriteId) is { } sprite && AreaOf(sprite) is var mirrored)
            {
                // A mirrored sprite's area runs backwards.
                var area = Rect.Around(mirrored.Min, mirrored.Max);
                covered = covered?.Union(area) ?? area;
            }
        return covered is { } drawn ? new Bounds(new Vector3(drawn.Center, 0), new Vector3(drawn.Size, 0)) : default;
    }

    protected internal override void Draw(Batcher batcher)
    {
        if (puppet == null)
            base.Draw(batcher);
        else
            puppet.Draw(batcher, Matrix3x2.CreateScale(Scale.AsVector2()) * Transform.LocalToWorld.Flatten(), Color);
    }

    private Bounds PuppetBounds(Rect area) =>
        new(
            new Vector3(area.Center * Scale.AsVector2(), 0),
            new Vector3(Vector2.Abs(area.Size * Scale.AsVector2()), 0)
        );

    private void StartPuppet(SpriteClip clip, float startTime)
    {
        if (clip.Puppet == null)
        {
            puppet = null;
            return;
        }
        if (puppet == null || puppet.Data != clip.Puppet)
            puppet = new Skeleton(clip.Puppet) { Fade = PuppetFade };
        puppet.Play(0, clip.Name, clip.Wrap != SpriteWrap.Once);
        puppet.Advance(startTime);
    }
}
