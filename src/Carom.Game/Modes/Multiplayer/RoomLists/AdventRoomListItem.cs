/*
 * Ties a room row to the view of the advent screen that shows it. UpdateGridItem takes that view
 * and a room and fills the row through the base class. A click hands the row's room back to the
 * view, whose selected room decides whether this row shows its selection mark.
 */
namespace Carom.Game.Modes;

/// <summary>A row of the advent screen's room panel.</summary>
public sealed class AdventRoomListItem : RoomListRow
{
    public const string TemplatePath = "Prefabs/UI/AdventRoomListItem";

    [Transient]
    public AdventMultiRoomInfoView? adventMultiRoomInfoView;

    protected override MatchingController.WaitingRoomInfo? SelectedRoom =>
        adventMultiRoomInfoView.OrNull()?.selectedRoomInfo;

    public void UpdateGridItem(AdventMultiRoomInfoView view, MatchingController.WaitingRoomInfo room)
    {
        // The view goes in before Fill, because Fill ends by comparing the room with this view's
        // selection.
        adventMultiRoomInfoView = view;
        Fill(room);
    }

    protected override string Seats(MatchingController.WaitingRoomInfo room) => $"{room.userCount}/{room.capacity}";

    protected override string HostPower(MatchingController.WaitingRoomInfo room) =>
        CharacterHelper.GetTeamAndSkillPowerString(room.hostUserTeamPower);

    public override void OnClick()
    {
        if (roomInfo is not null)
            adventMultiRoomInfoView.OrNull()?.OnSelectDungeon(roomInfo);
    }

    [Template(TemplatePath)]
    private static SceneObject Layout() => Build(new AdventRoomListItem(), "AdventRoomListItem");
}
