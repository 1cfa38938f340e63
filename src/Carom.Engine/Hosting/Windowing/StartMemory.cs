using System.Runtime;

namespace Carom.Engine.Hosting;

/// <summary>
/// The managed heap while a window's game starts. The start allocates some 55 MB, which took the heap eight young,
/// five middle and three full collections, 45-100 ms of pauses on the way to the lobby. Until the first scene has been
/// shown for a second it does not collect; then it goes back to its usual ways, and that scene's sweep gives back what
/// the start left.
/// </summary>
public static class StartMemory
{
    // More than a start allocates; should it run out, the runtime collects and goes on as usual.
    private const long Allowance = 128L << 20;

    private const int Idle = 0;
    private const int Holding = 1;
    private const int Released = 2;

    private static int state;

    /// <summary>Begins, once in a process, before the start's work does.</summary>
    public static void Hold()
    {
        if (Interlocked.CompareExchange(ref state, Holding, Idle) != Idle)
            return;
        if (!GC.TryStartNoGCRegion(Allowance))
            Log.Info("The managed heap could not set room aside for the start, so it collects as usual.");
    }

    /// <summary>Lets the heap collect again; once, and only after <see cref="Hold"/>.</summary>
    internal static void Release()
    {
        if (
            Interlocked.CompareExchange(ref state, Released, Holding) != Holding
            || GCSettings.LatencyMode != GCLatencyMode.NoGCRegion
        )
            return;
        try
        {
            GC.EndNoGCRegion();
        }
        catch (InvalidOperationException ended)
        {
            // The start outgrew the allowance, or something asked for a collection: the stretch ended by itself.
            Log.Info($"The start's stretch without collections had ended already: {ended.Message}");
        }
    }
}
