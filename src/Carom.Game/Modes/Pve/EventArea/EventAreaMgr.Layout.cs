/*
 * Lays out the event area's screen: a trail of stones joined by lines, a header with name, time
 * and last prize, and a description box with the field rule and clear reward. Layout creates the
 * manager first, because the helper methods store the nodes they build in its fields. StoneAt is
 * the shared source of positions, so stones and lines move together when the trail's constants
 * change.
 */
namespace Carom.Game.Modes;

public sealed partial class EventAreaMgr
{
    /// <summary>
    /// Ten stones at this pitch run from x -520 to 524, about the screen's middle.
    /// </summary>
    private const float TrailLeft = -520;
    private const float TrailPitch = 116;

    /// <summary>The height of each stone: the trail rises and falls twice, and climbs to its end.</summary>
    private static readonly float[] TrailHeights = [-130, -35, 60, -35, -130, -35, 60, -35, -130, -20];

    /// <summary>Lines are a little shorter than the way between two stones, so that the stones stand free.</summary>
    private const float LineShare = 0.62f;

    /// <summary>
    /// Index 2, for example, gives (-288, 60). The index must lie within TrailHeights, so the trail
    /// can hold ten points at most and nine lines, as a line also asks for the stone after it.
    /// </summary>
    private static Vector2 StoneAt(int index) => new(TrailLeft + TrailPitch * index, TrailHeights[index]);

    [SceneLayout(SceneNames.EventArea)]
    private static SceneObject[] Layout()
    {
        var view = new EventAreaMgr();
        var screen = MenuScreen(Text("EVENTAREA_TITLE"), Scenery("Background", "pve_bg_7"), content: [])
            .Child("Camera", camera => camera.Add(view.TrailLayout(), Dimmer("InputLock").Alpha(0).Front(90).Hidden()));
        return view.BuildScreen(screen, nameof(EventAreaMgr));
    }

    private Node TrailLayout() =>
        Group(
                "BaseSelection",
                Dimmer("Shade").Alpha(0.15f),
                Group("MapNode", Repeat(lines.Length, LineLayout)).At(0, 0),
                Group(
                        "Points",
                        Repeat(
                            points.Length,
                            index =>
                                EventAreaPoint
                                    .Layout(index, this)
                                    .At(StoneAt(index).X, StoneAt(index).Y)
                                    .Out(out points[index])
                        )
                    )
                    .At(0, 0),
                HeaderLayout().At(0, 236),
                PlainDescriptionLayout(DetailsLayout(), out stagedesc)
            )
            .Fill()
            .Front(3)
            .With<Panel>()
            .Out(out BaseSelection);

    private Node LineLayout(int line)
    {
        var (from, to) = (StoneAt(line), StoneAt(line + 1));
        var along = to - from;
        return Image($"Node_{line + 1}", out lines[line], LineSprite)
            .Size(along.Length() * LineShare, 22)
            .Rotated(float.RadiansToDegrees(MathF.Atan2(along.Y, along.X)))
            .At((from.X + to.X) / 2, (from.Y + to.Y) / 2);
    }

    /// <summary>
    /// The grade mark lies over the prize panel in an Overlay and starts hidden, so showing it does
    /// not push the row's other parts aside.
    /// </summary>
    private Node HeaderLayout() =>
        Row(
                "EventAreaInfo",
                Icon("Lantern", "eventarea_normal", 76),
                Column(
                        Heading("Name", out labelEventAreaName).FillWidth(),
                        Caption("Time", out labelEventAreaTime).Tint(Theme.Gold).FillWidth()
                    )
                    .Items(Pivot.Left)
                    .FillWidth(),
                Overlay(
                    Row(
                        "NextRewardPanel",
                        Lettering("Ribbon", Text("EVENTAREA_LAST_PRIZE"), Theme.CaptionText, wraps: true)
                            .Width(140)
                            .Lines(2)
                            .Align(Pivot.Right)
                            .Out(out Ribbon),
                        RewardSlot("LastRewardSlot", out lastRewardSlot, 76)
                    ),
                    Group("SPlusGrade", Image("Sprite", out SPlusSprite, "icon_crown")).Out(out SPlusGrade).Hidden()
                ),
                IconButton("ShowRewardButton", "icon_gift", this, nameof(OnShowReward))
            )
            .Framed("frame_panel")
            .Size(1020, 104)
            .Pad(14, 0, 20, 0);

    /// <summary>
    /// The reward card keeps a fixed width of 150 and the rule's well takes the rest; both are 136
    /// high, so a change to one height needs the other.
    /// </summary>
    private Node DetailsLayout() =>
        Row(
                Well(
                        "FieldRule",
                        Caption("Title", Text("EVENTAREA_FIELD_RULE")).Tint(Theme.Gold),
                        Paragraph("FeatureDesc", out featuredesc).Look(Theme.DescriptionText).Lines(3).FillWidth()
                    )
                    // The victory box beside it sets its title and text with no gap: the well's own gap left the two
                    // titles, and the two texts, 6 units apart.
                    .Gap(0)
                    .FillWidth()
                    .Height(136)
                    .Out(out fieldRule),
                Card(
                        "RewardPanel",
                        Caption("Title", Text("EVENTAREA_CLEAR_REWARD")),
                        RewardSlot("EnterRewardSlot_01", out stageReward, 84)
                    )
                    .Size(150, 136)
            )
            .FillWidth();
}
