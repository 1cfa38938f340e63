namespace Carom.Game.Menu;

public sealed partial class TopInfoAnchor
{
    private const float TitleRoom = 232;
    private const float RoundButtonSize = 54;

    /// <summary>
    /// An invitation stands under the round buttons, its right edge with theirs, as wide as the lobby's banner below
    /// them, which steps aside while it stands: 340 wide, it reached left over the buttons of the lobby's quest panel.
    /// </summary>
    private const float InviteWidth = 276;

    private const float InviteHeight = 64;
    private const float InviteRightMargin = 12;
    private const float InviteTop = 72;

    /// <summary>
    /// How far above its place the bar slides in from, and goes back to while a lesson's letter box shows: past the
    /// window's top with all that screens hang under it, such as the campaign map's gathering panel and the buff mark
    /// under a fever mark, which stood below the band where the bar went only its own height up.
    /// </summary>
    private const float SlideRoom = -BuffBelowFeverY + 80;

    /// <summary>The bar with a back button and a title; without a title, the lobby's, which floats over the scene.</summary>
    public static Node Layout(Words? title)
    {
        var bar = new TopInfoAnchor { isMainMenu = title is null };
        var ground = Image("Background", "frame_bar")
            .Size(MenuMetrics.AnyWidth, MenuMetrics.TopBarHeight * 2)
            .At(0, 0)
            .Tappable()
            .Out(out bar.ground);
        var panel = Group(
                "TopInfoPanel",
                bar.isMainMenu ? ground.Hidden() : ground,
                bar.LeftSide(title ?? ""),
                bar.RightSide()
            )
            .SlideIn(0, SlideRoom, MenuMetrics.SlideSeconds)
            .Out(out bar.infoPanel);
        return Anchored("AnchorTopInfo", Pivot.Top, panel, bar.LetterBoxBand(0))
            .Pad(0)
            .Front(9)
            .With(bar)
            .With<BoxCollider>(shield =>
            {
                (shield.Center, shield.Size) = (
                    new Vector3(0, 0, -5),
                    new Vector3(MenuMetrics.AnyWidth, MenuMetrics.TopBarHeight * 2, 0)
                );
                (shield.IsTrigger, shield.Enabled) = (true, false);
            });
    }

    private static Node Counter(
        string name,
        float x,
        float width,
        string iconName,
        string icon,
        params IEnumerable<Node> parts
    ) =>
        Group(
                name,
                [
                    Image("Background", "frame_pill").Size(width, 40).Origin(Pivot.Left).At(CounterRimX, 0),
                    .. parts,
                    Icon(iconName, icon, CounterIconSize).At(CounterIconX, 0),
                ]
            )
            .At(x + BackButtonRoom, CounterY)
            // The passing banners stand over the counters: a counter that one half covers steps aside whole.
            .With<GivesWayToBanners>();

    private const float CounterIconSize = 46;
    private const float CounterIconX = -8;
    private const float CounterRimX = -20;
    private const float FirstCounterX = 38;
    private const float LastCounterX = 639;
    private const float LastCounterWidth = 130;

    /// <summary>
    /// Where a screen's counters begin, from the view's left edge: the AP counter's icon, which stands out of its rim.
    /// </summary>
    public const float CountersStart = TitleRoom + BackButtonRoom + FirstCounterX + CounterIconX - CounterIconSize / 2;

    /// <summary>Where a screen's counters end, from the view's left edge: the summon stones' rim.</summary>
    public const float CountersEnd = TitleRoom + BackButtonRoom + LastCounterX + CounterRimX + LastCounterWidth;

    private static Node PlusButton(float x, Component target, string handler) =>
        IconButton("ShopButton", "icon_plus", target, handler, ButtonLook.Primary).Size(40).At(x, -1);

    private static Node RoundButton(string name, string icon) => IconButton(name, icon).Size(RoundButtonSize);

    private Node LeftSide(Words title)
    {
        var (ap, crystals) = (new APGaugeUI(), new CrystalGauge());
        var silver = new CostPanel { audioClipCoin = Resources.Load<AudioClip>("SoundClip/PVP_GET_GOLD") };
        var back = RoundButton("MenuBackButton", "icon_back")
            .OnClick(nameof(NavigationMenuListner.Back))
            .WhenBuilt(button => backButtonMessage = button.Get<ButtonMessage>()!)
            .With<NavigationMenuListner>();
        return SideAnchor.AtLeft(
            "Left",
            TitleRoom + (isMainMenu ? BackButtonRoom : 0),
            Row(
                    "BackBtnPos",
                    isMainMenu ? back : back.With<BackButtonManager>(),
                    Title("Title", out titleLabel, title).Look(Theme.CompactTitleText).Width(204)
                )
                .Out(out titleRow)
                .Origin(Pivot.Left)
                .At(12 - TitleRoom, CounterY),
            Counter(
                    "MyAPPanel",
                    FirstCounterX,
                    178,
                    "APIcon",
                    "icon_ap",
                    [.. ap.Parts(out labelAP), PlusButton(145, ap, nameof(ap.OnClickPlusButton)).Out(out apShopBtn)]
                )
                .With(ap)
                .Out(out topAp),
            Counter(
                    "MyCostPanel",
                    241,
                    184,
                    "SilverIcon",
                    "icon_silver",
                    Amount("Label").Look(Theme.FigureText).Width(110).At(72, 0),
                    PlusButton(150, silver, nameof(silver.OnClickCostPanel)).Out(out silverShopBtn)
                )
                .With(silver)
                .Out(out topGold),
            Counter(
                    "MyCrystalPanel",
                    450,
                    164,
                    "CrystalIcon",
                    "icon_crystal",
                    Amount("LabelCrystal").Look(Theme.FigureText).Width(90).At(62, 0),
                    PlusButton(130, crystals, nameof(crystals.OnClickCrystalPanel))
                )
                .With(crystals)
                .Out(out topCrystal),
            Counter(
                    "MyStonePanel",
                    LastCounterX,
                    LastCounterWidth,
                    "StoneIcon",
                    "icon_summon_stone",
                    Amount("LabelStone").Look(Theme.FigureText).Width(76).Origin(Pivot.Left).At(22, 0)
                )
                .With<StoneGauge>()
                .Out(out topStone)
        );
    }

    private Node RightSide()
    {
        var menu = new TopSlideMenu();
        return SideAnchor.AtRight(
            "Right",
            EventMarks.Fever("FeverInfo").At(-70, BuffY),
            EventMarks.Buff("BuffeInfo").At(-70, BuffBelowFeverY),
            menu.ListLayout().Out(out slideMenuList),
            Row(
                    Overlay(
                        RoundButton("GoHomeBtn", "icon_home")
                            .OnClick(nameof(NavigationMenuListner.GoHomeScene))
                            .With<NavigationMenuListner>()
                            .Out(out btnGoHome),
                        RoundButton("MoreGamesBtn", "icon_globe")
                            .OnClick(this, nameof(OnMoreGames))
                            .Out(out btnMoreGames)
                    ),
                    RoundButton("ChatBtn", "icon_chat")
                        .OnClick(this, nameof(OnChattingPopupOpen))
                        .Add(AlarmDot("Alarm").Out(out chatAlarm))
                        .Out(out btnChat),
                    menu.ToggleLayout(RoundButtonSize)
                )
                .Gap(8)
                .Origin(Pivot.Right)
                .At(-12, CounterY),
            Group("InviteMsg", Body("LabelInviteMsg1").Look(Theme.DetailText).Lines(2).Fill())
                .Framed("frame_tooltip")
                .Size(InviteWidth, InviteHeight)
                .Pad(14, 6)
                .At(-InviteRightMargin - InviteWidth / 2, -InviteTop - InviteHeight / 2)
                .OnClick(this, nameof(OnClickInviteQuickMsg))
                .With<StandingNotice>()
                .Hidden()
                .Out(out goInviteMsg)
        );
    }
}
