/*
 * Builds the labyrinth's node tree and fills the view's fields on the way. Layout creates the
 * Labyrinth first, and the Out calls and out arguments store the nodes that the sequences, the
 * strip and Init later work on. The tree has three layers: the background, the content column with
 * the controls, strip and button row, and the overlays in front. Gates and numbered buttons are
 * not made here; InitDungeonItems and InitDungeonBtns add them at run time.
 */
namespace Carom.Game.Modes;

public sealed partial class Labyrinth
{
    /// <summary>
    /// The step between gates, used both to place them and to scroll: the third gate stands at 540,
    /// and the strip moves to -540 to centre it.
    /// </summary>
    public const float CellWidth = 270;
    private const float StripHeight = 372;
    /// <summary>
    /// Room for twelve buttons side by side, one for each dungeon from FirstNormalDungeonId to
    /// FinalNormalDungeonId.
    /// </summary>
    private const float ButtonRowWidth = 12 * LabyrinthDungeonBtn.Width;
    /// <summary>
    /// The background is half a screen wider than the screen, a quarter to spare on either side.
    /// FollowStrip shifts it by at most ParallaxShare, a fifth of ScreenSize, so no edge shows
    /// while ScreenSize is close to Theme.ScreenWidth. Raise one and the other must be checked.
    /// </summary>
    private const float ParallaxRoom = 1.5f;

    /// <summary>The gates in a row to drag, their numbers under them, the difficulty above left and the reset above right.</summary>
    [SceneLayout(SceneNames.Labyrinth)]
    private static SceneObject[] Layout()
    {
        // Has to exist before any node, since the nodes below are written into its fields and the
        // buttons name it as the target of their handlers.
        var view = new Labyrinth();
        var background = Group(
                "Background",
                Art("Far", out view.background).Size(Theme.ScreenWidth * ParallaxRoom, Theme.ScreenHeight),
                Swatch("RedCover", Theme.Danger).Alpha(0.14f).Fill().Hidden().Out(out view._redCover)
            )
            .Fill();
        // The strip is left unrestricted because MoveToDungeon centres the end gates too, which
        // leaves empty space beside them. A strip held within its panel could not bring the first
        // or the last gate to the middle.
        var content = Column(
                nameof(Labyrinth),
                Row(
                        LabyrinthDifficultlist.Layout("DifficultList", out view._difficultList),
                        // The labyrinth's neighbour among the challenges, one tap away while its month runs out.
                        InfinityTowerAlram.Layout("InfinityTowerAlram"),
                        Spacer(),
                        TimePanel(view)
                    )
                    .Gap(Theme.Gap)
                    .FillWidth()
                    .Height(Theme.SmallButtonHeight),
                ScrollStrip(
                        "DragPanel",
                        ItemGrid("DungeonItemGrid", 1, CellWidth, LabyrinthDungeonItem.Height)
                            .With<Grid>(grid => grid.MaxPerLine = 0)
                            .With<CenterOnChild>()
                            .Out(out view.dungeonItemGrid)
                            .At(0, 0)
                    )
                    .With<ScrollView>(strip =>
                    {
                        (strip.restrictWithinPanel, strip.disableDragIfFits, strip.PinContentThatFits) = (
                            false,
                            false,
                            false
                        );
                        // The strip glides on after a drag, and FollowStrip reads that momentum to
                        // find the gate it is heading for.
                        strip.dragEffect = DragEffect.Momentum;
                    })
                    .Out(out view.dragPanel)
                    .Size(Theme.ScreenWidth - 2 * Theme.Margin, StripHeight),
                Socket("DungeonBtnLayout", ButtonRowWidth, LabyrinthDungeonBtn.Height)
                    .With<HorizontalLayoutEx>()
                    .Out(out view.dungeonBtnLayout)
            )
            .Gap(Theme.Gap)
            .Fill()
            .With(view);
        // These stand in front of the content. InputMask has no visible colour and starts hidden;
        // LockForSequence switches it on and UnlockAfterSequence off. Anchor is handed to every
        // gate by InitDungeonItems.
        var overlays = Group(
                "Overlays",
                Group("Anchor").Front(10).Out(out view._anchor),
                LabyrinthHelp.Layout("Help", out view.help),
                HardOpen(view),
                Dimmer("InputMask").Alpha(0).Hidden().Out(out view.inputMask)
            )
            .Fill()
            .Front(20);
        Node[] actions =
        [
            SecondaryButton("HelpButton", Text("LABYRINTH_HELP"), view, nameof(OnClickHelp)),
            SecondaryButton("PopularityButton", Text("LABYRINTH_HERO_POPULARITY"), view, nameof(OnClickHeroPopularity)),
            PrimaryButton("ExchangeButton", Text("LABYRINTH_EXCHANGE"), view, nameof(OnClickExchange))
                .Leading(Icon("labyrinth_icon_relic", Theme.SmallIcon)),
        ];
        return [MenuScreen(Text("LABYRINTH_TITLE"), background, content: [content, overlays], actions).Build()];
    }

    /// <summary>
    /// ShowResetControls shows one of two sets: the ready label with the button enabled while the
    /// reset is unused, or the gauge row with the button disabled once Info.resetLabyrinth is not
    /// 0. OnStarted hides the whole panel until Init has run data to show.
    /// </summary>
    private static Node TimePanel(Labyrinth view) =>
        Row(
                "TimePanel",
                Caption("ResetTimeLabel", Text("LABYRINTH_RESET_READY")).Out(out view._resetTimeLabel),
                Row(
                        "TimeGauge",
                        Caption("NextResetCaption", Text("LABYRINTH_NEXT_RESET")),
                        Guilds.GuildDungeonRemainTimeGauge.Layout("Gauge", out view.timeGauge)
                    )
                    .Gap(Theme.TightGap)
                    .Out(out view._nextResetRow),
                SecondaryButton("ResetButton", Text("LABYRINTH_RESET"), view, nameof(ResetLabyrinth))
                    .Small()
                    .Out(out view.resetButton)
            )
            .Gap(Theme.Gap)
            .Out(out view.timePanel);

    /// <summary>The banner that tells of the hard chain's opening, its glow, and the light it leaves on the drop-down.</summary>
    private static Node HardOpen(Labyrinth view) =>
        Group(
                "HardOpen",
                Group(
                        "HardOpenPanel",
                        Swatch("Shade", Theme.Shade).Size(Theme.ScreenWidth * 2, Theme.ScreenHeight * 2),
                        Group("Glow").Out(out view._hardOpenAni),
                        Group(
                                "Banner",
                                Image("Frame", "labyrinth_hard_banner").Size(560, 150),
                                Title("Text", Text("LABYRINTH_HARD_OPEN")).Width(500).Out(out view._hardOpenText),
                                // Within the banner, under its words: above it, it stood over the gates' names.
                                Caption("NewDifficulty", Text("LABYRINTH_NEW_DIFFICULTY"))
                                    .Tint(Theme.Gold)
                                    .At(0, -40)
                                    .Out(out view._newDifficultyText)
                            )
                            .Front(4)
                    )
                    .With<Panel>()
                    .Hidden()
                    .Out(out view._hardOpenPanel),
                Halo("ModeLight", Theme.Fire, 160)
                    .At(-331, 223)
                    .With<TweenAlpha>(light =>
                        (light.from, light.to, light.Duration, light.Style) = (0, 1, 0.5f, TweenStyle.PingPong)
                    )
                    .Hidden()
                    .Out(out view._hardOpenModeLight)
            )
            .Fill();
}
