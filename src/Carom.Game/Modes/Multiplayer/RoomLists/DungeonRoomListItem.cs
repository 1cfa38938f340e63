/*
 * Ties a room row to a DungeonRoomListView, which creates the row and passes itself and a room to
 * UpdateGridItem. A click goes back to that view, which stores the room and has its rows refresh
 * their selection marks.
 */
namespace Carom.Game.Modes;

/// <summary>A row of the event-advent screen's room list, whose full rooms show their seats in red.</summary>
public sealed class DungeonRoomListItem : RoomListRow
{
    public const string TemplatePath = "Prefabs/UI/DungeonRoomListItem";

    [Transient]
    public DungeonRoomListView? dungeonRoomListView;

    protected override MatchingController.WaitingRoomInfo? SelectedRoom =>
        dungeonRoomListView.OrNull()?.selectedRoomInfo;

    public void UpdateGridItem(DungeonRoomListView view, MatchingController.WaitingRoomInfo room)
    {
        dungeonRoomListView = view;
        Fill(room);
    }

    /// <summary>
    /// The bracketed codes colour the label's text: 2 of 3 gives white "2/3", while 3 of 3, or a
    /// count above the capacity, takes the red branch.
    /// </summary>
    protected override string Seats(MatchingController.WaitingRoomInfo room) =>
        room.userCount < room.capacity
            ? $"[ffffff]{room.userCount}/{room.capacity}[-]"
            : $"[ff6d6d]{room.userCount}/{room.capacity}[-]";

    protected override string HostPower(MatchingController.WaitingRoomInfo room) => $"{room.hostUserTeamPower}";

    public override void OnClick()
    {
        if (roomInfo is not null)
            dungeonRoomListView.OrNull()?.SelectDungeonRoom(roomInfo);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout() => Build(new DungeonRoomListItem(), "DungeonRoomListItem");
}
