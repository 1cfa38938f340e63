/*
 * Runs one patch pass on a screen that stays hidden until StartDownload shows it. The routine
 * updates the bundles through PatchDisplay, reloads the static data and then the texts, and ends
 * in OnFinishPatchSystem, which hides the screen and calls back with true. The callback is held in
 * a field between those two ends.
 */
namespace Carom.Game.Scenes;

/// <summary>A patch screen of its own: it updates the bundles, loads the static data and the texts, and reports back.</summary>
public sealed partial class DownloadAsset : Behaviour
{
    private const float SettleSeconds = 0.7f;

    private Panel rootPanel = null!;
    private readonly PatchDisplay display = new();
    private Action<bool>? _callback;

    /// <summary>Runs a pass for a player who has no account yet. Anyone else is answered with false at once.</summary>
    public void StartDownload(Action<bool> callback)
    {
        if (UserDB.instance.gsn != 0)
        {
            callback(false);
            return;
        }
        _callback = callback;
        rootPanel.Owner.SetActive(true);
        BGMPlayer.instance.Play("TITLE_BGM");
        StartRoutine(StartPatchSystem());
    }

    public void OnAssetBundleDownloadProgress(float p) => display.OnAssetBundleDownloadProgress(p);

    public void OnGameDBLoadingProgress(float percent) => display.ShowDataProgress(percent);

    protected override void OnWake() => Hide();

    private IEnumerator StartPatchSystem()
    {
        CommonTools.Log("StartPatchSystem...");
        var pass = display.Begin(validatesCache: false);
        yield return pass.Run();
        // The error is read only after the pass has run. A failure ends the routine here, so the
        // finishing step and its callback are reached only after a successful pass.
        if (pass.Error.Length > 0)
        {
            display.patchPanel.Owner.SetActive(false);
            CommonTools.MessageBox(pass.Error, CommonTools.OnExitPopup);
            yield break;
        }

        // These reloads follow the pass so that they read the updated bundles, and they come
        // before LoadGameDB, which works on the reloaded data.
        GameDB.ReloadGameDBAsset();
        GameDB.instance.ReloadGameDBStringAsset();
        yield return GameDB.instance.LoadGameDB(Owner, null);
        yield return WaitFor.Seconds(SettleSeconds);
        Localization.instance.LoadAssetStringTable();
        OnFinishPatchSystem();
    }

    private void OnFinishPatchSystem()
    {
        KXMobileManager.instance.Init();
        Localization.instance.UpdateFont(patchFinished: true);
        Hide();
        StartRoutine(MoreGamesManager.instance.DownloadMoreGameInfo());
        _callback?.Invoke(true);
    }

    private void Hide()
    {
        // Hidden separately from the root, because Begin switches this panel on again by itself.
        display.patchPanel.Owner.SetActive(false);
        rootPanel.Owner.SetActive(false);
    }
}
