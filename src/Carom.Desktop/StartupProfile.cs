using System.Runtime;

namespace Carom.Desktop;

/// <summary>
/// Keeps a list of the methods that the runtime compiled on the way to the lobby, so that the next start has them
/// compiled on a worker, in the same order, before the threads that run them ask for them.
/// </summary>
internal static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    private static bool inLobby;

    /// <summary>
    /// Plays the last start's list and records this one's, until the player leaves the lobby or the game ends. The
    /// runtime ignores a list that is damaged or that was made for other builds of the assemblies.
    /// </summary>
    public static void Begin(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
        SceneLoader.SceneLoaded += StopAfterTheLobby;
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
    }
}
