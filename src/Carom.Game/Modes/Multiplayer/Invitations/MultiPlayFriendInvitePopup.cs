/*
 * Loads the friend list, adds a row for each friend and sorts the rows by presence. Init sends the
 * request, OnFriendList stores the answer and lowers bRefreshFriendList, and the next OnFrame
 * builds the rows and asks the waiting room for the presences. These come back one by one through
 * UpdateFriendStatus. BuildCells locks input, and StopWaiting, called after the last presence or
 * when the deadline set in Init passes, unlocks it.
 */
namespace Carom.Game.Modes;

/// <summary>
/// The room's friends to invite: the friend list, each friend's presence from the chat server, sorted once every
/// presence has come, and an invitation button for each.
/// </summary>
public sealed partial class MultiPlayFriendInvitePopup : Behaviour
{
    public const string TemplatePath = "FriendMultiInvitePopup";
    private const int StatusPatience = 10;

    /// <summary>
    /// The numbers are also the sort rank, highest first: invited friends lead, then online, in
    /// battle and offline. Renumbering them reorders the list.
    /// </summary>
    public enum FRIEND_CONNECT_STATUS
    {
        OFFLINE = 0,
        BATTLE = 1,
        ONLINE = 2,
        INVTING = 3,
    }

    public Grid grid = null!;
    public SceneObject friendEmptyObj = null!;

    [Transient]
    public Dictionary<long, MultiPlayFriendInviteItem> dictFriendInfo = [];

    [Transient]
    public WaitingRoomController? waitController;

    [Transient]
    public DateTime limitSendTime;

    /// <summary>
    /// True while the deadline is still being watched. StopWaiting clears it, so OnFrame acts on
    /// the deadline only once.
    /// </summary>
    [Transient]
    public bool isLimitTimeOver;

    [Transient]
    public int limitLevel;

    /// <summary>
    /// Reads the other way round from its name: false means that rows are waiting to be built. It
    /// starts true so that frames before the friend list arrives build nothing.
    /// </summary>
    [Transient]
    public bool bRefreshFriendList = true;

    /// <summary>
    /// Used as a set of the friends whose presence has come, so a second status for the same friend
    /// isn't counted twice.
    /// </summary>
    [Transient]
    public Dictionary<long, long> dictCheckgsn = [];

    private static UserDB User => UserDB.instance;

    protected override void OnStarted() => waitController = SceneObject.FindFirst<WaitingRoomController>();

    public void Init(int limit)
    {
        limitLevel = limit;
        dictCheckgsn.Clear();
        limitSendTime = TimeTool.ServerNow.AddSeconds(StatusPatience);
        isLimitTimeOver = true;
        StartRoutine(NetworkManager.instance.RequestGetFriendList(OnFriendList));
    }

    private void OnFriendList(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return;
        // The shared friend list is replaced, not merged. Only accepted friends enter it, and
        // TryAdd keeps the first of two entries with the same gsn.
        User.friendList.Clear();
        foreach (var entry in result.Sections("FRIEND_LIST"))
        {
            var friend = new UserDB.UserFriendInfo();
            friend.SetInfo(entry);
            if (friend.state == FRIEND_STATE.ACCEPT)
                User.friendList.TryAdd(friend.gsn, friend);
        }
        var none = User.friendList.Count == 0;
        friendEmptyObj.SetActive(none);
        if (!none)
            bRefreshFriendList = false;
    }

    protected override void OnFrame()
    {
        if (isLimitTimeOver && TimeTool.ServerNow > limitSendTime)
            StopWaiting();
        if (bRefreshFriendList)
            return;
        // Raised again before building, so one answer builds the rows once.
        bRefreshFriendList = true;
        BuildCells();
    }

    private void BuildCells()
    {
        CommonTools.LockInputForUI();
        NetworkIndicator.Init();
        foreach (var friend in User.GetFriendList())
        {
            var cell = CommonTools.AddChild<MultiPlayFriendInviteItem>(
                grid.Owner,
                MultiPlayFriendInviteItem.TemplatePath
            );
            cell.SetInfo(friend, limitLevel);
            cell.Transform.LocalPosition = Vector3.Zero;
            dictFriendInfo[friend.gsn] = cell;
        }
        // One request covers all rows, as in "101,205". The rows are registered in dictFriendInfo
        // beforehand because the answers are matched to them by gsn.
        if (dictFriendInfo.Count > 0 && waitController != null)
            waitController.ReqFriendUserStatus(string.Join(",", dictFriendInfo.Keys));
        grid.Reposition();
    }

    public void UpdateFriendStatus(long gsn, string status)
    {
        if (!dictFriendInfo.TryGetValue(gsn, out var cell))
            return;
        cell.SetStatus(status);
        dictCheckgsn[gsn] = gsn;
        // With three friends, nothing is sorted until the third distinct gsn has reported; each
        // later status for a listed friend sorts again.
        if (dictCheckgsn.Count < User.friendList.Count)
            return;
        var order = dictFriendInfo
            .Values.OrderByDescending(item => item.ConnectStatus)
            .ThenByDescending(item => item.friendInfo!.level)
            .ThenBy(item => item.friendInfo!.gsn)
            .ToList();
        // The names carry the order for the sorted grid. Padding to three digits keeps text order
        // equal to number order: "002" comes before "010", whereas "10" would come before "2".
        foreach (var (index, item) in order.Index())
            item.Owner.Name = $"{index:D3}";
        (grid.Sorted, grid.HideInactive) = (true, false);
        grid.Reposition();
        StopWaiting();
    }

    /// <summary>
    /// Marks the row without sorting again or counting it as a received presence. A gsn that isn't
    /// a number or has no row is ignored.
    /// </summary>
    public void FindChildItemInviteState(string gsn)
    {
        if (long.TryParse(gsn, out var number) && dictFriendInfo.TryGetValue(number, out var cell))
            cell.SetStatus("inviting");
    }

    public void OnClickClose() => Owner.Destroy();

    public void OnClickFriendScene() => SceneMgr.instance.LoadLevel(SceneNames.Friend, push: true);

    private void StopWaiting()
    {
        isLimitTimeOver = false;
        CommonTools.UnlockInputForUI();
        NetworkIndicator.Close();
    }
}
