namespace Carom.Game.Modes;

public sealed partial class AutoBattleScene
{
    /// <summary>The stage is measured as a screen 1600 high, whatever the design height of the interface.</summary>
    private const float StageHeight = 1600;

    private const float StageToUi = UiRoot.DesignHeight / StageHeight;

    /// <summary>On a screen this wide or narrower, each side's slots stand their least way off the middle.</summary>
    private const float StageWidth = 2400;

    private const float SideMargin = 50;

    /// <summary>How far a side's slots stand off the middle on the 16:9 screen that the formation is drawn for.</summary>
    private const float DrawnSpread = ((2844.44f - StageWidth) * 0.5f + SideMargin) * StageToUi;

    /// <summary>The arena's sides stand lower and a little nearer, for the panels' turn markers.</summary>
    private static readonly Vector3 ArenaUserShift = new Vector3(-41, -100, 0) * StageToUi,
        ArenaComShift = new Vector3(41, -100, 0) * StageToUi;

    /// <summary>
    /// Where the war's slots 1 to 6 stand off the middle of a 16:9 stage: a back row (1, 3 and 5) and a front row (2, 4
    /// and 6), 1 and 2 nearest the middle and 3 and 4 the centre of the side. The rows stand far enough apart that a
    /// front hero's health bar clears the hero behind it, the back row's bars under the team panels and the front row
    /// over the skip button; the columns far enough apart that no class icon covers a neighbour's bar.
    /// </summary>
    private static readonly Vector2[] Formation =
    [
        new(150, 40),
        new(150, -178),
        new(150 + ColumnStep, 40),
        new(150 + ColumnStep, -178),
        new(150 + 2 * ColumnStep, 40),
        new(150 + 2 * ColumnStep, -178),
    ];

    /// <summary>
    /// A class icon beside a hero's bar reaches 85 to one side of the hero, and the neighbour's bar 56 to each side of
    /// its own: columns 141 apart just keep the icon off that bar, and this step leaves a unit to spare.
    /// </summary>
    private const float ColumnStep = 142;

    /// <summary>
    /// The player's heroes stand this much further out than the opponent's, for a gap between the two front rows
    /// that the mercenary's column has narrowed; the player's side has that room, with no towers at its edge.
    /// </summary>
    private const float PlayerLean = 30;

    /// <summary>
    /// A base's mercenary guards its front row one column nearer the middle, so that the row of four keeps the
    /// columns' step and its outer hero the towers' side clear, while its bar still clears the player's front hero.
    /// </summary>
    private static readonly Vector2 MercenaryPlace = new(Formation[1].X - ColumnStep, Formation[1].Y);

    /// <summary>
    /// The arena's places, once its shift is made. Its back row keeps under the defence bonus's banner over the
    /// opponent's side, so both rows stand lower than the war's. The front row is the narrower, so that its outer hero
    /// stands clear of the skip button in the corner, yet wide enough that no class icon covers a neighbour's bar.
    /// </summary>
    private static readonly Vector2[] ArenaFormation =
    [
        new(120, -46),
        new(90, -262),
        new(285, -46),
        new(231, -262),
        new(450, -46),
        new(372, -262),
    ];

    /// <summary>
    /// Both front rows stand this far to the left: the skip button takes the player's corner, and the opponent's side
    /// has room to spare.
    /// </summary>
    private const float ArenaFrontLean = -12;

    /// <summary>
    /// A base's towers stand in a line at the back, plot 0 highest, from under the opponent's panel to the foot of the
    /// screen. Their bars hang lower than their displays, so the line starts that much higher and its steps share the
    /// room that this leaves, between each bar and the tower above it.
    /// </summary>
    private const float TowerX = 580;

    private const float TowerTop = 54 + AutoBattleDefenseTower.BarDrop;
    private const float TowerStep = 137;

    /// <summary>The turn banner sweeps into the middle, rests there, and sweeps out.</summary>
    private static readonly Curve BannerPath = Curve.Linear((0, 0), (0.3f, 0.5f), (0.7f, 0.5f), (1, 1));

    [SceneLayout(SceneNames.AutoBattleScene)]
    private static SceneObject[] Layout()
    {
        var view = new AutoBattleScene();
        var root = MenuRoot(
            Backdrop("Background").Out(out view.bgRenderer),
            Swatch("ScreenOverwrap", Theme.Night.WithAlpha(0.25f))
                .Fill()
                .Pin(Pivot.Center)
                .Hidden()
                .Out(out view.screenOverwrapUi),
            Group(
                    "Stage",
                    Group(
                            "Map",
                            Slots("ComSlots", facing: -1).Out(out view.comSlots),
                            Slots("UserSlots", facing: 1).Out(out view.userSlots)
                        )
                        .Out(out view.mapObject),
                    Group(
                        "Characters",
                        Group("UserTeam").Out(out view.userTeamObject),
                        Group("ComTeam").Out(out view.comTeamObject)
                    ),
                    Image("CastingEffect", "frame_select")
                        .Size(150, 40)
                        .Tint(Theme.Gold)
                        .Hidden()
                        .Out(out view.castingEffect),
                    Image("HelperCastingEffect", "frame_select")
                        .Size(150, 40)
                        .Tint(Theme.Teal)
                        .Hidden()
                        .Out(out view.helperCastingEffect)
                )
                .Out(out view.stage),
            Group(
                    "UI",
                    AutoBattleTeamUi.Layout("ComTeamUi", out view.comTeamUi).Pin(Pivot.TopLeft, 16, 12),
                    AutoBattleTeamUi.Layout("UserTeamUi", out view.userTeamUi).Pin(Pivot.TopRight, 16, 12),
                    Column(
                            "Turn",
                            Caption("Caption", Text("AUTO_BATTLE_TURN")).Tint(Theme.Muted),
                            Title("Label", out view.turnLable, "1").Width(80)
                        )
                        .Pin(Pivot.Top, 0, 16),
                    Title("VS", "VS")
                        .Look(Theme.SmallVersusText)
                        .Tint(Theme.Gold)
                        .At(0, 170)
                        .Hidden()
                        .Out(out view.vsUi),
                    Group(
                            "TurnMark",
                            Art("Sprite", out view.spriteTurnStartUI),
                            Title("Words", out view.turnWords).Look(Theme.TurnBannerText).Width(600)
                        )
                        // At its height the sash passes over the back row's bars for the second it shows: they are
                        // marks, not words, and whose turn it is is the one thing to read then.
                        .At(-BannerX, BannerY)
                        .Front(5)
                        .Hidden()
                        // The fade takes the words with the sash.
                        .With<Panel>()
                        .With<TweenPosition>(slide =>
                            (slide.from, slide.to, slide.Duration, slide.Curve, slide.Enabled) = (
                                new(-BannerX, BannerY, 0),
                                new(BannerX, BannerY, 0),
                                BannerSeconds,
                                BannerPath,
                                false
                            )
                        )
                        .With<TweenAlpha>(fade =>
                            (fade.from, fade.to, fade.Duration, fade.Delay, fade.Enabled) = (
                                1,
                                0,
                                BannerFadeSeconds,
                                BannerSeconds - BannerFadeSeconds,
                                false
                            )
                        )
                        .Out(out view.turnMarkRoot),
                    Group(
                            "OpenningPanel",
                            Title("1.Ready", Text("AUTO_BATTLE_READY"))
                                .Look(Theme.OpeningCallText)
                                .Hidden()
                                .Out(out view.readyMark),
                            Title("2.OnGame", Text("AUTO_BATTLE_FIGHT"))
                                .Look(Theme.CompactTitleText)
                                .At(0, 230)
                                .Tint(Theme.Gold)
                                .Hidden()
                                .Out(out view.onGameMark)
                        )
                        .Front(6)
                        .Hidden()
                        .Out(out view.openingPanel),
                    SecondaryButton("SkipButton", Text("AUTO_BATTLE_SKIP"), view, nameof(OnSkip))
                        .Pin(Pivot.BottomRight, 24, 20)
                        .Out(out view.skipUi),
                    Group("Result").Front(20).Out(out view.resultRoot)
                )
                .Fill()
                .Pin(Pivot.Center)
                .Front(8)
                .Out(out view.ui)
        );
        return [Group(SceneObjectName).With(view).Build(), root.Build()];
    }

    /// <summary>
    /// A side's slot nodes, each with its marker as first child: the opponent on the left, the player on the right.
    /// The war's mercenary and towers stand on the opponent's side only.
    /// </summary>
    private static Node Slots(string name, int facing) =>
        Group(
                name,
                [
                    .. Repeat(
                        AutoBattleTeamUi.Cards,
                        index =>
                            Slot(
                                $"{index + 1}",
                                facing * (Formation[index].X + (facing > 0 ? PlayerLean : 0) - DrawnSpread),
                                Formation[index].Y,
                                130
                            )
                    ),
                    Slot("100", facing * (MercenaryPlace.X - DrawnSpread), MercenaryPlace.Y, 130),
                    .. Repeat(
                        AutoBattleDefenseTower.Slots,
                        tower =>
                            Slot($"{200 + tower}", facing * (TowerX - DrawnSpread), TowerTop - tower * TowerStep, 100)
                    ),
                ]
            )
            .At(facing * DrawnSpread, 0);

    private static Node Slot(string name, float x, float y, float width) =>
        Group(name, Image("Marker", "frame_select").Size(width, 36).Tint(Theme.Danger).Alpha(0.8f).Hidden()).At(x, y);
}
