/*
 * Holds one message as a BSON document and converts it to and from framed bytes. An outgoing
 * packet gets its type first, is filled through the indexer and is framed by ToBson. Incoming
 * bytes pass through FromBson, which unwraps, checks and parses them.
 */
using MongoDB.Bson;
using MongoDB.Bson.Serialization;

namespace Carom.Game.Net;

/// <summary>A message of the realtime channels: a BSON document whose first element names its type.</summary>
public sealed class Packet
{
    public const string type_key = PacketFrame.TypeKey;
    public const byte f_zipped = PacketFrame.Zipped;
    public const byte f_unzipped = PacketFrame.Plain;

    private BsonDocument values = [];

    public Packet(string type) => values[type_key] = type;

    /// <inheritdoc cref="FromBson"/>
    public Packet(byte[] message) => FromBson(message);

    public bool HasType => GetValue(type_key) is BsonString { Value: not "" };

    /// <summary>An element; the empty text when it is missing.</summary>
    public BsonValue this[string key]
    {
        get => GetValue(key);
        set => AddValue(key, value);
    }

    public static byte[] Zip(byte[] document) => PacketFrame.Wrap(document);

    public static byte[] Unzip(byte[] message) => PacketFrame.Unwrap(message);

    /// <summary>
    /// Throws when the type is missing or is not text, so test HasType first on a received packet,
    /// as SingleSocket does before dispatching.
    /// </summary>
    public string GetPacketType() => values[type_key].AsString;

    public void AddValue(string key, BsonValue value) => values[key] = value;

    public BsonValue GetValue(string key) => values.GetValue(key, BsonString.Empty);

    /// <summary>
    /// Hands out the packet's own document, so changes to it change what ToBson writes.
    /// </summary>
    public BsonDocument GetValues() => values;

    public byte[] ToBson() => Zip(values.ToBson());

    /// <exception cref="InvalidDataException">The message does not hold a document.</exception>
    public void FromBson(byte[] message)
    {
        values.Clear();
        var document = Unzip(message);
        if (!BsonShape.IsSound(document))
            throw new InvalidDataException("The message is not a BSON document.");
        try
        {
            values = BsonSerializer.Deserialize<BsonDocument>(document);
        }
        catch (Exception error) when (error is InvalidOperationException or ArgumentException)
        {
            // SingleSocket.OnMessage catches this exception type and queues its text for the log,
            // so a malformed message costs only itself.
            throw new InvalidDataException("The document repeats a name or holds broken text.", error);
        }
    }
}
