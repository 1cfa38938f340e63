/*
 * Compares two lists keyed by bundle name: the server's, with version, CRC and size, and the local
 * one, with the version of each cached file. PatchPass drives the order: Clear,
 * RequestAssetBundleList, LoadLocalAssetbundleList, optionally AssetValidation, then the size
 * warning and StartDownloadAssetBundles. SetUrl must come before the list request, which builds
 * its address from baseUrl. A bundle is downloaded when its local entry or file is missing or the
 * two versions differ.
 */
using System.Text.RegularExpressions;

namespace Carom.Game.Scenes;

/// <summary>
/// Keeps the content server's bundles cached on the device and hands out their assets. This file has the two lists
/// that decide what is downloaded: the server's and the cache's.
/// </summary>
public sealed partial class AssetBundleManager : MonoSingleton<AssetBundleManager>
{
    /// <summary>
    /// Forces a download only by being unequal to the server's version, so the server must not list
    /// a bundle with version 0.
    /// </summary>
    private const int BrokenVersion = 0;

    /// <summary>
    /// Order matters: the download pass walks this by index and reports that index as the bundle's
    /// position.
    /// </summary>
    private readonly OrderedDictionary<string, AssetInfo> assetBundleVersions = [];
    private readonly Dictionary<string, int> localassetBundleVersions = [];
    private readonly CommonTools.CRC32 crc32 = new();
    private string localAssetbundlepath = "";
    private string localAssetbundlelistpath = "";
    /// <summary>
    /// Governs freshly downloaded files only; AssetValidation compares CRCs whatever its value.
    /// </summary>
    private bool crc_check;

    public string fileServerUrl { get; private set; } = "";

    /// <summary>The folder on the content server that holds the bundles and the start-up files.</summary>
    public string baseUrl { get; private set; } = "";

    public string lastError { get; set; } = "";

    public bool downloadFailed => lastError.Length > 0;

    /// <summary>The number of bundles that the server lists, cached or not.</summary>
    public int totalPatchCount => assetBundleVersions.Count;

    [GeneratedRegex("^(http|https|ftp|file):")]
    private static partial Regex HasScheme { get; }

    public void SetUrl(string? serverUrl, string[]? assetBundleVariants = null, string? resourceRoot = null)
    {
        if (string.IsNullOrEmpty(serverUrl))
        {
            fileServerUrl = baseUrl = "";
            return;
        }
        fileServerUrl = serverUrl;
        // An address without a scheme is a folder beside the program: "data/" gives a baseUrl that
        // ends in "/data/Android/".
        var root = HasScheme.IsMatch(serverUrl)
            ? serverUrl
            : $"file://{AppContext.BaseDirectory.TrimEnd('/', '\\')}/{serverUrl}";
        baseUrl = root.TrimEnd('/') + "/Android/";
    }

    public void SetCRCCheck(bool enable) => crc_check = enable;

    public List<string> GetAllAssetBundleNames() => [.. assetBundleVersions.Keys];

    public string encryptDecrypt(string input) => input;

    public void writeToLog(string text) { }

    public IEnumerator RequestAssetBundleList()
    {
        // After a failed request the server list stays as it was, which after Clear is empty;
        // PatchPass takes that as a failed pass.
        using var request = CommonTools.DownLoadWithoutCache(baseUrl + "assetBundleList.txt");
        yield return request;
        if (string.IsNullOrEmpty(request.Error))
            ReadServerList(request.Text);
        else
            Log.Warning("WWW download: " + request.Error);
    }

    /// <summary>
    /// Expects an empty local list, because ReadLocalList adds names and a name already present
    /// throws. With a missing or empty file the list stays empty and all listed bundles are
    /// downloaded.
    /// </summary>
    public void LoadLocalAssetbundleList()
    {
        try
        {
            if (
                File.Exists(localAssetbundlelistpath)
                && File.ReadAllText(localAssetbundlelistpath) is { Length: > 0 } text
            )
                ReadLocalList(text);
        }
        catch (Exception failure) when (IsFileFailure(failure) || IsValueFailure(failure))
        {
            // Entries read before the failure stay in the list.
            CommonTools.LogError("Can't Found : " + localAssetbundlelistpath);
        }
    }

    /// <summary>Marks every cached file whose CRC differs from the server's as outdated.</summary>
    public void AssetValidation()
    {
        var ahead = TakeCheckedAhead();
        // The names are copied first because the loop writes to the same dictionary. Names the
        // server does not list have no CRC to compare and are skipped.
        foreach (var name in localassetBundleVersions.Keys.Where(assetBundleVersions.ContainsKey).ToList())
        {
            var (actual, expected) = (CrcOfCached(name, ahead), assetBundleVersions[name].crc);
            if (actual == expected)
                continue;
            CommonTools.Log($"Broken Asset : {name} OLD CRC : {actual} NEW CRC : {expected}");
            // Only the list in memory changes; the file stays until a download replaces it.
            localassetBundleVersions[name] = BrokenVersion;
        }
    }

    public void UpdateLocalAssetbundleList(string assetname, int version)
    {
        localassetBundleVersions[assetname] = version;
        // Saved after each bundle, so a pass that is cut short keeps the ones it finished.
        SaveAssetbundleList();
    }

    public void SaveAssetbundleList()
    {
        try
        {
            File.WriteAllText(localAssetbundlelistpath, Json.Write(localassetBundleVersions));
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            CommonTools.LogError("Can't Save AssetbundleList : " + localAssetbundlelistpath);
        }
    }

    /// <summary>Forgets both lists and closes every bundle. The CRC switch stays, as it is set before a pass.</summary>
    public void Clear()
    {
        assetBundleVersions.Clear();
        localassetBundleVersions.Clear();
        foreach (var bundle in loadedAssetBundles.Values)
            bundle.Unload(destroyAssets: true);
        // The next pass needs this empty, because OpenCached adds bundles by name and would throw
        // on one still registered.
        loadedAssetBundles.Clear();
    }

    /// <summary>
    /// Also removes assetversion.txt, which lies in this folder, but leaves the lists in memory and
    /// the open bundles alone. A folder that does not exist is only logged.
    /// </summary>
    public void CleanCache()
    {
        try
        {
            Directory.Delete(localAssetbundlepath, recursive: true);
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            CommonTools.LogError("Can't delete : " + localAssetbundlepath);
        }
    }

    protected override void OnWake()
    {
        // Made a full path because StaysIn compares it as a prefix of other full paths.
        localAssetbundlepath = Path.GetFullPath(Path.Join(App.DataFolder, "Assets"));
        localAssetbundlelistpath = CachePath("assetversion.txt");
    }

    private void ReadServerList(string text)
    {
        foreach (var (name, value) in Json.ParseObject(text) ?? [])
        {
            if (value is not JsonObject entry || !entry.Has("version") || !entry.Has("crc"))
                continue;
            // The name becomes part of a path that is written to, hence the check. The CRC is read
            // as a long since values above 2147483647 do not fit an int; a missing size counts as
            // 0.
            if (StaysInCache(name))
                assetBundleVersions[name] = new(
                    entry.Int("version"),
                    (uint)entry.Long("crc"),
                    (ulong)entry.Long("size", 0)
                );
            else
                CommonTools.LogError("Bundle name leaves the cache : " + name);
        }
    }

    private void ReadLocalList(string text)
    {
        if (Json.ParseObject(text) is not { } versions)
        {
            CommonTools.LogError("Parse assetversion.txt fail. Download all assetbundles.");
            return;
        }
        foreach (var (name, version) in versions)
            localassetBundleVersions.Add(name, JsonValues.ToInt(version));
    }

    private string CachePath(string name) => Path.Join(localAssetbundlepath, name);

    private bool StaysInCache(string name) => StaysIn(localAssetbundlepath, name);

    /// <summary>
    /// With root /d/Assets, "sub/a" passes, while "../a" resolves to /d/a and fails. The separator
    /// added to the root also rejects "../Assets2/a" and the empty name. The null character is
    /// tested first because GetFullPath throws on it.
    /// </summary>
    private static bool StaysIn(string root, string name) =>
        !name.Contains('\0')
        && !Path.IsPathRooted(name)
        && Path.GetFullPath(Path.Join(root, name))
            .StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    private static bool IsFileFailure(Exception failure) => failure is IOException or UnauthorizedAccessException;

    /// <summary>
    /// ArgumentException includes the duplicate name that Add rejects in ReadLocalList.
    /// </summary>
    private static bool IsValueFailure(Exception failure) =>
        failure is ArgumentException or FormatException or InvalidCastException or OverflowException;

    /// <summary>One bundle as the server lists it.</summary>
    private sealed record AssetInfo(int version, uint crc, ulong filesize);
}
