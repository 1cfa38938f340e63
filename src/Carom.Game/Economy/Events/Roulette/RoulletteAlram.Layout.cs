/*
 * Builds the lobby tile whose two looks the behaviour switches between. The RoulletteAlram is
 * created first and the Out calls fill its references while the tree is built, so that
 * UpdateRouletteAni can later show either the lit group or the timer band.
 */
namespace Carom.Game.Economy;

public sealed partial class RoulletteAlram
{
    private const float TimerBandWidth = 70;
    private const float TimerBandY = -14;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RoulletteAlram();
        // The gift stands outside the "Lit" group because it is seen in both looks; ShowGift
        // changes only its spin, size and height.
        return EventTile
            .Tile(
                "Btn_Roulette",
                view,
                nameof(OnClickBtn),
                EventTile.Disc(),
                Group("Lit", Halo("Glow", Theme.Gold, 96).Blink()).Out(out view.lit),
                Icon("image", "icon_gift", Theme.LargeIcon).Spin(4).Out(out view.giftSpin),
                EventTile.Name(Amount("Title", Text("ROULETTE_TILE"))).Out(out view.rouletteTitle),
                // On a band across the circle's foot: above the circle it touched the circle's edge and the name of
                // the tile above.
                Group(
                        "TimerBand",
                        Image("Band", "frame_pill").Size(TimerBandWidth, 24),
                        Amount("Timer", out view.timerLabel, "")
                            .Look(Theme.FineCountText)
                            .Width(TimerBandWidth)
                            .Front(1)
                    )
                    .At(0, TimerBandY)
                    .Front(2)
                    .Out(out view.timerBand)
            )
            .Build();
    }
}
