namespace Carom.Engine.Animation;

/// <summary>
/// A value over time: cubic between its keys, level before the first and after the last. It never changes, so clones
/// share it. Keys given as plain pairs, as in <c>new Curve((0, 0), (1, 50))</c>, ease in and out.
/// </summary>
[SharedByClones]
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>The straight line from (0, 0) to (1, 1).</summary>
    public static Curve Identity { get; } = Linear((0, 0), (1, 1));

    public float EndTime => keys.Length == 0 ? 0 : keys[^1].Time;

    public static Curve Constant(float value) => new(new CurveKey(0, value));

    /// <summary>Straight lines through points given in order of time.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        float SlopeAfter(int i) =>
            i < 0 || i + 1 >= points.Length || points[i + 1].Time <= points[i].Time
                ? 0
                : (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);

        return new(
            points.Select((point, i) => new CurveKey(point.Time, point.Value, SlopeAfter(i - 1), SlopeAfter(i)))
        );
    }

    public float Evaluate(float time)
    {
        if (keys.Length == 0)
            return 0;
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }
        return keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span,
            rest = 1 - t;
        float bulge = span * t * rest * (from.OutSlope * rest - to.InSlope * t);
        return float.Lerp(from.Value, to.Value, t * t * (3 - 2 * t)) + bulge;
    }
}
