/*
 * Builds the boss-raid lobby's object tree and ties it to the scene object that runs it. Layout
 * makes one BossRaidScene; Stage and Side, with the panels under Side, then describe the tree and
 * store parts of it in that object's fields through out arguments. Later state changes show, hide
 * and fill these parts in place. Parts without a field are looked up by their name strings, so
 * names such as "BossHP" or "Schedule/BossImage" must stay the same here and in the code that
 * reads them.
 */
namespace Carom.Game.Modes;

public sealed partial class BossRaidScene
{
    /// <summary>
    /// The left pane's outer width. Its contents are cut from it: the stage is 560 - 40 = 520 wide
    /// and the HP gauge 560 - 60 = 500, so a new value resizes both.
    /// </summary>
    private const float StageWidth = 560;
    private const float SideWidth = 640;

    [SceneLayout(SceneNames.BossRaidScene)]
    private static SceneObject[] Layout()
    {
        // The instance has to exist before the tree is described, because the out arguments below
        // write into its fields and the buttons take it as the target of their clicks.
        var view = new BossRaidScene();
        // The attack button is kept twice on purpose: menuBossButton is the group that SetNoBoss
        // hides whole, while attackButton is the button whose sprites LightAttack swaps. Handlers
        // are passed as names, so nameof follows a rename, but the compiler does not check a
        // handler's signature here.
        var screen = MenuScreen(
            Text("BOSSRAID_SCENE_TITLE"),
            Backdrop("Background").Out(out view.bg),
            content: [Row("MainUI", Stage(view), Side(view)).Gap(Theme.Gap).Items(Pivot.Top).Out(out view.mainUI)],
            actions:
            [
                Pill("RaidAp", Icon("icon_ticket_raid", 32), Amount("Label", out view.raidAPLabel).Width(90)),
                Group(
                        "MenuBossButton",
                        PrimaryButton("StartButton", Text("BOSSRAID_START"), view, nameof(OnBossRaidStartButtonClick))
                            .Out(out view.attackButton)
                    )
                    .Out(out view.menuBossButton),
            ]
        );
        // Attaches the same instance that the out arguments filled, so handlers and fields belong
        // to one object. The popularity button's field is set by a WhenBuilt callback, not an out
        // argument, so it must not be read before Build has run.
        var root = screen.With(view).Build();
        // The title belongs to the screen's frame and no out argument hands it over, so it is
        // searched for once the tree is built. Inactive objects are searched too; if no anchor
        // were found, this line would throw at once. UpdateNextRaidBossInfoUI writes to this
        // label.
        view.TitleLabel = root.GetInChildren<TopInfoAnchor>(includeInactive: true)!.titleLabel;
        return [root];
    }

    /// <summary>
    /// The left pane: the boss's name, the stage it stands on, its health and the time left. Texts
    /// start empty or at zero, since RefreshUIByBossState and the once-a-second coroutine fill
    /// them.
    /// </summary>
    private static Node Stage(BossRaidScene view)
    {
        // The holder must already exist when the scene object is constructed, as the out arguments
        // below assign its members. It is shared, so what is stored through this local is what the
        // state code later reads through the field.
        var boss = view.bossRaidInfoPanelObjects;
        // BossArt and BattleCamera3D share the stage because one stands in for the other:
        // MakeBossModel finds the camera by that name and hangs the model under it, and the art is
        // shown only when no model could be made. The map icon has a field of its own, apart from
        // its banner, so both must be switched back on after SetNoBoss has hidden them.
        return Pane(
                "Boss",
                Row(
                        Row(
                                "BossName",
                                Icon("Property", out boss.spriteProperty, "boss_info_fire", 40),
                                Title("Name", out boss.bossNameLabel, "").Width(330).Align(Pivot.Left)
                            )
                            .Gap(Theme.TightGap)
                            .Out(out boss.bossNameGameObject),
                        IconButton("BossInfoButton", "icon_info", view, nameof(OnBossInfoButtonClick))
                            .Out(out boss.bossInfoButtonGameObject)
                    )
                    .Gap(Theme.Gap),
                Group(
                        "Stage",
                        Art("BossArt", out view.bossArt).Size(300, 300).Hidden(),
                        Group("BattleCamera3D").Size(StageWidth - 40, 300),
                        Paragraph("NoBossMessage", Text("BOSSRAID_NO_BOSS"))
                            .Width(420)
                            .Hidden()
                            .Out(out boss.noBossMessage),
                        Pill(
                                "MapFeature",
                                Icon("Attr", "icon_map", 28).Out(out boss.bossRaidMapAttr),
                                Caption("Label", "").Width(300).Align(Pivot.Left)
                            )
                            .Pin(Pivot.TopLeft, 10, 10)
                            .Out(out view.mapFeatureWarnning)
                    )
                    .Size(StageWidth - 40, 300),
                Column(
                        "BossHpBar",
                        Gauge("Progress Bar", "bar_fill_red").Size(StageWidth - 60, 26).With<UISliderAnimation>(),
                        Row(
                                Amount("BossHP", "").Width(200).Align(Pivot.Right),
                                Caption("Slash", "/"),
                                Caption("BossHPMax", "").Width(200).Align(Pivot.Left)
                            )
                            .Gap(Theme.TightGap)
                    )
                    .Gap(2)
                    .Out(out view.raidBossHpBar),
                Row(
                        Pill(
                                "RemainTime",
                                Icon("icon_clock", 28),
                                Caption("Title", Text("BOSS_RAID_ENDS_IN")),
                                Amount("Label", out boss.remainTimeLabel, "00:00:00").Width(130)
                            )
                            .Out(out view.remainTimeObj),
                        BattleTipButton.Layout(out view.battleTipBtn)
                    )
                    .Gap(Theme.Gap)
            )
            .Gap(Theme.TightGap)
            .Width(StageWidth)
            .FillHeight();
    }

    /// <summary>
    /// The current raid's panel and the last raid's cards lie in the same 640 by 420 group, and the
    /// state decides which of them shows; the fixed size keeps the button row below in place when
    /// they swap. The cards are 170 and 230 high, 400 together, which leaves 20 for the gap between
    /// them.
    /// </summary>
    private static Node Side(BossRaidScene view) =>
        Column(
                "Side",
                Group(
                        "Panels",
                        Image("InfoBG", "frame_panel").Fill().Out(out view.infoBG),
                        CurrentRaid(view),
                        Column("Last", LastRaid(view), NextBoss(view)).Gap(Theme.Gap)
                    )
                    .Size(SideWidth, 420),
                Row(
                        "Buttons",
                        SecondaryButton("RankButton", Text("BOSSRAID_RANKING"), view, nameof(OnRankButtonClick))
                            .Small(),
                        SecondaryButton("RewardButton", Text("BOSSRAID_REWARDS"), view, nameof(OnRewardButtonClick))
                            .Small(),
                        SecondaryButton("RecordButton", Text("BOSSRAID_RECORDS"), view, nameof(OnRecordButtonClick))
                            .Small(),
                        IconButton("HeroPopularity", "icon_popularity", view, nameof(OnClickHeroPopularity))
                            .WhenBuilt(button => view.heroPopularityBtn = button.Transform)
                    )
                    .Gap(Theme.TightGap)
            )
            .Gap(Theme.Gap);

    /// <summary>
    /// Used for both the column and the label in it, so a short or empty rank does not pull the
    /// score beside it to the left.
    /// </summary>
    private const float RankWidth = 210;
    private const float ScoreWidth = 210;
    /// <summary>
    /// Three slots take 3 * 72 = 216 plus two tight gaps. The row holding the "-" mark computes the
    /// same width, so a change to the slots' gap has to be made there too.
    /// </summary>
    private const float RewardSlotSize = 72;

    /// <summary>
    /// Its three rows are stored in separate fields, because ShowCurrentRaid and ShowLastRaid
    /// switch them one by one, together with the frame behind them.
    /// </summary>
    private static Node CurrentRaid(BossRaidScene view)
    {
        // The slots and rankItems arrays must already hold at least TopRows elements: the loops
        // below store into indexes 0 to 2 and do not allocate, so a shorter array would throw.
        var mine = view.myBossRaidInfoUIObjects;
        return Column(
                "Current",
                Row(
                        "MyRaidInfo",
                        Column(
                                Caption("RankCaption", Text("BOSSRAID_MY_RANK")),
                                Title("Rank", out mine.rankLabel, "").Width(RankWidth)
                            )
                            .Width(RankWidth),
                        Column(
                                Caption("ScoreCaption", out mine.scoreLabelCaption, ""),
                                Title("Score", out mine.scoreLabel, "").Tint(Theme.Gold).Width(ScoreWidth)
                            )
                            .Width(ScoreWidth),
                        Caption("RankType", out view.rankTypeDesc, "").Width(170).Lines(2)
                    )
                    .Gap(Theme.Gap)
                    .Out(out view.myRaidInfo),
                Row(
                        "MyRaidReward",
                        Caption("Caption", Text("BOSSRAID_EXPECTED_REWARD")).Width(150).Lines(2),
                        Overlay(
                            Row(Repeat(TopRows, k => RewardSlot($"Slot{k}", out mine.slots[k], RewardSlotSize)))
                                .Gap(Theme.TightGap),
                            // A lone reward's mark stands where the first slot does, as a first reward would.
                            Row(Title("NoReward", out view.noRewardMark, "-").Width(RewardSlotSize).Align(Pivot.Center))
                                .Width(TopRows * RewardSlotSize + (TopRows - 1) * Theme.TightGap)
                                .Items(Pivot.Left)
                        )
                    )
                    .Gap(Theme.Gap)
                    .Out(out view.myRaidReward),
                Column(
                        "RankInfo",
                        Heading("Title", Text("BOSSRAID_TOP_THREE")).Look(Theme.RowHeadingText),
                        Overlay(
                            Column(
                                    Repeat(
                                        TopRows,
                                        // A place nobody holds yet shows nothing, rather than an empty row.
                                        k =>
                                            BossRaidRankItem
                                                .Line($"Rank{k}", SideWidth - 40, out mine.rankItems[k])
                                                .Hidden()
                                    )
                                )
                                .Gap(2),
                            // Until somebody has fought the boss, the places say so instead of leaving the frame empty.
                            Caption("NoRankers", out view.noRankersLine, Text("BOSSRAID_TOP_NONE")).Hidden()
                        )
                    )
                    .Gap(Theme.TightGap)
                    .Out(out view.raidBossRankInfo)
            )
            .Gap(Theme.Gap)
            .Pad(16);
    }

    /// <summary>
    /// Starts hidden until ShowLastRaid brings it up with either ScoreRankInfo or NoRank. The
    /// figures show when the raid's raid_srl is not -1 and equals the player's: 7 and 7 show them,
    /// 7 and 6 show NoRank.
    /// </summary>
    private static Node LastRaid(BossRaidScene view) =>
        Card(
                "LastRaidInfo",
                Heading("Title", Text("LAST_RAIDBOSS_RESULT")).Look(Theme.RowHeadingText),
                Row(
                        "ScoreRankInfo",
                        // Each figure stands under its caption, so that the rank reads as the score beside it does.
                        Column(Caption("MyRankCaption", Text("BOSSRAID_MY_RANK")), Title("RankLabel", "")).Width(220),
                        Column(Caption("ScoreLabel", ""), Title("Score", "").Tint(Theme.Gold)).Width(260)
                    )
                    .Items(Pivot.Bottom)
                    .Gap(Theme.Gap),
                Body("NoRank", Text("BOSSRAID_NO_RANK")).Hidden()
            )
            .Gap(Theme.TightGap)
            .Size(SideWidth - 20, 170)
            .Hidden()
            .Out(out view.lastRaidInfo);

    /// <summary>
    /// "No Schedule" and "Schedule" are alternatives, and the card starts on the first.
    /// UpdateNextRaidBossInfoUI swaps them once the next boss is found in the tables, and
    /// SetNoNextBoss swaps them back. The info button sits inside "Schedule", so it is hidden along
    /// with it.
    /// </summary>
    private static Node NextBoss(BossRaidScene view) =>
        Card(
                "NextBossInfo",
                Heading("Title", Text("NEXT_RAIDBOSS_TITLE")).Look(Theme.RowHeadingText),
                Body("No Schedule", Text("NEXT_RAIDBOSS_NONE")),
                Row(
                        "Schedule",
                        Art("BossImage").Size(180, 130),
                        Column(
                                Title("NextBossName", "").Width(300).Align(Pivot.Left),
                                Amount("RemainTime", "").Width(300).Align(Pivot.Left),
                                SecondaryButton(
                                        "NextBossInfoButton",
                                        Text("BOSSRAID_BOSS_INFO"),
                                        view,
                                        nameof(OnNextBossInfoButtonClick)
                                    )
                                    .Small()
                            )
                            .Gap(Theme.TightGap)
                    )
                    .Gap(Theme.Gap)
                    .Hidden()
            )
            .Gap(Theme.TightGap)
            .Size(SideWidth - 20, 230)
            .Hidden()
            .Out(out view.nextBossInfo);
}
