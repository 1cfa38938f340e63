namespace Carom.Game.Modes;

/// <summary>One bird of the tower's flock: it flaps through its frames and flutters about its place in the flock.</summary>
public sealed class InfinityTowerBird : Behaviour
{
    private const float ToFlutterPoint = 0.9f;

    public Sprite sprite = null!;
    public List<string> spriteList = [];
    public int offsetSprite;
    public float fps;
    public float steerRange;

    [Transient]
    public Transform? cachedXform;

    public void Init(List<string> frames, float framesPerSecond, float range)
    {
        (spriteList, fps, steerRange, cachedXform) = (frames, framesPerSecond, range, Transform);
        offsetSprite = frames.Count > 1 ? Rng.Range(0, frames.Count - 1) : 0;
        cachedXform.LocalPosition = Vector3.Zero;
    }

    /// <summary>Shows the frame of the flight time and draws a fresh flutter point, which the bird mostly jumps to.</summary>
    public void Simulate(float time)
    {
        if (spriteList.Count > 0)
        {
            sprite.SpriteName = spriteList[(offsetSprite + (int)MathF.Floor(fps * time)) % spriteList.Count];
            sprite.MakePixelPerfect();
        }
        var flutter = new Vector3(Rng.Range(-steerRange, steerRange), Rng.Range(-steerRange, steerRange), 0);
        var place = cachedXform != null ? cachedXform : Transform;
        place.LocalPosition = Vector3.Lerp(place.LocalPosition, flutter, ToFlutterPoint);
    }

    public Sprite GetSprite() => sprite;
}
