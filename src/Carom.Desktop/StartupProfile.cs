using System.Runtime;

namespace Carom.Desktop;

/// <summary>
/// Keeps a list of the methods that the runtime compiled on the way to the lobby, so that the next start has them
/// compiled on a worker, in the same order, before the threads that run them ask for them; and the same for the
/// methods that cloning generates (<see cref="ClonePlanList"/>).
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    /// <summary>How long the game's end waits for the lists to be written, which takes some 30 ms.</summary>
    private static readonly TimeSpan WritingPatience = TimeSpan.FromSeconds(5);

    private static bool inLobby;
    private static string? saveTo;
    private static Thread? ending;

    /// <summary>
    /// Plays the last start's list and records this one's, until the player leaves the lobby or the game ends. The
    /// runtime ignores a list that is damaged or that was made for other builds of the assemblies.
    /// </summary>
    public static void Begin(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
        ClonePlanList.Replay(dataFolder);
        saveTo = dataFolder;
        SceneLoader.SceneLoaded += StopAfterTheLobby;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Finish();
    }

    /// <summary>
    /// Ends the recording on a worker, where the runtime writes the list (some 210 KB, a few bytes at a time) and the
    /// cloning plans' list is written after it: on the main thread that added some 30 ms to the first frame after the
    /// lobby. The recording ends as the worker begins, a moment later than it did on the main thread: the few
    /// methods compiled meanwhile end the list, in their order.
    /// </summary>
    internal static void EndRecording()
    {
        var writing = new Thread(() =>
        {
            // No name ends the recording and writes the list.
            ProfileOptimization.StartProfile(null);
            SaveClonePlans();
        })
        {
            IsBackground = true,
            Name = "Start list",
        };
        Volatile.Write(ref ending, writing);
        writing.Start();
    }

    /// <summary>
    /// As the game ends: waits for the lists being written, which the end would otherwise cut short, leaving none or a
    /// damaged one; or writes the plans' list if the player never left the lobby.
    /// </summary>
    private static void Finish()
    {
        Volatile.Read(ref ending)?.Join(WritingPatience);
        SaveClonePlans();
    }

    /// <summary>Once, when the player leaves the lobby, or as the game ends before that.</summary>
    private static void SaveClonePlans()
    {
        if (Interlocked.Exchange(ref saveTo, null) is { } folder)
            ClonePlanList.Save(folder);
    }

    private static void StopAfterTheLobby(Scene scene, LoadMode mode)
    {
        if (!inLobby)
        {
            inLobby = scene.Name == SceneNames.MainMenu;
            return;
        }
        SceneLoader.SceneLoaded -= StopAfterTheLobby;
        EndRecording();
    }
}
