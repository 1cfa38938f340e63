/*
 * Builds the campaign map's scene and the templates for a cloud and a flying stone. Layout creates
 * the manager first; the methods for world, stages and stones then write the objects they make
 * into its fields through out parameters, which is how the fields declared null in its other parts
 * get their values. Buttons and tweens call back by method name on that same manager. Panels
 * marked hidden wait for the manager's code to switch them on.
 */
namespace Carom.Game.Modes;

public partial class PvEManager
{
    /// <summary>Two pages, and enough beyond them for the widest window.</summary>
    private const float WorldWidth = 2760;
    /// <summary>
    /// The button reaches from -125 to 125 and the stone from -117 to -59. The words have the room
    /// from -59 to 125, so GatherWordsMiddle comes to 33; a change to any of the three sizes moves
    /// it along.
    /// </summary>
    private const float GatherWidth = 250;
    private const float StoneX = -88;
    private const float StoneSize = 58;

    /// <summary>The middle of the gather button's room right of the stone that stands over its left end.</summary>
    private const float GatherWordsMiddle = (StoneX + StoneSize / 2 + GatherWidth / 2) / 2;

    [SceneLayout(SceneNames.PvE)]
    private static SceneObject[] Layout()
    {
        // Must exist before the tree, since the nodes below store themselves in its fields and
        // name it as the target of their handlers.
        var view = new PvEManager();
        // FadeToBlack runs from opaque to clear in half a second, so the map appears out of black;
        // its collider is off, which lets taps through meanwhile. InputLock is the reverse: it
        // cannot be seen at alpha 0, leaves its collider alone and stands in front at 90 against
        // the fade's 7.
        var screen = MenuScreen(
                Text("CAMPAIGN_TITLE"),
                view.WorldLayout(),
                content: [EventMarks.MapFever(out view.feverInfo)],
                actions:
                [
                    AncientWarzoneButton.Layout("AncientWarzoneButton"),
                    SecondaryButton("EventAreaButton", Text("CAMPAIGN_EVENT_AREA"), view, nameof(OnClickEventAreaMode))
                        .Leading(Icon("icon_calendar"))
                        .Out(out view.eventAreaButton),
                ]
            )
            .Child(
                "Camera",
                camera =>
                    camera.Add(
                        Mood("Mood", "pve_map_mood", out view.bgVinnette),
                        Mood("CrazyMood", "pve_crazy_effect_red", out view.bgVinnette2).Blink(1.6f),
                        view.StagesLayout(),
                        Dimmer("FadeToBlack")
                            .Tint(Theme.Ink)
                            .Front(7)
                            .With<BoxCollider>(cover => cover.Enabled = false)
                            .Fade(1, 0, 0.5f)
                            .OnFinished(view, nameof(OnFinishFade))
                            .Out(out view.fadeToBlack)
                            .Hidden(),
                        Dimmer("InputLock").Alpha(0).Front(90).Out(out view.inputLock).Hidden()
                    )
            )
            .Child("Camera/AnchorTopInfo/TopInfoPanel/Left", left => left.Add(view.StonesLayout().At(-86, -124)));
        return view.BuildScreen(screen, nameof(PvEManager));
    }

    /// <summary>
    /// MakeCloud sets the ends and the duration of the move on each cloud it adds. Linear easing
    /// keeps the drift even, and the receiver must be created before OnFinished can name it as
    /// target.
    /// </summary>
    [Template(CloudPath)]
    private static SceneObject CloudLayout() =>
        Image("PVPWarCloud", "map_cloud")
            .Alpha(0.2f)
            .Move(Vector2.Zero, Vector2.Zero, easing: Easing.Linear)
            .With(out TweenCommonEventReceiver receiver)
            .OnFinished(receiver, nameof(receiver.TweenAfterDestroy))
            .Build();

    /// <summary>
    /// FlyStoneToCounter sets where the flight starts and ends but not how long it takes, so the
    /// 0.8 seconds given here hold.
    /// </summary>
    [Template(FlyingStonePath)]
    private static SceneObject FlyingStoneLayout() =>
        Group("StoneGotoTopPanelPrefab", Halo("Halo", Theme.Teal, 130), Icon("icon_summon_stone", 56))
            .Front(20)
            .Move(Vector2.Zero, Vector2.Zero, 0.8f, easing: Easing.EaseInOut)
            .With(out TweenCommonEventReceiver receiver)
            .OnFinished(receiver, nameof(receiver.TweenAfterDestroy))
            .Build();

    private static Node Mood(string name, string picture, out Picture overlay) =>
        Scenery(name, picture).Out(out overlay);

    /// <summary>
    /// The two hints share one place under the gather button. That works because
    /// RefreshGatherStoneTimer shows one of them only when gathering is due and the other only when
    /// it is not.
    /// </summary>
    private static Node Hint(string name, Node label) =>
        Group(name, label.Look(Theme.FineDetailText).Lines(2).Fill())
            .Framed("frame_tooltip", "TextBgInner")
            .Size(250, 58)
            .Pad(14, 4)
            .At(0, -68)
            .Hidden();

    /// <summary>
    /// The background is centred between the two pages: with the panel at FirstPageX it stands off
    /// the middle by half the distance between the pages, and at SecondPageX by as much to the
    /// other side. The page tween is paused so that building the scene does not set it off. The
    /// drop-down takes the same spot as the one over the stages, and starts hidden.
    /// </summary>
    private Node WorldLayout() =>
        Group(
                "World",
                Group(
                        "ScrollPanel",
                        Art("BG", out bg)
                            .Size(WorldWidth, Theme.ScreenHeight)
                            .At(-(FirstPageX + SecondPageX) / 2, 0)
                            .Front(-10),
                        Group("RegionButtons").At(0, 0).Out(out regionButtons)
                    )
                    .At(FirstPageX, 0)
                    .Move(Vector2.Zero, Vector2.Zero, 0.6f, easing: Easing.EaseInOut)
                    .Paused()
                    .OnFinished(this, nameof(OnFinishScroll))
                    .Out(out pageTween),
                Group("CloudPanel").At(0, 0).Front(-6).Out(out cloudPanel),
                Figure("MyFirstCharacter", out myFirstCharacter).At(-66, -24).SlideIn(-120, 0, 0.6f).FadeIn().Hidden(),
                Arrow("LeftScrollBtn", Pivot.Left, nameof(OnLeftScrollBtn)).Out(out LeftScrollBtn),
                Arrow("RightScrollBtn", Pivot.Right, nameof(OnRightScrollBtn)).Out(out RightScrollBtn),
                Difficultlist.Layout("WorldDifficult", out selectWorldDifficult).At(525, 236).Hidden(),
                Warning(
                    "ShortWarningMsg",
                    Text("CAMPAIGN_REGION_LOCKED"),
                    nameof(DisableShortWarning),
                    out shortWarningMsg
                ),
                Warning(
                    "ShortWarningMsgNotOpen",
                    Text("CAMPAIGN_REGION_NOT_OPEN"),
                    nameof(DisableShortWarningNotOpen),
                    out shortWarningMsgNotOpen
                )
            )
            .Fill();

    /// <summary>
    /// Takes the side for both the picture and the screen edge; any pivot other than Left gets the
    /// right arrow.
    /// </summary>
    private Node Arrow(string name, Pivot side, string handler) =>
        IconButton(name, side == Pivot.Left ? "arrow_left" : "arrow_right", this, handler, ButtonLook.Primary)
            .Size(72)
            .Pin(side, Theme.Margin);

    /// <summary>
    /// Stays opaque for 1.4 seconds and fades for 0.4, so whenFaded is called about 1.8 seconds
    /// after a replay. It must name a method of this class, because this is the target, and that
    /// method has to switch the warning off.
    /// </summary>
    private Node Warning(string name, Words words, string whenFaded, out TweenAlpha fade) =>
        Group(name, Body("Label", words).Look(Theme.DescriptionText))
            .Framed("frame_tooltip")
            .Pad(18, 12)
            .At(0, 0)
            .Fade(1, 0, 0.4f, delay: 1.4f)
            .OnFinished(this, whenFaded)
            .Out(out fade)
            .Hidden();

    /// <summary>
    /// Passes StagesPanel the handlers for a tapped stage and for the end of the fade, and receives
    /// the panel's parts in the fields that the stage code works with. The arrows are shown or
    /// hidden anew by ShowBattlePoints for the region on view. The text inside the warning pill has
    /// to be called "Label", since SetPveWarnningMessage finds it by that name.
    /// </summary>
    private Node StagesLayout() =>
        StagesPanel(
            nameof(OnBattlePointClick),
            nameof(OnEndAlphaTweenBaseSelection),
            out BaseSelection,
            out stagesFade,
            out regionPicture,
            out path,
            RegionHeader.Layout(this, out objZoneInfo).At(-112, 236),
            Arrow("BackwardButton", Pivot.Left, nameof(OnBackWard)).Out(out backwardButton),
            Arrow("ForwardButton", Pivot.Right, nameof(OnForWard)).Out(out forwardButton),
            Pill(
                    "PveWarnningMessage",
                    Icon("icon_skull", 32),
                    Amount("Label").Look(Theme.FigureText).Tint(Theme.Danger).Width(460)
                )
                .At(0, 158)
                .Out(out pveWarnningMessage)
                .Hidden(),
            Difficultlist.Layout("Difficult", out selectDifficult).At(525, 236)
        );

    /// <summary>
    /// The caption with its count and the countdown lie on top of each other, and
    /// RefreshGatherStoneTimer shows one or the other. Their fixed widths of 50 and 130 do not
    /// centre the printed text, so CentreGatherWords places them again at run time.
    /// </summary>
    private Node StonesLayout() =>
        Group(
                "GatherStonelPanel",
                Button(
                        "GatherButton",
                        ButtonLook.Secondary,
                        Overlay(
                            Row(
                                ButtonLabel("Label", Text("CAMPAIGN_GATHER")).Out(out gatherCaption),
                                Amount("LabelNum", out gatherAmount)
                                    .Look(Theme.LargeCountText)
                                    .Tint(Theme.Gold)
                                    .Width(50)
                            ),
                            Amount("LabelTime", out gatherCountdown).Look(Theme.LargeCountText).Width(130)
                        )
                    )
                    .Size(GatherWidth, Theme.ButtonHeight)
                    .Pad(64, 0, 16, 4)
                    .OnClick(this, nameof(OnClickGatherStone)),
                Icon("StoneIcon", "icon_summon_stone", StoneSize).At(StoneX, 3).Out(out gatherStoneIcon),
                Hint("VipGather", Paragraph("Label", out vipGatherLabel)).Out(out vipGather),
                Hint("NoGather", Paragraph("NoGatherLabel", Text("PVPMANAGER_MSG06"))).Out(out noGather)
            )
            .Out(out gatherStonePanel)
            .Hidden();
}
