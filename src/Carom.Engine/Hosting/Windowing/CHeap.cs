using System.Runtime.InteropServices;

namespace Carom.Engine.Hosting;

/// <summary>The C allocator behind the native libraries, told to give freed memory back rather than keep it.</summary>
internal static unsafe partial class CHeap
{
    private const string GnuLibrary = "libc.so.6";
    private const int MapThresholdOption = -3;
    private const int MapThreshold = 512 << 10;

    private static readonly bool IsGnu =
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad(GnuLibrary, out var library)
        && NativeLibrary.TryGetExport(library, "mallopt", out _)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out _)
        && NativeLibrary.TryGetExport(library, "mallinfo2", out _);

    // Found ahead, as the first call through a library import allocates, and a trim may come in any frame.
    private static readonly delegate* unmanaged<nuint, int> ReleaseFreePages = IsGnu
        ? (delegate* unmanaged<nuint, int>)NativeLibrary.GetExport(NativeLibrary.Load(GnuLibrary), "malloc_trim")
        : null;

    /// <summary>Whether <see cref="Trim"/> can do anything here.</summary>
    public static bool CanTrim => IsGnu;

    /// <summary>What the C library's heaps hold from the system, and how much of it is in use; zeros where it cannot tell.</summary>
    public static (long Held, long InUse) Usage
    {
        get
        {
            if (!IsGnu)
                return (0, 0);
            var info = ReadInfo();
            return ((long)(info.Arena + info.MappedBytes), (long)(info.InUse + info.MappedBytes));
        }
    }

    /// <summary>
    /// Has every block of half a megabyte or more mapped apart, so that freeing it unmaps it. Otherwise glibc raises that
    /// threshold whenever a large block is freed, and the pictures that the drawing library and a software OpenGL driver
    /// allocate and free leave its heaps full of holes. False where the C library is not glibc.
    /// </summary>
    public static bool MapLargeBlocks() => IsGnu && SetOption(MapThresholdOption, MapThreshold) != 0;

    /// <summary>Returns the free pages inside the C library's heaps to the system; false if there were none or it cannot.</summary>
    public static bool Trim() => IsGnu && ReleaseFreePages(0) != 0;

    [LibraryImport(GnuLibrary, EntryPoint = "mallopt")]
    private static partial int SetOption(int option, int value);

    [LibraryImport(GnuLibrary, EntryPoint = "mallinfo2")]
    private static partial HeapInfo ReadInfo();

    [StructLayout(LayoutKind.Sequential)]
    private readonly struct HeapInfo
    {
        public readonly nuint Arena;
        public readonly nuint OrdinaryBlocks;
        public readonly nuint SmallBlocks;
        public readonly nuint MappedBlocks;
        public readonly nuint MappedBytes;
        public readonly nuint Unused;
        public readonly nuint FreedSmallBytes;
        public readonly nuint InUse;
        public readonly nuint Free;
        public readonly nuint TopFree;
    }
}
