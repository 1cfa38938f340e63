namespace Carom.Game.Menu;

/// <summary>One entry of a slide menu: its picture, its name and where it leads.</summary>
public sealed partial class TopSlideMenuItem : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/MainMenu/TopSlideMenuItem";

    private const float PopupDepth = -30;
    private const float RewardPanelDepth = -70;
    private const float DepthOverAdvents = -150;

    /// <summary>How much nearer than an open shop a window of this menu lies.</summary>
    private const float InFrontOfShop = 10;

    private static readonly Dictionary<SlideMenuType, (string Sprite, string LabelKey, string Scene)> Entries = new()
    {
        [SlideMenuType.MAIL_BOX] = ("bt_letter", "MAILBOX", SceneNames.GiftBox),
        [SlideMenuType.MISSION] = ("Icon_Achievement", "QUEST", SceneNames.Mission),
        [SlideMenuType.SETTING] = ("Icon_Preperance_0", "OPTION_MENU", SceneNames.AdventInfo),
        [SlideMenuType.FRIEND] = ("Icon_Menu_Friend", "MAINMENU_FRIEND", SceneNames.Friend),
        [SlideMenuType.ILLUST_BOOK] = ("icon_illustbook", "MAINMENU_ILLUST_BOOK", SceneNames.IllustBook),
        [SlideMenuType.SELL_UNIT] = ("Icon_Menu_HeroSale", "MAINMENU_SELL_UNIT", SceneNames.UnitSellingScene),
        [SlideMenuType.SOUL_STONE] = ("Icon_Menu_HeroPiece", "MAINMENU_SOUL_STONE", SceneNames.SoulStone),
        [SlideMenuType.UNIT_MGR] = ("Icon_Menu_UnitMgr_1", "MAINMENU_UNIT_MGR", SceneNames.UnitMgrScene),
        [SlideMenuType.UNIT_FUSION] = ("Icon_Menu_UnitFusion", "MAINMENU_UNIT_FUSION", "UnitFusionScene"),
        [SlideMenuType.SKILL_BOOK] = ("icon_skillbook", "MAINMENU_SKILL_BOOK", SceneNames.SkillBook),
    };

    public SlideMenuType m_slideMenuType;

    private Sprite m_image = null!;
    private SceneObject m_Timer = null!;
    private SceneObject m_Counter = null!;
    private Label m_shortCutLabel = null!;

    public enum SlideMenuType
    {
        MAIL_BOX = 1,
        MISSION,
        FREE_REWARD,
        SETTING,
        FRIEND,
        ILLUST_BOOK,
        SELL_UNIT,
        SOUL_STONE,
        UNIT_MGR,
        UNIT_FUSION,
        SKILL_BOOK,
    }

    private static bool IsOnAdventScreen =>
        SceneMgr.CurrentLevelName is SceneNames.EventAdventDungeon or SceneNames.AdventSelect or SceneNames.AdventInfo;

    private string Destination =>
        Entries.TryGetValue(m_slideMenuType, out var entry) ? entry.Scene : SceneNames.MainMenu;

    public static bool IsMatchingState() => MultiplayHelper.IsMatchingState();

    public void Initialize(SlideMenuType type)
    {
        m_slideMenuType = type;
        EventListener.Get(Owner).Clicked += OnClickItem;
        if (!Entries.TryGetValue(type, out var entry))
            return;
        m_image.SpriteName = entry.Sprite;
        m_image.MakePixelPerfect();
        m_shortCutLabel.Text = Localization.Localize(entry.LabelKey);
    }

    public void OnClickItem(SceneObject tapped)
    {
        if (m_slideMenuType == SlideMenuType.FREE_REWARD)
            SC_OnClickFreeReward();
        else if (m_slideMenuType == SlideMenuType.SETTING)
            OpenSettings();
        else if (IsMatchingState())
            OpenWhileMatching();
        else
        {
            if (m_slideMenuType == SlideMenuType.UNIT_MGR && FETutorial.IsActive())
                TutorialManager.ClearCheck<FETutorial>(TutorialData.ClearCheckTiming.ClickUnitMgrBtn);
            SceneMgr.instance.LoadLevel(Destination);
        }
    }

    public void SC_OnClickFreeReward()
    {
        if (m_slideMenuType != SlideMenuType.FREE_REWARD)
            return;
        var window = MenuRoutes.AddWindow(MainmenuRewardPenel.TemplatePath);
        window.Transform.LocalPosition = new Vector3(0, 0, FreeRewardDepth());
        StandInFrontOfDrawer(window);
        window.Get<MainmenuRewardPenel>()!.closeDelegate = () => SetNewMark(CanGetMainmenuReward());
        SetNewMark(CanGetMainmenuReward());
    }

    /// <summary>
    /// The free reward panel's depth: -70, or -150 over the advent screens, and always in front of an open shop.
    /// </summary>
    private static float FreeRewardDepth() =>
        InFrontOfAnOpenShop(IsOnAdventScreen ? DepthOverAdvents : RewardPanelDepth);

    /// <summary>A window's depth, brought in front of the shop when one is open.</summary>
    // The shop stands nearer than this menu's depths (-115, or -160 over the advents), so a window opened from its
    // bar lay unseen behind it: only its dimmer showed, over the bar.
    private static float InFrontOfAnOpenShop(float depth) =>
        ItemShopUI.instance.OrNull() is { } shop
            ? Math.Min(depth, shop.Transform.LocalPosition.Z - InFrontOfShop)
            : depth;

    protected override void OnWake()
    {
        m_Timer.SetActive(false);
        m_Counter.SetActive(false);
    }

    protected override void OnStarted() =>
        InvokeRepeating(nameof(UpdateAlarm), TopSlideMenu.AlarmPeriod, TopSlideMenu.AlarmPeriod);

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var item = new TopSlideMenuItem();
        return Group(
                "TopSlideMenuItem",
                Icon("image", out item.m_image, "icon_gift", Theme.LargeIcon).At(0, 12),
                Amount("shortCutLabel", Localization.Localize("FREE_REWARD"))
                    .Look(Theme.SmallCountText)
                    .Width(96)
                    .At(0, -30)
                    .Out(out item.m_shortCutLabel),
                Icon("timer", "icon_clock", 24).Pin(Pivot.TopLeft, 6, 2).Out(out item.m_Timer),
                AlarmDot("counter").Pin(Pivot.TopRight, 8, 8).Out(out item.m_Counter)
            )
            .Size(100, 92)
            .Pressable()
            .With(item)
            .Build();
    }

    // The drawer stays open under the settings, as under every window its entries open: only its toggle closes it, and
    // the settings' close leaves it as it was, so the player comes back to the drawer the settings were opened from.
    private void OpenSettings()
    {
        var window = MenuRoutes.OpenSettings();
        var depth = IsOnAdventScreen ? DepthOverAdvents : window.Transform.LocalPosition.Z;
        CommonTools.SetLocalPosZ(window, InFrontOfAnOpenShop(depth));
        StandInFrontOfDrawer(window);
    }

    /// <summary>Brings a window opened from this entry in front of the drawer, which stays open as it opens.</summary>
    // Over a shop the drawer stands in front of the shop, so a window put just in front of the shop lay under the
    // drawer, which covered its close cross.
    private void StandInFrontOfDrawer(SceneObject window) => CommonTools.StandInFrontOf(window.Transform, Transform);

    private static SceneObject OpenWindow(string templatePath, float depth)
    {
        var window = MenuRoutes.AddWindow(templatePath);
        window.Transform.LocalPosition = new Vector3(0, 0, depth);
        return window;
    }

    private void OpenWhileMatching()
    {
        if (m_slideMenuType == SlideMenuType.MAIL_BOX)
            GiftBoxPopupUI.Show(null, null, InFrontOfAnOpenShop(PopupDepth));
        else if (m_slideMenuType == SlideMenuType.FRIEND)
            OpenWindow(FriendUI.TemplatePath, InFrontOfAnOpenShop(PopupDepth)).Get<FriendUI>()?.Init(false);
        else
            CommonTools.MessageBox(
                Localization.Localize("MULTI_MATCHING_CANCEL_EVENTDUNGEON"),
                UIPopupType.YN,
                LeaveMatching
            );
    }

    private void LeaveMatching(UIPopupState answer)
    {
        if (answer != UIPopupState.SUBMIT)
            return;
        if (m_slideMenuType == SlideMenuType.SETTING)
            MemPlayerPrefs.instance.SetInt("EVENTDUNGEON_SETTINGPOPUP_OPEN", 1);
        SceneMgr.instance.ClearLastLevel();
        SceneMgr.instance.PushLastLevel(SceneNames.AdventInfo);
        SceneMgr.instance.LoadLevel(Destination, push: false);
    }
}
