namespace Carom.Game.Modes;

/// <summary>The room list of the event-advent screen, where the player chooses the room that the screen joins.</summary>
public sealed partial class DungeonRoomListView : Behaviour
{
    public ScrollView draggablePanel = null!;
    public Grid gridRoom = null!;

    /// <summary>The template of a room's row.</summary>
    public string roomPrefab = DungeonRoomListItem.TemplatePath;
    public SceneObject empty = null!;
    public Label emptyLabel = null!;

    [Transient]
    public MatchingController.WaitingRoomInfo? selectedRoomInfo;

    /// <summary>Told when a room is chosen, so that the screen can enable its join button.</summary>
    [Transient]
    public Action? dungeonInfoViewRefresh;

    public void RefreshList(List<MatchingController.WaitingRoomInfo>? rooms)
    {
        ClearRoomList();
        empty.SetActive(rooms is not { Count: > 0 });
        if (empty.ActiveSelf)
            emptyLabel.Text = RoomFilter.EmptyListWords();
        foreach (var room in RoomListRow.InListOrder(rooms))
        {
            var row = CommonTools.AddChild<DungeonRoomListItem>(gridRoom.Owner, roomPrefab);
            row.UpdateGridItem(this, room);
            InitTransform(row.Transform);
        }
        gridRoom.Sorted = false;
        gridRoom.Reposition();
    }

    public void ClearRoomList()
    {
        selectedRoomInfo = null;
        var rows = gridRoom.Owner.GetAllInChildren<DungeonRoomListItem>(includeInactive: true);
        foreach (var row in rows)
            row.Owner.SetActive(true);
        draggablePanel.ResetPosition();
        foreach (var row in rows)
            row.Owner.DestroyNow();
    }

    public static void InitTransform(Transform row) => AdventMultiRoomInfoView.InitTransform(row);

    public void SelectDungeonRoom(MatchingController.WaitingRoomInfo room)
    {
        selectedRoomInfo = room;
        foreach (var row in gridRoom.Owner.GetAllInChildren<DungeonRoomListItem>(includeInactive: true))
            row.RefreshSelectionMark();
        dungeonInfoViewRefresh?.Invoke();
    }

    // No join of its own: nothing would call one, as the screen's join button goes through the matching lobby.

    public static Node Layout(string name, out DungeonRoomListView list)
    {
        var view = list = new DungeonRoomListView();
        return Group(
                name,
                ScrollList(
                        "Scroll",
                        ItemGrid("Grid", columns: 1, RoomListRow.Width, RoomListRow.Height + 6).Out(out view.gridRoom)
                    )
                    .Size(RoomListRow.Width + 20, 300)
                    .Out(out view.draggablePanel),
                Caption("Empty", out view.emptyLabel, Text("MULTI_ROOM_LIST_EMPTY"))
                    .Width(400)
                    .Out(out view.empty)
                    .Hidden()
            )
            .With(view);
    }
}
