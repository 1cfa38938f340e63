using System.Reflection;
using System.Runtime.InteropServices;

namespace Carom.Benchmarks;

/// <summary>
/// Records which instantiations of generic code a second start runs, and writes each of the game's assemblies its
/// share as the profile that its compiling ahead of time reads (<see cref="FileName"/> beside its project), so that the
/// runtime finds them compiled rather than compiling them as the start runs.
/// </summary>
/// <remarks>
/// Only copies that a process loads once carry such code, as the runtime may take it from them for any other module:
/// the journeys load a copy of the client's assemblies for each launch, so the client's profiles are read only where
/// a program that plays the game compiles its own copies. Code over a type of the game's, the engine's, the server's
/// or the shared assembly's goes to the first of those it names, in that order; the framework's over its own types and
/// the server's libraries' goes to the server. An instantiation that names a type of the desktop program's, a test's
/// or a benchmark's is left to the runtime.
/// </remarks>
internal static class AheadOfTimeProfile
{
    public const string Name = "startup-profile";
    public const string ChildName = "start-profile";
    public const string FileName = "startup.mibc";

    /// <summary>Where an instantiation that names types of several goes: the first, which sees the others.</summary>
    private static readonly string[] Homes = ["Carom.Game", "Carom.Engine", "Carom.Server", "Carom.Shared"];

    private const string FrameworkHome = "Carom.Server";

    /// <summary>The assemblies beside the framework whose types each home's code may name.</summary>
    private static readonly Dictionary<string, string[]> Sees = new()
    {
        ["Carom.Game"] =
        [
            "Carom.Engine",
            "Carom.Shared",
            .. EngineLibraries(),
            "MongoDB.Bson",
            "Sep",
            "System.IO.Hashing",
        ],
        ["Carom.Engine"] = ["Carom.Shared", .. EngineLibraries()],
        ["Carom.Server"] = ["Carom.Shared", "Microsoft.Data.Sqlite", "MongoDB.Bson", "Sep"],
        ["Carom.Shared"] = [],
    };

    private static string[] EngineLibraries() => ["Aether.Physics2D", "SDL3-CS", "SkiaSharp"];

    /// <summary>Starts listening as the process begins, when it is to record the profile.</summary>
    public static CompiledMethods? ListenIf(string[] args) =>
        args is [ChildName, ..] ? (Listener = new CompiledMethods()) : null;

    private static CompiledMethods? Listener { get; set; }

    /// <summary>Gives each assembly's profile the methods of one start, after a start that prepares the account.</summary>
    public static void Record(Func<string[], string> child, string folder)
    {
        string root = RepositoryRoot();
        child(["start", folder]);
        Console.WriteLine(child([ChildName, folder, root]));
    }

    /// <summary>Runs the start, then writes the profiles into the repository at <paramref name="root"/>.</summary>
    public static string WriteAfter(Action start, string root)
    {
        var listener = Listener ?? throw new InvalidOperationException("The start was not heard from the beginning.");
        start();
        var images = OwnImages();
        var methods = listener.Methods(entryPoint => images.Any(image => image.Contains(entryPoint)));
        var byHome = methods.Where(IsInstantiation).GroupBy(Home).Where(group => group.Key != null);
        List<string> written = [];
        foreach (string home in Homes)
        {
            string path = Path.Combine(root, "src", home, FileName);
            var share = byHome.FirstOrDefault(group => group.Key == home)?.ToList() ?? [];
            List<string> skipped = [];
            if (share.Count == 0)
                File.Delete(path);
            else
                skipped = ProfileWriter.Write(path, home, share);
            written.Add($"{home} {share.Count - skipped.Count} methods{Skipped(skipped)}");
        }
        return $"Of {methods.Count} methods heard ({listener.Unnamed} more that reflection cannot name): "
            + string.Join("; ", written);
    }

    private static string Skipped(List<string> skipped) =>
        skipped.Count == 0 ? "" : $" ({skipped.Count} that a profile cannot name left out, as {skipped[0]})";

    private static bool IsInstantiation(MethodBase method) =>
        method.DeclaringType is { } type && (method.IsGenericMethod || type.IsGenericType);

    private static string? Home(MethodBase method)
    {
        string framework = FrameworkFolder();
        var names = Involved(method)
            .Where(assembly => !assembly.Location.StartsWith(framework, StringComparison.Ordinal))
            .Select(assembly => assembly.GetName().Name!)
            .ToHashSet();
        string home = Homes.FirstOrDefault(names.Contains) ?? FrameworkHome;
        return names.All(name => name == home || Sees[home].Contains(name)) ? home : null;
    }

    /// <summary>The assemblies whose types the method's type or its own instantiation names.</summary>
    private static HashSet<Assembly> Involved(MethodBase method)
    {
        HashSet<Assembly> found = [];
        void Visit(Type type)
        {
            if (type.HasElementType)
            {
                Visit(type.GetElementType()!);
                return;
            }
            found.Add(type.Assembly);
            if (type.IsGenericType)
                foreach (var argument in type.GetGenericArguments())
                    Visit(argument);
        }
        Visit(method.DeclaringType!);
        if (method.IsGenericMethod)
            foreach (var argument in method.GetGenericArguments())
                Visit(argument);
        return found;
    }

    /// <summary>The folder that holds the shared frameworks, each in a folder of its own.</summary>
    private static string FrameworkFolder() =>
        Path.GetFullPath(Path.Combine(RuntimeEnvironment.GetRuntimeDirectory(), "..", ".."));

    /// <summary>Where the game's own assemblies are mapped, so that code taken from them can be told apart.</summary>
    private static List<Range> OwnImages() =>
        [
            .. File.ReadAllLines("/proc/self/maps")
                .Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                .Where(fields => fields.Length >= 6 && Homes.Contains(Path.GetFileNameWithoutExtension(fields[5])))
                .Select(fields => fields[0].Split('-'))
                .Select(bounds => new Range(Convert.ToUInt64(bounds[0], 16), Convert.ToUInt64(bounds[1], 16))),
        ];

    private readonly record struct Range(ulong From, ulong To)
    {
        public bool Contains(ulong address) => address >= From && address < To;
    }

    private static string RepositoryRoot()
    {
        for (var folder = new DirectoryInfo(Environment.CurrentDirectory); folder != null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Carom.slnx")))
                return folder.FullName;
        throw new InvalidOperationException("Run it from within the repository, whose profiles it writes.");
    }
}
