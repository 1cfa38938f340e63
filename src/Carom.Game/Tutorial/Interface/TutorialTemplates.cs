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

    /// <summary>
    /// Arrows are placed 50 to the left of their target and 100 above it; the picture hangs straight over it, its tip
    /// where the aim stands, and bobs away from the target along the way it points.
    /// </summary>
    private static SceneObject Pointer(string name, float size)
    {
        var view = new GuidePointer();
        var tipUnderMiddle = size * TipShare;
        return Group(
                name,
                Group(
                        "Aim",
                        Group(
                                "Bobbing",
                                Halo("Halo", Theme.Gold.WithAlpha(0.5f), size * 1.8f),
                                Icon("Arrow", "tutorial_arrow", size).Out(out view.arrow)
                            )
                            .At(0, tipUnderMiddle)
                            .Bob(16, 0.4f)
                            .Out(out view.bobbing)
                    )
                    .At(50, size / 2 - 70 - tipUnderMiddle)
                    .Out(out view.aim)
            )
            .With(view)
            .Build();
    }

    /// <summary>How far under its middle the arrow's tip lies, as a share of its height.</summary>
    private const float TipShare = 32f / 84;
}
