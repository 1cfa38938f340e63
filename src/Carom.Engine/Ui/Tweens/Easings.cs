namespace Carom.Engine.Ui;

/// <summary>The curves behind <see cref="Easing"/>.</summary>
public static class Easings
{
    private const float QuarterTurn = MathF.PI / 2;

    public static float Apply(this Easing easing, float t) =>
        easing switch
        {
            _ when t is <= 0 or >= 1 => Scalar.Clamp01(t),
            Easing.EaseIn => 1 - MathF.Cos(t * QuarterTurn),
            Easing.EaseOut => MathF.Sin(t * QuarterTurn),
            Easing.EaseInOut => t - MathF.Sin(t * MathF.Tau) / MathF.Tau,
            Easing.BounceIn => Bounce(t),
            Easing.BounceOut => 1 - Bounce(1 - t),
            _ => t,
        };

    // A ball dropped onto 1: four parabolas, each half as long and a quarter as high as the one before.
    private static float Bounce(float t)
    {
        const float Span = 2.75f;
        var x = t * Span;
        var (apex, height) = x switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        return 1 - height + (x - apex) * (x - apex);
    }
}
