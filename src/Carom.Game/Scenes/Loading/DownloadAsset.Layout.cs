namespace Carom.Game.Scenes;

public partial class DownloadAsset
{
    public const string TemplatePath = "Prefabs/UI/DownloadAsset";

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new DownloadAsset();
        var progress = Pane(
                "PatchPanel",
                Heading("Message", out view.messageLabel).FontSize(22).FillWidth(),
                Gauge(
                        "ProgressBar",
                        "bar_fill_gold",
                        Amount("LabelGauge", out view.patchProgressLabel, "").FontSize(18).Width(120)
                    )
                    .Size(760, 28)
                    .Value(0)
                    .Hidden()
                    .Out(out view.patchProgressBar),
                Caption("DataWarning", out view.dataWarningLabel, Text("PATCH_DATA_NOTICE")).FillWidth().Hidden()
            )
            .Width(820)
            .Pin(Pivot.Bottom, 0, Theme.WideGap)
            .With(out view.patchPanel);
        var screen = Group("RootPanel", Backdrop("Background", "Textures/title").Tappable(), progress)
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .With(out view.rootPanel);
        return Group("DownloadAsset", screen).With(view).Build();
    }
}
