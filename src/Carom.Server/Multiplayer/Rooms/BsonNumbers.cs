using MongoDB.Bson;

namespace Carom.Server.Multiplayer.Rooms;

/// <summary>Numbers and flags of room packets, which clients send as numbers or as their text.</summary>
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

        /// <summary>
        /// A flag sent as a boolean, a number or the text of either; null for anything else. BSON's own conversion
        /// takes any text that is not empty, "false" too, for true.
        /// </summary>
        public bool? Flag() =>
            value switch
            {
                BsonBoolean flag => flag.Value,
                _ when value.IsNumeric => value.ToDouble() != 0,
                BsonString { Value: var text } when bool.TryParse(text, out var flag) => flag,
                BsonString { Value: var text } when long.TryParse(text, out var number) => number != 0,
                _ => null,
            };
    }
}
