namespace Carom.Shared;

/// <summary>The frame of a realtime packet: a BSON document, gzipped when large, then one byte that says which.</summary>
public static class PacketFrame
{
    public const string SubProtocol = "echo-protocol";
    public const string TypeKey = "_";
    public const byte Plain = 0;
    public const byte Zipped = 1;
    public const int MaxSize = 4 * 1024 * 1024;

    private const int ZipThreshold = 100;

    public static byte[] Wrap(byte[] document) =>
        document.Length < ZipThreshold ? [.. document, Plain] : [.. Gzip.Compress(document), Zipped];

    /// <exception cref="InvalidDataException">The message is empty, broken or too large.</exception>
    public static byte[] Unwrap(byte[] message) =>
        message switch
        {
            [.. var body, Zipped] => Gzip.Inflate(body, MaxSize),
            [.. var body, _] => body,
            _ => throw new InvalidDataException("The message is empty."),
        };
}
