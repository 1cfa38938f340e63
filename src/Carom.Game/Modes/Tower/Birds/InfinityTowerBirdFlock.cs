namespace Carom.Game.Modes;

/// <summary>
/// A flock that crosses the tower's sky again and again, each crossing from one side or, mirrored, from the other, at a
/// slightly varied speed. It starts by itself.
/// </summary>
public sealed partial class InfinityTowerBirdFlock : Behaviour
{
    public List<InfinityTowerBird> birds = [];
    public List<string> spriteList = [];
    public string spritePrefix = "";
    public float birdSteerRange = 0.5f;
    public float birdFps = 10;
    public Vector3 flockSpeed = new(-20, 0, 0);
    public Vector3 flockSpeedSteer = new(2, 2, 0);
    public float flockDuration = float.MaxValue;
    public Vector3 flockBegin = new(-700, 0, 0);

    [Transient]
    public float beginTime;

    [Transient]
    public Vector3 activeFlockBegin;

    [Transient]
    public Vector3 activeFlockSpeed;

    [Transient]
    public int loopCount = -1;

    [Transient]
    private Transform? cachedXform;

    [Transient]
    private Routine? iterator;

    public void Play()
    {
        if (cachedXform == null)
        {
            cachedXform = Transform;
            flockBegin = cachedXform.LocalPosition;
        }
        loopCount = -1;
        foreach (var bird in birds)
            bird.Init(spriteList, birdFps, birdSteerRange);
        beginTime = Time.SinceSceneLoad;
        iterator = StartRoutine(Fly());
    }

    public void Stop()
    {
        StopRoutine(iterator);
        iterator = null;
    }

    /// <summary>Starts a new crossing when the flight time has entered another one: a side and a speed are drawn.</summary>
    public void ResetLoop(float time)
    {
        var crossing = (int)MathF.Ceiling(time / flockDuration);
        if (crossing == loopCount)
            return;
        loopCount = crossing;
        var mirrored = Rng.Range(0, 2) == 1;
        activeFlockBegin = mirrored ? flockBegin with { X = -flockBegin.X } : flockBegin;
        activeFlockSpeed = mirrored ? flockSpeed with { X = -flockSpeed.X } : flockSpeed;
        Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(mirrored ? MathF.PI : 0, 0, 0);
        activeFlockSpeed += new Vector3(
            Rng.Range(-1f, 1f) * flockSpeedSteer.X,
            Rng.Range(-1f, 1f) * flockSpeedSteer.Y,
            0
        );
    }

    /// <summary>Fills the frame list from the atlas of the first bird: every sprite that starts with the prefix, in order.</summary>
    public void BuildSpriteList()
    {
        spriteList.Clear();
        if (birds is [var first, ..] && first.GetSprite().Atlas.OrNull() is { } atlas)
            spriteList.AddRange(
                atlas
                    .Sprites.Select(sprite => sprite.Name)
                    .Where(name => name.StartsWith(spritePrefix, StringComparison.Ordinal))
                    .Order(StringComparer.Ordinal)
            );
    }

    public void LoadBirdList() => birds = [.. Owner.GetAllInChildren<InfinityTowerBird>()];

    public void _StartPlayTest() => Play();

    public void _StopPlayTest() => Stop();

    /// <summary>Flaps the birds where they are, without moving the flock.</summary>
    public IEnumerator _TestPlay()
    {
        var start = Time.SinceSceneLoad;
        while (true)
        {
            foreach (var bird in birds)
                bird.Simulate(Time.SinceSceneLoad - start);
            yield return null;
        }
    }

    protected override void OnStarted() => Play();

    private IEnumerator Fly()
    {
        yield return null;
        while (true)
        {
            var time = Time.SinceSceneLoad - beginTime;
            if (flockDuration < float.MaxValue)
            {
                ResetLoop(time);
                time -= MathF.Floor(time / flockDuration) * flockDuration;
            }
            Transform.LocalPosition = activeFlockBegin + activeFlockSpeed * time;
            foreach (var bird in birds)
                bird.Simulate(time);
            yield return null;
        }
    }
}
