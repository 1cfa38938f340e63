using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Carom.Engine.Tests.Rendering;

/// <summary>
/// A small pinned array that marks where the thread's next allocation goes. What a thread allocates between two marks
/// lies between them, object after object, as long as the thread's room for allocating did not run out in between,
/// so <see cref="HeapObjects"/> can read the objects there.
/// </summary>
internal readonly struct HeapMark : IDisposable
{
    private readonly byte[] marker;
    private readonly GCHandle pin;

    /// <summary>Allocates the array alone, so that it is the last object before what follows.</summary>
    public HeapMark()
    {
        marker = new byte[1];
        pin = GCHandle.Alloc(marker, GCHandleType.Pinned);
    }

    public nint Address => Unsafe.As<byte[], nint>(ref Unsafe.AsRef(in marker));

    public void Dispose() => pin.Free();
}
