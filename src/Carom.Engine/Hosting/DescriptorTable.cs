using System.Runtime.InteropServices;

namespace Carom.Engine.Hosting;

/// <summary>
/// The process's table of open files. Linux doubles it when a file is opened past its end, and in a process of several
/// threads it first waits until every processor has passed a quiet point: 15-35 ms on a busy machine, in whichever
/// thread opens that file. A second start crosses the first 256 as its content's checks open the cached bundles, on the
/// main thread; widening the table ahead, on a thread that has nothing else to do, keeps that wait out of its frames.
/// </summary>
public static partial class DescriptorTable
{
    private const string CLibrary = "libc";

    // Duplicates a descriptor onto the lowest free number at or above the one given, closed on exec.
    private const int DuplicateAtLeast = 1030;

    /// <summary>
    /// Makes the table hold at least <paramref name="descriptors"/> open files, and says whether it could: false where
    /// the system is not Linux, which needs nothing of the kind, or the C library cannot be reached.
    /// </summary>
    public static bool Widen(int descriptors)
    {
        if (!OperatingSystem.IsLinux())
            return false;
        try
        {
            using var anyFile = File.OpenHandle("/dev/null");
            int copy = Duplicate((int)anyFile.DangerousGetHandle(), DuplicateAtLeast, descriptors - 1);
            if (copy < 0)
                return false;
            _ = Close(copy);
            return true;
        }
        catch (Exception missing) when (missing is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport(CLibrary, EntryPoint = "fcntl")]
    private static partial int Duplicate(int descriptor, int command, int atLeast);

    [LibraryImport(CLibrary, EntryPoint = "close")]
    private static partial int Close(int descriptor);
}
