using static Carom.Game.Battle.BattleSetupInfo;

namespace Carom.Game.Menu;

/// <summary>The bar at the top of every menu screen: counters, home, chat, the slide menu and a mode's event marks.</summary>
public sealed partial class TopInfoAnchor : MenuBar
{
    private const float InviteDepthOverAdvents = -55;
    private const float BuffY = -175;
    private const float BuffBelowFeverY = -317;

    public SceneObject infoPanel = null!;
    public HorizontalLayout? layout;
    public SceneObject btnGoHome = null!;
    public SceneObject btnChat = null!;
    public SceneObject btnMoreGames = null!;
    public SceneObject apShopBtn = null!;
    public SceneObject silverShopBtn = null!;
    public SceneObject slideMenuList = null!;
    public Label labelAP = null!;
    public Transform topAp = null!;
    public Transform topGold = null!;
    public Transform topCrystal = null!;
    public Transform topStone = null!;
    public SceneObject chatAlarm = null!;
    public SceneObject goInviteMsg = null!;
    public Transform? itemshopGold;
    public bool isMainMenu;
    public bool DontChangeTweenPosition;

    /// <summary>The back button and the screen's title.</summary>
    public SceneObject titleRow = null!;

    /// <summary>The title and the back button's message, for the screens that change them.</summary>
    public Label titleLabel = null!;

    public ButtonMessage backButtonMessage = null!;

    /// <summary>The bar's own ground, which the lobby's bar goes without.</summary>
    public SceneObject ground = null!;

    private GameMode eventGameMode = GameMode.Init;
    private Action<JsonObject>? eventReceiveDelegate;
    private FeverInfo? feverInfo;
    private BuffInfo? buffInfo;
    private ChattingManager.MultiInviteInfo? inviteInfo;

    /// <summary>The bar that was current before this one woke, such as the screen's under a window that brings a bar.</summary>
    private TopInfoAnchor? previous;

    public static TopInfoAnchor? inst
    {
        get => field.OrNull();
        private set;
    }

    private TweenPosition Slide => infoPanel.GetOrAdd<TweenPosition>();

    public void ShowLetterBox(bool forward)
    {
        // The slide runs forward into the screen, so the bar leaves as the letter box comes.
        Slide.Play(!forward);
        FadeLetterBox(forward);
    }

    public void ShowLetterBoxWithFlag(bool forward)
    {
        Slide.Play(true);
        FadeLetterBox(forward);
    }

    /// <summary>
    /// Hides the back button and the title under a window that brings its own, such as the shop, and shows them again.
    /// The lobby's bar has neither, and floats over the lobby: under such a window it takes its ground, so that the
    /// lobby's corner does not show through above the window.
    /// </summary>
    public void ShowTitle(bool show)
    {
        if (isMainMenu)
            ground.SetActive(!show);
        else
            titleRow.SetActive(show);
    }

    public void TweenReversePlay()
    {
        (Slide.from, Slide.to) = (Slide.to, Slide.from);
        CommonTools.TweenReplay(Slide);
    }

    public void OnMoreGames() => MoreGamesPopupUI.Show();

    public void OnChattingPopupOpen()
    {
        if (goInviteMsg.ActiveSelf)
        {
            OnClickInviteQuickMsg();
            return;
        }
        ChattingManager.UniqueInstance.InitChattingPopup();
        ActiveChatAlarm(false);
    }

    public void OnClickInviteQuickMsg()
    {
        if (inviteInfo is not null)
            ChattingManager.UniqueInstance.OnInviteAccept(inviteInfo);
        ActiveChatAlarm(false);
    }

    public void ActiveChatAlarm(bool on, ChattingManager.MultiInviteInfo? invitation = null)
    {
        // The open window shows the line already, so only its closing clears the alarm; an invitation on show stays,
        // as a line of chat does not answer it.
        if (on && invitation is null && ChattingManager.IsChatWindowOpen)
            return;
        inviteInfo = invitation;
        chatAlarm.SetActive(on);
        goInviteMsg.SetActive(invitation is not null);
        if (invitation is null)
            return;
        if (SceneMgr.CurrentLevelName == SceneNames.AdventSelect)
            CommonTools.SetLocalPosZ(goInviteMsg, InviteDepthOverAdvents);
        if (goInviteMsg.Transform.Find("LabelInviteMsg1")?.Get<Label>() is not { } label)
        {
            CommonTools.LogError("LabelInviteMsg1 is null!");
            return;
        }
        label.Text = Localization.LocalizeFormat("INVITE_DUNGEON_TOP_MSG1", invitation.invitorName);
        SoundManager.instance.Play("MATCH_ALARM");
    }

    /// <summary>Fetches a mode's fever and buff events, shows their marks and hands the reply on.</summary>
    public void RequestGetFeverEventInfo(GameMode gameMode, Action<JsonObject>? onReceived)
    {
        if (gameMode == GameMode.Init)
            return;
        (eventGameMode, eventReceiveDelegate) = (gameMode, onReceived);
        StartRoutine(
            NetworkManager.instance.RequestGetFeverEventInfo(
                UserDB.instance.gsn,
                (int)gameMode,
                MenuRoutes.OnSuccess(OnFeverEvents)
            )
        );
    }

    protected override void OnWake() => (previous, inst) = (inst, this);

    protected override void OnTeardown()
    {
        // Taken out of the chain of bars, so that a later bar does not keep this one and its whole screen alive.
        if (inst == this)
            inst = previous;
        else
            for (var bar = inst; !ReferenceEquals(bar, null); bar = bar.previous)
                if (ReferenceEquals(bar.previous, this))
                {
                    bar.previous = previous;
                    break;
                }
        previous = null;
    }

    protected override void OnStarted()
    {
        SlideIn(Slide, side: 1, DontChangeTweenPosition);
        Arrange(SceneMgr.CurrentLevelName == SceneNames.MainMenu);
        layout.OrNull()?.Reposition();
        feverInfo = infoPanel.Transform.Find("Right/FeverInfo")?.Get<FeverInfo>();
        buffInfo = infoPanel.Transform.Find("Right/BuffeInfo")?.Get<BuffInfo>();
        feverInfo.OrNull()?.Owner.SetActive(false);
        buffInfo.OrNull()?.Owner.SetActive(false);
        // Departure: the fever mark asks for its mode's events again at its end, besides the screen's own lookup. A
        // lookup still awaited then keeps its caller, whom a second request would otherwise replace.
        feverInfo.OrNull()?.AskAgainAtEnd(this, () => RequestGetFeverEventInfo(eventGameMode, eventReceiveDelegate));
    }

    private void OnFeverEvents(JsonObject reply)
    {
        var events = UserDB.instance.feverEventInfoList;
        events.RemoveAll(known => known.gameMode == eventGameMode);
        events.AddRange(reply.Sections("EVENT_LIST").Select(entry => new FeverInfo.EventInfo(entry)));

        var hasFever = feverInfo != null && feverInfo.UpdateInfo(events, eventGameMode);
        feverInfo.OrNull()?.Owner.SetActive(hasFever);
        if (buffInfo != null)
        {
            buffInfo.Owner.SetActive(buffInfo.UpdateInfo(events, eventGameMode, null));
            buffInfo.Transform.LocalPosition = buffInfo.Transform.LocalPosition with
            {
                Y = hasFever ? BuffBelowFeverY : BuffY,
            };
        }

        var receiver = eventReceiveDelegate;
        eventReceiveDelegate = null;
        receiver?.Invoke(reply);
    }
}
