namespace Carom.Game.DevTools;

public sealed partial class LocalPushTester
{
    private const float ButtonWidth = 300;

    [SceneLayout(DevScenes.LocalPushTest)]
    private static SceneObject[] Layout()
    {
        var view = new LocalPushTester();
        var root = ScreenRoot(
            NightSky(),
            Pane(
                    "Pushes",
                    Heading("Title", "Local push test"),
                    Row(
                            PrimaryButton("SetPushA", "Push A in 10 s", view, nameof(OnTestSetPushA))
                                .Width(ButtonWidth),
                            SecondaryButton("CancelPushA", "Cancel A", view, nameof(OnTestCancelPushA))
                                .Width(ButtonWidth)
                        )
                        .Gap(Theme.Gap),
                    Row(
                            PrimaryButton("SetPushB", "Push B in 20 s", view, nameof(OnTestSetPushB))
                                .Width(ButtonWidth),
                            SecondaryButton("CancelPushB", "Cancel B", view, nameof(OnTestCancelPushB))
                                .Width(ButtonWidth)
                        )
                        .Gap(Theme.Gap),
                    PlainButton("BackButton", "Back", view, nameof(OnBack)).With<BackButtonManager>()
                )
                .Gap(Theme.Gap)
                .Pad(Theme.Gap * 2)
                .With(view)
        );
        return [root.Build()];
    }
}
