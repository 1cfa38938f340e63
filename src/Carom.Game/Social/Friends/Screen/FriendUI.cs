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
    private const string InviteTab = "TabBtn5";

    public const string TemplatePath = "Prefabs/UI/Friend/FriendUI";

    public static FriendUI? instance;

    /// <summary>Opened as the scene "Friend" rather than as a popup over the setting up of a match.</summary>
    public bool isFriendScene;

    public SceneObject anchorTopInfoSceneVer = null!;
    public SceneObject anchorTopInfoPopupVer = null!;

    public readonly List<UserDB.UserFriendInfo> requestedFriendList = [];
    public Picture? bg;
    public UITabList uiTabList = null!;
    public FriendGridView friendListPanel = null!;
    public FriendGridView friendRequestListPanel = null!;
    public SceneObject sendApAllBtn = null!;
    public ImageButton sendApAllButton = null!;
    public Label lbTime = null!;
    public SceneObject tfSend = null!;
    public SceneObject effect = null!;
    public Label effectLabel = null!;
    public SceneObject friendRequestNotify = null!;
    public Label friendRequestCount = null!;
    public Label friendCount = null!;
    public SceneObject emptyFriends = null!;
    public SceneObject emptyRequests = null!;
    public SceneObject objFriendRecommendPanel = null!;
    public RecommendEvent? recommendEvent;
    public bool isInvitationCouponEvent;
    private float _updateElapsed;

    private static UserDB User => UserDB.instance;

    /// <summary>The scene shows the menu's top bar, the popup its own with a close button.</summary>
    public void Init(bool _isFriendScene)
    {
        isFriendScene = _isFriendScene;
        anchorTopInfoSceneVer.SetActive(isFriendScene);
        anchorTopInfoPopupVer.SetActive(!isFriendScene);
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
        else if (tab.Name == InviteTab)
            DisplayKakaoInvitePanel();
    }

    public void OnRequestedTab()
    {
        uiTabList.OnTabClicked(RequestsTab);
        DisplayFriendRequestPanel();
    }

    public void DisplayFriendRequestPanel()
    {
        friendRequestListPanel.Fill(requestedFriendList, FRIEND_STATE.REQUESTED);
        emptyRequests.SetActive(requestedFriendList.Count == 0);
    }

    /// <summary>The send-all button is there while the player has friends, and takes presses while any may still receive.</summary>
    public void DisplayFriendPanel()
    {
        isKakao = false;
        var gifted = User.friendList.Values.Count(friend => !friend.IsSendAp());
        var hasFriends = User.friendList.Count > 0;
        ShowSendApAllBtn(hasFriends, hasFriends && gifted < GiftLimit && gifted < User.friendList.Count);
    }

    public void ShowSendApAllBtn(bool isShow, bool isEnable)
    {
        sendApAllBtn.SetActive(isShow);
        sendApAllButton.IsEnabled = isEnable;
        lbTime.Owner.SetActive(!isEnable);
        tfSend.SetActive(isEnable);
    }

    public void RefreshSendApAllBtn()
    {
        if (sendApAllBtn.ActiveSelf)
            ShowSendApAllBtn(true, friendListPanel.Rows.Any(row => row.IsEnableGiftButton()));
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
        if (!string.IsNullOrEmpty(error) || reply.ListOrNull("SEND_AP_TIME") is not { } sent)
            return;
        var stones = reply.Int("REWARD_STONE");
        MarkGifted(sent);
        effectLabel.Text = $"+{stones}";
        effect.SetActive(false);
        effect.SetActive(true);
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
            foreach (var row in friendListPanel.Rows)
                if (row.SendGiftStoneUpdate(gsn))
                    break;
        }
    }

    /// <summary>A request row was accepted: the player is now a friend.</summary>
    public void AddNewFriend(UserDB.UserFriendInfo friend)
    {
        requestedFriendList.Remove(friend);
        friend.state = FRIEND_STATE.ACCEPT;
        User.friendList.TryAdd(friend.gsn, friend);
        UpdateFriendRequestNotify();
    }

    /// <summary>A row's friend is gone: the count and the send-all button follow.</summary>
    public void OnFriendDeleted()
    {
        UpdateFriendRequestNotify();
        DisplayFriendPanel();
        emptyFriends.SetActive(User.friendList.Count == 0);
    }

    public void RejectFriend(UserDB.UserFriendInfo friend)
    {
        requestedFriendList.Remove(friend);
        UpdateFriendRequestNotify();
    }

    public void UpdateFriendRequestNotify()
    {
        User.requestedFriendCount = requestedFriendList.Count;
        friendRequestNotify.SetActive(requestedFriendList.Count > 0);
        friendRequestCount.Text = $"{requestedFriendList.Count}";
        friendCount.Text = $"{User.friendList.Count}/{GiftLimit}";
        emptyRequests.SetActive(requestedFriendList.Count == 0);
    }

    /// <summary>The time left until the last second of the server day, as hours, minutes and seconds.</summary>
    public static string Countdown(DateTime serverNow)
    {
        var left = serverNow.Date.AddDays(1).AddSeconds(-1) - serverNow;
        return $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";
    }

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
        StartRoutine(NetworkManager.instance.RequestGetFriendList(OnFriendListResult));
    }

    protected override void OnFrame()
    {
        _updateElapsed += CommonTools.GetDeltaTime();
        if (_updateElapsed < CountdownStep)
            return;
        _updateElapsed = 0;
        if (lbTime.Owner.ActiveInHierarchy)
            lbTime.Text = Countdown(TimeTool.ServerNow);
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
        User.friendList.Clear();
        requestedFriendList.Clear();
        foreach (var entry in reply.Sections("FRIEND_LIST"))
        {
            var friend = new UserDB.UserFriendInfo();
            friend.SetInfo(entry);
            if (friend.state == FRIEND_STATE.REQUESTED)
                requestedFriendList.Add(friend);
            else if (friend.state == FRIEND_STATE.ACCEPT)
                User.friendList.TryAdd(friend.gsn, friend);
        }
        if (ShortCut.GetShortcut() == ShortCut.Type.FriendRequest)
            OnRequestedTab();
        else
            FillFriends();
        ShortCut.Clear();
        StartRoutine(NetworkManager.instance.RequestGetInvitationCouponEventInfo(OnGetInvitationCouponEventInfoResult));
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
        friendListPanel.Fill(User.friendList.Values, FRIEND_STATE.ACCEPT);
        emptyFriends.SetActive(User.friendList.Count == 0);
    }
}
