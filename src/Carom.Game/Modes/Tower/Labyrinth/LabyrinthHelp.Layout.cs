/*
 * Builds the scene tree of the labyrinth's help and hands back the component that drives it.
 * Layout makes four tips through Tip and three rules through Rule, and fills tooltipList and
 * infoTip.go as the tree is made. Nothing is measured or played here: the Init methods of the tips
 * and the box later look up the children called Label, Box and Layout by name, so those names must
 * stay in step with them.
 */
namespace Carom.Game.Modes;

public sealed partial class LabyrinthHelp
{
    /// <summary>
    /// Tip text wraps at this width. The box starts 30 wider, at 330 by 90, and
    /// LabyrinthHelpTip.Init then sizes it to the measured text.
    /// </summary>
    private const float TipWidth = 300;
    /// <summary>
    /// Taken from the resting y to get the start of the slide: TipWounds rests at y 25 and so
    /// starts at -15.
    /// </summary>
    private const float SlideFrom = 40;
    private const float FadeTime = 0.35f;

    /// <summary>Four tips over the parts of the screen they explain, the rules' box in the middle, and a close button.</summary>
    public static Node Layout(string name, out LabyrinthHelp help)
    {
        // The field initialisers have already made the array and infoTip, so the tree can write
        // its parts straight into them. A fifth tip needs TipCount raised as well, or its out
        // argument is out of range.
        var view = help = new LabyrinthHelp();
        return Group(
                name,
                Dimmer("Cover").Alpha(0.55f).OnClick(view, nameof(CloseHelp)),
                Tip("TipStrip", "LABYRINTH_HELP_TIP_STRIP", -430, 40, out view.tooltipList[0]),
                // 15 lower than the tip across: its words take a fourth line, kept clear of the resets tip above.
                Tip("TipWounds", "LABYRINTH_HELP_TIP_WOUNDS", 430, 25, out view.tooltipList[1]),
                Tip("TipReset", "LABYRINTH_HELP_TIP_RESET", 430, 160, out view.tooltipList[2]),
                Tip("TipCheckPoint", "LABYRINTH_HELP_TIP_CHECKPOINT", -430, -90, out view.tooltipList[3]),
                Column(
                        "InfoTip",
                        Heading("Title", Text("LABYRINTH_HELP_TITLE")),
                        Column(
                                "Layout",
                                Rule("EnterCondition", "LABYRINTH_HELP_INFO_ENTERCONDITION"),
                                Rule("Character", "LABYRINTH_HELP_INFO_CHARACTER"),
                                Rule("Shards", "LABYRINTH_HELP_INFO_SHARDS", filled: true)
                            )
                            .With<VerticalLayoutEx>(),
                        PrimaryButton("CloseHelpButton", Text("CLOSE"), view, nameof(CloseHelp)).Small()
                    )
                    .Framed("frame_dialog", "Box")
                    .Pad(Theme.WideGap)
                    .Gap(Theme.Gap)
                    .Width(440)
                    .With<Panel>()
                    .With<TweenAlpha>(fade => (fade.from, fade.to, fade.Duration) = (0, 1, FadeTime))
                    .With<TweenPosition>(slide =>
                        (slide.from, slide.to, slide.Duration) = (new(0, -SlideFrom, 0), Vector3.Zero, FadeTime)
                    )
                    .Out(out view.infoTip.go)
                    .Front(2)
            )
            .Fill()
            .With(view);
    }

    /// <summary>
    /// The panel and both tweens go on the same object as the LabyrinthHelpTip, since its Init
    /// fetches them from its own Owner.
    /// </summary>
    private static Node Tip(string name, string key, float x, float y, out LabyrinthHelpTip tip) =>
        Group(
                name,
                Image("Box", "frame_tooltip").Size(TipWidth + 30, 90),
                Paragraph("Label", Text(key)).Width(TipWidth).Lines(4)
            )
            .With<Panel>()
            .With<TweenAlpha>(fade => (fade.from, fade.to, fade.Duration) = (0, 1, FadeTime))
            .With<TweenPosition>(slide =>
                (slide.from, slide.to, slide.Duration) = (new(x, y - SlideFrom, 0), new(x, y, 0), FadeTime)
            )
            .At(x, y)
            .Front(1)
            .With(out tip);

    /// <summary>A rule of the box: the first two take their numbers from the balance, so their text is filled by code.</summary>
    private static Node Rule(string name, string key, bool filled = false) =>
        Paragraph(name, Text(key))
            .Width(380)
            .Lines(2)
            .With<Localize>(localize => (localize.key, localize.Enabled) = (key, filled));
}
