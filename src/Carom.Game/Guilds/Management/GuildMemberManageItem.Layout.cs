/*
 * Builds the template of one member's row, which GuildMemberGridView adds by the same
 * TemplatePath. From left to right stand the portrait with its crown, the name and level over two
 * dates, the contribution, the siege score, and the buttons to entrust or deport. The parts are
 * handed out into the fields of the row behaviour, and SetInfo later writes the member's values
 * through them.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildMemberManageItem
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Made before the tree, because the out arguments write its fields and the buttons are
        // bound to its handlers; With(row) below attaches this same instance.
        var row = new GuildMemberManageItem();
        // The crown starts hidden until SetInfo finds the master. The siege button hands out its
        // label as uiScore, so the score itself is what the player taps, and Given has two lines
        // because SetInfo writes the total and the week's contribution on separate ones.
        return CardRow(
                "GuildMemberManageItem",
                Group(
                    "Face",
                    Art("Leader", out row.leaderCharacter).Size(72, 72),
                    Icon("Master", "icon_crown", Theme.SmallIcon)
                        .Pin(Pivot.TopLeft, -6, -6)
                        .Hidden()
                        .Out(out row.masterInfo)
                ),
                Column(
                        Row(
                                Pill("Level", Caption("Lv", "Lv."), Amount("Label", out row.uiLevel).Width(40)),
                                Heading("Name", out row.uiName)
                                    .Look(Theme.CardHeadingText)
                                    .Width(180)
                                    .Align(Pivot.Left)
                                    .PlayerText()
                            )
                            .Gap(Theme.TightGap),
                        Caption("RegDate", out row.regDate).Width(250).Align(Pivot.Left),
                        Caption("LoginDate", out row.loginDate).Width(250).Align(Pivot.Left)
                    )
                    .Gap(2)
                    .Items(Pivot.Left),
                Column(
                    Caption("GivenTitle", Text("GUILD_CONTRIBUTION")).Width(150),
                    Body("Given", out row.uiContributiveness).Width(150).Lines(2)
                ),
                Column(
                    Caption("ScoreTitle", Text("GUILD_SIEGE_SCORE")).Width(100),
                    SecondaryButton("SiegeButton", Text(""), row, nameof(OnSiegeButton)).Small().Out(out row.uiScore)
                ),
                Spacer(),
                SecondaryButton("EntrustButton", Text("GUILD_ENTRUST"), row, nameof(OnEntrustButton))
                    .Small()
                    .Out(out row.entrustButton),
                DangerButton("DeportButton", Text("GUILD_DEPORT"), row, nameof(OnDeportationButton))
                    .Small()
                    .Out(out row.deportationButton)
            )
            .Gap(Theme.TightGap)
            .Size(GuildJoinRequestManagePanel.RowWidth, GuildMemberManagePanel.RowHeight)
            .With(row)
            .Build();
    }
}
