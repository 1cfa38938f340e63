/*
 * Builds the event bar's tree: a sliding strip with a background and its slots, and the toggle
 * that calls OnClickEvent. The view receives the parts here, and Init later fills and places them.
 */
namespace Carom.Game.Menu;

public sealed partial class Eventslide
{
    /// <summary>
    /// Also the length of btnPos, beyond which AddBtn adds nothing: five event buttons and the
    /// schedule make six.
    /// </summary>
    private const int Slots = 6;
    private const float SlideSeconds = 0.25f;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new Eventslide();
        return Group(
                "EventBtn",
                Group(
                        "Slide",
                        [
                            Image("bg", out view.bg, "frame_card").Size(BarMargin, 104),
                            .. Repeat(Slots, i => Group($"Pos_{i + 1}").Out(out view.btnPos[i])),
                        ]
                    )
                    .Front(20)
                    .Out(out view.slideobj)
                    .With<TweenPosition>(tween => (tween.Duration, tween.Enabled) = (SlideSeconds, false)),
                SlideBar.Toggle("icon_flag", "EVENT_BAR_TILE", view, nameof(OnClickEvent))
            )
            .Size(EventTile.Width, EventTile.Height)
            .With(view)
            .Build();
    }
}
