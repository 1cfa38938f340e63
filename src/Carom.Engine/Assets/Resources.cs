namespace Carom.Engine.Assets;

/// <summary>The assets and templates that ship inside the application, by path.</summary>
public static class Resources
{
    public const string BundleName = "builtin";

    private static AssetBundle? bundle;

    /// <summary>Raised with the path of each resource that was asked for and is not there.</summary>
    public static event Action<string>? Missed;

    private static AssetBundle Bundle => bundle = bundle.OrNull() ?? new AssetBundle(BundleName, null);

    /// <summary>Opens the built-in bundle, after the catalog has been filled. Without a file there are only templates.</summary>
    public static void Mount(string? file)
    {
        bundle.OrNull()?.Unload(destroyAssets: false);
        bundle = file is null
            ? null
            : AssetBundle.Open(file).OrNull()
                ?? throw new IOException($"The game's files are missing or damaged: {file}");
    }

    public static bool Contains(string path) => Bundle.Contains(path);

    /// <summary>A template comes back asleep: read it, change it, clone it.</summary>
    public static T? Load<T>(string path)
        where T : EngineObject
    {
        var asset = Bundle.Load<T>(path);
        if (asset == null)
            Missed?.Invoke(path);
        return asset;
    }

    /// <summary>Loads a resource that the caller cannot do without.</summary>
    public static T Require<T>(string path)
        where T : EngineObject =>
        Bundle.Load<T>(path).OrNull()
        ?? throw new FileNotFoundException($"There is no {typeof(T).Name} resource \"{path}\".");

    public static List<T> LoadAll<T>(string folder)
        where T : EngineObject => Bundle.LoadAll<T>(folder);

    /// <summary>Has every template built afresh at its next use, since it may hold assets that are gone.</summary>
    public static void ForgetTemplates() => Bundle.ForgetTemplates();
}
