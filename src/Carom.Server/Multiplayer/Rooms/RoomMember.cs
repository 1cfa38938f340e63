using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Rooms;

/// <summary>One player of a room, with the heroes picked so far as whole records, by pick slot.</summary>
internal sealed class RoomMember(long gsn, string name, int slot, bool isBot)
{
    public long Gsn => gsn;
    public string Name => name;
    public int Slot { get; set; } = slot;

    /// <summary>A made-up player, who has no connection and whose turns a human commands.</summary>
    public bool IsBot => isBot;

    public bool Ready { get; set; }

    /// <summary>Since when the player's room connection has been lost with none in its place; none while connected.</summary>
    public DateTimeOffset? AwaySince { get; set; }

    public SortedDictionary<int, Pick> Picks { get; } = [];

    /// <summary>A hero chosen for a pick slot: its serial, its hero line and the record that others are shown.</summary>
    public sealed record Pick(long Serial, int Line, BsonDocument Record);
}
