namespace Carom.Game.Scenes;

/// <summary>A patch screen of its own: it updates the bundles, loads the static data and the texts, and reports back.</summary>
public sealed partial class DownloadAsset : Behaviour
{
    private const float SettleSeconds = 0.7f;

    private Panel rootPanel = null!;
    private Panel patchPanel = null!;
    private Label messageLabel = null!;
    private Label patchProgressLabel = null!;
    private Label dataWarningLabel = null!;
    private Slider patchProgressBar = null!;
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

    /// <summary>A report of nothing leaves the bar at the end of the previous bundle, so that it does not flicker.</summary>
    public void OnAssetBundleDownloadProgress(float p)
    {
        if (Percent(p) > 0)
            patchProgressLabel.Text = $"{Percent(p)} %";
        if (p is > 0 and <= 1)
            patchProgressBar.sliderValue = p;
    }

    public void OnGameDBLoadingProgress(float percent)
    {
        messageLabel.Text = Localization.Localize("GAMEDB_PROGRESS");
        patchProgressBar.sliderValue = percent;
        patchProgressLabel.Text = $"{Percent(percent)} %";
        dataWarningLabel.Owner.SetActive(false);
    }

    protected override void OnWake() => Hide();

    private static int Percent(float share) => Scalar.RoundToInt(share * 100);

    private IEnumerator StartPatchSystem()
    {
        CommonTools.Log("StartPatchSystem...");
        patchPanel.Owner.SetActive(true);
        messageLabel.Text = Localization.Localize("PATCH_CHECK_PROGRESS");

        var pass = new PatchPass { OnDownloadStarted = ShowBar, OnProgress = ShowProgress };
        yield return pass.Run();
        if (pass.Error.Length > 0)
        {
            patchPanel.Owner.SetActive(false);
            CommonTools.MessageBox(pass.Error, CommonTools.OnExitPopup);
            yield break;
        }

        GameDB.ReloadGameDBAsset();
        GameDB.instance.ReloadGameDBStringAsset();
        yield return GameDB.instance.LoadGameDB(Owner, null);
        yield return WaitFor.Seconds(SettleSeconds);
        Localization.instance.LoadAssetStringTable();
        OnFinishPatchSystem();
    }

    private void ShowBar()
    {
        dataWarningLabel.Owner.SetActive(true);
        patchProgressBar.Owner.SetActive(true);
    }

    private void ShowProgress(string status, float progress)
    {
        messageLabel.Text = status;
        OnAssetBundleDownloadProgress(progress);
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
        patchPanel.Owner.SetActive(false);
        rootPanel.Owner.SetActive(false);
    }
}
