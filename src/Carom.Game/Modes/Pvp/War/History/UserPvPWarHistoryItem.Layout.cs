/*
 * Builds the card for one season: three backgrounds laid over each other, then the title, grade
 * mark, points and record in a column. Only the ordinary background starts visible, and setBG
 * switches it by grade.
 */
namespace Carom.Game.Modes;

public sealed partial class UserPvPWarHistoryItem
{
    /// <summary>
    /// The row's sockets take this size too, so a change here widens the rows; the texts keep to
    /// 120 of the 132 units.
    /// </summary>
    public const float Width = 132;
    public const float Height = 196;
    private const float MarkScale = 1.1f;
    private const float MarkOverhang = 6;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The backgrounds are listed in the order ordinary, master, top, because setBG picks from
        // them by index.
        var view = new UserPvPWarHistoryItem();
        return Column(
                "UserPvPWarHistoryItem",
                Image("BG_0", "frame_card").Fill().Pin(Pivot.Center).Out(out SceneObject ordinary),
                Image("BG_1", "frame_card")
                    .Tint(Theme.Dark)
                    .Fill()
                    .Pin(Pivot.Center)
                    .Hidden()
                    .Out(out SceneObject master),
                Image("BG_2", "frame_card").Tint(Theme.Gold).Fill().Pin(Pivot.Center).Hidden().Out(out SceneObject top),
                Caption("Title", out view._title).Width(Width - 12).Align(Pivot.Center),
                Embed("Mark", PVPGradeMark.TemplatePath).Scaled(MarkScale).Out(out view._pvpGradeMark),
                // The emblem's step plate is set below it after layout, 6 units lower than the layout knows.
                Group("BelowMark").Size(Width - 12, MarkOverhang),
                Amount("Score", out view._score, "").Look(Theme.CountText).Width(Width - 12).Align(Pivot.Center),
                Caption("WinLose", out view._winLose).Width(Width - 12).Align(Pivot.Center)
            )
            .Size(Width, Height)
            .Pad(6, 8)
            .Gap(4)
            .With(view)
            .WhenBuilt(_ => view._bgList = [ordinary, master, top])
            .Build();
    }
}
