using System.Diagnostics;

namespace Carom.Game.Core;

/// <summary>
/// A frame's share of a long piece of work, such as loading the tables: the work lets the frame go only once its slice
/// is spent, so that many small steps do not each wait for a frame of their own. A spent slice asks for the next
/// frame at once, so that the work goes on as soon as the frame's picture, if one is due, is out.
/// </summary>
internal sealed class WorkSlice(TimeSpan length)
{
    /// <summary>About half a frame at the usual frame rate, which leaves the other half for drawing.</summary>
    public static readonly TimeSpan Usual = TimeSpan.FromMilliseconds(10);

    private long start = Stopwatch.GetTimestamp();

    public bool IsSpent
    {
        get
        {
            if (Stopwatch.GetElapsedTime(start) < length)
                return false;
            App.HurryNextFrame();
            return true;
        }
    }

    /// <summary>Begins the next frame's slice.</summary>
    public void Restart() => start = Stopwatch.GetTimestamp();
}
