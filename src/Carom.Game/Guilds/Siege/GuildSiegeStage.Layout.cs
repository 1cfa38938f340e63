/*
 * Lays out the scene from which a siege battle is started: castle and boss, then scores, then
 * members side by side, with the play count and start button as actions. Layout creates one view
 * and passes it to Castle, Scores and Members, which store their widgets in its fields through out
 * parameters for the rest of the class to fill. Buttons and the join line bind to methods of that
 * same view by nameof, so a renamed handler is caught by the compiler.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildSiegeStage
{
    /// <summary>
    /// The attribute ties this layout to its scene name, the same constant that
    /// GuildSiege.OnTodayClicked loads, so the two must stay in step.
    /// </summary>
    [SceneLayout(SceneNames.GuildSiegeStage)]
    private static SceneObject[] Layout()
    {
        // Created first and shared, since the helpers write into its fields as they run. A second
        // instance in one of them would leave fields of this one null and bind clicks to the wrong
        // object.
        var view = new GuildSiegeStage();
        var screen = MenuScreen(
            Text("GUILD_SIEGE_TITLE"),
            Backdrop("Background").Out(out view.bg),
            content: [Row("Stage", Castle(view), Scores(view), Members(view)).Gap(Theme.Gap).Fill().With(view)],
            actions:
            [
                Pill(
                    "GameCount",
                    Caption("Label", Text("GUILD_SIEGE_PLAYS")),
                    Amount("Count", out view.gameCountLabel).Width(60)
                ),
                PrimaryButton("Start", Text("PVEUI_STARTBATTLE"), view, nameof(OnStartButton))
                    .Out(out view.gameStartButton),
            ]
        );
        // The ladder's panel and icon reach the view in a WhenBuilt callback, so view.gradePanel
        // and view.gradeIcon are not to be read before this call.
        return [screen.Build()];
    }

    /// <summary>
    /// The pane has a fixed width and fills the row's height. On the boss's line the name takes
    /// whatever the icon and the 80 wide level leave, so widening the level shortens the name.
    /// </summary>
    private static Node Castle(GuildSiegeStage view) =>
        Pane(
                "Castle",
                Title("CastleName", out view.castleLabel).Width(310),
                Group("Boss", Art("Illust", out view.illust).Size(300, 270)),
                Row(
                        Icon("Property", out view.propertyIcon, "", 36),
                        Amount("Level", out view.levelLabel).Width(80),
                        Heading("Name", out view.nameLabel).FillWidth().Align(Pivot.Left)
                    )
                    .Gap(Theme.TightGap)
                    .FillWidth(),
                GradeStarTrack(out view.classGrade)
            )
            .Gap(Theme.TightGap)
            .Width(340)
            .FillHeight();

    /// <summary>
    /// The whole join line is the button: OnClick and Pressable sit on the row, so its gauge, count
    /// and search icon all belong to one target. Unlike the gauges, which fill their line, the
    /// ladder needs its width as a number and gets the pane's width less both margins: 420 - 2 * 20
    /// = 380. The ladder also owns the grade panel and icon, which are copied to the view so that
    /// the rest of the class can reach them there.
    /// </summary>
    private static Node Scores(GuildSiegeStage view) =>
        Pane(
                "Scores",
                Row(
                        "JoinStatus",
                        Caption("Joined", Text("GUILD_SIEGE_JOIN_MEMBER")).Width(150),
                        Gauge("JoinGauge", "bar_fill_teal").FillWidth().Out(out view.joinGauge),
                        SiegeLines.Count(out view.currentCountLabel, out view.totalCountLable),
                        Icon("More", "icon_search", Theme.SmallIcon)
                    )
                    .Gap(Theme.TightGap)
                    .FillWidth()
                    .OnClick(view, nameof(OnJoinStatusClicked))
                    .Pressable(),
                Row(
                        Caption("GuildScoreTitle", Text("GUILD_SIEGE_GUILD_SCORE")).Width(150),
                        Title("GuildScore", out view.guildScoreLabel).Tint(Theme.Gold).FillWidth().Align(Pivot.Left)
                    )
                    .FillWidth(),
                SiegeGradeLadder
                    .Layout("GradePanel", out view.ladder, ScoresWidth - 2 * ScoresPadding)
                    .WhenBuilt(_ =>
                        (view.gradePanel, view.gradeIcon) = (view.ladder.gradePanel, view.ladder.gradeIcon)
                    ),
                Body("GradeDesc", out view.gradeDescLabel).FillWidth().Tint(Theme.Teal),
                Divider(),
                ScoreLine("MyScore", "GUILD_SIEGE_MY_SCORE", out view.myScoreLabel),
                ScoreLine("MyBestScore", "GUILD_SIEGE_MY_BEST", out view.myBestScoreLabel),
                Body("Contribution", out view.myContributionLabel).FillWidth(),
                Spacer(),
                Row(
                        "Help",
                        SecondaryButton(
                                "Popularity",
                                Text("GUILD_SIEGE_POPULAR_BUTTON"),
                                view,
                                nameof(OnClickHeroPopularity)
                            )
                            .Small()
                            .Width(HelpButtonWidth),
                        SecondaryButton("Tip", Text("GUILD_SIEGE_TIP_BUTTON"), view, nameof(OnTipButton))
                            .Small()
                            .Width(HelpButtonWidth),
                        SecondaryButton("Reward", Text("GUILD_SIEGE_REWARD_BUTTON"), view, nameof(OnRewardPopupButton))
                            .Small()
                            .Width(HelpButtonWidth)
                    )
                    .Gap(Theme.TightGap),
                Row(
                        Icon("Clock", "icon_clock", 30),
                        Gauge("TimeGauge").FillWidth().Out(out view.timeGauge),
                        Amount("RemainTime", out view.remainTimeLabel).Width(230)
                    )
                    .Gap(Theme.TightGap)
                    .FillWidth()
            )
            .Gap(Theme.TightGap)
            .Width(ScoresWidth)
            .FillHeight();

    /// <summary>
    /// Used for the pane and, less the margins, for the ladder, so both follow a change here. Parts
    /// with FillWidth adapt as well, while the captions and help buttons keep their fixed widths
    /// and need checking by hand.
    /// </summary>
    private const float ScoresWidth = 420;

    /// <summary>The inner margin of a pane.</summary>
    private const float ScoresPadding = 20;

    /// <summary>The three help buttons share the middle column's width.</summary>
    private const float HelpButtonWidth = 132;

    /// <summary>
    /// Takes the key of a localized text, not the words themselves, and hands the number's label
    /// back through value. The caption's fixed width and the right alignment keep the numbers of
    /// both score lines ending at the same edge.
    /// </summary>
    private static Node ScoreLine(string name, string key, out Label value) =>
        Row(name, Caption("Title", Text(key)).Width(180), Amount("Value", out value).FillWidth().Align(Pivot.Right))
            .FillWidth();

    /// <summary>
    /// The list makes its lines from the template that GuildSiegeRankItem registers under
    /// TemplatePath and takes their size from the same class, so a resized line carries over. Each
    /// line gets 58 + 4 = 62 of height, which leaves a gap of 4, and the pane is 390 + 2 * 20 + 14
    /// = 444 wide. The NoJoin text lies in the same group as the list and has its own field, so it
    /// can be switched separately.
    /// </summary>
    private static Node Members(GuildSiegeStage view) =>
        Pane(
                "Members",
                Heading("Title", Text("GUILD_SIEGE_PARTICIPANTS")),
                Group(
                        "List",
                        RecyclingList(
                                "Ranking",
                                out view.recyclePanel,
                                GuildSiegeRankItem.TemplatePath,
                                1,
                                GuildSiegeRankItem.Width,
                                GuildSiegeRankItem.Height + 4
                            )
                            .Fill(),
                        Body("NoJoin", Text("GUILD_SIEGE_NO_JOIN")).Out(out view.noJoin)
                    )
                    .Fill()
            )
            .Gap(Theme.TightGap)
            .Width(GuildSiegeRankItem.Width + MembersRoom)
            .FillHeight();

    /// <summary>Beside the members' lines, the pane's padding on both sides and the list's scroll bar.</summary>
    private const float MembersRoom = 2 * 20 + 14;
}
