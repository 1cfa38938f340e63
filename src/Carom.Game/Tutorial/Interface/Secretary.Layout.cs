using System.Numerics;

namespace Carom.Game.Tutorial;

public sealed partial class Secretary
{
    public const string TemplatePath = "Prefabs/Common/Secretary";

    // Narrow enough that, moved 45 units to the speaker's side, it leaves the battle's corner buttons clear: a box of
    // 900 lay over the right side of the lens button next to Pause.
    private const float BoxWidth = 840;
    private const float BoxHeight = 184;

    // The narrow box that stands beside what a step speaks of: it fits in the room right of two dungeon banners.
    private const float NarrowBoxWidth = 600;

    // The frame's art is clear for its outer 5 units, so the box stands on the screen's edge: in a battle it lies over
    // the dock and must hide the portraits' health bars whole, where a higher box left a strip of them under its edge.
    private const float BoxBottom = 5;
    private const float TextWidth = BoxWidth - 96;
    private const float TitleHeight = BoxBottom + BoxHeight - 38;
    private const float SideDistance = 430;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new Secretary();
        var box = SpeechBox(view, out var titleLeft, out var titleRight);
        return Group(
                "Secretary",
                Dimmer("BlackBg").OnClick("").Out(out view.blackBg).Out(out view.buttonMessage),
                Anchored(
                    "AnchorBottom",
                    Pivot.Bottom,
                    GuideSide.Layout("Character_L", titleLeft, out view.left).At(-SideDistance, 110),
                    GuideSide.Layout("Character_R", titleRight, out view.right).At(SideDistance, 110),
                    box.At(0, -5).Front(5)
                )
            )
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .Front(TutorialTapLock.Distance - 50)
            .With<Panel>()
            .With<TweenAlpha>(fade => (fade.from, fade.Duration, fade.Enabled) = (0, 0.3f, false))
            .With(view)
            .WhenBuilt(_ => view.right.FaceLeft())
            .Build();
    }

    // Placed by coordinates, since the box grows upwards with its text.
    private static Node SpeechBox(Secretary view, out Label titleLeft, out Label titleRight) =>
        Group(
                "Contents",
                // The box takes the taps that land on it: a tap to go on must not press a control hidden under it,
                // such as the ready phase's Start, which would start the battle while the lesson still asks for it.
                Image("Frame", out view.spriteFrame, "frame_dialog")
                    .Size(BoxWidth, BoxHeight)
                    .Origin(Pivot.Bottom)
                    .At(0, BoxBottom)
                    .Tappable(),
                Heading("Title_L", out titleLeft)
                    .Tint(Theme.Gold)
                    .Width(TextWidth)
                    .Align(Pivot.Left)
                    .Origin(Pivot.Left)
                    .At(-TextWidth / 2, TitleHeight),
                Heading("Title_R", out titleRight)
                    .Tint(Theme.Gold)
                    .Width(TextWidth)
                    .Align(Pivot.Right)
                    .Origin(Pivot.Right)
                    .At(TextWidth / 2, TitleHeight),
                Paragraph("Text", out view.content)
                    .Look(Theme.ReadingText)
                    .Width(TextWidth)
                    .Align(Pivot.TopLeft)
                    .Origin(Pivot.TopLeft)
                    .At(-TextWidth / 2, TitleHeight - 24),
                // The arrow bobs inside its place, which moves with the box's width.
                Group("NextPlace", Icon("Next", "arrow_down", 24).Tint(Theme.Gold).Bob(5))
                    .At(BoxWidth / 2 - 34, BoxBottom + 28)
                    .Out(out view.nextMark),
                Group("WarningIcon", Icon("icon_warning", 56))
                    .At(-BoxWidth / 2, BoxBottom + BoxHeight / 2)
                    .Out(out view.warningMark)
                    .Scaled(0)
                    .With(
                        out view.WarningIconTweenScale,
                        pop => (pop.from, pop.Duration, pop.Enabled) = (Vector3.UnitZ, 0.25f, false)
                    )
            )
            .Out(out view.objContentsPanel);
}
