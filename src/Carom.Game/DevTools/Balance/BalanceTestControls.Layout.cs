/*
 * Builds the balance test scene as two separate roots: the screen with its settings and buttons,
 * and the harness object that plays the battles. They are apart because the harness outlives the
 * scene while the screen doesn't. The controls find the harness through BBTest.inst, not through a
 * reference set here.
 */
namespace Carom.Game.DevTools;

public sealed partial class BalanceTestControls
{
    private const float FieldWidth = 160;

    [SceneLayout(DevScenes.BalanceTest)]
    private static SceneObject[] Layout()
    {
        // Created before the tree, because the out arguments below write the built inputs and
        // label straight into its fields and the buttons name it as their target; With(view) then
        // attaches that same instance.
        var view = new BalanceTestControls();
        var root = ScreenRoot(
            NightSky(),
            Pane(
                    "Controls",
                    Heading("Title", Text("BALANCE_TEST_TITLE")),
                    Setting("FirstStage", Text("BALANCE_TEST_FIRST_STAGE"), out view.firstStage),
                    Setting("LastStage", Text("BALANCE_TEST_LAST_STAGE"), out view.lastStage),
                    Setting("LowestLevel", Text("BALANCE_TEST_LOWEST_LEVEL"), out view.lowestLevel),
                    Setting("HighestLevel", Text("BALANCE_TEST_HIGHEST_LEVEL"), out view.highestLevel),
                    Setting("Iterations", Text("BALANCE_TEST_RUNS"), out view.iterations),
                    Caption("State", out view.state).Width(560),
                    Row(
                            PrimaryButton("StartButton", Text("DEV_START"), view, nameof(OnStartTest)),
                            SecondaryButton("StopButton", Text("BALANCE_TEST_STOP_BUTTON"), view, nameof(OnStopTest)),
                            SecondaryButton(
                                "RestartButton",
                                Text("BALANCE_TEST_RESTART_BUTTON"),
                                view,
                                nameof(OnRestartTest)
                            ),
                            PlainButton("BackButton", Text("DEV_BACK"), view, nameof(OnBack)).With<BackButtonManager>()
                        )
                        .Gap(Theme.Gap)
                )
                .Gap(Theme.Gap)
                .Pad(Theme.Gap * 2)
                .With(view)
        );
        return [root.Build(), HarnessLayout()];
    }

    /// <summary>
    /// The input starts blank, and OnStarted fills in the current value. Six characters hold a
    /// stage id such as 1101, and a minus sign counts as one of them.
    /// </summary>
    private static Node Setting(string name, Words words, out TextInput field) =>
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
        // Has to sit on the same object as BBTest, whose StartTest looks for its scenario there.
        harness.Add<TestScenario_RecursiveBalanceTest>();
        return harness;
    }
}
