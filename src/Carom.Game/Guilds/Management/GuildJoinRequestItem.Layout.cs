/*
 * Builds the row for one join request: the applicant's leader, level, name and team power, the
 * request and last-seen dates, and three buttons. The widgets land in the fields of the row's
 * component, which SetInfo fills afterwards.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildJoinRequestItem
{
    /// <summary>
    /// The grid's addGridItem asks for rows by this same TemplatePath, so the two must keep sharing
    /// the constant.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var row = new GuildJoinRequestItem();
        // The spacer takes up the free width and so keeps the buttons at the row's end. Reject and
        // accept both go through Answer, with 0 and 1. The size comes from the panel, whose grid
        // cells are measured from the same constants.
        return CardRow(
                "GuildJoinRequestItem",
                Art("Leader", out row.leaderCharacter).Size(72, 72),
                Column(
                        Row(
                                Pill("Level", Caption("Lv", "Lv."), Amount("Label", out row.uiLevel).Width(40)),
                                Heading("Name", out row.uiName)
                                    .Look(Theme.CardHeadingText)
                                    .Width(200)
                                    .Align(Pivot.Left)
                                    .PlayerText()
                            )
                            .Gap(Theme.TightGap),
                        Row(
                                Icon("Power", "icon_battle", Theme.SmallIcon),
                                Amount("TeamPower", out row.uiTeamLevel).Width(100).Align(Pivot.Left)
                            )
                            .Gap(4)
                    )
                    .Items(Pivot.Left),
                Column(
                        Caption("RegDate", out row.regDate).Width(200).Align(Pivot.Left),
                        Caption("LoginDate", out row.loginDate).Width(200).Align(Pivot.Left)
                    )
                    .Gap(4),
                Spacer(),
                PlainButton("VisitButton", Text("GUILD_VISIT"), row, nameof(OnVisitButton)).Small(),
                DangerButton("RejectButton", Text("FRIEND_REJECT"), row, nameof(OnRejectButton)).Small(),
                PrimaryButton("AcceptButton", Text("FRIEND_ACCEPT"), row, nameof(OnAcceptButton)).Small()
            )
            .Gap(Theme.TightGap)
            .Size(GuildJoinRequestManagePanel.RowWidth, GuildJoinRequestManagePanel.RowHeight)
            .With(row)
            .Build();
    }
}
