using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;

namespace Carom.Journeys;

// The client keeps static state, so each launch gets its own copy of the client's assemblies and of this one, and each
// journey a process of its own, which takes every copy with it when it ends.
public sealed partial class Journey
{
    private const BindingFlags Hidden = BindingFlags.NonPublic | BindingFlags.Static;

    /// <summary>Plays one launch of the game on an empty data folder. The script may capture nothing.</summary>
    public static void Run(Action<Journey> launch, [CallerMemberName] string name = "") => Run([launch], name);

    /// <summary>Plays several launches, one after another, on the same data folder.</summary>
    public static void Run(Action<Journey>[] launches, [CallerMemberName] string name = "") =>
        RunIsolated(launches, null, name);

    /// <summary>Plays one case of a theory. The argument must be of a system type: a number, a text, a tuple of them.</summary>
    public static void Run<T>(T argument, Action<Journey, T> launch, [CallerMemberName] string name = "") =>
        RunIsolated([launch], [argument], name);

    /// <summary>A launch that shares its caller's statics, for a benchmark or a child that has the process to itself.</summary>
    /// <param name="clockStart">
    /// Where the stepped clock starts; a data folder that the real window opens later must begin on the real calendar.
    /// </param>
    /// <param name="keepFolder">
    /// Whether a data folder made here outlives the launch: a benchmark opens its account again later, a journey's
    /// peer does not, and would leave its world of some 60 MB behind at every run.
    /// </param>
    internal static Journey InThisProcess(
        string? dataFolder = null,
        DateTimeOffset? clockStart = null,
        bool keepFolder = true
    ) =>
        new(
            dataFolder ?? Directory.CreateTempSubdirectory("carom-").FullName,
            clockStart is { } start ? new() { [nameof(Clock)] = start } : []
        )
        {
            deletesFolder = dataFolder is null && !keepFolder,
        };

    private static void RunIsolated(IReadOnlyList<Delegate> launches, object?[]? arguments, string name)
    {
        foreach (var launch in launches)
            RefuseCaptures(launch);
        JourneyProcess.Run(new([.. launches.Select(launch => launch.Method.MetadataToken)], arguments ?? [], name));
    }

    /// <summary>Plays a journey's launches one after another, in the process that was started for it.</summary>
    internal static void RunHere(JourneyProcess.Request request)
    {
        var folder = Directory.CreateTempSubdirectory($"{request.Name}-");
        Dictionary<string, object> notes = [];
        try
        {
            foreach (int launch in request.Launches)
                RunInNewContext(launch, request.Arguments, folder.FullName, notes);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    private static void RefuseCaptures(Delegate script)
    {
        if (
            script
                .Target?.GetType()
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Length > 0
        )
            throw new ArgumentException(
                "A journey's script cannot capture variables: pass an argument or use the notes."
            );
    }

    private static void RunInNewContext(
        int scriptToken,
        object?[] arguments,
        string dataFolder,
        Dictionary<string, object> notes
    )
    {
        var context = new ClientContext();
        try
        {
            var play = context
                .LoadFromAssemblyName(typeof(Journey).Assembly.GetName())
                .GetType(typeof(Journey).FullName!)!
                .GetMethod(nameof(Play), Hidden)!;
            play.Invoke(
                null,
                BindingFlags.DoNotWrapExceptions,
                null,
                [scriptToken, arguments, dataFolder, notes],
                null
            );
        }
        finally
        {
            Collect();
        }
    }

    /// <summary>
    /// A launch leaves pictures in native memory that only finalizers free. The collector sees none of it, so without
    /// a push it falls far behind a suite of launches.
    /// </summary>
    private static void Collect()
    {
        for (int pass = 0; pass < 2; pass++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }
    }

    private static void Play(int scriptToken, object?[] arguments, string dataFolder, Dictionary<string, object> notes)
    {
        var script = typeof(Journey).Module.ResolveMethod(scriptToken)!;
        object? target = script.IsStatic ? null : RuntimeHelpers.GetUninitializedObject(script.DeclaringType!);
        using var journey = new Journey(dataFolder, notes);
        script.Invoke(target, BindingFlags.DoNotWrapExceptions, null, [journey, .. arguments], null);
        journey.ThrowOnFault();
    }

    // Not collectible: freeing a launch's code while a pool thread still runs a callback of it crashed the runtime. The
    // journey's process ends soon enough.
    private sealed class ClientContext() : AssemblyLoadContext(isCollectible: false)
    {
        protected override Assembly? Load(AssemblyName name) =>
            name.Name is "Carom.Engine" or "Carom.Game" or "Carom.Desktop" or "Carom.Journeys"
                ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, $"{name.Name}.dll"))
                : null;
    }
}
