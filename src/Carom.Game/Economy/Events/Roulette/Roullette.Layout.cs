namespace Carom.Game.Economy;

public sealed partial class Roullette
{
    private const int WheelCells = 9;

    // Small enough for the whole wheel, its title and its button to stand in the room under the top bar.
    private const float Radius = 160;
    private const float CountdownWidth = 180;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new Roullette();
        view.rewardUI = new SceneObject[WheelCells];
        view.rewardUILable = new Label[WheelCells];
        var cells = Enumerable
            .Range(0, WheelCells)
            .Select(k =>
            {
                var angle = k * 360f / WheelCells * MathF.PI / 180;
                return Group(
                        $"Cell{k}",
                        Socket("Reward", 200, 200)
                            .Scaled(CellScale)
                            .With(new BigDisplayRewardSlot())
                            .Out(out view.rewardUI[k]),
                        Amount("Label", out view.rewardUILable[k]).Width(110).Look(Theme.CountText).At(0, -52).Front(2)
                    )
                    .At(Radius * MathF.Sin(angle), Radius * MathF.Cos(angle))
                    .Rotated(-k * 360f / WheelCells);
            })
            .ToArray();
        return Modal(
                "RoullettePopup",
                Pane(
                        "Board",
                        // Gives way to the ribbon of the prize that opens over the wheel, as its cross does.
                        Title("Title", Text("ROULETTE_TITLE")).With<CoveredPart>(),
                        Group(
                                "WheelArea",
                                Art("Background", out view.roulletteObjBG).Size(2 * Radius + 150),
                                Group(
                                        "Wheel",
                                        [
                                            Image("Rim", "circle").Size(2 * Radius + 130).Tint(Theme.Gold),
                                            Art("Board", out view.roulletteTexture).Size(2 * Radius + 110),
                                            .. cells,
                                            Image("Hub", "circle").Size(90).Tint(Theme.Gold),
                                        ]
                                    )
                                    .Out(out view.roulletteObj),
                                Icon("Pointer", "arrow_down", 56).At(0, Radius + 70).Front(3),
                                // Tall enough for the cell's amount below its prize, which the frame's edge ran through,
                                // and narrow enough to leave the amounts of the cells beside it outside.
                                Image("SelectBorder", "frame_select")
                                    .Size(86, 150)
                                    .At(0, Radius - 14)
                                    .Front(2)
                                    .Hidden()
                                    .Out(out view.selectBorder),
                                Sparks(
                                        "Spark",
                                        Theme.Gold,
                                        "sparkle",
                                        new ParticleStyle
                                        {
                                            Rate = 14,
                                            Radius = Radius,
                                            Speed = (20, 60),
                                            Lifetime = (0.4f, 0.9f),
                                            Size = (10, 22),
                                        }
                                    )
                                    .Front(4)
                                    .With(out view.roulletteEffect)
                            )
                            .Size(2 * Radius + 140, 2 * Radius + 150),
                        // Room as wide as the countdown on the other side keeps the spin button in the middle,
                        // whether the countdown shows or not.
                        Row(
                                Space(CountdownWidth),
                                PrimaryButton("Spin", Text("ROULETTE_SPIN"), view, nameof(OnStartRoll))
                                    .Out(out view.btnStart),
                                // The words say what the clock counts to, so they take the clock icon's room.
                                Pill(
                                        "Disabled",
                                        Caption("Title", Text("ROULETTE_NEXT_SPIN")).Look(Theme.SmallCaptionText),
                                        Amount("Label", "").Width(76)
                                    )
                                    .Width(CountdownWidth)
                                    .Out(out view.disableDisp)
                            )
                            .Gap(Theme.TightGap),
                        CloseButton(view, nameof(OnClose)).Pin(Pivot.TopRight, -20, -10).With<BackButtonManager>()
                    )
                    .Gap(Theme.TightGap)
            )
            .Front(40)
            .With(view)
            .Build();
    }
}
