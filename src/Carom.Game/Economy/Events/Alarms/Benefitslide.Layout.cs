/*
 * Builds the benefit bar's template: a sliding group with the background and the tile slots, and
 * the toggle that calls OnClickEvent. The view's fields are filled here; its Init later places the
 * bar shut and puts a tile in the first slot when the month card is on.
 */
namespace Carom.Game.Economy;

public sealed partial class Benefitslide
{
    /// <summary>
    /// Also the length of btnPos, so each slot built here has its place in that array.
    /// </summary>
    private const int Slots = 2;
    private const float SlideSeconds = 0.25f;
    /// <summary>
    /// Slots run leftwards from the bar's origin: Pos_1 at 0, Pos_2 at -100.
    /// </summary>
    private const float SlotPitch = 100;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new Benefitslide();
        return Group(
                "BenefitBtn",
                Group(
                        "Slide",
                        [
                            Image("bg", out view.bg, "frame_card").Size(EmptyWidth, 104),
                            .. Repeat(Slots, i => Group($"Pos_{i + 1}").At(-i * SlotPitch, 0).Out(out view.btnPos[i])),
                        ]
                    )
                    .At(-TileWidth / 2 - 46, 0)
                    .Front(20)
                    .Out(out view.slideobj)
                    .With<TweenPosition>(tween =>
                        (tween.Duration, tween.Enabled, tween.to) = (
                            SlideSeconds,
                            false,
                            new(-TileWidth / 2 - 46, 0, 0)
                        )
                    ),
                SlideBar.Toggle("icon_crystal", "BENEFIT_BAR_TILE", view, nameof(OnClickEvent))
            )
            .Size(EventTile.Width, EventTile.Height)
            .With(view)
            .Build();
    }
}
