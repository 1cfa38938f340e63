using System.Reflection.PortableExecutable;

namespace Carom.Journeys;

/// <summary>
/// The journeys load a copy of the client's assemblies for each launch, each in a context of its own, so the copies
/// beside them carry none of the framework's generic code: the runtime would take such code from the first copy it
/// met. The desktop program loads its copies once, and its copies of the client's libraries carry that code, so that a
/// start compiles less as it runs.
/// </summary>
public sealed class CompiledCopiesTests
{
    /// <summary>The compiled code's mark of an image that holds generic code over other assemblies' types.</summary>
    private const uint HoldsGenericCodeOfOthers = 0x80;

    private const uint CompiledCodeSignature = 0x00525452;

    [Theory]
    [InlineData("Carom.Engine", true)]
    [InlineData("Carom.Game", true)]
    [InlineData("Carom.Desktop", false)]
    public void OnlyTheProgramsCopiesOfTheClientsLibrariesCarryTheFrameworksGenericCode(
        string assembly,
        bool inTheProgram
    )
    {
        var journeys = Flags(Path.Combine(AppContext.BaseDirectory, $"{assembly}.dll"));
        // A build for the debugger compiles nothing ahead of time, and so has nothing to tell apart.
        if (journeys is not { } journeysFlags)
            return;
        Assert.Equal(0u, journeysFlags & HoldsGenericCodeOfOthers);

        var program = Flags(Path.Combine(ProgramFolder(), $"{assembly}.dll"));
        Assert.NotNull(program);
        Assert.Equal(inTheProgram, (program.Value & HoldsGenericCodeOfOthers) != 0);
    }

    /// <summary>The desktop program's output, beside this project's in the same configuration.</summary>
    private static string ProgramFolder()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        return Path.Combine(here.Parent!.Parent!.FullName, "Carom.Desktop", here.Name);
    }

    /// <summary>The flags of the image's compiled code, or none where it has no code compiled ahead of time.</summary>
    private static uint? Flags(string path)
    {
        using var reader = new PEReader(File.OpenRead(path));
        var directory = reader.PEHeaders.CorHeader!.ManagedNativeHeaderDirectory;
        if (directory.Size == 0)
            return null;
        var header = reader.GetSectionData(directory.RelativeVirtualAddress).GetReader();
        Assert.Equal(CompiledCodeSignature, header.ReadUInt32());
        header.ReadUInt16();
        header.ReadUInt16();
        return header.ReadUInt32();
    }
}
