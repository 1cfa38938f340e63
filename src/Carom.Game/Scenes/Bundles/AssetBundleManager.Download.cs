namespace Carom.Game.Scenes;

public partial class AssetBundleManager
{
    private const string TemporaryName = "_temp.dat";
    private const double BytesPerMegabyte = 1024 * 1024;
    private const float CacheBusterRange = 9999999;
    private const float WarningPollSeconds = 0.1f;

    private bool downloadError;

    /// <summary>How long cached bundles may open before the frame is let go.</summary>
    internal static TimeSpan OpenSlice { get; set; } = WorkSlice.Usual;

    /// <summary>Reports how far, from 0 to 1, the bundle at a position of the server list has come.</summary>
    public delegate void ProgressHandler(int position, float progress);

    public delegate void ErrorHandler(string bundleName, string error);

    /// <summary>Tells the player how much is about to be downloaded, if anything, and waits for the answer.</summary>
    public IEnumerator ShowDownloadWarning()
    {
        var size = getDownloadSize();
        if (size == 0)
            yield break;

        var answered = false;
        CommonTools.UnlockInputForUI();
        CommonTools.MessageBox(
            Localization.LocalizeFormat("ASSETBUNDLE_DOWNLOAD_WARNING", getDownloadSizeText(size)),
            callback: _ => answered = true
        );
        while (!answered)
            yield return WaitFor.Seconds(WarningPollSeconds);
    }

    public ulong getDownloadSize()
    {
        var total = 0UL;
        foreach (var (name, info) in assetBundleVersions)
        {
            if (ReasonToDownload(name, info) is not { } reason)
                continue;
            CommonTools.Log($"getDownloadSize: {reason} = {name}, size = {info.filesize}");
            total += info.filesize;
        }
        CommonTools.Log($"getDownloadSize: total file size = {total}");
        return total;
    }

    /// <summary>A size in megabytes, never shown as zero.</summary>
    public static string getDownloadSizeText(ulong bytes)
    {
        var megabytes = bytes / BytesPerMegabyte;
        return megabytes >= 10 ? $"{megabytes:0}" : $"{Math.Max(megabytes, 0.1):0.0}";
    }

    /// <summary>Downloads what is missing or outdated and opens every listed bundle, up to the first failure.</summary>
    public IEnumerator StartDownloadAssetBundles(ProgressHandler onProgressDelegate, ErrorHandler onErrorDelegate)
    {
        // Each pass starts clean, as with a fresh manager, so that a later pass tries again what an earlier one failed.
        downloadError = false;
        foreach (var name in localassetBundleVersions.Keys.Where(name => !File.Exists(CachePath(name))).ToList())
            localassetBundleVersions.Remove(name);

        // Cached bundles open many to a frame; each would otherwise wait a frame for work that takes far less.
        var slice = new WorkSlice(OpenSlice);
        for (var position = 0; position < assetBundleVersions.Count && !downloadError; position++)
        {
            var (name, info) = assetBundleVersions.GetAt(position);
            if (ReasonToDownload(name, info) is null)
            {
                if (slice.IsSpent)
                {
                    yield return null;
                    slice.Restart();
                }
                OpenCached(name);
                onProgressDelegate(position, 1);
            }
            else
            {
                yield return DownloadAssetBundle(
                    name,
                    info.version,
                    info.crc,
                    onProgressDelegate,
                    onErrorDelegate,
                    position
                );
            }
        }
    }

    /// <summary>The cached file and its version change only once the new file is whole, verified and opens.</summary>
    private IEnumerator DownloadAssetBundle(
        string assetBundleName,
        int version,
        uint crc,
        ProgressHandler onProgressDelegate,
        ErrorHandler onErrorDelegate,
        int downloadindex
    )
    {
        CustomAssetBundleDownloadHandler? file = null;
        var error = TryFileOperation(() => file = new(CachePath(assetBundleName), CachePath(TemporaryName)));
        if (file is not null)
        {
            using (file)
            {
                using var request = HttpTransfer.Download(
                    $"{baseUrl}{assetBundleName}?r={Rng.Range(0, CacheBusterRange):G7}",
                    file.fs
                );
                while (!request.IsDone)
                {
                    onProgressDelegate(downloadindex, request.Progress);
                    yield return null;
                }
                error = TransferError(request);
            }
            error ??=
                CrcError(assetBundleName, crc) ?? OpenError(assetBundleName) ?? TryFileOperation(file.MoveIntoCache);
        }

        if (error is not null)
        {
            downloadError = true;
            onErrorDelegate(assetBundleName, error);
            yield break;
        }
        onProgressDelegate(downloadindex, 1);
        yield return CompleteDownload(assetBundleName, version);
    }

    private IEnumerator CompleteDownload(string assetname, int version)
    {
        yield return MakeLoadedAssetbundle(assetname);
        UpdateLocalAssetbundleList(assetname, version);
    }

    private string? ReasonToDownload(string name, AssetInfo info)
    {
        if (!localassetBundleVersions.TryGetValue(name, out var version))
            return "local asset not found";
        if (!File.Exists(CachePath(name)))
            return "file not found name";
        return version == info.version ? null : "version mismatch name";
    }

    private string? TransferError(HttpTransfer request)
    {
        if (string.IsNullOrEmpty(request.Error))
            return null;
        Log.Warning(request.Error);
        return GetHttpError(request.StatusCode);
    }

    private string? CrcError(string name, uint expected)
    {
        if (!crc_check)
            return null;
        var actual = crc32.Calc(CachePath(TemporaryName));
        CommonTools.Log($"{name} CRC ----> {actual} / {expected}");
        return actual == expected ? null : $"File Not Match {actual} / {expected}";
    }

    private string? OpenError(string name)
    {
        if (TryOpen(CachePath(TemporaryName), name).OrNull() is not { } bundle)
            return OpenFailure + name;
        bundle.Unload(destroyAssets: false);
        return null;
    }

    private static string? TryFileOperation(Action operation)
    {
        try
        {
            operation();
            return null;
        }
        catch (Exception failure) when (IsFileFailure(failure))
        {
            return failure.ToString();
        }
    }
}
