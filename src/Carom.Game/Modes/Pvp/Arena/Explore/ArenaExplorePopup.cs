namespace Carom.Game.Modes;

/// <summary>
/// The rival search as a popup of its own: the player's row above the rivals found, one of which is chosen and
/// challenged from here. Searching again draws other rivals.
/// </summary>
public sealed partial class ArenaExplorePopup : SingleWindow<ArenaExplorePopup>
{
    public const string TemplatePath = "Prefabs/ArenaExplorePopup";
    private const string RowName = "ArenaUserInfoItem(Clone)";
    private const int ShownRivals = 3;

    public SceneObject selectUi = null!;
    public ArenaUserInfoItem arenaUserInfo = null!;
    public Grid oppUserListGrid = null!;
    public string arenaUserInfoItem = ArenaUserInfoItem.TemplatePath;
    public long oppUserGsn;
    public Label battleCount = null!;
    public ImageButton battleStartBtn = null!;
    public readonly List<UserDB.ArenaOppUserInfo> oppUserList = [];

    public UserDB.ArenaOppUserInfo? oppUserinfo => oppUserList.Find(opponent => opponent.gsn == oppUserGsn);

    public static void Show()
    {
        Open(TemplatePath);
    }

    /// <summary>
    /// Each search replaces the rivals that the server lets the player challenge, so the arena's own rows take the last
    /// ones found here.
    /// </summary>
    public override void OnClose()
    {
        if (oppUserList.Count > 0)
            ArenaMainScene.instance.OrNull()?.TakeOppUserList(oppUserList);
        base.OnClose();
    }

    public void OnClick(SceneObject sender)
    {
        switch (sender.Name)
        {
            case "ButtonCancel":
                OnClose();
                break;
            case "ButtonRefresh":
                RequestExplore();
                break;
            case "ButtonBattleStart":
                StartRoutine(NetworkManager.instance.RequestArenaPlay(OnArenaPlayResult, oppUserGsn));
                break;
            case RowName:
                foreach (var row in oppUserListGrid.Transform.Children)
                    row.Owner.Send("SetSelectionMark", false);
                sender.Send("SetSelectionMark", true);
                oppUserGsn = sender.Get<ArenaUserInfoItem>()!.gsn;
                battleStartBtn.IsEnabled = true;
                break;
        }
    }

    public void OnArenaExploreResult(JsonObject result, string? error)
    {
        if (ArenaChallenge.ReadOpponents(result, error, oppUserList))
            RefreshOppUserList(oppUserList);
    }

    public void RefreshOppUserList(List<UserDB.ArenaOppUserInfo> list)
    {
        ClearOppUserList();
        arenaUserInfo.InitMyInfo();
        // A new search drops the choice: the rival chosen may not be among those found.
        (oppUserGsn, battleStartBtn.IsEnabled) = (0, false);
        if (list.Count == 0)
            return;
        list.Sort(CompareRank);
        foreach (var opponent in list.Take(ShownRivals))
        {
            var row = CommonTools.AddChild<ArenaUserInfoItem>(oppUserListGrid.Owner, arenaUserInfoItem);
            row.InitOppUserInfo(opponent);
            EventListener.Get(row.Owner).Clicked += OnClick;
        }
        oppUserListGrid.Reposition();
    }

    public void ClearOppUserList()
    {
        foreach (var row in oppUserListGrid.GetAllInChildren<ArenaUserInfoItem>(includeInactive: true))
            row.Owner.DetachAndDestroy();
    }

    public static int CompareRank(UserDB.ArenaOppUserInfo a, UserDB.ArenaOppUserInfo b) =>
        ArenaMainScene.CompareRank(a, b);

    public void OnArenaPlayResult(JsonObject result, string? error) =>
        ArenaChallenge.OnArenaPlayResult(result, error, oppUserinfo);

    protected override void OnStarted()
    {
        foreach (var name in (string[])["ButtonCancel", "ButtonRefresh", "ButtonBattleStart"])
            EventListener.Get(selectUi.Transform.Find(name)!.Owner).Clicked += OnClick;
        arenaUserInfo.InitMyInfo();
        RequestExplore();
        ShowBattleCount();
        battleStartBtn.IsEnabled = false;
        // Departure: the day's challenges come back at the server's midnight, and the search left open says so.
        StartRoutine(TimeTool.EachServerDay(ShowBattleCount));
    }

    private void ShowBattleCount()
    {
        var today = UserDB.instance.arenaUserInfo.todayBattleCount;
        battleCount.Text = $"{ArenaMainScene.EnterCount - today}/{ArenaMainScene.EnterCount}";
    }

    private void RequestExplore() => StartRoutine(NetworkManager.instance.RequestArenaExplore(OnArenaExploreResult));
}
