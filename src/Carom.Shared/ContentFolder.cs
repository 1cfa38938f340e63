namespace Carom.Shared;

/// <summary>Where the built content lies: beside a published program, or in the build's output folder above it.</summary>
public static class ContentFolder
{
    public const string BuiltinFileName = "builtin.bundle";
    public const string BundlesFolderName = "Android";
    public const string ServerFolderName = "server";

    /// <summary>The root of the built content, which is also the base address of a content host.</summary>
    public static string Host => field ??= Find(AppContext.BaseDirectory);

    /// <summary>The bundle of resources that ship inside the client.</summary>
    public static string Builtin => Path.Combine(Host, BuiltinFileName);

    /// <summary>The downloadable bundles with their list and the other files that the client fetches.</summary>
    public static string Bundles => Path.Combine(Host, BundlesFolderName);

    /// <summary>Every table as plain CSV, the server's own among them.</summary>
    public static string ServerTables => Path.Combine(Host, ServerFolderName);

    public static string Bundle(string name) => Path.Combine(Bundles, name);

    private static string Find(string start)
    {
        for (var folder = new DirectoryInfo(start); folder is not null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "content");
            if (File.Exists(Path.Combine(candidate, BuiltinFileName)))
                return candidate;
        }
        throw new DirectoryNotFoundException($"There is no built content in or above {start}: build Carom.Content.");
    }
}
