/*
 * Builds the scene template for one member's row in the attendance list. Layout makes a
 * GuildAttendanceListItem and lets the builder calls fill its fields through out arguments as the
 * tree is put together; With(row) then attaches it to the finished row. SetInfo, in the other half
 * of the class, writes to those same fields for each member.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildAttendanceListItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new GuildAttendanceListItem();
        // Name and MasterInfo share one 300 by 40 group because SetInfo shows exactly one of them:
        // MasterInfo for the guild master, Name for anyone else.
        return CardRow(
                "GuildAttendanceListItem",
                GuildLeaderIcon.Layout(out row.leaderCharacter),
                Group(
                        "Names",
                        Body("Name", out row.uiName).Width(300).Align(Pivot.Left),
                        Row(
                                "MasterInfo",
                                Icon("Crown", "guild_master_crown", Theme.SmallIcon),
                                Body("MasterName", out row.uiMasterName).Width(264).Tint(Theme.Gold)
                            )
                            .Gap(6)
                            .Out(out row.masterInfo)
                    )
                    .Size(300, 40),
                Caption("Level", out row.uiLevel).Width(90),
                Spacer(),
                Caption("LastAttend", out row.uiLastAttendTime).Width(170).Align(Pivot.Right),
                Group(
                        "CheckBox",
                        Icon("Background", "checkbox", 40),
                        Icon("Checkmark", out var mark, "checkbox_mark", 40)
                    )
                    .With<CheckBox>(box => box.Mark = mark)
                    .Out(out row.checkBox)
            )
            .Size(GuildAttendancePopupUI.RowWidth, GuildAttendancePopupUI.RowHeight)
            .Pad(12, 4, 18, 4)
            .Gap(Theme.Gap)
            .With(row)
            .Build();
    }
}
