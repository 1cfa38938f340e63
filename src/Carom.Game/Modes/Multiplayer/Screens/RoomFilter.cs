using AccessType = Carom.Game.Modes.AdventInfoScene.RoomFilterAccessType;
using PlayerCount = Carom.Game.Modes.AdventInfoScene.RoomFilterPlayerCount;

namespace Carom.Game.Modes;

/// <summary>Which of the rooms that the matching lobby received the dungeon screens list.</summary>
public static class RoomFilter
{
    /// <summary>Rooms with players, of the access and size asked for, in the order received.</summary>
    public static List<MatchingController.WaitingRoomInfo> Apply(
        IEnumerable<MatchingController.WaitingRoomInfo> rooms,
        AccessType access,
        PlayerCount count
    ) =>
        [
            .. rooms.Where(room =>
                room.userCount != 0
                && (access == AccessType.ALL || (access == AccessType.PRIVATE) == room.IsLock)
                && (count == PlayerCount.ALL || count == SizeOf(room))
            ),
        ];

    /// <summary>
    /// The words of an empty list, which the filter may have emptied: "no room is open" would be untrue while the
    /// filter hides rooms that the lobby has received.
    /// </summary>
    public static string EmptyListWords() =>
        Localization.Localize(
            SceneObject.FindFirst<MatchingController>().OrNull()?.waitingRoomInfoList is { } received
            && Apply(received, AccessType.ALL, PlayerCount.ALL).Count > 0
                ? "MULTI_ROOM_LIST_FILTERED_EMPTY"
                : "MULTI_ROOM_LIST_EMPTY"
        );

    private static PlayerCount SizeOf(MatchingController.WaitingRoomInfo room) =>
        Enum.IsDefined((PlayerCount)room.capacity) ? (PlayerCount)room.capacity : PlayerCount.NONE;
}
