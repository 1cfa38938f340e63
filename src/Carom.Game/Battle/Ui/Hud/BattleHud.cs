namespace Carom.Game.Battle;

/// <summary>The template of the battle screen. Only one of its layers is up at a time; see <see cref="BattleUIManager"/>.</summary>
public static partial class BattleHud
{
    public const float LetterBoxHeight = 80;

    private const float WiderThanAnyScreen = 4000;
    private const int SecondsBeforeRunStarts = 2;

    /// <summary>The shared ready countdown's plate, and as much room on the button's other side.</summary>
    private const float CountdownWidth = 190;

    /// <summary>A layer that fills the screen and starts hidden.</summary>
    public static Node Layer(string name, params IEnumerable<Node> children) => Group(name, children).Fill().Hidden();

    /// <summary>The button that starts the fight, under a line of advice.</summary>
    public static Node StartPanel(string hintKey, bool shared = false)
    {
        var start = PrimaryButton("ReadyComplete", Text("READY_START"))
            .Leading(Icon("icon_battle", 46))
            .Size(260, 78)
            .Look(Theme.LargeButtonText)
            .With<TimeOutButtonManager>(timer =>
                (timer.functionName, timer.waitSecond) = (
                    nameof(BattleUIManager.startAutomaticBattlePlay),
                    SecondsBeforeRunStarts
                )
            )
            .Out(out SceneObject button);
        return Anchored(
            "AnchorBottomCenter",
            Pivot.Bottom,
            Column(
                    "Panel",
                    [
                        Plate(
                            "HelpBG",
                            Amount("HelpLabel", Text(hintKey)).Look(Theme.CountText).Width(400).Align(Pivot.Center)
                        ),
                        .. shared ? [SharedStart(start, button)] : (Node[])[start, Group("Countdown").Hidden()],
                    ]
                )
                .Gap(8)
                .Pad(0, 0, 0, shared ? Theme.Gap : 0)
                .SlideIn(0, -160)
        );
    }

    private static Node SharedStart(Node start, SceneObject button) =>
        // Beside the button, which keeps the middle: under it the panel stood over the field's lowest tiles, higher
        // than the dock ever reaches in play.
        Row(
                Space(CountdownWidth),
                start,
                // On dark glass like the advice above it: the light snow and sand of shared fields swallowed its
                // parchment text.
                Plate(
                        "CountdownBG",
                        ReadyBtnMulti.Layout("Countdown", out var countdown).WhenBuilt(_ => countdown.readyBtn = button)
                    )
                    .Width(CountdownWidth)
            )
            .Gap(Theme.Gap);

    /// <summary>A row on dark glass, whose children stay children of the parent.</summary>
    public static Node Plate(string name, params IEnumerable<Node> children) =>
        Row(children).Framed("hud_plate", name).Pad(14, 6).Gap(Theme.TightGap);

    [Template("Prefabs/UI/HUD")]
    private static SceneObject Layout()
    {
        var common = CommonLayer(out var backdrop);
        return UiRootOf(
                "HUD",
                UiCamera(
                    "UI Camera",
                    MoodLayer(),
                    // Behind the panels; the words over the units move aside rather than lie hidden under one.
                    Group("Overhead").Front(-5).With<HUDRoot>().With<FieldWords>(),
                    Layer(
                        "PreviewUI",
                        Anchored(
                            "AnchorBottomCenter",
                            Pivot.Bottom,
                            Group("Panel", PrimaryButton("PreviewEndbutton", Text("PREVIEW_END")))
                        )
                    ),
                    ReadyMenu.Layout("ReadyUI"),
                    Layer("ReadyUI_Multi", StartPanel("READY_SWAP_HINT", shared: true)),
                    Layer("ReadyUI_Wait", Waiting("Notice", "INGAME_WAIT_PLAYER_CONNECT")),
                    PlayLayer(),
                    common,
                    Group("TutorialUI"),
                    BattleMenuMgr.Layout("MenuUI", backdrop),
                    DefeatUI.Layout(),
                    Layer("NetReconnectUI", Group("AnchorCenter", NetBattleReconnectUI.Layout("NetBattleReconnectUI")))
                )
            )
            .Build();
    }

    /// <summary>The veil that each map tints to its own mood.</summary>
    public static Node MoodLayer() =>
        Group(
                "ScreenOverwrap",
                Group(
                    "AnchorTopCenter",
                    Group(
                        "Panel",
                        Backdrop("Texture", "Textures/vignette").Size(Theme.ScreenWidth, Theme.ScreenHeight).Alpha(0)
                    )
                )
            )
            .Front(-20);

    private static Node Waiting(string name, string key) =>
        Column(name, Spinner(), Amount("Label", Text(key)).Width(420)).Framed("frame_tooltip").Pad(Theme.WideGap);

    /// <summary>A "Panel" whose origin is a corner or an edge of the screen, and which slides out of view on request.</summary>
    private static Node Sliding(string anchor, Pivot where, Vector2 away, Node panel, bool seeThrough = true)
    {
        // Only the field's camera zooms; the panels keep their size and merely slide, out while a hero is aimed and
        // back over this fifth of a second at its launch, so an early hit finds them part-way in at the screen's edges.
        var sliding = panel.At(0, 0).Move(Vector2.Zero, away, 0.2f, easing: Easing.EaseInOut).Paused();
        return Anchored(anchor, where, seeThrough ? SeeThrough(sliding) : sliding);
    }

    /// <summary>A panel over the field's edge, which lets a health bar under it show through.</summary>
    internal static Node SeeThrough(Node panel) => panel.With<Panel>().With<SeeThroughOverBars>();
}
