/*
 * Lays out the last-record dialog as two columns side by side: the castle, grade ladder, joined
 * count and three scores at a fixed width, and the members' panel that SiegeLines builds. Building
 * fills the view's fields through out arguments, and With(view) then puts the view on the dialog.
 * The labels get their values later, when UpdateInfo runs with a record.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildSiegeLastRecordPopupUI
{
    /// <summary>The column of the last siege's castle and scores, beside the members.</summary>
    private const float RecordWidth = 480;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new GuildSiegeLastRecordPopupUI();
        // The ladder holds its own gradePanel and gradeIcon, and the view needs them under its own
        // fields too. The copy reads view.ladder inside the WhenBuilt callback, after the out
        // argument has set it. OnWake and UpdateInfo use both fields to hide and show the grade,
        // so without the copy they would meet null.
        return Dialog(
                "GuildSiegeLastRecordPopupUI",
                Text("GUILD_SIEGE_LAST_RECORD"),
                DialogSize.Large,
                Row(
                        Column(
                                Row(
                                        Group("Attribute", Icon("Icon", out view.attributeIcon, "", 40))
                                            .Out(out view.attributeObj),
                                        Heading("Day", out view.dayLabel).Width(130),
                                        Title("Castle", out view.castleLabel).FillWidth().Align(Pivot.Left)
                                    )
                                    .Gap(Theme.TightGap)
                                    .FillWidth(),
                                SiegeGradeLadder
                                    .Layout("GradePanel", out view.ladder, RecordWidth)
                                    .WhenBuilt(_ =>
                                        (view.gradePanel, view.gradeIcon) = (
                                            view.ladder.gradePanel,
                                            view.ladder.gradeIcon
                                        )
                                    ),
                                SiegeLines.Joined(
                                    out view.currentCountLabel,
                                    out view.totalCountLable,
                                    out view.joinGauge
                                ),
                                SiegeLines.Score("GuildScore", "GUILD_SIEGE_GUILD_SCORE", out view.guildScoreLabel),
                                SiegeLines.Score("MyScore", "GUILD_SIEGE_MY_LAST_SCORE", out view.myScoreLabel),
                                SiegeLines.Score("MyBestScore", "GUILD_SIEGE_MY_BEST", out view.myBestScoreLabel)
                            )
                            .Gap(Theme.Gap)
                            .Width(RecordWidth),
                        SiegeLines.Members(out view.myRankInfo, out view.recyclePanel, out view.noJoin, 300)
                    )
                    .Gap(Theme.Gap * 2),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .Front(35)
            .With(view)
            .Build();
    }
}
