namespace Carom.Engine.Sprites;

public partial class AnimatedSprite
{
    private const float PuppetFade = 0.06f;

    [Transient]
    private Skeleton? puppet;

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
