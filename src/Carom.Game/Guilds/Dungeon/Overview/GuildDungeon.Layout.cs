/*
 * Builds the overview screen: the list of gates on the left, the hunting points with the countdown
 * and next reward on the right, and a row of buttons. One `GuildDungeon` is made first, the nodes
 * write their widgets into its fields through `out` arguments, and `With` attaches it to the
 * content row. Its other part then fills those widgets once the server has replied, and moves the
 * gauge's marker from the places set here.
 */
namespace Carom.Game.Guilds;

public sealed partial class GuildDungeon
{
    /// <summary>
    /// Both the bar's width and the scale of `trPointBar` come from this, so that thresholds and
    /// marker, which are placed by that scale, agree with the drawn bar.
    /// </summary>
    private const float GaugeLength = 520;
    /// <summary>
    /// `UpdateRewardPanel` pairs labels with thresholds by `Zip`, so a threshold past the fourth
    /// gets no label.
    /// </summary>
    private const int RewardMarks = 4;

    [SceneLayout(SceneNames.GuildDungeon)]
    private static SceneObject[] Layout()
    {
        var view = new GuildDungeon();
        // Must come before `Hunting` runs: the field starts as an empty array, and the marks are
        // written into it by index. `stageItem` already has its full length.
        view.pointLabel = new Label[RewardMarks];
        // The buttons name their handlers on `view`, so each handler must remain a method of
        // `GuildDungeon`.
        var screen = MenuScreen(
            Text("GUILD_DUNGEON_TITLE"),
            Backdrop("Background").Out(out view.bg),
            content: [Row("Dungeon", Stages(view), Hunting(view)).Gap(Theme.WideGap).Fill().With(view)],
            actions:
            [
                SecondaryButton("HelpButton", Text("GUILD_DUNGEON_HELP"), view, nameof(OnHelp)),
                SecondaryButton("AllRewardButton", Text("GUILD_DUNGEON_ALL_REWARD"), view, nameof(AllRewardButton)),
                SecondaryButton("RankButton", Text("GUILD_DUNGEON_RANK"), view, nameof(OnRank)),
                PrimaryButton("EnterButton", Text("GUILD_DUNGEON_ENTER"), view, nameof(EnterGuildDungeon)).Width(220),
            ]
        );
        return [screen.Build()];
    }

    // The list lies in a well as tall as the hunting pane beside it: on the backdrop alone, the top of the banner that
    // it covers showed above it as a stray bar, and the banner and a torch between its cards.
    private static Node Stages(GuildDungeon view) =>
        Well(
                "StageBed",
                ScrollList(
                        "StageList",
                        Column(
                                "Stages",
                                Repeat(
                                    StageCount,
                                    index =>
                                        Embed($"Stage{index + 1}", GuildDungeonStageItem.TemplatePath)
                                            .Out(out view.stageItem[index])
                                )
                            )
                            .Gap(Theme.TightGap)
                    )
                    .Out(out view.dragPanel)
                    .Width(GuildDungeonStageItem.Width + 24)
                    .FillHeight()
            )
            .FillHeight();

    /// <summary>
    /// The gauge's parts are placed from its middle, so `-GaugeLength / 2`, or -260, is its left
    /// end and the zero for marker, points and marks. `TrPointBar` holds no widget; its X scale of
    /// 520 serves `UpdateRewardPanel` as the length to measure by. With a maximum of 400, a
    /// threshold of 100 stands 130 from the left end, and 200 points carry the icon 260, to the
    /// middle. `OnStarted` keeps the positions of `WarIcon` and `CurrentPoint` as their homes, so
    /// moving either here shifts its whole travel.
    /// </summary>
    private static Node Hunting(GuildDungeon view) =>
        Pane(
                "Hunting",
                Title("GuildName", out view.guildName).Width(GaugeLength),
                Caption("Season", out view.seasonLabel).Width(GaugeLength).Tint(Theme.Teal),
                Row(
                        Caption("ResetCaption", Text("GUILD_DUNGEON_RESET_IN")).Width(220),
                        GuildDungeonRemainTimeGauge.Layout("RemainTime", out view.remainTimeGauge)
                    )
                    .Gap(Theme.TightGap),
                Heading("PointsCaption", Text("GUILD_DUNGEON_HUNTING_POINTS")).Look(Theme.RowHeadingText),
                Group(
                        "PointGauge",
                        Group("CurrentPoint", Amount("Label", out view.currentPointLabel).Width(120).Tint(Theme.Gold))
                            .At(-GaugeLength / 2, 46)
                            .Out(out view.currentPoint),
                        Gauge("PointBar", "bar_fill_gold").Size(GaugeLength, 26).Out(out view.pointBar),
                        Group("TrPointBar")
                            .At(-GaugeLength / 2, 0)
                            .WhenBuilt(bar => bar.Transform.LocalScale = new Vector3(GaugeLength, 1, 1))
                            .Out(out view.trPointBar),
                        Icon("WarIcon", "icon_guild_dungeon", Theme.IconSize)
                            .At(-GaugeLength / 2, 0)
                            .Out(out view.warIcon),
                        Group(
                                "Marks",
                                Repeat(
                                    RewardMarks,
                                    index => Caption($"Point{index}", out view.pointLabel[index]).Width(70)
                                )
                            )
                            .At(-GaugeLength / 2, -34)
                    )
                    .Size(GaugeLength, 120),
                Row(
                        Caption("NextRewardCaption", Text("GUILD_DUNGEON_NEXT_REWARD"))
                            .Width(220)
                            .Out(out view.nextRewardLabel),
                        RewardSlot("NextReward", out view.rewardSlot, 80)
                    )
                    .Gap(Theme.Gap)
            )
            .Gap(Theme.Gap)
            .Width(GaugeLength + 60)
            .FillHeight();
}
