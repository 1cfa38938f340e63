namespace Carom.Game.Scenes;

/// <summary>
/// One pass that brings the bundle cache up to date: fetch the list, warn about the size, download and open. The
/// screen that runs it shows its progress and, afterwards, its <see cref="Error"/>.
/// </summary>
public sealed class PatchPass
{
    /// <summary>Whether cached files are checked against the server's CRCs first.</summary>
    public bool ValidatesCache { get; init; }

    /// <summary>Called once the size has been acknowledged, when there is a list to work through.</summary>
    public Action? OnDownloadStarted { get; init; }

    /// <summary>Given the status line and the progress of the current bundle, from 0 to 1.</summary>
    public Action<string, float>? OnProgress { get; init; }

    /// <summary>What to tell the player about a failed pass; empty after a successful one.</summary>
    public string Error { get; private set; } = "";

    /// <summary>The number of bundles that the server lists; 0 when the list did not come.</summary>
    public int totalPatchCount { get; private set; }

    public IEnumerator Run()
    {
        var bundles = AssetBundleManager.instance;
        bundles.Clear();
        yield return bundles.RequestAssetBundleList();
        bundles.LoadLocalAssetbundleList();
        if (ValidatesCache)
            bundles.AssetValidation();
        yield return bundles.ShowDownloadWarning();

        totalPatchCount = bundles.totalPatchCount;
        if (totalPatchCount == 0)
        {
            Error = Localization.Localize("PATCH_DOWNLOAD_FAILED");
            yield break;
        }
        OnDownloadStarted?.Invoke();
        yield return bundles.StartDownloadAssetBundles(ReportProgress, ReportError);
    }

    private void ReportProgress(int position, float progress) =>
        OnProgress?.Invoke(
            Localization.LocalizeFormat("PATCH_DOWNLOAD_PROGRESS", position + 1, totalPatchCount),
            progress
        );

    private void ReportError(string bundleName, string error) =>
        Error = $"{Localization.Localize("PATCH_DOWNLOAD_FAILED")}\n{bundleName}";
}
