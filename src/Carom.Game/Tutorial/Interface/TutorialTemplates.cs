namespace Carom.Game.Tutorial;

/// <summary>The skip button and the pointing arrows.</summary>
public static class TutorialTemplates
{
    public const string Interface = "Prefabs/Common/TutorialUI";
    public const string Arrow = "Prefabs/Etc/ArrowUp4";
    public const string SmallArrow = "Prefabs/Etc/ArrowUp2";
    public const string NavigationArrow = "Prefabs/Etc/ArrowUp";

    [Template(Interface)]
    private static SceneObject InterfaceLayout() =>
        Group(
                "TutorialUI",
                Group(
                        "TutorialPanel",
                        Anchored(
                            "Top Right",
                            Pivot.TopRight,
                            PlainButton("SkipButton", Text("TUTORIAL_SKIP"))
                                .Small()
                                .OnClick(nameof(TutorialController.SkipTutorial))
                        )
                    )
                    .Size(Theme.ScreenWidth, Theme.ScreenHeight)
                    .Front(TutorialTapLock.Distance + 10)
                    .With<Panel>()
            )
            .Build();

    [Template(Arrow)]
    private static SceneObject ArrowLayout() => Pointer("ArrowUp4", size: 84);

    [Template(SmallArrow)]
    private static SceneObject SmallArrowLayout() => Pointer("ArrowUp2", size: 64);

    /// <summary>Hung on a navigation button and turned half round, so that it points down at the button from above.</summary>
    [Template(NavigationArrow)]
    private static SceneObject NavigationArrowLayout() =>
        Group("ArrowUp", Group("Bobbing", Icon("Arrow", "tutorial_arrow", 64).Rotated(180)).At(0, -80).Bob(12, 0.4f))
            .Build();

    /// <summary>Arrows are placed 50 to the left of their target and 100 above it; the picture hangs straight over it.</summary>
    private static SceneObject Pointer(string name, float size) =>
        Group(
                name,
                Group(
                        "Bobbing",
                        Halo("Halo", Theme.Gold.WithAlpha(0.5f), size * 1.8f),
                        Icon("Arrow", "tutorial_arrow", size)
                    )
                    .At(50, size / 2 - 70)
                    .Bob(16, 0.4f)
            )
            .Build();
}
