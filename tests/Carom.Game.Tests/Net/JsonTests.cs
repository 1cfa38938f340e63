/*
 * Covers reading server replies leniently and writing values back as JSON. Numbers may arrive as
 * strings or null, and broken text gives null instead of an exception. The writer is compared with
 * System.Text.Json, whose output and depth limit it has to match.
 */
namespace Carom.Game.Tests.Net;

public class JsonTests
{
    /// <summary>
    /// Halves round to the even neighbour, so 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    [Theory]
    [InlineData("null", 0)]
    [InlineData("\"-12\"", -12)]
    [InlineData("2.5", 2)]
    [InlineData("3.5", 4)]
    public void IntegersAreReadLeniently(string value, int expected) =>
        Assert.Equal(expected, Json.ParseObject($$"""{"A":{{value}}}""")!.Int("A"));

    [Fact]
    public void MissingKeysAndOverflowThrow()
    {
        // This is 2^53 + 1, which a double cannot hold, so reading it through one would lose the
        // last digit. It is also far beyond an int.
        var reply = Json.ParseObject("""{"BIG":9007199254740993}""")!;

        Assert.Equal(9007199254740993, reply.Long("BIG"));
        Assert.Throws<OverflowException>(() => reply.Int("BIG"));
        Assert.Throws<KeyNotFoundException>(() => reply.Text("OTHER"));
        Assert.Equal(7, reply.Int("OTHER", 7));
    }

    [Theory]
    [InlineData("")]
    [InlineData("<html>")]
    [InlineData("{\"A\":[1,")]
    [InlineData("\"\\ud800\"")]
    public void BrokenTextParsesToNothing(string text) => Assert.Null(Json.Parse(text));

    [Fact]
    public void ParsedValuesAreWrittenBackCompactly()
    {
        // The Korean letter, the ampersand and the angle brackets must come back unescaped, with
        // keys in their original order.
        const string Text = """{"z":[1,2.5,null,true],"a":{"name":"별 & <b>"}}""";
        Assert.Equal(Text, Json.Write(Json.Parse(Text)));
    }

    // Plain values are written without the serializer, and must read as it writes them; the rest are its own.
    public static TheoryData<object?> Written() =>
        new()
        {
            null,
            "별 & <b> \"quoted\"\n\u0001",
            new JsonObject
            {
                ["int"] = -7,
                ["long"] = 9007199254740993L,
                ["double"] = 0.1 + 0.2,
                ["whole double"] = 3.0,
                ["flag"] = false,
                ["none"] = null,
                ["é"] = new JsonArray { 1, "two", new JsonArray(), new JsonObject() },
            },
            new JsonArray
            {
                new JsonObject
                {
                    ["deep"] = new JsonArray { true, 1e300, -0.0 },
                },
            },
            new JsonObject { ["day"] = DayOfWeek.Friday, ["at"] = new DateTime(2027, 1, 5) },
            new Dictionary<string, int> { ["a"] = 1 },
            new { response_code = 0, value = new JsonArray { 1.5f } },
        };

    /// <summary>
    /// These settings define the expected output: the relaxed encoder leaves characters such as
    /// &amp; and &lt; as they are, and public fields are included.
    /// </summary>
    private static readonly System.Text.Json.JsonSerializerOptions Serializer = new()
    {
        IncludeFields = true,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    [Theory]
    [MemberData(nameof(Written))]
    public void ValuesAreWrittenAsTheSerializerWritesThem(object? value) =>
        Assert.Equal(System.Text.Json.JsonSerializer.Serialize(value, Serializer), Json.Write(value));

    [Fact]
    public void AValueDeeperThanTheSerializerGoesIsRefusedAsItRefusesIt()
    {
        object? nested = 1;
        // Seventy arrays exceed the serializer's default limit of 64 levels.
        for (int i = 0; i < 70; i++)
            nested = new JsonArray { nested };
        Assert.Throws<System.Text.Json.JsonException>(() => Json.Write(nested));
    }
}
