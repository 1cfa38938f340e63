namespace Carom.Game.Scenes;

/// <summary>The panel that shows the progress of patching and of loading the static data.</summary>
public sealed class PatchDisplay
{
    public Panel patchPanel = null!;

    private Label messageLabel = null!;
    private Label patchProgressLabel = null!;
    private Label dataWarningLabel = null!;
    private Slider patchProgressBar = null!;

    public Node Layout() =>
        Pane(
                "PatchPanel",
                Heading("MessageLabel", out messageLabel).Look(Theme.RowHeadingText).FillWidth(),
                Gauge(
                        "ProgressBar",
                        "bar_fill_gold",
                        Amount("LabelGauge", out patchProgressLabel, "").Look(Theme.CountText).Width(120)
                    )
                    .Size(450, 28)
                    .Value(0)
                    .Out(out patchProgressBar),
                Caption("DataWarningMessageLabel", out dataWarningLabel, Text("PATCH_DATA_NOTICE")).FillWidth().Hidden()
            )
            .Gap(8)
            .Pad(24, 18)
            .Width(500)
            .With(out patchPanel);

    /// <summary>Shows the panel, and makes a pass that reports to it.</summary>
    public PatchPass Begin(bool validatesCache)
    {
        patchPanel.Owner.SetActive(true);
        messageLabel.Text = Localization.Localize("PATCH_CHECK_PROGRESS");
        return new()
        {
            ValidatesCache = validatesCache,
            OnDownloadStarted = () => dataWarningLabel.Owner.SetActive(true),
            OnProgress = (status, share) =>
            {
                messageLabel.Text = status;
                OnAssetBundleDownloadProgress(share);
            },
        };
    }

    /// <summary>A report of nothing leaves the bar at the end of the previous bundle, so that it does not flicker.</summary>
    public void OnAssetBundleDownloadProgress(float share)
    {
        if (Percent(share) > 0)
            patchProgressLabel.Text = $"{Percent(share)} %";
        if (share is > 0 and <= 1)
            patchProgressBar.sliderValue = share;
    }

    public void ShowDataProgress(float share)
    {
        messageLabel.Text = Localization.Localize("GAMEDB_PROGRESS");
        patchProgressBar.sliderValue = share;
        patchProgressLabel.Text = $"{Percent(share)} %";
        dataWarningLabel.Owner.SetActive(false);
    }

    private static int Percent(float share) => Scalar.RoundToInt(share * 100);
}
