using System.Diagnostics;

namespace Carom.Engine.Hosting;

/// <summary>
/// Wall time since the shown scene's first drawn frame began. Game time may run ahead of the wall (fixed steps, a long
/// first frame), so a sweep "a second after the scene showed" asks the device for what it has not drawn since then,
/// not for what it has not drawn for a second of wall time.
/// </summary>
internal sealed class FirstFrameClock(Func<long> timestamp, long ticksPerSecond)
{
    private Scene? drawnScene;
    private long firstDrawnAt;

    public FirstFrameClock()
        : this(Stopwatch.GetTimestamp, Stopwatch.Frequency) { }

    /// <summary>Called before each frame is drawn, with the scene it draws.</summary>
    public void BeforeDraw(Scene? scene)
    {
        if (scene == drawnScene)
            return;
        (drawnScene, firstDrawnAt) = (scene, timestamp());
    }

    /// <summary>
    /// The milliseconds back to the start of the scene's first drawn frame, rounded up so that what that frame drew
    /// is younger than the age.
    /// </summary>
    public long MillisecondsSinceFirstFrame =>
        ((timestamp() - firstDrawnAt) * 1000 + ticksPerSecond - 1) / ticksPerSecond;
}
