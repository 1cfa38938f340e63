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

    private static bool inLobby;
    private static string? saveTo;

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
        AppDomain.CurrentDomain.ProcessExit += (_, _) => SaveClonePlans();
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

        // No name ends the recording and writes the list.
        ProfileOptimization.StartProfile(null);
        SaveClonePlans();
    }
}
