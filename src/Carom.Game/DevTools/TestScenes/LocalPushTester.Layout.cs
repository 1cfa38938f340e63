/*
 * Builds the screen for trying two local notifications: a set and a cancel button for each push,
 * with a way back below. Layout makes one tester, hands it to the buttons as the target of their
 * clicks, and attaches it to the pane that holds them.
 */
namespace Carom.Game.DevTools;

public sealed partial class LocalPushTester
{
    /// <summary>
    /// Both rows hold two buttons of this width with the same gap, so the set and cancel columns
    /// line up.
    /// </summary>
    private const float ButtonWidth = 300;

    /// <summary>
    /// The developer menu's push button loads its scene by this same constant, so the two must
    /// change together.
    /// </summary>
    [SceneLayout(DevScenes.LocalPushTest)]
    private static SceneObject[] Layout()
    {
        // The buttons and With(view) must share this one instance, so that clicks reach the
        // component that sits in the scene. Handlers go in through nameof, so renaming one without
        // its button fails to compile.
        var view = new LocalPushTester();
        var root = ScreenRoot(
            NightSky(),
            Pane(
                    "Pushes",
                    Heading("Title", Text("DEV_PUSH_TITLE")),
                    Row(
                            PrimaryButton("SetPushA", Text("DEV_PUSH_SET_A"), view, nameof(OnTestSetPushA))
                                .Width(ButtonWidth),
                            SecondaryButton("CancelPushA", Text("DEV_PUSH_CANCEL_A"), view, nameof(OnTestCancelPushA))
                                .Width(ButtonWidth)
                        )
                        .Gap(Theme.Gap),
                    Row(
                            PrimaryButton("SetPushB", Text("DEV_PUSH_SET_B"), view, nameof(OnTestSetPushB))
                                .Width(ButtonWidth),
                            SecondaryButton("CancelPushB", Text("DEV_PUSH_CANCEL_B"), view, nameof(OnTestCancelPushB))
                                .Width(ButtonWidth)
                        )
                        .Gap(Theme.Gap),
                    PlainButton("BackButton", Text("DEV_BACK"), view, nameof(OnBack)).With<BackButtonManager>()
                )
                .Gap(Theme.Gap)
                .Pad(Theme.Gap * 2)
                .With(view)
        );
        return [root.Build()];
    }
}
