/*
 * Pins down how the JSON helper writes dictionaries and plain records, and what its typed read
 * does with a wrong kind or with text that is no JSON.
 */
using Carom.Game.Startup;

namespace Carom.Game.Tests.Startup;

public sealed class SdkJsonTests
{
    private sealed class Fields
    {
        public int code = 3;
    }

    public static TheoryData<object, string> Compact =>
        new()
        {
            {
                new JsonObject { ["response_code"] = 0 },
                """{"response_code":0}"""
            },
            {
                new Dictionary<string, string> { ["a"] = "b", ["c"] = "d" },
                """{"a":"b","c":"d"}"""
            },
            {
                new Dictionary<string, int> { ["n"] = 1 },
                """{"n":1}"""
            },
        };

    [Theory]
    [MemberData(nameof(Compact))]
    public void ADictionaryIsWrittenCompactWhateverTheLayoutAsked(object value, string expected)
    {
        // Both calls must give the same text, since the request for a pretty layout has no effect
        // on a dictionary.
        Assert.Equal(expected, JSON.ToJson(value));
        Assert.Equal(expected, JSON.ToJson(value, prettyPrint: true));
    }

    [Fact]
    public void OnlyARecordOfFieldsIsLaidOut()
    {
        Assert.Equal("""{"code":3}""", JSON.ToJson(new Fields()));
        Assert.Contains("\n", JSON.ToJson(new Fields(), prettyPrint: true));
    }

    [Fact]
    public void TheTypedReadFailsOnAnotherKindAndGivesNothingForNoJson()
    {
        // Whole numbers come back as long; a boxed int would not equal 1L.
        Assert.Equal(1L, JSON.FromJson<JsonObject>("""{"a":1}""")!["a"]);
        // The text parses well but yields an object, so the cast to a list throws, whereas text
        // that cannot be parsed gives null.
        Assert.Throws<InvalidCastException>(() => JSON.FromJson<List<object?>>("""{"a":1}"""));
        Assert.Null(JSON.FromJson<JsonObject>("<html>"));
    }
}
