namespace Carom.Game.Modes;

/// <summary>
/// The room panel of the advent dungeon screen: the dungeon's waiting rooms, and creating, quick-joining and joining
/// one, while the dungeon is open.
/// </summary>
public sealed partial class AdventMultiRoomInfoView : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/AdventMultiRoomInfoView";

    public Label dungeonNameLabel = null!;
    public ImageButton createRoomBtn = null!;
    public Label createRoomAp = null!;
    public ImageButton quickJoinBtn = null!;
    public ImageButton joinRoomBtn = null!;
    public ScrollView draggablePanel = null!;
    public Grid roomListGrid = null!;

    /// <summary>The template of a room's row.</summary>
    public string roomInfoPrefab = AdventRoomListItem.TemplatePath;
    public SceneObject emptyUI = null!;
    public Label emptyLabel = null!;

    [Transient]
    public IMatchingScreen? adventInfoScene;

    [Transient]
    public MatchingController.WaitingRoomInfo? selectedRoomInfo;

    public static BattleSetupInfo.GameMode gameMode
    {
        get => UserDB.instance.selectGameMode;
        set => UserDB.instance.selectGameMode = value;
    }

    public UserDB.EventDungeonInfo? eventDungeonInfo => adventInfoScene?.eventDungeonInfo;

    public void Init()
    {
        dungeonNameLabel.Text = eventDungeonInfo?.displayName ?? "";
        createRoomAp.Text = $"{eventDungeonInfo?.ap_multi ?? 0}";
        SetSelectedRoom(null);
    }

    public void RefreshList(List<MatchingController.WaitingRoomInfo>? rooms)
    {
        ClearRoomList();
        emptyUI.SetActive(rooms is not { Count: > 0 });
        if (emptyUI.ActiveSelf)
            emptyLabel.Text = RoomFilter.EmptyListWords();
        foreach (var room in RoomListRow.InListOrder(rooms))
        {
            var row = CommonTools.AddChild<AdventRoomListItem>(roomListGrid.Owner, roomInfoPrefab);
            row.UpdateGridItem(this, room);
            InitTransform(row.Transform);
        }
        roomListGrid.Sorted = false;
        roomListGrid.Reposition();
    }

    public void ClearRoomList()
    {
        SetSelectedRoom(null);
        var rows = roomListGrid.Owner.GetAllInChildren<AdventRoomListItem>(includeInactive: true);
        foreach (var row in rows)
            row.Owner.SetActive(true);
        if (draggablePanel != null && draggablePanel.Enabled)
            draggablePanel.ResetPosition();
        foreach (var row in rows)
            row.Owner.DestroyNow();
    }

    public void SetSelectedRoom(MatchingController.WaitingRoomInfo? room)
    {
        selectedRoomInfo = room;
        joinRoomBtn.IsEnabled = CanJoin(IsOpenNow);
    }

    public void OnSelectDungeon(MatchingController.WaitingRoomInfo room)
    {
        SetSelectedRoom(room);
        foreach (var row in roomListGrid.Owner.GetAllInChildren<AdventRoomListItem>(includeInactive: true))
            row.RefreshSelectionMark();
    }

    /// <summary>Every second: the buttons follow the dungeon's daily hours.</summary>
    public void UpdateRemainTime()
    {
        if (eventDungeonInfo is null)
            return;
        var open = IsOpenNow;
        createRoomBtn.IsEnabled = open;
        quickJoinBtn.IsEnabled = open;
        joinRoomBtn.IsEnabled = CanJoin(open);
    }

    public static void InitTransform(Transform row)
    {
        row.LocalPosition = Vector3.Zero;
        row.LocalRotation = Quaternion.Identity;
        row.LocalScale = Vector3.One;
    }

    private bool IsOpenNow => eventDungeonInfo is { } dungeon && !dungeon.isDungeonLockTime();

    /// <summary>A chosen room can be joined while the dungeon is open; the caller reads the clock once for its buttons.</summary>
    private bool CanJoin(bool open) => open && selectedRoomInfo is not null;

    // The scene makes the checks of each road in, and of the refresh (the chat channel, AP, hours, level, heroes), before
    // any of them asks the server.
    public void OnClickCreateRoom() => (adventInfoScene as AdventInfoScene).OrNull()?.OnClickCreateRoom();

    public void OnClickQuickJoin() => (adventInfoScene as AdventInfoScene).OrNull()?.OnClickQuickJoin();

    public void OnClickRefresh() => (adventInfoScene as AdventInfoScene).OrNull()?.OnClickRoomRefreshBtn();

    public void OnClickRoomFilter() => (adventInfoScene as AdventInfoScene).OrNull()?.OnClickRoomFilterBtn();

    public void OnClickJoinRoom() => (adventInfoScene as AdventInfoScene).OrNull()?.OnClickJoinRoom();
}
