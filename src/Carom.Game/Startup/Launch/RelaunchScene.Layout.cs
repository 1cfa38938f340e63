/*
 * Builds the relaunch screen in code: Layout creates one RelaunchScene, the builder calls fill its
 * fields through their out arguments, and the finished root carries that same object.
 */
namespace Carom.Game.Startup;

public partial class RelaunchScene
{
    [SceneLayout(SceneNames.Relaunch)]
    private static SceneObject[] Layout()
    {
        var view = new RelaunchScene();
        var strip = Pane(
                "Strip",
                Paragraph("TipLabel", out view.TipLabel).Lines(2),
                Gauge(
                        "Slider",
                        "bar_fill_gold",
                        Amount("Percent", out view.textScript, "").Look(Theme.CountText).Width(100)
                    )
                    .Size(860, 28)
                    .Out(out view.slider)
            )
            .Gap(Theme.TightGap)
            .Width(920);
        var root = ScreenRoot(
            NightSky(),
            Group("LoadingPanel", Backdrop("BG").Out(out view.bg), Anchored("Footer", Pivot.Bottom, strip))
                .Fill()
                .With(out view.lodingPanel)
        );
        // This must be the view filled above, since a fresh one would still have null in its
        // fields.
        return [root.With(view).Build()];
    }
}
