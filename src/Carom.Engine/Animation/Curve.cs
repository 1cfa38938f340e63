namespace Carom.Engine.Animation;

/// <summary>
/// A value over time: cubic between its keys, level before the first and after the last. It never changes, so clones
/// share it. Keys given as plain pairs, as in <c>new Curve((0, 0), (1, 50))</c>, ease in and out.
/// </summary>
[SharedByClones]
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] keys = InTimeOrder(keys);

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

        var keys = new CurveKey[points.Length];
        for (int i = 0; i < points.Length; i++)
            keys[i] = new(points[i].Time, points[i].Value, SlopeAfter(i - 1), SlopeAfter(i));
        return new(keys);
    }

    /// <summary>
    /// The keys by time, those of one time in the order given. Sorted by hand: the game makes hundreds of curves as it
    /// starts, and LINQ's sorting would be compiled afresh for the key type at every start.
    /// </summary>
    private static CurveKey[] InTimeOrder(IEnumerable<CurveKey> given)
    {
        CurveKey[] keys = given is CurveKey[] array ? (CurveKey[])array.Clone() : [.. given];
        for (int i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            int j = i;
            for (; j > 0 && keys[j - 1].Time > key.Time; j--)
                keys[j] = keys[j - 1];
            keys[j] = key;
        }
        return keys;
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
