/*
 * Builds the panels that stand in the upper part of the result card, one per mode and one for
 * defeat. Each builder returns a Node tree and, through Out and With, hands its labels and objects
 * to the fields and parts that the Show methods write to later, so the tree must be built before
 * any of them runs. ModePanel gives the panels one size and place and hides them until a mode's
 * code turns its own on. Small builders such as Figure, Prize and Emblem keep the look alike
 * between modes.
 */
namespace Carom.Game.Battle;

/// <remarks>The upper part of the card, which each mode fills in its own way.</remarks>
public sealed partial class BattleResultUI
{
    /// <summary>
    /// Children are placed from the panel's own middle, so a child at height 10 stands at 50 on the
    /// card.
    /// </summary>
    private const float ModeY = 40;

    /// <summary>The middle of the card's upper pane, in a mode's panel: what a mode shows stands about it.</summary>
    private const float PaneMiddleY = 5;

    /// <summary>The war's standing and its note under it, a wide gap between, together about the pane's middle.</summary>
    private const float WarStandingY = 30;

    /// <summary>
    /// Replaces the height that Note sets by itself, bringing the text up to 95 below the standing
    /// row.
    /// </summary>
    private const float WarNoteY = -65;

    /// <summary>The quick battle's loot and its heading over it, together about the pane's middle.</summary>
    private const float QuickLootY = -20;

    /// <summary>
    /// Added to QuickLootY, which puts the heading at 55 in the panel; moving the loot moves its
    /// heading with it.
    /// </summary>
    private const float QuickCaptionRise = 75;
    /// <summary>
    /// Stars stand at -280, 0 and 280. Their notes are 260 wide, which leaves 20 between
    /// neighbours, so a smaller step would need narrower notes.
    /// </summary>
    private const float StarStep = 280;

    /// <summary>How high a prize stands in its mode's panel.</summary>
    private const float PrizeY = 10;

    /// <summary>Where found tickets stand beside a dungeon's one prize, clear of its name.</summary>
    private const float TicketBesidePrizeX = 240;

    /// <summary>Where the labyrinth's banked shards stand; the shards of the battle stand left of them, or alone in the middle.</summary>
    private const float BankedShardsX = 220;

    /// <summary>
    /// The panels share one spot and would cover each other, so a mode should show just one. They
    /// are built hidden, with a fade of 0.2 seconds.
    /// </summary>
    private static Node ModePanel(string name, params IEnumerable<Node> children) =>
        Group(name, children).Size(840, 270).At(0, ModeY).FadeIn(0.2f).Hidden();

    /// <summary>
    /// The words may be left out where the text is known only at run time, as with the war's note.
    /// At -112 a note lies near the lower edge of a panel that reaches down to -135; callers that
    /// need another height call At or Shift afterwards.
    /// </summary>
    private static Node Note(string name, Words words = default) =>
        Paragraph(name, words).Look(Theme.DescriptionText).Width(760).Lines(2).At(0, -112);

    private static Node Emblem(string icon) => Emblem(icon, out _);

    /// <summary>
    /// Hands out the icon alone, not the whole overlay, so hiding the emblem leaves its radiance
    /// shining behind whatever takes its place.
    /// </summary>
    private static Node Emblem(string icon, out SceneObject emblem) =>
        Overlay(Radiance("Radiance", 300), Icon("Emblem", icon, 150).Out(out emblem)).Size(170);

    /// <summary>A named figure, as a line of a table.</summary>
    private static Node Figure(string nameLabel, Words name, string valueLabel, string icon, out Label value) =>
        Figure(nameLabel, name, valueLabel, icon, out value, out _);

    /// <summary>
    /// The value's name also names the row's icon and frame, by adding Icon and Back, so it should
    /// differ between rows of one panel. The caption is handed out for rows whose wording depends
    /// on the result, such as the raid's total and the siege's best score. The value keeps 170 of
    /// the width and the name fills what is left, which holds the figures in one right-aligned
    /// column.
    /// </summary>
    private static Node Figure(
        string nameLabel,
        Words name,
        string valueLabel,
        string icon,
        out Label value,
        out Label caption
    ) =>
        Row(
                Icon(valueLabel + "Icon", icon),
                Body(nameLabel, name).FillWidth().Out(out caption),
                Heading(valueLabel, out value, "0").Tint(Theme.Gold).Width(170).Align(Pivot.Right)
            )
            .Framed("frame_pill", valueLabel + "Back")
            .Pad(14, 0, 22, 0)
            .Size(470, 54);

    // The word and the figure read as one run, in the look of the points beside it ("0 pts"): in body text beside a
    // gold title, the word would set two forms on one row.
    private static Node HonorGain(out Label honor) =>
        Row(
            "Reward",
            Icon("icon_honor", Theme.LargeIcon),
            Title("Name", Text("RESULT_HONOR")).Look(Theme.LevelTitleText),
            Title("HonorLabel", "0").Look(Theme.LevelTitleText).Width(110).Align(Pivot.Left).Out(out honor)
        );

    /// <summary>
    /// Built hidden, so the code that finds a record or a first clear has to activate it. It then
    /// shrinks from 2.5 times its size to 1 in 0.2 seconds, like a stamp coming down.
    /// </summary>
    private static Node NewMark(string name, string textKey) =>
        Group(name, Heading("Label", Text(textKey)).Look(Theme.CompactHeadingText).FillWidth())
            .Framed("button_red")
            .Size(170, 48)
            .Pad(10, 0, 10, 5)
            .Rotated(-8)
            .Zoom(2.5f, 1, 0.2f, easing: Easing.EaseIn)
            .Hidden();

    /// <summary>
    /// Slot and label names are parameters because the cleared dungeon holds two prizes in one
    /// panel. Those stand at -170 and 170, so 340 lies between their middles, enough for glows and
    /// names 300 wide not to overlap. The slot waits 0.2 seconds, the length of the panel's own
    /// fade, and has landed by 0.45.
    /// </summary>
    private static Node Prize(
        string slotName,
        string labelName,
        string captionKey,
        float x,
        out EnterRewardSlot slot,
        out Label name
    ) =>
        Overlay(
                Radiance(slotName + "Glow", 300),
                Caption(slotName + "Caption", Text(captionKey)).Tint(Theme.Gold).Width(280).At(0, 92),
                RewardSlot(slotName, 124)
                    .FadeIn(0.2f, delay: 0.2f)
                    .Zoom(2, 1, 0.25f, delay: 0.2f, Easing.EaseIn)
                    .Out(out slot),
                Heading(labelName, out name).Look(Theme.RowHeadingText).Width(300).At(0, -86)
            )
            .At(x, PrizeY);

    /// <summary>The war's grade and honour, their row's middle at <paramref name="y"/>.</summary>
    private static Node[] WarStanding(float y, WarStandingParts parts) =>
        [
            Row(
                    "Grade",
                    Socket("GradeIcon", 130, 130).Scaled(2.4f).Out(out parts.gradeIcon),
                    Title("NewPointLabel", out parts.points).Look(Theme.LevelTitleText).Width(190)
                )
                .At(-190, y)
                .Out(out parts.grade),
            Paragraph("SeasonEndLabel", Text("RESULT_SEASON_END"))
                .Width(330)
                .Lines(3)
                .At(-190, y)
                .Hidden()
                .Out(out parts.seasonEnd),
            HonorGain(out parts.honor).At(210, y),
        ];

    /// <summary>
    /// Called once for the won card and once for the lost one, each with its own parts, so
    /// ShowRaidBossInfo can fill either in the same way. The total's name is left empty because the
    /// ranking decides its caption. Three rows of 54 with gaps of 8 make 178, which about a middle
    /// of 20 reaches from 109 down to -69 and leaves room for the note at -112. Both notes share
    /// that place and are hidden until one applies.
    /// </summary>
    private static Node[] RaidFigures(RaidFigureParts parts) =>
        [
            Emblem("icon_skull").At(-285, 20),
            Column(
                    Figure(
                        "Desc_Attack_score",
                        Text("RESULT_RAID_DAMAGE"),
                        "Value_Attack_score",
                        "icon_attack",
                        out parts.attack
                    ),
                    Figure(
                        "Desc_Total_score",
                        "",
                        "Value_Total_score",
                        "icon_trophy",
                        out parts.total,
                        out parts.totalCaption
                    ),
                    Figure(
                        "Desc_Turn_score",
                        Text("RESULT_RAID_ATTEMPTS"),
                        "Value_Turn_score",
                        "icon_ticket_raid",
                        out parts.turns
                    )
                )
                .Gap(8)
                .At(130, 20),
            // Departure: the lost card carries the notes too, since the boss may fall to another player, or to the
            // player's own blow on the shared health, in a battle that is then lost; on the won card alone a loss
            // never said so.
            Note("OtherUserBossKill", Text("RESULT_RAID_OTHER_KILL")).Hidden().Out(out parts.otherKill),
            Note("EndBoss", Text("RESULT_RAID_ENDED")).Hidden().Out(out parts.ended),
        ];

    /// <summary>
    /// The three texts have one fixed width and line up on the left, so the row does not shift as
    /// the figures grow. The plus line starts empty and takes up no words until a gain is written
    /// to it.
    /// </summary>
    private static Node ShardCount(string captionKey, ShardCountParts parts) =>
        Row(
            Art("Shard", out parts.shard).Size(84),
            Column(
                    Caption("Caption", Text(captionKey)).Width(230),
                    Title("Count", out parts.count, "0").Width(230),
                    Amount("PlusCount", out parts.plus, "").Look(Theme.CountText).Tint(Theme.Good).Width(230)
                )
                .Gap(0)
                .Items(Pivot.Left)
        );

    /// <summary>
    /// Creating the nodes also fills the screen's fields, so this is more than a list: dropping a
    /// panel leaves its fields null for the mode that uses them. Panels bound with With are reached
    /// through their parts' Owner, which is why RaidBoss_Defeat needs no field. The maze's count
    /// starts from the end of its panel's fade, by the method's name. The quick battle's Count
    /// label is a hidden model that MultiplePlayRewardUi copies for each slot, and its Row starts
    /// empty. Banked shards stay hidden until there are some to show.
    /// </summary>
    private Node[] ModePanels() =>
        [
            ModePanel(
                    "VictoryPvE",
                    [
                        .. Repeat(stars.Length, Star),
                        Group("Record", NewMark("NewGradeRecord", "RESULT_NEW_RECORD").Out(out newGradeRecord))
                            .FadeIn(0.2f)
                            .At(365, 168),
                        DetailButton(),
                    ]
                )
                .Out(out objVictoryPvE),
            ModePanel(
                    "VictoryDungeon",
                    Prize(
                        "EnterRewardSlot",
                        "RewardName",
                        "RESULT_DUNGEON_PRIZE",
                        0,
                        out dungeonFound,
                        out dungeonFoundName
                    ),
                    DetailButton()
                )
                .Out(out objVictoryDungeon),
            ModePanel(
                    "VictoryClearDungeon",
                    Prize(
                        "EnterRewardSlot",
                        "RewardName",
                        "RESULT_DUNGEON_PRIZE",
                        -170,
                        out clearedFound,
                        out clearedFoundName
                    ),
                    Prize(
                        "EnterRewardSlot_Clear",
                        "ClearRewardName",
                        "RESULT_DUNGEON_CLEARED",
                        170,
                        out clearedPrize,
                        out clearedPrizeName
                    ),
                    Caption("DescLabel", Text("REWARD_TO_GIFT_MSG")).Width(380).At(170, -108),
                    DetailButton()
                )
                .Out(out objVictoryClearDungeon),
            ModePanel("VictoryEventArea", Emblem("icon_gift").At(0, 25), Note("Desc", Text("RESULT_EVENT_AREA")))
                .Out(out objVictoryEventArea),
            ModePanel("VictoryFriend", Emblem("icon_friends").At(0, 25), Note("Desc", Text("RESULT_FRIEND")))
                .Out(out objVictoryFriend),
            ModePanel(
                    "VictoryMaze",
                    Row(
                        Emblem("icon_summon_stone"),
                        Column(
                            Heading("GetStone", out mazeGetStoneLabel).Width(340),
                            CountingLabel("CurrentStone", out mazeCurrentStoneLabel).Width(340)
                        )
                    )
                )
                .OnFinished(this, nameof(PlayMazeCurrentSummonStone))
                .Out(out objVictoryMaze),
            ModePanel(
                    "VictoryPvP",
                    [
                        .. WarStanding(WarStandingY, wonStanding),
                        Note("DescLabel").At(0, WarNoteY).Out(out pvpDescLabel),
                        IconButton("StreakTip", "icon_help", this, nameof(OnPVPStreakWinTip)).At(-400, 140),
                    ]
                )
                .With(wonStanding)
                .Out(out objVictoryPvP),
            ArenaPanel().Out(out objVictoryArena),
            SiegePanel().Out(out objGuildDungeonInfo),
            ModePanel("RaidBoss", RaidFigures(wonRaid)).With(wonRaid).Out(out objRaidBossResult),
            ModePanel("RaidBoss_Defeat", RaidFigures(lostRaid)).With(lostRaid),
            ModePanel(
                    "InfinityTower",
                    Emblem("icon_tower").At(-285, 10),
                    Heading("Caption", Text("RESULT_TOWER_PRIZE")).Width(440).At(110, 80),
                    ItemRow("RewardList", 108, 108, centered: true).At(110, -5),
                    Caption("DescLabel", Text("REWARD_TO_GIFT_MSG")).Width(440).At(110, -85),
                    NewMark("NewPreFab", "RESULT_FIRST_CLEAR").At(365, 168).Out(out towerFirstClear)
                )
                .Out(out objInfinityTowerResult),
            ModePanel("InfinityTowerPvp", Emblem("icon_battle").At(-190, 10), HonorGain(out towerDuelHonor).At(150, 10))
                .Out(out objInfinityTowerPvpResult),
            ModePanel(
                    "Labyrinth",
                    Group("Current", ShardCount("RESULT_SHARDS", labyrinthShards))
                        .With(labyrinthShards)
                        .At(BankedShardsX - 400, 10),
                    Group("PrevReward", ShardCount("RESULT_SHARDS_BANKED", labyrinthBanked))
                        .With(labyrinthBanked)
                        .At(BankedShardsX, 10)
                        .Hidden()
                )
                .Out(out objLabyrinthInfo),
            ModePanel(
                    "MultiplePlayReward",
                    Heading("Caption", Text("RESULT_QUICK_LOOT")).Width(440).At(0, QuickLootY + QuickCaptionRise),
                    Group("Row").At(0, QuickLootY).Out(out muliplePlayeRewardUi.rowRoot),
                    Amount("Count", "").Width(80).Hidden().Out(out muliplePlayeRewardUi.rewardExtraDescPrefab)
                )
                .Out(out muliplePlayeRewardUi.root),
        ];

    /// <summary>
    /// Stands at the panel's upper left corner, whose edges are at -420 and 135. The war panel puts
    /// its streak help at the same spot, so it cannot take this button as well without moving one.
    /// </summary>
    private Node DetailButton() => IconButton("DetailButton", "result_chart", this, nameof(OnDetail)).At(-400, 140);

    /// <summary>
    /// Fills the four star arrays at this index, so it must run for 0, 1 and 2 before ShowStar is
    /// used; Repeat over stars.Length sees to that.
    /// </summary>
    private Node Star(int index)
    {
        // The star falls from three times its size, turned by 70 degrees, and lands at 0.18
        // seconds, then swings from 0.85 over 1.1 to rest at 1. The clip finds its target by the
        // name Star, so the inner group must keep it. The glow's fade also ends at 0.18 and sets
        // off the sound, and the sparks burst at 0.16; a change to the landing time has to be
        // carried over to both.
        var landing = new AnimationClip(LitStar)
            .Scale("Star", (0, 3), (0.18f, 0.85f), (0.3f, 1.1f), (0.4f, 1))
            .Angle("Star", (0, -70), (0.18f, 0));
        // The middle star is the larger one, and its glow follows at twice the size, 280 against
        // 236. DefeatPanel repeats these two sizes for its empty stars.
        var size = index == 1 ? 140 : 118;
        // The empty star and the lit one lie on the same spot, and ShowStar shows one or the
        // other. The note stands outside the lit group, so it can be read for a missed star too.
        return Group(
                $"Star{index}",
                Icon("StarBG", "result_star_empty", size).Out(out unlitStars[index]),
                Group(
                        LitStar,
                        Halo("Glow", Theme.Gold.WithAlpha(0.55f), 2 * size)
                            .FadeIn(0.18f)
                            .OnFinished(this, nameof(gradeSound))
                            .At(0, 0),
                        Group("Star", Icon("result_star", size)),
                        Sparks(
                            "Sparks",
                            Theme.Light,
                            "sparkle",
                            new()
                            {
                                Delay = 0.16f,
                                Burst = 16,
                                Speed = (150, 420),
                                Drag = 4,
                                Lifetime = 0.7f,
                                Size = (16, 34),
                            }
                        )
                    )
                    .With<Animator>(animator => animator.Machine = new(landing))
                    .Out(out litStars[index])
                    .Hidden(),
                Paragraph("Desc", out starNotes[index]).Look(Theme.DetailText).Width(260).Lines(2).At(0, -90)
            )
            .At((index - 1) * StarStep, 72)
            .Out(out stars[index]);
    }

    /// <summary>
    /// Positions inside the Rank group count from the group's own middle, so its trophy at -150
    /// stands at -280 in the panel. The change starts as an unchanged rank with a 0; ShowArenaInfo
    /// swaps the icon and colour, then runs the rank effect and only afterwards decides on the
    /// record mark, which is hidden until then.
    /// </summary>
    private Node ArenaPanel() =>
        ModePanel(
            "VictoryArena",
            Group(
                    "Rank",
                    Emblem("icon_trophy").At(-150, 0),
                    Caption("Caption", Text("RESULT_ARENA_RANK")).Width(160).At(50, 70),
                    MyRankEffect.Layout("MyRank").At(50, 15).Out(out arenaRankEffect),
                    Row(
                            Icon("Icon", "icon_guildrank_2", 30).Out(out arenaRankIcon),
                            // Centred in the width kept for a change of four figures, not left in it.
                            Lettering("Label", "0", Theme.HeadingText with { Outline = 1 })
                                .Width(60)
                                .Align(Pivot.Center)
                                .Out(out arenaRankChange)
                        )
                        .Framed("frame_card_light")
                        .Pad(16, 8)
                        .At(50, -58)
                )
                .At(-130, 10),
            Row(
                    "ArenaPoint",
                    Icon("icon_ticket_arena", Theme.LargeIcon),
                    Column(
                            Caption("Caption", Text("RESULT_ARENA_POINTS")).Width(150),
                            Title("Label", "0").Width(150).Out(out arenaPointLabel)
                        )
                        .Gap(0)
                        .Items(Pivot.Left)
                )
                .At(250, 10),
            NewMark("NewPreFab", "RESULT_NEW_RECORD").At(365, 168).Out(out arenaNewBest)
        );

    /// <summary>
    /// The figures are 470 wide about -150 and so end at 85, clear of the emblem, which begins at
    /// 180. The prize's slot is added at run time: with the group at 95, its panel 20 lower and the
    /// slot at -81, it lands at -6, practically on the emblem at -5, which is why
    /// ShowGuildSiegeInfo hides the emblem when there is a prize. The best score's caption is
    /// handed out because the guild's dungeon words it differently.
    /// </summary>
    private Node SiegePanel() =>
        ModePanel(
            "GuildSiege",
            Column(
                    Figure("ScoreName", Text("RESULT_SCORE"), "Score", "icon_attack", out guildSiegeScoreLabel),
                    Figure(
                        "BestName",
                        Text("RESULT_BEST_SCORE"),
                        "Best",
                        "icon_trophy",
                        out guildSiegeBestScoreLabel,
                        out guildSiegeBestCaption
                    ),
                    Figure("PointName", Text("RESULT_GUILD_POINTS"), "Point", "icon_guild_point", out guildPointLabel),
                    Figure("ExpName", Text("RESULT_GUILD_EXP"), "Exp", "icon_guild", out guildExpLabel)
                )
                .Gap(Theme.TightGap)
                .At(-150, 0),
            Emblem("icon_guild", out guildEmblem).At(265, -5),
            Group(
                    "BestScoreReward",
                    // Worded for both battles that fill it: a new best in the siege, the clear of the guild's dungeon.
                    Heading("Caption", Text("RESULT_GUILD_PRIZE")).Tint(Theme.Gold).Width(240),
                    Group("RewardPanel").At(0, -20).Out(out guildSiegePrizePanel)
                )
                .At(265, 95)
                .Hidden()
                .Out(out objGuildSiegeBestScoreReward)
        );

    /// <summary>
    /// One panel serves several lost modes: the text, the war's standing and the arena's rank are
    /// all built hidden, and the mode that was lost shows its own. The stars here are plain icons
    /// and not those in the star arrays, so ShowStar does not touch them. The row's layout is kept
    /// in objDefeatTitleLayout with the same spacing of 60 as its gap, so the two values should
    /// change together. The war's standing sits at the pane's middle, since no note follows it as
    /// on the won card. A lost raid has its own panel.
    /// </summary>
    private Node DefeatPanel() =>
        ModePanel(
            "DefeatResultUI",
            Row(
                    "Mourning",
                    Repeat(stars.Length, index => Icon($"Star{index}", "result_star_empty", index == 1 ? 140 : 118))
                )
                .Gap(60)
                .With(out objDefeatTitleLayout, row => row.interSpace = 60)
                .At(0, 45),
            Note("Desc_Defeat", Text("RESULT_DEFEAT_TEXT")).Look(Theme.BodyText).Shift(0, 30).Hidden(),
            Group("ModeDefendentPvP", WarStanding(PaneMiddleY, lostStanding)).With(lostStanding).Hidden(),
            Row(
                    "ModeDefendentArena",
                    Icon("icon_trophy", 130).Tint(Theme.Muted),
                    Column(
                        "Rank",
                        Caption("Caption", Text("RESULT_ARENA_RANK")),
                        Title("RankLabel", out lostArenaRankLabel).Width(220)
                    )
                )
                .Hidden()
                .Out(out lostArena)
        );
}
