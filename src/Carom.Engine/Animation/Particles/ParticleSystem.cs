/*
 * Keeps a list of particles and, once per late frame, ages them, drops the dead and then lets the
 * emitter add new ones. Starting sets a clock that RunEmitter moves forward; from it come both the
 * steady stream and the bursts, and both go through Emit, which enforces the particle limit.
 * Stopping only halts that clock, so living particles go on being aged and drawn until they die.
 * Draw changes no state and reads the same list.
 */
using System.Runtime.InteropServices;

namespace Carom.Engine.Animation;

/// <summary>Emits and draws particles. Playing, stopping and clearing also reach the systems below it.</summary>
public sealed class ParticleSystem : Renderer
{
    private const int DotSize = 32;

    private static Texture? softDot;

    [Transient]
    private readonly List<Particle> particles = [];

    /// <summary>
    /// Seconds into the run, negative while the delay lasts; owed carries the fraction of a
    /// particle not yet born from one frame to the next.
    /// </summary>
    [Transient]
    private float time,
        owed;

    [Transient]
    private int burstsDone;

    [Transient]
    private bool isRunning;

    public ParticleStyle Style { get; set; } = new();

    /// <summary>The colour of the particles still to be born.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>While this is off the system runs on, but nothing is born.</summary>
    public bool Emits { get; set; } = true;
    public bool PlayWhenActivated { get; set; } = true;
    public bool UsesRealTime { get; set; }

    /// <summary>When off, sizes and speeds are in world units whatever the scale of the object and its parents.</summary>
    public bool FollowsScale { get; set; } = true;

    public float Duration => Style.Duration;

    /// <summary>The longest that a particle lives.</summary>
    public float StartLifetime => Style.Lifetime.Max;
    public int ParticleCount => particles.Count;

    /// <summary>Whether it still emits, or has living particles.</summary>
    public bool IsPlaying => isRunning || particles.Count > 0;

    /// <summary>
    /// Painted on first use, then shared by all systems.
    /// </summary>
    private static Texture SoftDot => softDot == null ? softDot = PaintSoftDot() : softDot;

    private Matrix3x2 Place =>
        (
            FollowsScale
                ? Transform.LocalToWorld
                : Matrix4x4.CreateFromQuaternion(Transform.Rotation) with
                {
                    Translation = Transform.Position,
                }
        ).Flatten();

    /// <summary>Starts from the beginning, unless it is already emitting.</summary>
    public void Play() => GetAllInChildren<ParticleSystem>().ForEach(system => system.Begin());

    /// <summary>Stops emitting, and lets the particles live out their time.</summary>
    public void Stop() => GetAllInChildren<ParticleSystem>().ForEach(system => system.isRunning = false);

    /// <summary>
    /// Leaves the emitters running, so a playing system may fill up again on its next frame.
    /// </summary>
    public void Clear() => GetAllInChildren<ParticleSystem>().ForEach(system => system.particles.Clear());

    /// <summary>
    /// Works even when stopped or with Emits off, and on this system alone. Particles beyond
    /// MaxParticles are dropped, not postponed.
    /// </summary>
    public void Emit(int count)
    {
        for (int i = 0; i < count && particles.Count < Style.MaxParticles; i++)
            particles.Add(new(Style, StartColor, Place));
    }

    protected override void OnActivated()
    {
        if (PlayWhenActivated)
            Begin();
    }

    protected override void OnDeactivated()
    {
        isRunning = false;
        particles.Clear();
    }

    protected override void OnLateFrame()
    {
        float seconds = UsesRealTime ? Time.RealDelta : Time.Delta;
        // Runs before the emitter, so newborns are not aged in their first frame and the dead have
        // already made room under the limit. The span points into the list's storage, so the list
        // must not change size inside the loop.
        foreach (ref var particle in CollectionsMarshal.AsSpan(particles))
            particle.Advance(Style, seconds);
        particles.RemoveAll(static particle => particle.IsDead);
        if (isRunning)
            RunEmitter(seconds);
    }

    protected internal override void Draw(Batcher batcher)
    {
        var texture = Style.Sprite is { } sprite ? sprite.Texture : MainTexture.OrNull() ?? SoftDot;
        var size = Style.Sprite?.Size ?? texture.Size;
        // One unit wide and centred, with the height from the picture's proportions: 64 by 32
        // pixels gives a height of 0.5, starting at -0.25.
        var area = new Rect(-0.5f, -size.Y / size.X / 2, 1, size.Y / size.X);
        var place = Place;
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(particles))
        {
            // A trail keeps each particle in the place where it was born; otherwise living
            // particles move along with the object.
            batcher.SetTransform(
                new Matrix4x4(particle.Placement(Style) * (Style.LeavesTrail ? particle.Birthplace : place))
            );
            batcher.Quad(texture, area, Style.Sprite?.Uv ?? Rect.Unit, particle.ColorNow(Style));
        }
    }

    private static Texture PaintSoftDot()
    {
        const float middle = (DotSize - 1) / 2f;
        var dot = new Texture(DotSize, DotSize);
        dot.SetPixels([
            .. Enumerable
                .Range(0, DotSize * DotSize)
                .Select(i =>
                {
                    // Distance is 0 in the middle, 1 at the middle of an edge and about 1.41 in a
                    // corner.
                    float distance = float.Hypot(i % DotSize - middle, i / DotSize - middle) / middle;
                    return Color.White.WithAlpha(Scalar.SmoothStep(1, 0, distance));
                }),
        ]);
        return dot;
    }

    private void Begin()
    {
        if (!isRunning)
            (isRunning, time, owed, burstsDone) = (true, -Style.Delay, 0, 0);
    }

    private void RunEmitter(float seconds)
    {
        float end = Style.Loops ? float.PositiveInfinity : Style.Duration;
        // Counts only the part of the frame between the delay's end and the run's end. With time
        // -0.1, a frame of 0.3 and a rate of 10, 0.2 seconds count and 2 particles are owed.
        owed += Style.Rate * (Math.Clamp(time + seconds, 0, end) - Math.Max(time, 0));
        time += seconds;
        isRunning = time < end;

        int count = (int)owed;
        owed -= count;
        // Looping with a Duration of 2, a time of 5 gives 3 bursts due, the first falling at time
        // 0.
        int burstsDue =
            time < 0 ? 0
            : Style.Loops && Style.Duration > 0 ? (int)(time / Style.Duration) + 1
            : 1;
        if (Emits)
            Emit(count + (burstsDue > burstsDone ? Style.Burst : 0));
        // Updated even with Emits off, so bursts missed meanwhile are not made up later.
        burstsDone = burstsDue;
    }
}
