/*
 * Builds the patch screen's template: a full-screen backdrop with the progress panel of
 * PatchDisplay pinned to the bottom, whose Layout call also sets the widgets that the display
 * later writes to.
 */
namespace Carom.Game.Scenes;

public partial class DownloadAsset
{
    public const string TemplatePath = "Prefabs/UI/DownloadAsset";

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new DownloadAsset();
        var progress = view.display.Layout().Pin(Pivot.Bottom, 0, Theme.WideGap);
        var screen = Group("RootPanel", Backdrop("Background", "Textures/title").Tappable(), progress)
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .With(out view.rootPanel);
        return Group("DownloadAsset", screen).With(view).Build();
    }
}
