namespace Carom.Game.Tests.Net;

public class JsonTests
{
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
        const string Text = """{"z":[1,2.5,null,true],"a":{"name":"별 & <b>"}}""";
        Assert.Equal(Text, Json.Write(Json.Parse(Text)));
    }
}
