namespace Carom.Journeys.Net;

/// <summary>A screen with one button, for whatever opens over a screen.</summary>
internal static class BlankScene
{
    public const string Name = "NetworkTestScreen";
    public const string Button = "Underneath";

    [SceneLayout(Name)]
    private static SceneObject[] Layout() =>
        [
            ScreenRoot(NightSky(), Anchored("Corner", Pivot.BottomRight, PrimaryButton(Button, Text("READY_START"))))
                .Build(),
        ];
}
