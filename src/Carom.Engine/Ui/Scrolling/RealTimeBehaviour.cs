namespace Carom.Engine.Ui;

/// <summary>A behaviour that measures frame time on the real clock, in whole milliseconds, as the springs need it.</summary>
public abstract class RealTimeBehaviour : Behaviour
{
    private double lastMeasured = double.NaN;
    private double remainder;

    protected override void OnActivated() => lastMeasured = Time.ExactReal;

    /// <summary>Seconds since the previous measurement, at most 1. What rounding drops is carried over.</summary>
    protected float MeasureRealDelta()
    {
        double now = Time.ExactReal;
        if (now > lastMeasured)
            remainder += now - lastMeasured;
        lastMeasured = now;
        var delta = Math.Round(remainder, 3);
        remainder -= delta;
        return (float)Math.Clamp(delta, 0, 1);
    }
}
