namespace Carom.Game.Modes;

/// <summary>Tells the player who skipped a cut-in that the others have still to skip it.</summary>
public sealed class WaitSkipOverlay : Behaviour
{
    [Template("Prefabs/UI/Battle/WaitSkip")]
    private static SceneObject Layout() =>
        Group(
                "WaitSkip",
                Pill(
                        "Banner",
                        Icon("Hourglass", "icon_clock", 40),
                        Caption("Label", Text("MULTI_WAIT_SKIP")).Width(420)
                    )
                    .Pin(Pivot.Bottom, 0, 120)
            )
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .With(new WaitSkipOverlay())
            .Build();
}
