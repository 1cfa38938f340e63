/*
 * Walks BSON bytes element by element without decoding them, accepting a document when the sizes
 * it claims fill it exactly. IsSound takes each element's type and name, asks SizeOf how long the
 * value claims to be, and hands that slice to IsSoundValue, which sends nested documents and
 * arrays back to IsSound one level deeper.
 */
using System.Buffers.Binary;

namespace Carom.Shared;

/// <summary>
/// Checks untrusted BSON before it is decoded: a decoder believes the lengths it reads and recurses as deep as it is led.
/// </summary>
public static class BsonShape
{
    private const int MaxDepth = 32;
    private const int LengthSize = sizeof(int);

    private enum ElementType : byte
    {
        Real = 0x01,
        Text = 0x02,
        Document = 0x03,
        Array = 0x04,
        Binary = 0x05,
        Flag = 0x08,
        Time = 0x09,
        Null = 0x0A,
        Whole32 = 0x10,
        Whole64 = 0x12,
    }

    /// <summary>True for exactly one document of plain value types whose lengths all add up.</summary>
    public static bool IsSound(ReadOnlySpan<byte> document) => IsSound(document, depth: 0);

    private static bool IsSound(ReadOnlySpan<byte> document, int depth)
    {
        // The length test comes before LengthAt, which needs four bytes. The smallest document is
        // five bytes: its length, then the closing zero.
        if (
            depth > MaxDepth
            || document.Length <= LengthSize
            || LengthAt(document) != document.Length
            || document[^1] != 0
        )
            return false;

        for (var rest = document[LengthSize..^1]; !rest.IsEmpty; )
        {
            var type = (ElementType)rest[0];
            var nameLength = rest[1..].IndexOf((byte)0);
            if (nameLength < 0)
                return false;
            rest = rest[(nameLength + 2)..];

            var size = SizeOf(type, rest);
            // The bounds are checked before the cast, so a claim of 4294967295 bytes is refused
            // while still a long.
            if (size < 0 || size > rest.Length || !IsSoundValue(type, rest[..(int)size], depth))
                return false;
            rest = rest[(int)size..];
        }
        return true;
    }

    /// <summary>
    /// SizeOf has fixed the slice's length, so the indexes hold: a flag has one byte, a binary at
    /// least five. A text claiming zero bytes is refused for want of its closing zero.
    /// </summary>
    private static bool IsSoundValue(ElementType type, ReadOnlySpan<byte> value, int depth) =>
        type switch
        {
            ElementType.Document or ElementType.Array => IsSound(value, depth + 1),
            ElementType.Text => value.Length > LengthSize && value[^1] == 0,
            ElementType.Binary => value[LengthSize] == 0,
            ElementType.Flag => value[0] <= 1,
            _ => true,
        };

    /// <summary>
    /// Fixed sizes come before the length guard, so a null as the last element, with no bytes after
    /// its name, still passes.
    /// </summary>
    private static long SizeOf(ElementType type, ReadOnlySpan<byte> value) =>
        type switch
        {
            ElementType.Null => 0,
            ElementType.Flag => sizeof(bool),
            ElementType.Whole32 => sizeof(int),
            ElementType.Whole64 or ElementType.Real or ElementType.Time => sizeof(long),
            _ when value.Length < LengthSize => -1,
            ElementType.Document or ElementType.Array => LengthAt(value),
            ElementType.Text => LengthSize + LengthAt(value),
            ElementType.Binary => LengthSize + 1 + LengthAt(value),
            _ => -1,
        };

    private static long LengthAt(ReadOnlySpan<byte> value) => BinaryPrimitives.ReadUInt32LittleEndian(value);
}
