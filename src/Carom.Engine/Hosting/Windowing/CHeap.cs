using System.Runtime.InteropServices;

namespace Carom.Engine.Hosting;

/// <summary>The C allocator behind the native libraries, told to give freed memory back rather than keep it.</summary>
internal static partial class CHeap
{
    private const string GnuLibrary = "libc.so.6";
    private const int MapThresholdOption = -3;
    private const int MapThreshold = 512 << 10;

    private static readonly bool IsGnu =
        OperatingSystem.IsLinux()
        && NativeLibrary.TryLoad(GnuLibrary, out var library)
        && NativeLibrary.TryGetExport(library, "mallopt", out _)
        && NativeLibrary.TryGetExport(library, "malloc_trim", out _);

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

    [LibraryImport(GnuLibrary, EntryPoint = "malloc_trim")]
    private static partial int ReleaseFreePages(nuint keep);
}
