using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Rooms;

/// <summary>What a host may set for a room; a creation and a change are checked alike.</summary>
internal sealed record RoomSettings(int Capacity, int Password, string Title, int LimitLevel)
{
    public const int LowestPassword = 1000;
    public const int HighestPassword = 9999;
    public const int LongestTitle = 20;

    /// <summary>Refuses capacities other than 2 and 3, a password outside 1000 to 9999 and an empty or long title.</summary>
    public static RoomSettings Read(BsonDocument packet)
    {
        var settings = new RoomSettings(
            packet.GetValue("capacity", 0).Int(),
            packet.GetValue("password", 0).Int(),
            packet.Text("titletext").Trim(),
            packet.GetValue("limitlevel", 0).Int()
        );
        Refuse.Unless(settings.Capacity is 2 or Room.MaxCapacity, ErrorCode.RoomBadSettings);
        Refuse.Unless(settings.Password is 0 or >= LowestPassword and <= HighestPassword, ErrorCode.RoomBadSettings);
        Refuse.Unless(settings.Title.Length is > 0 and <= LongestTitle, ErrorCode.RoomBadSettings);
        Refuse.Unless(settings.LimitLevel >= 0, ErrorCode.RoomBadSettings);
        return settings;
    }

    public void ApplyTo(Room room) =>
        (room.Capacity, room.Password, room.Title, room.LimitLevel) = (Capacity, Password, Title, LimitLevel);
}
