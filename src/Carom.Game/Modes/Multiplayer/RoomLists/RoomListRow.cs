/*
 * Fills and marks a room's row for two lists, leaving the seat text, the power text and the
 * selected room to the subclasses. A subclass stores its view and then calls Fill, which writes
 * the labels, sets the lock and playing marks and ends with the selection mark.
 * RefreshSelectionMark can be called again by itself when the selection changes. InListOrder gives
 * the order in which a list creates its rows.
 */
namespace Carom.Game.Modes;

/// <summary>
/// One waiting room in a list: number and title, host with leader and power, seats, level limit, a lock for a room
/// with a password and a mark while it plays. The two lists differ in how they show seats and power.
/// </summary>
public abstract partial class RoomListRow : Behaviour
{
    /// <summary>
    /// The highest status that still counts as waiting: 14 shows a normal row, 15 a playing one.
    /// Fill and InListOrder share it, so the faded rows are the ones sorted last.
    /// </summary>
    public const int PlayingStatus = 14;
    private const float TitleGap = 10;
    private const float PlayingAlpha = 0.5f;

    public UnitDisplaySlot unitDisplaySlot = null!;
    public Label roomIDLabel = null!;
    public Label roomNameLabel = null!;
    public Label hostNameLabel = null!;
    public Label capacityLabel = null!;
    public Label hostPowerLabel = null!;
    public Label limitLabel = null!;
    public SceneObject lockIcon = null!;
    public SceneObject selectionMark = null!;
    public SceneObject playingUI = null!;

    [Transient]
    public MatchingController.WaitingRoomInfo? roomInfo;

    [Transient]
    public Label[] aLabel = [];

    /// <summary>
    /// A row that has not been filled reports -1.
    /// </summary>
    public int RoomID => roomInfo?.roomID ?? -1;

    /// <summary>
    /// SetLabelAlpha works through this array, so a label left out here would stay bright in a
    /// playing room, and none fade before the row has woken.
    /// </summary>
    protected override void OnWake() =>
        aLabel = [roomIDLabel, roomNameLabel, hostNameLabel, capacityLabel, hostPowerLabel, limitLabel];

    protected abstract MatchingController.WaitingRoomInfo? SelectedRoom { get; }

    protected abstract string Seats(MatchingController.WaitingRoomInfo room);

    protected abstract string HostPower(MatchingController.WaitingRoomInfo room);

    protected void Fill(MatchingController.WaitingRoomInfo room)
    {
        roomInfo = room;
        // Without a leader the slot is left as it stands.
        if (room.hostMainCharacter is { } leader)
            unitDisplaySlot.SetCharacter(leader, UnitDisplaySlot.Option.Init);
        roomIDLabel.Text = Localization.LocalizeFormat("MULTI_ROOM_NUMBER", room.roomID);
        // The title starts where the number's text ends, so the number must be written before it
        // is measured. With the number label at -150 and a text 60 wide, the title goes to -150 +
        // 60 + 10 = -80.
        var titleX =
            roomIDLabel.Transform.LocalPosition.X + CommonTools.GetLabelTextPixelScale(roomIDLabel).X + TitleGap;
        roomNameLabel.Text = room.roomTitle;
        roomNameLabel.Transform.LocalPosition = roomNameLabel.Transform.LocalPosition with { X = titleX };
        hostNameLabel.Text = room.hostName;
        capacityLabel.Text = Seats(room);
        hostPowerLabel.Text = HostPower(room);
        limitLabel.Text =
            room.limitLevel < 1 ? "" : Localization.LocalizeFormat("EVNET_AD_DUNGEON_LIMIT_LEVEL", room.limitLevel);
        lockIcon.SetActive(room.IsLock);
        var playing = room.status > PlayingStatus;
        SetActivePlayingUI(playing);
        SetLabelAlpha(playing);
        RefreshSelectionMark();
    }

    /// <summary>
    /// Compares room numbers, not objects, so a selected room read from another reply still marks
    /// its row.
    /// </summary>
    public void RefreshSelectionMark() =>
        selectionMark.SetActive(SelectedRoom is { } selected && selected.roomID == RoomID);

    public void SetActivePlayingUI(bool playing) => playingUI.SetActive(playing);

    public void SetLabelAlpha(bool playing)
    {
        foreach (var label in aLabel)
            label.Alpha = playing ? PlayingAlpha : 1;
    }

    /// <summary>Rooms waiting first, then those at play, each by number.</summary>
    public static List<MatchingController.WaitingRoomInfo> InListOrder(List<MatchingController.WaitingRoomInfo>? rooms)
    {
        // A given list is sorted in place and returned itself, so the caller's order changes too;
        // null gives a new empty list. False sorts before true: rooms 7 (status 15), 9 (status 0)
        // and 4 (status 14) come out as 4, 9, 7.
        var list = rooms ?? [];
        list.Sort(
            (a, b) =>
                (a.status > PlayingStatus).CompareTo(b.status > PlayingStatus) is var byState and not 0
                    ? byState
                    : a.roomID.CompareTo(b.roomID)
        );
        return list;
    }
}
