namespace Carom.Game.DevTools;

public sealed partial class BalanceTestControls
{
    private const float FieldWidth = 160;

    [SceneLayout(DevScenes.BalanceTest)]
    private static SceneObject[] Layout()
    {
        var view = new BalanceTestControls();
        var root = ScreenRoot(
            NightSky(),
            Pane(
                    "Controls",
                    Heading("Title", "Balance test: level search"),
                    Setting("FirstStage", "First stage", out view.firstStage),
                    Setting("LastStage", "Last stage", out view.lastStage),
                    Setting("LowestLevel", "Lowest level", out view.lowestLevel),
                    Setting("HighestLevel", "Highest level", out view.highestLevel),
                    Setting("Iterations", "Runs", out view.iterations),
                    Caption("State", out view.state).Width(560),
                    Row(
                            PrimaryButton("StartButton", "Start", view, nameof(OnStartTest)),
                            SecondaryButton("StopButton", "Stop", view, nameof(OnStopTest)),
                            SecondaryButton("RestartButton", "Restart", view, nameof(OnRestartTest)),
                            PlainButton("BackButton", "Back", view, nameof(OnBack)).With<BackButtonManager>()
                        )
                        .Gap(Theme.Gap)
                )
                .Gap(Theme.Gap)
                .Pad(Theme.Gap * 2)
                .With(view)
        );
        return [root.Build(), HarnessLayout()];
    }

    private static Node Setting(string name, string words, out TextInput field) =>
        Row(
                name,
                Body("Name", words).Width(240).Align(Pivot.Left),
                InputField(name + "Input", "", maxChars: 6).Width(FieldWidth).Out(out field)
            )
            .Gap(Theme.Gap);

    /// <summary>The harness with its scenario; it keeps its object through the battles it plays.</summary>
    private static SceneObject HarnessLayout()
    {
        var harness = new SceneObject(nameof(BBTest));
        harness.Add<BBTest>();
        harness.Add<TestScenario_RecursiveBalanceTest>();
        return harness;
    }
}
