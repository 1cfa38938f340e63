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

    private const float SlotStep = 130;
    private const float RowStep = 135;
    private const float FrontX = 188 - DrawnSpread;
    private const float StageY = -105;

    /// <summary>The arena's sides stand lower and a little nearer, for the panels' turn markers.</summary>
    private static readonly Vector3 ArenaUserShift = new Vector3(-41, -100, 0) * StageToUi,
        ArenaComShift = new Vector3(41, -100, 0) * StageToUi;

    /// <summary>
    /// Where the arena's heroes stand on a 16:9 stage, once the arena's shift is made: a back row (slots 1, 3 and 5)
    /// and a front row (2, 4 and 6), with 1 and 2 nearest the middle. The rows stand far enough apart that a front
    /// hero's health bar clears the hero behind it. The back row's bars keep under the defence bonus's banner, and the
    /// front row is the narrower, so that its outer hero stands clear of the skip button in the corner.
    /// </summary>
    private const float ArenaBackY = -46;

    private const float ArenaFrontY = -262;
    private const float ArenaBackX = 120;
    private const float ArenaBackStep = 165;
    private const float ArenaFrontX = 100;
    private const float ArenaFrontStep = 130;

    /// <summary>The places of slots 1 to 6 from the front: 1 and 2 nearest the middle, 3 and 4 the centre of the side.</summary>
    private static readonly (float Column, float Row)[] Formation =
    [
        (0, 0.5f),
        (0, -0.5f),
        (1, 1),
        (1, 0),
        (2, 0.5f),
        (2, -0.5f),
    ];

    /// <summary>A base's mercenary guards the front; its towers stand in a line at the back, plot 0 highest.</summary>
    private static readonly Vector2 MercenaryPlace = new(FrontX - 148, StageY);

    /// <summary>The turn banner sweeps into the middle, rests there, and sweeps out.</summary>
    private static readonly Curve BannerPath = Curve.Linear((0, 0), (0.3f, 0.5f), (0.7f, 0.5f), (1, 1));

    private const float TowerX = FrontX + 3 * SlotStep - 18;
    private const float TowerTop = 30;
    private const float TowerStep = 115;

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
                    Group("TurnMark", Art("Sprite", out view.spriteTurnStartUI))
                        .At(-BannerX, BannerY)
                        .Front(5)
                        .Hidden()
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
                                facing * (FrontX + Formation[index].Column * SlotStep),
                                StageY + Formation[index].Row * RowStep,
                                130
                            )
                    ),
                    Slot("100", facing * MercenaryPlace.X, MercenaryPlace.Y, 130),
                    .. Repeat(
                        AutoBattleDefenseTower.Slots,
                        tower => Slot($"{200 + tower}", facing * TowerX, TowerTop - tower * TowerStep, 100)
                    ),
                ]
            )
            .At(facing * DrawnSpread, 0);

    private static Node Slot(string name, float x, float y, float width) =>
        Group(name, Image("Marker", "frame_select").Size(width, 36).Tint(Theme.Danger).Alpha(0.8f).Hidden()).At(x, y);
}
