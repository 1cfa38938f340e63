namespace Carom.Engine.Sprites;

/// <summary>The clips of one figure. Giving an <see cref="AnimatedSprite"/> another library turns it into another figure.</summary>
public sealed class SpriteClipLibrary(params IEnumerable<SpriteClip> clips) : EngineObject
{
    private readonly SpriteClip[] clips = [.. clips];

    public IReadOnlyList<SpriteClip> Clips => clips;

    public SpriteClip? Find(string? name)
    {
        foreach (var clip in clips)
        {
            if (clip.Name == name)
                return clip;
        }
        return null;
    }
}
