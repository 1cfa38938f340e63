namespace Carom.Game.Social;

/// <summary>
/// The friends screen: the friends with their daily gifts, the requests that others sent, the search, and the referral
/// event with the players whom the server suggests.
/// </summary>
public sealed partial class FriendUI : Behaviour
{
    /// <summary>A day's gifts stay within this many friends.</summary>
    public const int GiftLimit = 50;
    private const float CountdownStep = 0.5f;
    private const string FriendsTab = "TabBtn1";
    private const string RequestsTab = "TabBtn3";
    private const string RecommendTab = "TabBtn4";
    private const string InviteTab = "TabBtn5";
    private const string MessengerTab = "TabBtn6";

    public const string TemplatePath = "Prefabs/UI/Friend/FriendUI";

    public static FriendUI? instance;

    /// <summary>Opened as the scene "Friend" rather than as a popup over the setting up of a match.</summary>
    public bool isFriendScene;

    public SceneObject anchorTopInfoSceneVer = null!;
    public SceneObject anchorTopInfoPopupVer = null!;

    public readonly List<UserDB.UserFriendInfo> requestedFriendList = [];
    public Picture? bg;
    public UITabList uiTabList = null!;
    public FriendListPanel friendListPanel = null!;
    public FriendRequestListPanel friendRequestListPanel = null!;
    public SceneObject friendPanelHeader3 = null!;
    public SceneObject objFriendPanel = null!;
    public SceneObject objMakeFriendPanel = null!;
    public SceneObject sendApAllBtn = null!;
    public ImageButton sendApAllButton = null!;
    public SceneObject effect = null!;
    public Label effectLabel = null!;
    public SceneObject alarmImage = null!;
    public SceneObject friendRequestNotify = null!;
    public Label friendRequestCount = null!;
    public FriendCount friendCount = null!;
    public SceneObject emptyFriends = null!;
    public SceneObject emptyRequests = null!;
    public SceneObject objFriendRecommendPanel = null!;
    public RecommendEvent? recommendEvent;
    public bool isInvitationCouponEvent;
    private float _updateElapsed;
    private DateTime giftDay;

    [Transient]
    public Label? lbTime;

    /// <summary>Says beside the button what its countdown counts; it shows while the countdown does.</summary>
    public SceneObject waitCaption = null!;

    [Transient]
    public SceneObject? tfSend;

    [Transient]
    public SceneObject? tfIcon;

    private static UserDB User => UserDB.instance;

    /// <summary>The scene shows the menu's top bar, the popup its own with a close button.</summary>
    public void Init(bool _isFriendScene)
    {
        isFriendScene = _isFriendScene;
        anchorTopInfoSceneVer.SetActive(isFriendScene);
        anchorTopInfoPopupVer.SetActive(!isFriendScene);
        InitFriendPanelHeader3();
        SetSendAllUI();
    }

    /// <summary>The third sort button of the friend list sorts by the last visit.</summary>
    public void InitFriendPanelHeader3()
    {
        var message = friendPanelHeader3.GetOrAdd<ButtonMessage>();
        (message.Target, message.FunctionName) = (Owner, nameof(OnSortByRecentConnections));
        friendPanelHeader3.GetInChildren<Label>().OrNull()?.Text = Localization.Localize("RECENT_CONNECTIONS");
    }

    /// <summary>The parts of the send-all button that trade places: the countdown, and the words with their icon.</summary>
    public void SetSendAllUI()
    {
        lbTime = Descendant(sendApAllBtn.Transform, "timeLabel").OrNull()?.Owner.Get<Label>();
        tfSend = Descendant(sendApAllBtn.Transform, "sendlabel").OrNull()?.Owner;
        tfIcon = tfSend == null ? null : Descendant(tfSend.Transform, "Icon").OrNull()?.Owner;
    }

    private static Transform? Descendant(Transform parent, string name)
    {
        foreach (var child in parent)
        {
            var found = child.Name == name ? child : Descendant(child, name);
            if (found != null)
                return found;
        }
        return null;
    }

    public void OnClose() => Owner.Destroy();

    public void OnFriendListButton()
    {
        DisplayFriendPanel();
        FillFriends();
    }

    public void OnFriendRequestListButton() => DisplayFriendRequestPanel();

    public void OnTab(SceneObject tab)
    {
        if (tab.Name == FriendsTab)
            OnFriendListButton();
        else if (tab.Name == RequestsTab)
            DisplayFriendRequestPanel();
        else if (tab.Name == RecommendTab)
            DisplayFriendRecommendPanel();
        else if (tab.Name == InviteTab)
            DisplayKakaoInvitePanel();
        else if (tab.Name == MessengerTab)
            OnKakaoFriendListButton();
    }

    /// <summary>The referral page was filled when the screen opened; the tab list shows it.</summary>
    public void DisplayFriendRecommendPanel() => DisplayFriendInfoPanel();

    /// <summary>Puts the friend list and the search away, as a page that covers them does.</summary>
    public void DisplayFriendInfoPanel()
    {
        objFriendPanel.SetActive(false);
        objMakeFriendPanel.SetActive(false);
    }

    public void OnRequestedTab()
    {
        uiTabList.OnTabClicked(RequestsTab);
        DisplayFriendRequestPanel();
    }

    public void DisplayFriendRequestPanel()
    {
        friendRequestListPanel.UpdateFriendRequestList(requestedFriendList);
        emptyRequests.SetActive(requestedFriendList.Count == 0);
    }

    /// <summary>The send-all button is there while the player has friends, and takes presses while any may still receive.</summary>
    public void DisplayFriendPanel()
    {
        isKakao = false;
        ShowSendApAllForToday();
    }

    private void ShowSendApAllForToday()
    {
        var gifted = User.friendList.Values.Count(friend => !friend.IsSendAp());
        var hasFriends = User.friendList.Count > 0;
        ShowSendApAllBtn(hasFriends, hasFriends && gifted < GiftLimit && gifted < User.friendList.Count);
    }

    public void ShowSendApAllBtn(bool isShow, bool isEnable)
    {
        sendApAllBtn.SetActive(isShow);
        sendApAllButton.IsEnabled = isEnable;
        if (lbTime == null || tfSend == null || tfIcon == null)
            return;
        lbTime.Owner.SetActive(!isEnable);
        // Written as it shows, or it reads the layout's 00:00:00 until the first half-second refresh.
        if (!isEnable)
            lbTime.Text = Countdown(TimeTool.ServerNow);
        waitCaption.SetActive(!isEnable);
        tfSend.SetActive(isEnable);
        tfIcon.SetActive(isEnable);
    }

    public void RefreshSendApAllBtn()
    {
        if (sendApAllBtn.ActiveSelf)
            ShowSendApAllBtn(true, friendListPanel.gridView.Rows.Any(row => row.IsEnableGiftButton()));
    }

    /// <summary>Gifts every friend who may still receive today, keeping the day's gifts within the limit.</summary>
    public void OnSendApAll()
    {
        var (list, skipped) = GiftList(User.friendList.Values);
        if (skipped >= GiftLimit)
            CommonTools.MessageBox(Localization.Localize("GAMEERR_060"));
        else if (list.Count > 0)
            StartRoutine(NetworkManager.instance.RequestSendGiftApAll(list, SendGiftApAllResult));
        else
            CommonTools.MessageBox(Localization.Localize("HAVENT_FRIEND_INFO"));
    }

    /// <summary>The friends to gift, in the list's order, and how many were passed over.</summary>
    public static (List<long> List, int Skipped) GiftList(IEnumerable<UserDB.UserFriendInfo> friends)
    {
        var (list, skipped) = (new List<long>(), 0);
        foreach (var friend in friends)
        {
            if (friend.IsSendAp() && list.Count < GiftLimit - skipped)
                list.Add(friend.gsn);
            else
                skipped++;
        }
        return (list, skipped);
    }

    public void SendGiftApAllResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        var stones = reply.Int("REWARD_STONE");
        // A reply without the gifts' times still paid the stones: only the rows go without their update.
        if (reply.ListOrNull("SEND_AP_TIME") is { } sent)
            MarkGifted(sent);
        effectLabel.Text = $"+{stones}";
        PlayRisingEffect(effect);
        User.stone += stones;
        ShowSendApAllBtn(true, false);
    }

    /// <summary>Records the gifts of a reply and greys out the rows of the friends who had them.</summary>
    public void MarkGifted(JsonArray sent)
    {
        foreach (var entry in sent.OfType<JsonObject>())
        {
            var gsn = entry.Long("FRIEND_GSN");
            User.SetSendApTime(gsn, entry.Text("SEND_TIME"));
            foreach (var row in friendListPanel.gridView.Rows.ToList())
                if (row.SendGiftStoneUpdate(gsn))
                    break;
        }
    }

    /// <summary>A request row was accepted: the player is now a friend.</summary>
    public void AddNewFriend(UserDB.UserFriendInfo friend)
    {
        User.requestedFriendCount--;
        requestedFriendList.Remove(friend);
        friend.state = FRIEND_STATE.ACCEPT;
        // Only a friend newly added gets a row: one already in the list has its row, and a second would list it twice.
        if (User.friendList.TryAdd(friend.gsn, friend))
            friendListPanel.AddNewFriend(friend);
        UpdateFriendRequestNotify();
        DisplayFriendPanel();
        emptyFriends.SetActive(User.friendList.Count == 0);
    }

    /// <summary>A row's friend is gone: the count and the send-all button follow.</summary>
    public void OnFriendDeleted()
    {
        DisplayFriendPanel();
        emptyFriends.SetActive(User.friendList.Count == 0);
    }

    public void RejectFriend(UserDB.UserFriendInfo friend)
    {
        User.requestedFriendCount--;
        requestedFriendList.Remove(friend);
        UpdateFriendRequestNotify();
    }

    public void UpdateFriendRequestNotify()
    {
        friendRequestNotify.SetActive(User.requestedFriendCount >= 1);
        friendRequestCount.Text = $"{User.requestedFriendCount}";
        emptyRequests.SetActive(requestedFriendList.Count == 0);
    }

    /// <summary>Plays the stones' rise from where the effect stands now, so that it goes straight up.</summary>
    internal static void PlayRisingEffect(SceneObject effect)
    {
        var x = effect.Transform.LocalPosition.X;
        if (effect.Get<TweenPosition>() is { } rise)
            (rise.from.X, rise.to.X) = (x, x);
        effect.SetActive(false);
        effect.SetActive(true);
    }

    /// <summary>
    /// The time left until the last second of the server day, as hours, minutes and seconds. The gift follows the
    /// game's one day for everybody, as the server counts it; the quests' days are the player's own, and the two turn
    /// at different hours wherever the player's zone is not the game's.
    /// </summary>
    public static string Countdown(DateTime serverNow) =>
        Core.Countdown.Clock(serverNow.Date.AddDays(1).AddSeconds(-1) - serverNow);

    protected override void OnWake() => instance = this;

    protected override void OnStarted()
    {
        instance = this;
        SceneMgr.OnStartFunctionCalled();
        User.selectGameMode = BattleSetupInfo.GameMode.FriendBattle;
        if (bg != null)
        {
            bg.Texture = AssetBundleManager.instance.LoadBackgroundImage("mainmenu_0");
            // As a popup the background takes the taps meant for the screen below.
            if (!isFriendScene && bg.Owner.Get<BoxCollider>() is null)
                bg.Owner.Add<BoxCollider>().Size = new Vector3(MenuMetrics.AnyWidth, MenuMetrics.AnyWidth, 0);
        }
        ShowSendApAllBtn(false, false);
        effect.SetActive(false);
        alarmImage.SetActive(User.badgeAlarm);
        StartRoutine(NetworkManager.instance.RequestGetFriendList(OnFriendListResult));
    }

    protected override void OnFrame()
    {
        _updateElapsed += CommonTools.GetDeltaTime();
        if (_updateElapsed < CountdownStep)
            return;
        _updateElapsed = 0;
        if (lbTime != null && lbTime.Enabled && lbTime.Owner.ActiveInHierarchy)
            lbTime.Text = Countdown(TimeTool.ServerNow);
        // The countdown's end: each friend may receive the new day's gift, and the buttons say so.
        if (TimeTool.ServerNow.Date != giftDay)
            OnGiftDayTurned();
    }

    private void OnGiftDayTurned()
    {
        var wasSet = giftDay != default;
        giftDay = TimeTool.ServerNow.Date;
        if (!wasSet)
            return;
        foreach (var row in friendListPanel.gridView.Rows)
            row.SetGiftButton(row.friendInfo.IsSendAp());
        if (sendApAllBtn.ActiveSelf)
            ShowSendApAllForToday();
    }

    protected override void OnTeardown()
    {
        if (instance == this)
            instance = null;
    }

    private void OnFriendListResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        FileFriends(reply);
        if (ShortCut.GetShortcut() == ShortCut.Type.FriendRequest)
        {
            NavigationMenuManager.OnSelectedItem("6_MenuFriendRequestListButton");
            OnRequestedTab();
        }
        else
            FillFriends();
        ShortCut.Clear();
        // The list just read is the truth about the requests, whatever the count that came at login said.
        User.requestedFriendCount = requestedFriendList.Count;
        UpdateFriendRequestNotify();
        StartRoutine(NetworkManager.instance.RequestGetInvitationCouponEventInfo(OnGetInvitationCouponEventInfoResult));
    }

    /// <summary>Files a friend list's entries: requests to the screen's list, friends to the player's.</summary>
    private void FileFriends(JsonObject reply)
    {
        User.friendList.Clear();
        requestedFriendList.Clear();
        foreach (var entry in reply.Sections("FRIEND_LIST"))
        {
            var friend = new UserDB.UserFriendInfo();
            friend.SetInfo(entry);
            // Friends and those who asked or were asked are no strangers for the helper list to suggest.
            User.RemoveRecommendFriend(friend.gsn);
            if (friend.state == FRIEND_STATE.REQUESTED)
                requestedFriendList.Add(friend);
            else if (friend.state == FRIEND_STATE.ACCEPT)
                User.friendList.TryAdd(friend.gsn, friend);
        }
    }

    private void OnGetInvitationCouponEventInfoResult(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        if (reply.Has("INVITATION_COUPON"))
            isInvitationCouponEvent = reply.Bool("INVITATION_COUPON");
        // The counts of boxes and keys come with the event's flag, so that the screen shows the keys earned meanwhile.
        if (reply.GetValueOrDefault("OPEN_BOX") is JsonObject counts)
            User.LoadInvitationCouponBox(counts);
        StartRoutine(NetworkManager.instance.RequestFriendRecommend(OnResultFriendRecommend));
    }

    /// <summary>Fills the referral panel while its page is switched on for the moment, as its widgets expect.</summary>
    private void OnResultFriendRecommend(JsonObject reply, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        var shown = objFriendRecommendPanel.ActiveSelf;
        objFriendRecommendPanel.SetActive(true);
        if (recommendEvent.OrNull() is { } panel)
        {
            panel.SetActiveRecommendBtn(reply.Int("RECOMMEND_COUNT") == 0);
            var running = reply.Has("EVENTINFO");
            panel.Init(running);
            if (running)
                panel.UpdateEvent(reply);
        }
        objFriendRecommendPanel.SetActive(shown);
        StartFriendScene();
    }

    private void StartFriendScene()
    {
        friendInviteEventTabButton.SetActive(
            GameDB.instance.GetBalanceSettingValue("friend_invite_event_tab_enable") == 1 && isFriendScene
        );
        DisplayFriendPanel();
        UpdateFriendRequestNotify();
        SceneMgr.instance.OnCompleteLoadScene(Owner.Name);
    }

    private void FillFriends()
    {
        friendListPanel.UpdateFriendList(User.friendList, isKakao: false);
        emptyFriends.SetActive(User.friendList.Count == 0);
    }
}
