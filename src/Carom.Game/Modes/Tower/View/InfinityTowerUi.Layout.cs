namespace Carom.Game.Modes;

public sealed partial class InfinityTowerUi
{
    private const float WindowWidth = 500;
    private const float WindowHeight = 548;

    /// <summary>The foot of the window that the share of climbers takes, below the strip, where it hides no floor.</summary>
    private const float ShareBand = 52;

    private const float StripHeight = WindowHeight - ShareBand;
    private const float GroundY = -196;
    private const float BoundBelow = -130;
    private const float SliderX = -290;
    private const float GaugeX = -262;
    private const float GuideX = -226;
    private const float TrackLength = 480;

    /// <summary>
    /// The view slider's track, which its knob's middle travels, and the gauge's whole length with the floors' marks at
    /// its ends: the two read on one scale, so the gauge's fill ends level with the knob at the next floor.
    /// </summary>
    private const float ScaleLength = TrackLength - KnobSize;

    /// <summary>The clipped strip of floors with its layers, the view slider and the progress gauge beside it.</summary>
    public static Node Layout(string name, out InfinityTowerUi view)
    {
        var ui = view = new InfinityTowerUi();
        var signs = ui.levelSigns;
        var floors = Group(
                "Floors",
                DepthLayer("Far", new Vector3(0, -0.55f, 0), 14, 0.9f, 2900),
                InfinityTowerLevelSign.Layout("Sign", out signs.template),
                Group("Now", Icon("Flag", "tower_now_flag", 64).At(-128, 34)).Out(out signs.nowXform),
                Group(
                        "Playboy",
                        Group("Body")
                            .Scaled(0.42f)
                            .At(150, -8)
                            .Front(1)
                            .With(out signs.playboySprite)
                            .Bob(5, 0.9f)
                            .Out(out signs.playboySteer)
                    )
                    .With<TweenPosition>(tween => (tween.Duration, tween.Method) = (0.45f, Easing.EaseInOut))
                    .Out(out signs.playboyXform),
                DepthLayer("Near", new Vector3(0, 0.22f, 0), 6, 0.45f, 7000),
                Group("Bound", Group("Cover").With(out UIEmptyWidget cover))
                    .At(0, BoundBelow)
                    .With(out UIExplicitBound bound, extent => extent.fullcoverWidget = cover)
            )
            .At(0, GroundY);
        var strip = Group("DragPanel", floors)
            .Size(WindowWidth, StripHeight)
            // Soft at the sides too: the clouds reach past the strip, and a hard edge would cut them off square.
            .Clipped(40, 40)
            .With(
                out ui.dragPannel,
                panel => (panel.scale, panel.momentumAmount, panel.contentsBound) = (Vector3.UnitY, 60, bound)
            )
            .With<BoxCollider>(box => (box.Size, box.IsTrigger) = (new Vector3(1e6f, 1e6f, 0), true))
            .At(0, ShareBand / 2)
            .Out(out ui.towerPanel);
        return Group(
                name,
                strip,
                ValueSlider("ViewSlider", TrackLength).Rotated(90).At(SliderX, 0).Out(out ui.viewSlider),
                Gauge("NowSlider", "bar_fill_teal")
                    .Size(ScaleLength, 14)
                    .Rotated(90)
                    .At(GaugeX, 0)
                    .Out(out ui.nowSlider),
                Caption("Guide0", out ui.guildLine[0]).At(GuideX, -ScaleLength / 2),
                Caption("Guide1", out ui.guildLine[1]).At(GuideX, 0),
                Caption("Guide2", out ui.guildLine[2]).At(GuideX, ScaleLength / 2),
                Pill(
                        "Share",
                        Icon("Dummy", "icon_flag", 26).Out(out ui.dummySprite),
                        Caption("Label", out ui.nowLabel).Width(300)
                    )
                    .At(0, -WindowHeight / 2 + 28)
                    .Front(3)
            )
            .With(ui);
    }

    /// <summary>Clouds spread up the tower, moving at their own share of the strip's movement.</summary>
    private static Node DepthLayer(string name, Vector3 rate, int count, float alpha, float height) =>
        Group(
                name,
                Repeat(
                    count,
                    i =>
                        Image($"Cloud{i}", "tower_cloud")
                            .At((i % 2 == 0 ? -1 : 1) * (150 + i * 37 % 90), i * height / count)
                            .Alpha(alpha)
                )
            )
            .With<InfinityTowerPsuedoPerspective>(layer => layer.scale = rate);
}
