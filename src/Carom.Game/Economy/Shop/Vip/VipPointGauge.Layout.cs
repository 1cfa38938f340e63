namespace Carom.Game.Economy;

public sealed partial class VipPointGauge
{
    private const float BarWidth = 190;
    private const float BarHeight = 24;

    /// <summary>The level, the bar with the points, and the next level. The track left to go lies under the bar's end.</summary>
    public static Node Layout(string name)
    {
        var view = new VipPointGauge();
        return Pill(
                name,
                Icon("icon_vip", 34),
                Amount("Level", out view.level).Width(30),
                Group(
                    "Gauge",
                    Image("Back", "bar_back").Size(BarWidth, BarHeight).Out(out view.bgXform),
                    Image("Mask", "bar_back")
                        .Tint(Theme.Dusk)
                        .Size(BarWidth, BarHeight)
                        .Origin(Pivot.Right)
                        .At(BarWidth / 2, 0)
                        .Out(out view.maskXform),
                    Image("Bar", "bar_fill_gold")
                        .Size(BarWidth, BarHeight)
                        .Origin(Pivot.Left)
                        .At(-BarWidth / 2, 0)
                        .Out(out view.barXform),
                    // Outlined, so that the points read over the gold fill as well as over the dark track.
                    Amount("Point", out view.point).Look(Theme.SmallGaugeText).Width(BarWidth - 12)
                ),
                Amount("LevelNext", out view.levelNext).Width(30)
            )
            .With(view);
    }
}
