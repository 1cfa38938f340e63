/*
 * Builds the toast's tree and hands its parts to the view, whose Show and ComeAndGo place and play
 * them. The body starts at alpha 0 with its tweens paused, so nothing is seen until PlayTW runs.
 */
namespace Carom.Game.Scenes;

public partial class ToastMsgBox
{
    private const float BackingMargin = 24;
    /// <summary>
    /// Counted only while the alert icon shows: UpdatePosition widens the backing by it and shifts
    /// the backing left by half, 25, so the right margin stays 24.
    /// </summary>
    private const float IconRoom = 50;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ToastMsgBox();
        var body = Group(
                "Body",
                Image("BG", out view.backing, "frame_tooltip").Size(400, 76),
                Icon("Icon", out view.icon, "icon_warning"),
                Amount("Label", out view.descLabel, "").Look(Theme.LargeCountText),
                Group("Reward").Scaled(0.8f).Out(out view.rewardHolder),
                Halo("Glow", Theme.Gold, 160)
                    .Fade(1, 0, 0.8f)
                    .Zoom(0.5f, 1.6f, 0.8f)
                    .Paused()
                    .Hidden()
                    .Out(out view.glowEffect)
            )
            .FadeIn()
            .SlideIn(0, 40)
            .Paused()
            .With<Panel>(panel => panel.Alpha = 0)
            .With(out view.twAlpha)
            .With(out view.twPosition);
        return Group("ToastMsgBox", body).At(0, 240).Front(650).With(view).Build();
    }
}
