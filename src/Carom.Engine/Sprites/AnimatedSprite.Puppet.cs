namespace Carom.Engine.Sprites;

public partial class AnimatedSprite
{
    private const float PuppetFade = 0.06f;

    [Transient]
    private Skeleton? puppet;

    /// <summary>What the picture covers in the object's own space: a puppet's present pose, or else the frame's sprite.</summary>
    public Bounds ShownBounds =>
        puppet?.Area is { Width: > 0 } area
            ? new Bounds(
                new Vector3(area.Center * Scale.AsVector2(), 0),
                new Vector3(Vector2.Abs(area.Size * Scale.AsVector2()), 0)
            )
            : Bounds;

    protected internal override void Draw(Batcher batcher)
    {
        if (puppet == null)
            base.Draw(batcher);
        else
            puppet.Draw(batcher, Matrix3x2.CreateScale(Scale.AsVector2()) * Transform.LocalToWorld.Flatten(), Color);
    }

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
