using MongoDB.Bson;
using MongoDB.Bson.Serialization;

namespace Carom.Server.Realtime;

/// <summary>Making, reading and framing the BSON documents of the realtime channels.</summary>
internal static class Packets
{
    public static BsonDocument New(string type) => new(PacketFrame.TypeKey, type);

    public static string Type(this BsonDocument packet) => packet.Text(PacketFrame.TypeKey);

    /// <summary>The element's text; "" when it is missing.</summary>
    public static string Text(this BsonDocument packet, string key) => packet.GetValue(key, "").ToString() ?? "";

    public static byte[] Encode(BsonDocument packet) => PacketFrame.Wrap(packet.ToBson());

    /// <summary>Null when the message is not a packet.</summary>
    public static BsonDocument? Decode(byte[] message)
    {
        try
        {
            var bytes = PacketFrame.Unwrap(message);
            return BsonShape.IsSound(bytes) ? BsonSerializer.Deserialize<BsonDocument>(bytes) : null;
        }
        catch (Exception error) when (error is InvalidDataException or InvalidOperationException or ArgumentException)
        {
            return null;
        }
    }
}
