/*
 * Holds Reply.Serialize and Request.Fingerprint to what System.Text.Json produces. Each entry of
 * Values is written by both writers and the texts must be equal, and each entry of Requests must
 * give the SHA-256 hash of its serialized token, target and fields. No expected text is spelled
 * out, because the serializer is the reference; a further kind of value is covered by adding it to
 * Values.
 */
using System.Security.Cryptography;
using System.Text.Json;
using Carom.Server.Requests;

namespace Carom.Server.Tests.Frame;

public sealed class ReplyWritingTests
{
    private enum Small : byte
    {
        One = 1,
    }

    /// <summary>
    /// No single 64-bit type holds both this enum's Low and the High of Wide, so a writer that
    /// converts every enum through long alone, or through ulong alone, cannot handle both.
    /// </summary>
    private enum Signed : long
    {
        Low = long.MinValue,
    }

    private enum Wide : ulong
    {
        High = ulong.MaxValue,
    }

    /// <summary>
    /// Values uses A | B, which is 3 and has no member of its own, and 64, which no combination of
    /// these flags gives.
    /// </summary>
    [Flags]
    private enum Marks
    {
        A = 1,
        B = 2,
    }

    /// <summary>
    /// Carries a time, an enum and a list of replies inside a type that is no reply, so those
    /// values are also met below an object left to the serializer.
    /// </summary>
    private sealed record Card(string Name, int Level, DateTimeOffset Since, Marks Marks, List<Reply> Extras);

    private class Base
    {
        public int Shared { get; set; } = 1;
    }

    /// <summary>
    /// Values holds this type in two ways. As an element of a List&lt;Base&gt; the serializer goes
    /// by the declared type and leaves Own out; held directly as an object it goes by the runtime
    /// type and writes Own as well.
    /// </summary>
    private sealed class Derived : Base
    {
        public int Own { get; set; } = 2;
    }

    /// <summary>
    /// Has a quarter of a second and an offset of nine hours, so a writer that drops the fraction
    /// or turns the time into UTC is caught.
    /// </summary>
    private static readonly DateTimeOffset Noon = new(2027, 1, 5, 12, 30, 15, 250, TimeSpan.FromHours(9));

    /// <summary>Every kind of value that a reply may hold, and some that are left to the serializer.</summary>
    public static TheoryData<string, object?> Values =>
        new()
        {
            { "nothing", null },
            {
                "texts to escape",
                new Reply { ["T"] = "a\"b\\c</d>&'\n\t\u0001é漢字🎱", ["E"] = "" }
            },
            {
                "numbers",
                new Reply
                {
                    ["I"] = int.MinValue,
                    ["L"] = long.MaxValue,
                    ["D"] = 0.1,
                    ["F"] = 1.5e20f,
                }
            },
            {
                "fractions",
                new Reply
                {
                    ["D"] = -0.0,
                    ["E"] = 1e-7,
                    ["M"] = 12.50m,
                    ["S"] = (short)-3,
                    ["B"] = (byte)7,
                }
            },
            {
                "other numbers",
                new Reply
                {
                    ["U"] = 7u,
                    ["UL"] = ulong.MaxValue,
                    ["SB"] = (sbyte)-1,
                    ["US"] = (ushort)9,
                    ["COUNTS"] = new Dictionary<string, int> { ["a"] = 1, ["é"] = -2 },
                }
            },
            {
                "flags",
                new Reply
                {
                    ["Y"] = true,
                    ["N"] = false,
                    ["C"] = 'x',
                    ["Z"] = null,
                }
            },
            {
                "times",
                new Reply
                {
                    ["AT"] = Noon,
                    ["ON"] = new DateOnly(2027, 1, 5),
                    ["SPAN"] = TimeSpan.FromMinutes(3),
                }
            },
            {
                "enums",
                new Reply
                {
                    ["S"] = Small.One,
                    ["L"] = Signed.Low,
                    ["W"] = Wide.High,
                    ["M"] = Marks.A | Marks.B,
                    ["U"] = (Marks)64,
                    ["LIST"] = new List<Marks> { Marks.B },
                }
            },
            {
                "sections and lists",
                new Reply
                {
                    ["LIST"] = new List<Reply>
                    {
                        new() { ["A"] = 1 },
                        new() { ["B"] = new Reply() },
                    },
                    ["ARRAY"] = new[] { new Reply { ["C"] = Noon } },
                    ["LAZY"] = Enumerable.Range(1, 2).Select(index => new Reply { ["N"] = index }),
                    ["EMPTY"] = new List<Reply>(),
                    ["PLAIN"] = new Dictionary<string, object?> { ["P"] = Small.One },
                }
            },
            {
                "lists of values",
                new Reply
                {
                    ["INTS"] = new List<int> { 1, -2 },
                    ["INT_ARRAY"] = (int[])[3],
                    ["LONGS"] = (long[])[long.MinValue],
                    ["TEXTS"] = new List<string?> { "a", null },
                    ["TEXT_ARRAY"] = (string[])["b"],
                    ["OBJECTS"] = new object?[]
                    {
                        1,
                        "two",
                        null,
                        Marks.A,
                        new Reply { ["D"] = 1.25 },
                    },
                    ["OBJECT_LIST"] = new List<object?> { Noon, (int[])[4] },
                    ["LAZY_INTS"] = Enumerable.Range(5, 2),
                    ["SET"] = new HashSet<long> { 6 },
                }
            },
            {
                "values left to the serializer",
                new Reply
                {
                    ["CARD"] = new Card("Ace", 3, Noon, Marks.B, [new Reply { ["X"] = 1 }]),
                    ["SORTED"] = new SortedDictionary<string, int> { ["b"] = 2 },
                    ["BY_ID"] = new Dictionary<int, Reply> { [2] = new() { ["Y"] = 2 } },
                    ["BASES"] = new List<Base> { new Derived() },
                    ["DERIVED"] = new Derived(),
                    ["TEXTS_AS_OBJECTS"] = new object[] { "only texts" }
                        .Select(text => (string)text)
                        .ToArray(),
                }
            },
            {
                "a bare list",
                new List<Reply> { new() { ["A"] = "b" } }
            },
            { "a bare text", "text" },
        };

    /// <summary>
    /// Each array alternates field names and values, so it must have an even length. The last is
    /// empty and thus the one request without a packetSRL.
    /// </summary>
    public static TheoryData<string?, string, string[]> Requests =>
        new()
        {
            { null, "getGsnByOrvel", ["packetSRL", "1", "orvelId", "a\"b</c>"] },
            { "0f3a", "buyItem", ["packetSRL", "2", "name", "é漢字🎱", "empty", ""] },
            { "token", "noFields", [] },
        };

    [Theory]
    [MemberData(nameof(Requests))]
    public void ARequestsFingerprintIsTheHashOfWhatTheSerializerWritesOfIt(string? token, string target, string[] pairs)
    {
        // Chunk(2) turns "packetSRL", "1", "orvelId", and its value into two entries; a name left
        // without a value would fail on pair[1].
        var fields = pairs.Chunk(2).ToDictionary(pair => pair[0], pair => pair[1]);
        var request = new Request(target, new Form(fields), token);
        // The order of token, target and fields is part of the fingerprint, and a missing token is
        // still written, as null.
        var written = JsonSerializer.SerializeToUtf8Bytes(new object?[] { token, target, request.Form.Fields });
        // A request without a packetSRL has no fingerprint at all, so null is expected for it.
        var expected = fields.ContainsKey("packetSRL") ? SHA256.HashData(written) : null;
        Assert.Equal(expected, request.Fingerprint());
    }

    [Theory]
    [MemberData(nameof(Values))]
    public void RepliesAreWrittenByteForByteAsTheSerializerWritesThem(string kind, object? value)
    {
        var expected = JsonSerializer.Serialize(value, Reply.WireOptions);
        // The texts are compared exactly, so escaping, property order and number format all count:
        // 12.50m must keep its last zero. Both writers enumerate the value, so a lazy sequence in
        // Values must yield the same items twice. Passing kind names the failing case.
        Assert.True(expected == Reply.Serialize(value), kind);
    }
}
