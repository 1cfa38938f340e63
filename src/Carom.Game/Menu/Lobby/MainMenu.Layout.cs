namespace Carom.Game.Menu;

public sealed partial class MainMenu
{
    /// <summary>The group of the team's stands, where the tutorial looks for a hero to point at.</summary>
    public const string TeamName = "MyUnit";

    private const float BehindEverything = -50;

    /// <summary>
    /// Announcements pass between the foot of the panels at the top, the event bar's open strip among them, and the
    /// stars over the team, so that they cover neither.
    /// </summary>
    private const float AnnouncementHeight = 51;

    /// <summary>
    /// Where each member of the team stands: the leader in front, the others to either side. The row leans left of
    /// the middle, as the three who stand on the left do, so that the hero on the right ends before the tiles there.
    /// </summary>
    private static readonly Vector2[] Stands =
    [
        new(-40, -178),
        new(-190, -166),
        new(104, -166),
        new(-340, -170),
        new(246, -166),
        // The farthest stand sits no lower than the others, so that the chat line below leaves its name whole.
        new(-490, -166),
    ];

    [SceneLayout(SceneNames.MainMenu)]
    private static SceneObject[] Layout()
    {
        var view = new MainMenu();
        var navigation = NavigationMenuManager
            .Layout(view.ModeButtons(out var rightMenuGrid), rightMenuGrid: rightMenuGrid)
            .Child("NavigationMenu/MenuPanel/AnchorBottomLeft", left => left.Add(view.SocialButtons()))
            .Child(
                "NavigationMenu/MenuPanel/AnchorBottomLeft/Grid/MenuSummon",
                summon =>
                    summon.Add(
                        EventIcon("EventIcon", "icon_gift").Pin(Pivot.TopLeft).Out(out view.characterOpenEventIcon),
                        EventAlarm
                            .Mark("SummonEventAlarm", EventAlarm.EventType.RandomCharacter, "icon_summon_stone", 26)
                            .Pin(Pivot.BottomLeft, 4, 30),
                        EventAlarm
                            .Tag("FreeSummonAlarm", EventAlarm.EventType.FreeCharacter, Text("MENU_TAG_FREE"))
                            .Pin(Pivot.BottomRight, -2, 30)
                    )
            )
            .Child(
                "NavigationMenu/MenuPanel/AnchorBottomLeft/Grid/MenuShop",
                shop =>
                    shop.Add(
                        EventAlarm
                            .Tag("ShopPromotionAlarm", EventAlarm.EventType.ShopPromotion, Text("MENU_TAG_SALE"))
                            .Pin(Pivot.TopLeft, 0, -2)
                    )
            )
            .Out(out view.menuBar);
        var root = MenuRoot(
            Backdrop("CustomBG").Front(BehindEverything).Out(out view.customBG).Hidden(),
            Group(
                    "MainMenu",
                    Group(
                            TeamName,
                            Stands
                                .Index()
                                .Reverse()
                                .Select(stand =>
                                    MainMenuCharacterSlot.Layout(stand.Index).At(stand.Item.X, stand.Item.Y)
                                )
                        )
                        .Out(out view.myCharacters),
                    view.Guide(),
                    Anchored("Anchor - TopLeft", Pivot.TopLeft, view.PlayerPanel()).Pad(10, 8),
                    Anchored("Anchor - Right", Pivot.TopRight, view.OfferColumn())
                        .Pad(0, MenuMetrics.TopBarHeight + 6, 12, 0),
                    // A banner passing under the player's panel reaches down over the line's start: it steps aside.
                    Embed("ChatRewardEffect", ChatRewardEffect.TemplatePath)
                        .At(0, AnnouncementHeight)
                        .With<GivesWayToBanners>(),
                    Anchored("Anchor - BottomLeft", Pivot.BottomLeft, Embed("SimpleChat", SimpleChat.TemplatePath))
                        .Pad(Theme.Margin, 0, 0, MenuMetrics.NavigationHeight + 6),
                    // The anchor holds its own place at the edge, so the room above lowers the drawer below the
                    // player's panel. It comes after the chat line, which its last entry reaches down to when open.
                    Anchored("Anchor - Left", Pivot.Left, UnitSlideMenu.Layout()).Pad(Theme.Gap, 80, Theme.Gap, 0),
                    view.ModePopup()
                )
                .Fill()
                .With(view),
            Group("EffectCamera"),
            navigation,
            TopInfoAnchor.Layout(title: null)
        );
        return [root.Build()];
    }

    [Template(LobbyScenery, Bundle = "backgroundimage")]
    private static SceneObject Village()
    {
        var fireflies = new ParticleStyle
        {
            Rate = 5,
            Lifetime = 5,
            Speed = (6, 22),
            Size = (10, 22),
            Area = new Vector2(Theme.ScreenWidth, 360),
        };
        return Group(
                LobbyScenery,
                Swatch("Ground", Theme.Night).Size(MenuMetrics.AnyWidth).Pin(Pivot.Center),
                Scenery("Village", "mainmenu_0").Shift(0, MenuMetrics.NavigationHeight - 4),
                Sparks("Fireflies", Theme.Light, "glow", fireflies).At(0, -120)
            )
            .Size(Theme.ScreenWidth, Theme.ScreenHeight)
            .Front(BehindEverything)
            .Build();
    }

    private static Node EventIcon(string name, string icon) =>
        Group(name, Halo("Halo", Theme.Gold, 80), Icon(icon, 40)).Size(40).Hidden();

    private static Node ModeButton(
        string name,
        string scenery,
        string emblem,
        string labelKey,
        float width,
        float height
    ) =>
        Group(
                name,
                GamemodeButton.Landscape(scenery, width, height),
                Icon("Emblem", emblem, height * 0.78f).Pin(Pivot.Top, 0, -height * 0.1f),
                ButtonLabel("Label", Text(labelKey))
                    .FontSize(height * Theme.ModeCardTextShare)
                    .Width(width - 16)
                    .Pin(Pivot.Bottom, 0, 9)
            )
            .Size(width, height);

    private Node[] ModeButtons(out Grid rightMenuGrid)
    {
        const float side = 132;
        const float lockBelowMark = 28;
        var dungeons = ModeButton("MenuDungeon", "BG_Dungeon", "icon_skull", "MENU_DUNGEONS", side, 112)
            .Pressable(sound: "")
            .OnClick(this, nameof(OnDungeonGameModeButtonClick))
            .Add(
                EventMarks.Fever("FeverIcon").Pin(Pivot.TopLeft, -8, -16).Hidden().Out(out dungeonfeverIcon),
                EventIcon("MultiIcon", "icon_friends").Pin(Pivot.TopRight, -8, -16).Out(out eventAdventMultiIcon),
                // The padlock stands below the shared-play mark, which hangs over the top right corner.
                FeatureLock("EventAdventDungeon").Items(Pivot.TopRight).Pad(6, lockBelowMark, 6, 6)
            );
        // Bonus times show on the modes' own marks, so the fever alarm of the challenge button stays hidden.
        var challenges = ModeButton("MenuChallenge", "pve_bg_9", "icon_battle", "MENU_CHALLENGE", side, 112)
            .Pressable(sound: "")
            .OnClick(this, nameof(OnGameModeButtonClick))
            .Add(
                EventAlarm
                    .Mark("FeverAlarm", EventAlarm.EventType.FeverTime, "element_fire", 30)
                    .Pin(Pivot.TopLeft, -8, -16)
            );
        var adventure = ModeButton("MenuAdventure", "pve_bg_2", "icon_map", "MENU_ADVENTURE", 216, 144)
            .Behind(Group("Glow", Halo("Halo", Theme.Gold, 400).Blink(1.4f)))
            .Pressable()
            .OnClick(nameof(NavigationMenuListner.LoadPvEScene))
            .With<NavigationMenuListner>()
            .Add(
                EventIcon("FeverIcon", "element_fire").Pin(Pivot.TopLeft, 8, 8).Out(out pvefeverIcon),
                EventIcon("EventAreaIcon", "icon_gift").Pin(Pivot.TopRight, 8, 8).Out(out dungeonEventAreaIcon),
                EventIcon("GatherStoneIcon", "icon_summon_stone").Pin(Pivot.TopRight, 8, 8).Out(out gatherStoneIcon),
                Icon("GuideArrow", "arrow_down", 56).Pin(Pivot.Top, 0, -72).Bob().Hidden().Out(out pveGuideArrow)
            );

        // The tutorial points at the first of these, so the campaign comes first although it lies in the corner.
        return
        [
            adventure,
            Group("RightMenuGrid", challenges, dungeons)
                .With(out rightMenuGrid, grid => grid.CellWidth = -(side + 10))
                .At(-216 - 10 - side / 2 - Theme.Margin, 8 + 56),
        ];
    }

    private Node SocialButtons()
    {
        var first = NavigationMenuManager.FirstPlace;
        var myFriend = new MyFriend();
        return Group(
                "SocialButtons",
                NavigationButton("MenuQuest", "icon_quest", Text("QUEST"), "")
                    .OnClick(this, nameof(OnClickQuestBtn))
                    .Add(
                        MenuCountAlarm.Layout(alarm =>
                            alarm.alarmNewDailyQuest =
                                alarm.alarmNewWeeklyQuest =
                                alarm.alarmNewMonthlyQuest =
                                alarm.alarmNewStoryQuest =
                                alarm.alarmNewAchievementQuest =
                                    true
                        )
                    ),
                NavigationButton("MenuFriend", "icon_friends", Text("MAINMENU_FRIEND"), "")
                    .OnClick(myFriend, nameof(MyFriend.OnMyFriend))
                    .With(myFriend)
                    .Add(
                        MyFriend.Mark(myFriend),
                        EventAlarm
                            .Mark("RecommendAlarm", EventAlarm.EventType.RecommnedFriend, "icon_gift", 28)
                            .Pin(Pivot.TopLeft, 0, -2)
                    )
                    .Out(out friendBtn),
                NavigationButton("MenuGuild", "icon_guild", Text("MENU_GUILD"), "")
                    .OnClick(this, nameof(OnGuild))
                    .Add(
                        Icon("SiegeMark", "icon_battle", 32).Pin(Pivot.TopRight).Hidden(),
                        FeatureLock("Guild").Out(out guildLock)
                    )
                    .Hidden()
                    .Out(out guild)
            )
            .At(first.X + 5 * NavigationMenuManager.Stride, first.Y)
            .Scaled(NavigationMenuManager.ButtonScale)
            .With<Grid>(grid => grid.CellWidth = NavigationMenuManager.ButtonPitch);
    }

    private Node Guide()
    {
        var guide = mainMenuBubble = new MainMenuBubble();
        return Group(
                "Guide",
                Image("Owl", "lobby_guide").Bob(10, 1.3f),
                SpeechBubble
                    .Layout("Speech", out guide.bubble_Guide)
                    .Child("Bubble", balloon => balloon.OnClick(guide, nameof(guide.OnClickMainMenuBubble)))
                    .At(72, 22)
            )
            // Low enough that the open hero drawer covers the whole owl; as far left as the player's panel.
            .At(-566, 98)
            // The passing banners share this corner: the owl and its words step aside while one lies over them.
            .With<GivesWayToBanners>()
            .With(guide);
    }

    private Node OfferColumn() =>
        Column(
                "Right",
                // An invitation under the top bar stands over it until answered: the banner steps aside meanwhile.
                WebImageBanner.Layout().With<GivesWayToBanners>(),
                Row(
                        MenuButton("RandomShopBtn", "icon_shop", Text("MENU_PEDLAR"), this, nameof(OpenRandomShop))
                            .Add(AlarmDot("NewMark").Out(out randomShopNewMark))
                            .With(
                                randomShopTimer = new RandomShopTimer
                                {
                                    wehreIsIt = RandomShopTimer.WHERE_PLACE.MainMenu,
                                    newMark = randomShopNewMark,
                                }
                            )
                            .Hidden()
                            .Out(out randomShopBtn),
                        MainMenuShortCutGridView.Layout().Out(out eventGrid)
                    )
                    .Gap(0)
            )
            .Items(Pivot.TopRight)
            .Gap(4);

    private Node ModePopup() =>
        Group(
                "GameModeSelectPanel",
                Dimmer().Tint(Theme.Shade.WithAlpha(0.88f)),
                Group(
                        "ContentsPanel",
                        TitleRibbon(Text("MENU_CHALLENGE"), 440).At(0, 268),
                        Group("GamemodeBtn", GamemodeButton.Cards())
                            .At(0, -16)
                            .With(out modeButtonLayout, row => row.gap = 8)
                            .WhenBuilt(cards => modeButtonLayout.alignerRoot = cards.Transform),
                        CloseButton(this, nameof(OnGameModeCloseButtonClick), "BtnClose")
                            .At(586, 268)
                            .With<BackButtonManager>()
                    )
                    .Zoom(0.85f, 1, 0.2f)
                    .OnFinished(this, nameof(OnFinishGameModePopupScale))
            )
            .Front(30)
            .Hidden()
            .Out(out pvpGameModeSelectPanel);
}
