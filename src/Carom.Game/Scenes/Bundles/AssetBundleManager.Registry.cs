namespace Carom.Game.Scenes;

public partial class AssetBundleManager
{
    /// <summary>The parts of a split bundle are numbered from 1 up to one less than this.</summary>
    private const int maxmultinum = 10;
    private const string OpenFailure = "Load Assetbundle Error : ";

    private readonly Dictionary<string, AssetBundle> loadedAssetBundles = [];

    /// <summary>Opens a cached bundle and registers it under its bare file name, in the next frame.</summary>
    public IEnumerator MakeLoadedAssetbundle(string assetname)
    {
        yield return null;
        OpenCached(assetname);
    }

    /// <summary>Opens a cached bundle and registers it under its bare file name.</summary>
    private void OpenCached(string assetname)
    {
        if (TryOpen(CachePath(assetname), assetname).OrNull() is { } bundle)
            loadedAssetBundles.Add(Path.GetFileNameWithoutExtension(assetname), bundle);
    }

    /// <summary>Serves an open bundle under its own name, without going through the cache.</summary>
    internal void Register(AssetBundle bundle) => loadedAssetBundles[bundle.Name] = bundle;

    /// <summary>The bytes of a cached bundle's file; null when there is none or it cannot be read.</summary>
    public byte[]? ReadCached(string name)
    {
        try
        {
            return File.ReadAllBytes(CachePath(name));
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            return null;
        }
    }

    /// <summary>Whether a bundle is open, from a cached file that holds exactly these bytes.</summary>
    public bool IsOpenAs(string name, byte[] contents) =>
        GetLoadedAssetBundle(name) != null && ReadCached(name) is { } cached && cached.AsSpan().SequenceEqual(contents);

    public AssetBundle? GetLoadedAssetBundle(string assetBundleName) =>
        loadedAssetBundles.GetValueOrDefault(assetBundleName);

    /// <summary>The asset, or null when it is missing or of another kind.</summary>
    public T? LoadAssetBundle<T>(string bundleName, string? assetName)
        where T : EngineObject
    {
        if (!string.IsNullOrEmpty(assetName) && GetLoadedAssetBundle(bundleName).OrNull() is { } bundle)
            return bundle.Load<T>(assetName);
        CommonTools.Log($"!!! LoadAssetBundle failed: bundleName = {bundleName}, assetName = {assetName}");
        return null;
    }

    /// <summary>The asset from the first part of a split bundle that has it, or null.</summary>
    public T? LoadAssetBundle<T>(string bundleName, string subTypeName, string? assetName)
        where T : EngineObject
    {
        for (var part = 1; part < maxmultinum && !string.IsNullOrEmpty(assetName); part++)
        {
            if (
                GetLoadedAssetBundle($"{bundleName}_{subTypeName}_{part:D2}").OrNull() is { } bundle
                && bundle.Contains(assetName)
            )
                return bundle.Load<T>(assetName);
        }
        CommonTools.Log(
            $"!!! LoadAssetBundle failed: bundleName = {bundleName}, subTypeName = {subTypeName}, assetName = {assetName}"
        );
        return null;
    }

    private static AssetBundle? TryOpen(string path, string name)
    {
        var bundle = AssetBundle.Open(path);
        if (bundle == null)
            CommonTools.LogError(OpenFailure + name);
        return bundle;
    }
}
