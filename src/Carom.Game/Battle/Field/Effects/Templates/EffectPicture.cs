/*
 * Draws one sprite from two things: its age in seconds and a fixed Motion script. Activation sets
 * the age to minus the delay, each frame adds the elapsed time, and Draw turns the age into a
 * share of Life that drives size, place and alpha. Motion must be set before activation, which
 * already reads it.
 */
namespace Carom.Game.Battle;

/// <summary>A sprite that grows, turns, moves and fades on its own clock, which starts whenever it is switched on.</summary>
public sealed class EffectPicture : Renderer
{
    /// <summary>
    /// Negative while the delay still runs.
    /// </summary>
    [Transient]
    private float age;

    public Script Motion { get; set; } = null!;

    protected override void OnActivated() => age = -Motion.Delay;

    protected override void OnFrame() => age += Time.Delta;

    protected override void Draw(Batcher batcher)
    {
        float progress = age / Motion.Life;
        // The && binds first: a negative share hides any picture, a share above 1 only one that
        // neither loops nor stays.
        if (progress < 0 || progress > 1 && !Motion.Loops && !Motion.Stays)
            return;
        // With a Life of 0.5 and an age of 0.6 the share is 1.2: a loop draws at 0.2, a staying
        // picture holds at 1.
        progress = Motion.Loops ? progress % 1 : Math.Min(progress, 1);

        // Size is the drawn width, so a sprite 50 wide with Size 100 gets a zoom of 2 before Grow.
        float zoom = Motion.Size / Motion.Sprite.Size.X * Motion.Grow.Evaluate(progress);
        var pose =
            Matrix3x2.CreateScale(zoom, zoom * Motion.Tall.Evaluate(progress))
            * Matrix3x2.CreateRotation((Motion.Angle + Motion.Spin * age) * Scalar.DegreesToRadians);
        pose.Translation = Vector2.Lerp(Motion.From, Motion.To, progress);
        batcher.SetTransform(new Matrix4x4(pose) * Transform.LocalToWorld);
        batcher.Sprite(
            Motion.Sprite,
            Motion.Sprite.Area,
            Motion.Color.WithAlpha(Motion.Color.A * Motion.Fade.Evaluate(progress))
        );
    }

    /// <summary>The curves run over the share of <see cref="Life"/> that has passed.</summary>
    [SharedByClones]
    public sealed record Script(AtlasSprite Sprite, Color Color, Curve Grow, Curve Tall, Curve Fade)
    {
        public float Delay { get; init; }
        public float Life { get; init; }
        public float Size { get; init; }
        public float Angle { get; init; }
        public float Spin { get; init; }
        public Vector2 From { get; init; }
        public Vector2 To { get; init; }
        public bool Loops { get; init; }
        public bool Stays { get; init; }
    }
}
