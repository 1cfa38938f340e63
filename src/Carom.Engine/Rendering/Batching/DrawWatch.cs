using System.Runtime.CompilerServices;

namespace Carom.Engine.Rendering;

/// <summary>
/// Tells a listener which step of the drawing allocated on its thread, and in which renderer, so that a test that holds
/// a frame to no allocation can say what broke it. With no listener every step costs the test of one field.
/// </summary>
internal static class DrawWatch
{
    private static Action<DrawStep, Renderer?, long, string?>? listener;
    private static Renderer? drawing;

    /// <summary>Hears every step that allocated: the step, the renderer being drawn if any, the bytes and a detail.</summary>
    /// <remarks>Set it between pictures. It is called inside the steps it hears of, so what it allocates counts in theirs.</remarks>
    public static Action<DrawStep, Renderer?, long, string?>? Listener
    {
        get => listener;
        set => (listener, drawing) = (value, null);
    }

    public static bool IsOn
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => listener != null;
    }

    /// <summary>Where a step starts, to be handed to <see cref="End"/>; 0 when nobody listens.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static long Begin() => listener == null ? 0 : GC.GetAllocatedBytesForCurrentThread();

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void End(DrawStep step, long from, string? detail = null)
    {
        if (from != 0)
            Report(step, from, detail);
    }

    /// <summary>Starts a renderer's step: the steps inside it, until <see cref="EndRenderer"/>, are told as its own.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static long BeginRenderer(Renderer renderer)
    {
        if (listener == null)
            return 0;
        drawing = renderer;
        return GC.GetAllocatedBytesForCurrentThread();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void EndRenderer(long from)
    {
        if (from == 0)
            return;
        Report(DrawStep.Renderer, from, detail: null);
        drawing = null;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Report(DrawStep step, long from, string? detail)
    {
        long bytes = GC.GetAllocatedBytesForCurrentThread() - from;
        if (bytes != 0)
            listener?.Invoke(step, drawing, bytes, detail);
    }
}
