namespace Carom.Game.Economy;

public sealed partial class RoulletteAlram
{
    private const float TimerBandWidth = 70;
    private const float TimerBandY = -14;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new RoulletteAlram();
        return Group(
                "Btn_Roulette",
                Image("bg", "circle").Size(74).Tint(Theme.Shade),
                Group("Lit", Halo("Glow", Theme.Gold, 96).Blink()).Out(out view.lit),
                Icon("image", "icon_gift", Theme.LargeIcon).Spin(4).Out(out view.giftSpin),
                Amount("Title", Text("ROULETTE_TILE"))
                    .Look(Theme.TagText)
                    .Width(92)
                    .At(0, -36)
                    .Front(2)
                    .Out(out view.rouletteTitle),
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
            .Size(92, 88)
            .Pressable()
            .OnClick(view, nameof(OnClickBtn))
            .With(view)
            .Build();
    }
}
