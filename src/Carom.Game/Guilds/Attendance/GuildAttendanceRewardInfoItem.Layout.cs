/*
 * Builds the template of one reward grade: a highlight frame, the grade, its condition and a
 * socket for the reward slots. The attendance popup embeds one, and the reward table adds one per
 * grade.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildAttendanceRewardInfoItem
{
    /// <summary>
    /// The reward table also takes its row width and part of its height from these two sizes.
    /// </summary>
    internal const float Width = 900;
    internal const float Height = 100;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var item = new GuildAttendanceRewardInfoItem();
        return CardRow(
                "GuildAttendanceRewardInfoItem",
                Image("Highlight", "frame_select").Fill().Pin(Pivot.Center).Out(out item.bgHighlight),
                Heading("Grade", out item.uiGrade, "--").Width(200),
                Caption("Condition", out item.uiCondition, "--").Width(360),
                Spacer(),
                // Slots are added at the grid's origin and step leftwards from there.
                Socket("Grid", 84, 84).Out(out item.grid)
            )
            .Size(Width, Height)
            .Pad(16, 4, 20, 4)
            .Gap(Theme.Gap)
            .With(item)
            .Build();
    }
}
