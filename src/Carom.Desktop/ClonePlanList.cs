namespace Carom.Desktop;

/// <summary>
/// Keeps a list of the types that cloning generated methods for on the way to the lobby, so that the next start
/// has them generated and compiled on a worker before its templates are first cloned. The runtime's list of compiled
/// methods cannot hold those.
/// </summary>
internal static class ClonePlanList
{
    public const string FileName = "startup.cloneplans";

    /// <summary>Prepares the types of the last start's list on a worker, in its order.</summary>
    public static void Replay(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        if (File.Exists(path))
            new Thread(() => Prepare(path)) { IsBackground = true, Name = "Clone plans ahead" }.Start();
    }

    /// <summary>Writes the types that this process has generated methods for, in their order.</summary>
    public static void Save(string dataFolder)
    {
        string path = Path.Combine(dataFolder, FileName);
        string written = path + ".new";
        var names = ClonePlans.Made.Select(type => type.AssemblyQualifiedName).OfType<string>();
        try
        {
            File.WriteAllLines(written, names);
            File.Move(written, path, overwrite: true);
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The list of types to clone ahead could not be written: {problem.Message}");
        }
    }

    /// <summary>Prepares each type of a list; a name that no longer names a type, or is damaged, is passed over.</summary>
    internal static void Prepare(string path)
    {
        try
        {
            foreach (string name in File.ReadLines(path))
                if (Find(name) is { } type)
                    ClonePlans.Prepare(type);
        }
        catch (IOException problem)
        {
            Log.Warning($"The list of types to clone ahead could not be read: {problem.Message}");
        }
    }

    private static Type? Find(string name)
    {
        try
        {
            return Type.GetType(name, throwOnError: false);
        }
        catch (Exception problem) when (problem is ArgumentException or IOException or BadImageFormatException)
        {
            Log.Warning($"The list of types to clone ahead names no type: {problem.Message}");
            return null;
        }
    }
}
