using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Rooms;

/// <summary>Numbers of room packets, which clients send as numbers or as their text.</summary>
internal static class BsonNumbers
{
    extension(BsonValue value)
    {
        public int Int() =>
            value.IsNumeric ? value.ToInt32()
            : int.TryParse(value.ToString(), out var number) ? number
            : 0;

        public long Long() =>
            value.IsNumeric ? value.ToInt64()
            : long.TryParse(value.ToString(), out var number) ? number
            : 0;
    }
}
