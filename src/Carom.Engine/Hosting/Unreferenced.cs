using System.Runtime;

namespace Carom.Engine.Hosting;

/// <summary>
/// Gives back at once what nothing references any more: the objects that no one holds are collected and their
/// pictures' pixels freed, a window frees the textures that no picture holds, and the C library's heaps return their
/// free pages. What is still held stays as it is, drawn or not, so a scene that is waking keeps the pictures it has
/// loaded and not yet shown, and the scene still on screen keeps all of its own. The pictures that are held and not
/// drawn give back their files only when a scene settles (<see cref="SceneSettling"/>), once it is known what it draws.
/// </summary>
public static class Unreferenced
{
    private static readonly Action<Action> Call = static handler => handler();

    /// <summary>Whether the C library can return its free pages; read once, as learning it allocates.</summary>
    internal static readonly bool CanTrim = CHeap.CanTrim;

    /// <summary>Raised once what nothing references has been collected, for a window to free its spare textures.</summary>
    internal static event Action? Released;

    /// <summary>Collects what nothing references and has it give back its memory now.</summary>
    public static void Release()
    {
        // While the start holds the heap still, a collection would end its hold early; the first scene's settling
        // gives back all that the start left.
        if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            return;
        Collect();
        // The drawing library's pictures free their pixels as they are finalised, which the collection only queues.
        GC.WaitForPendingFinalizers();
        Log.Raise(Released, Call);
        Trim();
    }

    /// <summary>A full collection that compacts the heap and gives its free room back to the system.</summary>
    internal static void Collect() =>
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);

    /// <summary>Returns the C library's free pages to the system, where it can.</summary>
    internal static void Trim()
    {
        if (CanTrim)
            _ = CHeap.Trim();
    }
}
