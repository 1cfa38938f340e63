/*
 * Builds the object tree of the summon lobby and wires it to two behaviours made beforehand: the
 * lobby itself and its machine panel. Layout starts the work, and its helpers add the background,
 * the circles and the machine view. The builder calls fill fields of both objects through out
 * arguments while the tree is described, and the callbacks given to WhenBuilt finish the links
 * that need a built tree. Both sliding panels are left paused: OnWake resets them and Apply plays
 * them once the machines are known.
 */
namespace Carom.Game.Economy;

public partial class RandomCharacterMgrNew
{
    private const float BannerWidth = 560;
    /// <summary>
    /// The strip's window is this height plus 10 plus BarLane, and its centre is shifted by half
    /// the lane. One edge therefore stays 127 units from BannerY, as (244 + 10) / 2 gives, and the
    /// other moves out by the whole lane.
    /// </summary>
    private const float BannerHeight = 244;
    /// <summary>
    /// The arrows and the side buttons are placed from this width: the arrows at 360 to either
    /// side, 40 past the strip's edge, and the odds and pool buttons at 480. Changing it moves them
    /// too.
    /// </summary>
    private const float StripWidth = 640;
    /// <summary>
    /// One height for the whole row: the three summon buttons and the choice pill.
    /// </summary>
    private const float ButtonsY = -165;
    /// <summary>
    /// How far from its resting place each panel starts: the banners at +420 and the buttons at
    /// -420, so they come in from opposite sides and both end at zero after 0.4 seconds.
    /// </summary>
    private const float SlideIn = 420;
    private const float PatternAlpha = 0.07f;
    private const float GlowAlpha = 0.3f;
    private const float PatternWidth = 2400;
    private const float PatternHeight = 1400;

    [SceneLayout(SceneNames.RandomCharacter)]
    private static SceneObject[] Layout()
    {
        // Both behaviours must exist before the tree is described, since the calls below write
        // into their fields and bind clicks to them. Each is attached to its own group by With.
        var view = new RandomCharacterMgrNew();
        // The two objects refer to each other: this sets the way from the panel to the lobby, and
        // MachineView sets the way back by filling machineUI.
        var machine = new RandomCharacterMachineUI { randomCharacterMgrNew = view };
        // The group takes its name from the class because other screens look the lobby up by it.
        // The input mask starts hidden; OnReceiveEventInfo shows it, and Apply hides it again when
        // the pages are ready.
        var lobby = Group(
                nameof(RandomCharacterMgrNew),
                Circles(machine),
                Group(
                        "BannerPanel",
                        // The strip's window stands over the lane of the bar that the ring hides, so the lane is
                        // added to the height and the window centred on the banners, whose foot it cut.
                        ScrollStrip("ImageBanners")
                            .Size(StripWidth, BannerHeight + 10 + BarLane)
                            .With<CenterOnChild>(centre => centre.springStrength = 10)
                            .With<ScrollView>(strip =>
                            {
                                (strip.restrictWithinPanel, strip.disableDragIfFits, strip.PinContentThatFits) = (
                                    false,
                                    false,
                                    false
                                );
                                strip.dragEffect = DragEffect.Momentum;
                            })
                            .With(out view.imageBanners)
                            .At(0, RandomCharacterImageBanners.BannerY - BarLane / 2),
                        IconButton("LeftButton", "arrow_left", view, nameof(PrevPage))
                            .At(-StripWidth / 2 - 40, 120)
                            .Out(out view.leftButton),
                        IconButton("RightButton", "arrow_right", view, nameof(NextPage))
                            .At(StripWidth / 2 + 40, 120)
                            .Out(out view.rightButton),
                        Column(
                                SecondaryButton("BtnOdds", Text("SUMMON_ODDS"), view, nameof(OnClickOpenBannerPopup))
                                    .Small(),
                                SecondaryButton(
                                        "BtnPool",
                                        Text("SUMMON_POOL"),
                                        machine,
                                        nameof(RandomCharacterMachineUI.OnClickCharacterProb)
                                    )
                                    .Small()
                            )
                            .Gap(Theme.Gap)
                            .At(StripWidth / 2 + 160, 150)
                    )
                    .Move(new(0, SlideIn), Vector2.Zero, 0.4f)
                    .Paused()
                    // The strip turns in a ring, so a bar would say nothing.
                    .WhenBuilt(_ => view.imageBanners.Get<ScrollView>()!.horizontalScrollBar!.Owner.SetActive(false))
                    .Out(out view.twPosBannerPanel),
                MachineView(view, machine),
                RandomMilagePanel.Layout(view).At(-470, -10),
                Caption("CharacterCount", out view.labelNumCharacter).Width(220).Align(Pivot.Right).At(510, 255),
                Dimmer("InputMask").Alpha(0).Hidden().Out(out view.inputMask),
                RandomCharacterBannerPopup.Layout().Out(out view.bannerPopup)
            )
            .Fill()
            .With(view);
        var screen = MenuScreen(Text("BUTTONLABEL_RANDOMCHARACTER"), Background(), content: [lobby]);
        return [screen.Build()];
    }

    /// <summary>The night sky under a faint tiled pattern, and a red glow at the edges.</summary>
    private static Node Background()
    {
        // Only the tile and the glow are handed to this behaviour; the sky is left out, as nothing
        // here keeps a reference to it.
        var dressing = new RandomCharacterBg();
        return Group(
                "Background",
                NightSky("Sky"),
                Art("Tile", out dressing.tileBg, "Textures/summon_tile")
                    .Size(PatternWidth, PatternHeight)
                    .Pin(Pivot.Center)
                    .Tint(Theme.Parchment)
                    .Alpha(PatternAlpha),
                Backdrop("Gradation").Out(out dressing.gradationBg).Alpha(GlowAlpha)
            )
            .Fill()
            .With(dressing);
    }

    /// <summary>
    /// All three circles share one position and start hidden, so what is seen depends on which of
    /// the machine panel's three references is switched on later.
    /// </summary>
    private static Node Circles(RandomCharacterMachineUI machine) =>
        Group(
            "Circles",
            Circle("Normal", Theme.Teal).Out(out machine.summonMagicCircleNormal),
            Circle("Premium", Theme.Water).Out(out machine.summonMagicCirclePremium),
            Circle("Selective", Theme.Dark).Out(out machine.summonMagicCircleSelective)
        );

    /// <summary>
    /// One colour serves both parts, at 0.45 for the halo and 0.5 for the ring. Hiding is done on
    /// the group, so halo and ring appear and vanish together.
    /// </summary>
    private static Node Circle(string name, Color color) =>
        Group(
                name,
                Halo("Glow", color.WithAlpha(0.45f), 900),
                Icon("Ring", "summon_circle", 560).Tint(color.WithAlpha(0.5f)).Glowing().Spin(40)
            )
            .At(0, -60)
            .Hidden();

    /// <summary>
    /// Mind the names: here view is the machine panel and lobby the manager, while in Layout view
    /// is the manager. OnWake finds the parts under the names that start with # by path, so
    /// renaming or moving them breaks the lookup. The beans are made in one place and spread later
    /// by RefreshMarkers: three pages put them at -25, 0 and 25 and hide the other two. The
    /// banners' reference is copied only once the tree is built, when the lobby's own field has
    /// been filled.
    /// </summary>
    private static Node MachineView(RandomCharacterMgrNew lobby, RandomCharacterMachineUI view) =>
        Group(
                "MachineUI",
                Group(
                    "#BannerPanel",
                    Group(
                        "#BottomFrame",
                        Group(
                                "#FrameBottomCenter",
                                [
                                    Image("#FrameBottomCenterBG", "bar_back"),
                                    .. Enumerable
                                        .Range(0, Markers)
                                        .Select(index => Icon($"#Bean{index}", "summon_bean", 14).Tint(Theme.Muted)),
                                    Icon("#SelectedBean", "summon_bean", 18).Tint(Theme.Gold).Front(2),
                                ]
                            )
                            .At(0, -75)
                    )
                ),
                Group(
                        "Title",
                        Image("FrameLeftBottom", out view.frameLeftBottom, "summon_title2").Size(300, 64),
                        Heading("PremiumText", out view.premiumText).Width(250).Front(1),
                        Image("TitleBG", out view.titleBG, "summon_title2_text").Size(180, 36).At(0, -44)
                    )
                    .At(-470, 210),
                Group(
                        "Buttons",
                        // Shown only for a machine that offers it, so hidden until the machine is known.
                        SummonButton.Layout("ButtonPaid", lobby, out view.buttonPaid).At(-430, ButtonsY).Hidden(),
                        SummonButton
                            .Layout("ButtonSingle", lobby, out view.buttonSingle)
                            .At(-RandomCharacterMachineUI.PairX, ButtonsY),
                        SummonButton
                            .Layout("ButtonMulti", lobby, out view.buttonMulti)
                            .At(RandomCharacterMachineUI.PairX, ButtonsY),
                        Pill("ChoiceInfo", Caption("LabelText").Width(140), Amount("LabelCount").Width(70))
                            .Out(out view.choiceInfoFrame)
                            .At(440, ButtonsY)
                            .Out(out view.goChoiceInfo)
                    )
                    .Move(new(0, -SlideIn), Vector2.Zero, 0.4f)
                    .Paused()
                    .Out(out lobby.twPosButtonPanel)
            )
            .WhenBuilt(root => view.imageBanners = lobby.imageBanners)
            .With(view)
            .Out(out lobby.machineUI);
}
