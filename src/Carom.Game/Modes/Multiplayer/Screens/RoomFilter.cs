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

    private static PlayerCount SizeOf(MatchingController.WaitingRoomInfo room) =>
        Enum.IsDefined((PlayerCount)room.capacity) ? (PlayerCount)room.capacity : PlayerCount.NONE;
}
