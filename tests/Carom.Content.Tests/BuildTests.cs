/*
 * Runs whole builds over a small sample of sources and checks the output they leave: the bundle
 * list, the bundles, what a second build does again, and what becomes of deleted, damaged or bad
 * content. Sample gives the shared starting point, tests change sources through With or on disk
 * and build again, and List reads the bundle list as the last build left it.
 */
using System.IO.Hashing;
using System.Text.Json.Nodes;

namespace Carom.Content.Tests;

public class BuildTests
{
    private static string Square(string fill) =>
        Workshop.Svg("""width="4" height="4" """, $"""<rect width="4" height="4" fill="{fill}"/>""");

    private static Workshop Sample() =>
        new Workshop()
            .With("art/map/a.svg", Square("red"))
            .With("art/map/_more/b.svg", Square("blue"))
            .With("art/extra/notes/c.json", "{}")
            .With("sound/bgm/s.score", "[TICK] wind 1 C5")
            .With("tables/items/Item.csv", "id\n1\n");

    /// <summary>
    /// Reads the file anew on each call, so a list kept from before a build can be compared with
    /// the one after it.
    /// </summary>
    private static JsonObject List(Workshop shop) =>
        JsonNode.Parse(File.ReadAllText(shop.Output("Android/assetBundleList.txt")))!.AsObject();

    [Fact]
    public void TheListDescribesEachBundleTrulyAndEqualSourcesGiveEqualBundles()
    {
        using Workshop first = Sample(),
            second = Sample();
        first.Build();
        second.Build();

        JsonObject list = List(first);
        // extra is listed because the sample has a source for it, and builtin is left out of the
        // list.
        Assert.Equal(
            BundleNames.Always.Append("extra").Except(["builtin"]).Order(),
            list.Select(member => member.Key).Order()
        );
        Assert.All(
            list,
            member =>
            {
                byte[] bundle = File.ReadAllBytes(first.Output("Android/" + member.Key));
                Assert.Equal(
                    (Crc32.HashToUInt32(bundle), bundle.Length),
                    ((uint)member.Value!["crc"]!, (int)member.Value["size"]!)
                );
                Assert.True((int)member.Value["version"]! > 0);
            }
        );
        // The text holds each crc, size and version, so versions too must come out equal in two
        // separate workshops.
        Assert.Equal(list.ToJsonString(), List(second).ToJsonString());
        // b.png comes from art/map/_more, whose name leaves no trace, while notes stays in the
        // path of c.json.
        Assert.Equal(["a.png", "b.png"], first.Bundle("map").Keys);
        Assert.Equal("{}", first.Text("extra", "notes/c.json"));
    }

    [Fact]
    public void OnlyWhatChangedIsMadeAgainAndGetsANewVersion()
    {
        using Workshop shop = Sample();
        Assert.Equal(3, shop.Build().Baked);
        JsonObject before = List(shop);
        Assert.True(shop.Build() is { Baked: 0, Packed: 0 });

        Assert.True(shop.With("art/map/a.svg", Square("green")).Build() is { Baked: 1, Packed: 1 });
        var renewed = List(shop)
            .Where(member => (int)member.Value!["version"]! != (int)before[member.Key]!["version"]!);
        Assert.Equal("map", Assert.Single(renewed).Key);
    }

    [Fact]
    public void DeletedSourcesLeaveTheOutputAndDamagedOutputIsMended()
    {
        using Workshop shop = Sample();
        shop.Build();
        foreach (string gone in (string[])["art/map/a.svg", "art/extra/notes/c.json", "tables/items/Item.csv"])
            File.Delete(shop.Source(gone));
        File.WriteAllText(shop.Output("Android/bgm"), "damaged");

        // Nothing is baked again although bgm must be restored, so mending it does not count as
        // baking its score anew.
        Assert.Equal(0, shop.Build().Baked);
        Assert.Equal(["b.png"], shop.Bundle("map").Keys);
        Assert.Equal(["TICK.wav"], shop.Bundle("bgm").Keys);
        // extra lost its one source, so the whole bundle goes, where map lives on with b.png.
        Assert.False(File.Exists(shop.Output("Android/extra")) || File.Exists(shop.Output("server/Item.csv")));
    }

    /// <summary>
    /// Each case is a source's path, its text and words the one problem must hold; a number in
    /// brackets is the line. A.json clashes with a.svg, so neither case nor extension tells names
    /// apart. In "HI,Hello, you" the bare comma makes three cells for three columns, so a count of
    /// cells alone would not show the mistake.
    /// </summary>
    [Theory]
    [InlineData("art/map/bad.svg", "<svg xmlns='http://www.w3.org/2000/svg'>\n<g></svg>", "art/map/bad.svg(2)")]
    [InlineData("art/map/bad.svg", "<svg xmlns='http://www.w3.org/2000/svg'/>", "needs a width")]
    [InlineData(
        "art/map/bad.svg",
        "<svg xmlns='http://www.w3.org/2000/svg'><use href='#lost'/></svg>",
        "nothing has the id \"lost\""
    )]
    [InlineData("art/map/A.json", "{}", "is also made by")]
    [InlineData("art/loose.json", "{}", "folder of a bundle")]
    [InlineData("sound/bgm/bad.score", "[A]\n\nkazoo 1 C4", "bad.score(3): there is no instrument")]
    [InlineData("sound/bgm/bad.score", "[A] harp 1 H4", "\"H\" is not")]
    [InlineData("sound/bgm/bad.score", "[A] loop; harp 1 C4:4; drum 1 C2:3", "3 steps")]
    [InlineData("text/b.csv", "key,English\nOK,Fine\nOK,Good", "text/b.csv(3): column \"key\"")]
    [InlineData("text/b.csv", "key,English,Korean\nHI,Hello, you", "lack quotes")]
    [InlineData("text/b.csv", "key,English,Korean\nOK,Fine,좋아\nNO,No", "text/b.csv(3): column \"Korean\"")]
    [InlineData("text/b.csv", "key,English,Korean\nLEFT,{0} {0:day|days} left,남음", "lacks the English text's {0}")]
    [InlineData(
        "text/b.csv",
        "key,English,Korean\nGO,Clear [F2B84B]{0}[-] first,[F2B84B]{0} 먼저",
        "lacks the English text's [-]"
    )]
    public void BadContentIsNamedAndLeavesTheLastOutput(string path, string text, string expected)
    {
        using Workshop shop = Sample();
        shop.Build();
        string before = List(shop).ToJsonString();

        // The green square is a good change made beside the bad source. The list must still stay
        // as it was, so one problem holds back the good change too.
        BuildResult result = shop.With(path, text).With("art/map/a.svg", Square("green")).TryBuild();

        Assert.Contains(expected, Assert.Single(result.Problems).ToString());
        Assert.Equal(before, List(shop).ToJsonString());
    }

    [Fact]
    public void AnEffectsNameMayHoldSpaces()
    {
        using Workshop shop = Sample().With("effects/b.effects", "[Two Words]\n[Two Words]");

        BuildResult result = shop.TryBuild(new Effects.EffectGenerator());

        // The duplicate is there to make the message quote the name: seeing Two Words whole shows
        // it was not cut at the space.
        Assert.Contains("b.effects(2): \"Two Words\" is defined twice", Assert.Single(result.Problems).ToString());
    }
}
