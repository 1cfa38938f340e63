namespace Carom.Game.Units;

public partial class CharacterInfoUI
{
    private const float LeftWidth = 420;
    private const float PictureHeight = 400;
    private const float ViewWidth = 700;
    private const float BodyHeight = 600;
    private const float FramePadding = 28;

    /// <summary>
    /// The frame's room over and under the body, less than at its sides: with the side's, the frame stood too tall to
    /// clear the top bar's purse, with the ribbon of a screen as large laid over it, and keep its foot on the screen.
    /// </summary>
    private const float FrameEdge = 14;

    /// <summary>
    /// How far below the screen's middle the details stand, children and all, so that the frame and its close button
    /// keep clear of the top bar's purse; the foot lies over the navigation bar, under the dimmer.
    /// </summary>
    public const float Lowered = 41;

    /// <summary>The frame around the details: a screen laid over them on a frame as large covers them whole.</summary>
    public const float FrameWidth = 2 * FramePadding + LeftWidth + Theme.WideGap + ViewWidth;

    public const float FrameHeight = 2 * FrameEdge + BodyHeight;

    /// <summary>A living portrait is this tall, about its middle.</summary>
    private const float LivingPortraitHeight = 640;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new CharacterInfoUI { manageView = new CharacterInfoManageView() };
        var popup = Modal(
                "CharacterInfoUI",
                [
                    Row(
                            "Body",
                            Column("StrengthFrame", Header(view), Picture(view))
                                .Gap(Theme.Gap)
                                .Width(LeftWidth)
                                .Out(out view.StrengthFrame),
                            Group(
                                    "Views",
                                    CharacterInfoView.Layout(
                                        "BattleView",
                                        view.battleView = new CharacterInfoBattleView(),
                                        null
                                    ),
                                    CharacterInfoView.Layout(
                                        "ManageView",
                                        view.manageView,
                                        // Under the picture, where a band stood empty: the view's child still, as the
                                        // lessons find the growth buttons by the view's path.
                                        view.manageView.Menu().Pin(Pivot.BottomLeft, -(Theme.WideGap + LeftWidth), 0)
                                    )
                                )
                                .Size(ViewWidth, BodyHeight),
                            CloseButton(view, nameof(OnCloseClick), "BtnClose")
                                .Out(out view.BtnClose)
                                .With<BackButtonManager>()
                        )
                        // Named as a dialog's frame, so that what keeps clear of dialogs tells it from their content.
                        .Framed("frame_dialog", DialogParts.Frame)
                        .Pad(FramePadding, FrameEdge)
                        .Gap(Theme.WideGap)
                        .Items(Pivot.Top),
                    .. InventoryPlaces(),
                ]
            )
            .With(view)
            .WhenBuilt(root => view.infoView = view.battleView)
            .Build();
        // Shown with the template's place, which the popups laid in it, at the popup's middle, share.
        MenuMetrics.LowerUnderTheTopBar(popup.Transform, Lowered);
        return popup;
    }

    private static Node Header(CharacterInfoUI view) =>
        Group(
                "SimpleInfoPanel",
                Image("nameBG", "white_round").Size(LeftWidth, 112).Alpha(0.35f),
                Image("nameFrame1", "Slot_4_up_0").Size(LeftWidth, 112),
                // The plate's second layer, as the picture has a second frame: it deepens the plate's rim.
                Image("nameFrame2", "Slot_4_up_0").Size(LeftWidth, 112).Alpha(0.5f),
                Row(
                        Overlay(
                            Image("classIconBG", "circle").Size(60),
                            Icon("ClassIcon", "Unit_CharacInfo_ClassIcon_0_Big", 44).Out(out view.classIcon),
                            Image("classIconFrame", "hero_frame1_1").Size(72)
                        ),
                        Column(
                                Row(
                                        Icon("PropertyIcon", "element_fire", 30).Out(out view.PropertyIcon),
                                        Heading("NameLabel").Width(230).Out(out view.nameLabel),
                                        Icon("LegendIcon", "legend_hero_icon_small", 28).Out(out view.legendIcon)
                                    )
                                    .Gap(6),
                                Row(
                                        GradeStarTrack(out var stars, 22),
                                        Spacer(),
                                        Caption("CV_Name_Label").Width(120).Out(out view.voiceLabel)
                                    )
                                    .Width(280)
                            )
                            .Gap(4)
                            .Items(Pivot.Left),
                        Overlay(
                            Image("strengthBG", "circle").Size(60),
                            Image("strengthLabelBG", "white_round").Size(52, 30),
                            Amount("StrengthLabel").Width(50).Out(out view.strengthLabel),
                            Image("strengthFrame", "hero_frame1_1").Size(72)
                        )
                    )
                    .Gap(8),
                Icon("CenterHeroRarityIcon", "legend_hero_icon_small", 32)
                    .Pin(Pivot.Top, 0, 2)
                    .With<HeroRarityIcon>(icon => icon.size = HeroRarityIcon.IconSize.Small)
                    .WhenBuilt(root => root.Get<HeroRarityIcon>()!.icon = root.Get<Sprite>())
                    .Out(out view.rarityIcon)
            )
            .Size(LeftWidth, 112)
            .Out(out view.SimpleInfoPanel)
            .WhenBuilt(_ => view.classGrade_SimpleInfo = stars);

    private static Node Picture(CharacterInfoUI view) =>
        Group(
                "Picture",
                Group(
                        "IllustPanel",
                        Group(
                            "characterIllustpanel",
                            Art("IllustBG").Size(LeftWidth - 16, PictureHeight - 16).Out(out view.stillBackdrop),
                            Art("Illust").Size(PictureHeight - 40).Out(out view.still)
                        )
                    )
                    .Clipped()
                    .Size(LeftWidth - 16, PictureHeight - 16)
                    .Out(out view.IllustPanel)
                    .Out(out view.illustParent),
                Group(
                        "Skeleton",
                        Group(
                            "BG",
                            Art("IllustBG").Size(LeftWidth - 16, PictureHeight - 16).Out(out view.figureBackdrop)
                        ),
                        Group("Holder").Scaled((PictureHeight - 16) / LivingPortraitHeight).Out(out view.figureHolder)
                    )
                    .Clipped()
                    .Size(LeftWidth - 16, PictureHeight - 16)
                    .Out(out view.skeletonParent),
                Image("illustFrame1_tier1", "hero_frame_plain").Size(LeftWidth, PictureHeight),
                Image("illustFrame2_tier1", "hero_frame_plain").Size(LeftWidth, PictureHeight).Alpha(0.5f).Hidden(),
                Image("illustFrame1_tier2", "hero_frame3_2").Size(LeftWidth, PictureHeight).Hidden(),
                Image("illustFrame2_tier2", "hero_frame3_2").Size(LeftWidth, PictureHeight).Alpha(0.5f).Hidden(),
                Image("hero_frame1", "hero_frame4_1").Size(72).Pin(Pivot.TopLeft, -6, 6).Hidden(),
                Image("hero_frame2", "hero_frame4_1").Size(72).Pin(Pivot.TopRight, 6, 6).Mirrored().Hidden(),
                Row("GetCrystal", Icon("icon_crystal", 28), Caption("Label", Text("CHARINFO_GET_CRYSTAL")))
                    .Framed("frame_pill")
                    .Pad(10, 4)
                    .Pin(Pivot.BottomLeft, 14, 16)
                    .Out(out view.getCrystal)
            )
            .Size(LeftWidth, PictureHeight);
}
