/*
 * Checks the changes that a server lays over the loaded tables: altered rows, the local copy kept
 * for later logins, and balance overrides. SetVersion puts the version of the character table into
 * UserDB, and Answer hands the store a reply as if it had been received. The version has to be set
 * before the reply, since a kept copy serves only the version it was stored under.
 */
namespace Carom.Game.Tests.Data;

public class ServerChangeTests
{
    private const GameDB.GameSetupKey Characters = GameDB.GameSetupKey.gamedb_character_info_version;
    private const string HideTam = """{"characterID":"5010","appear":0,"is_release":true,"soulstone_count":7}""";

    private readonly GameDB store = StaticData.Load();

    /// <summary>
    /// xUnit makes a new instance for each test case, so no case finds a change set that another
    /// one kept.
    /// </summary>
    public ServerChangeTests() => PlayerPrefsWrapper.DeleteAll();

    [Fact]
    public void AChangeSetIsAppliedAndServesTheNextLoginUntilItsVersionChanges()
    {
        SetVersion("3");
        // The second discover entry points at 987654 and must not be listed, so the last one is
        // still id 1.
        Answer(
            $$"""
            "CHARACTER_ALTER_INFO":{"a":{{HideTam}} },
            "WEAPON_ALTER_INFO":{"a":{"weapon_id":1400,"is_release":false},"b":{"weapon_id":1,"is_release":false} },
            "CHARACTER_WEAPON_DISCOVER_ALTER_INFO":[
                {"id":1,"type":6,"contents_type":3,"shortcut_value":0,"is_release":true},
                {"id":2,"type":6,"contents_type":1,"shortcut_value":987654,"is_release":true}]
            """
        );
        Assert.DoesNotContain(5010, store.GetCharacterSameClass(0, 0, -1)!);
        Assert.DoesNotContain(1400, store.GetExclusiveWeaponList());
        Assert.Equal(1, store.GetCharacterWeaponDiscover()[^1].id);

        // The reload reads the plain tables again. No reply follows, so the 7 soulstones can only
        // come from the local copy, and the callback runs before UpdateGameDB returns.
        store.SyncReloadGameDB();
        var finished = false;
        store.UpdateGameDB(() => finished = true);
        Assert.True(finished);
        Assert.Equal(7, store.GetCharacterInfo(5010)!.soulstone_count);

        SetVersion("4");
        Assert.False(store.LoadCharacterInfoFromLocal());
    }

    /// <summary>
    /// One bad entry discards the whole set: the good entry for 5010 is not applied either, and its
    /// count stays 20. With a version that is not a number the set is applied, giving 7, but not
    /// kept. The callback runs exactly once in each case.
    /// </summary>
    [Theory]
    [InlineData("3", """{"characterID":"many"}""", 20)]
    [InlineData("3", "{}", 20)]
    [InlineData("three", HideTam, 7)]
    public void ABadEntryOrVersionIsNotCachedAndTheLoginGoesOn(string version, string secondEntry, int soulstones)
    {
        SetVersion(version);
        var finished = 0;
        store.UpdateGameDB(() => finished++);
        Answer($$""" "CHARACTER_ALTER_INFO":{"a":{{HideTam}},"b":{{secondEntry}} } """);

        Assert.Equal(1, finished);
        Assert.Null(store.LoadAlterInfoFromLocal(Characters));
        Assert.Equal(soulstones, store.GetCharacterInfo(5010)!.soulstone_count);
    }

    [Theory]
    [InlineData("0", false)]
    [InlineData("2", true)]
    [InlineData("\"0\"", false)]
    [InlineData("\"1\"", true)]
    [InlineData("\"false\"", false)]
    [InlineData("true", true)]
    public void AFlagOfAChangeMayComeAsABooleanOrANumberOrAsTheTextOfEither(string released, bool isReleased)
    {
        store.UpdateCharacterInfo(
            Json.ParseObject(
                $$"""{"CHARACTER_ALTER_INFO":{"a":{"characterID":5010,"appear":true,"is_release":{{released}},"soulstone_count":7} } }"""
            )!
        );
        Assert.Equal(isReleased, store.GetCharacterInfo(5010)!.is_release);
    }

    [Fact]
    public void BalanceOverridesReplaceSettingsAndMalformedOnesAreSkipped()
    {
        // The 9 survives "soon", which is no number. A leading $ sets the text of the setting and
        // leaves its number alone, and an empty key is dropped, so looking it up returns the
        // caller's default.
        store.EditBalanceSetting("resurrection_turn", "9");
        store.EditBalanceSetting("resurrection_turn", "soon");
        store.EditBalanceSetting("", "1");
        store.EditBalanceSetting("$resurrection_turn", "text");

        Assert.Equal(
            (9, "text"),
            (store.GetBalanceSettingValue("resurrection_turn"), store.GetBalanceSettingStrValue("resurrection_turn"))
        );
        Assert.Equal(-1, store.GetBalanceSettingValue("", -1));
        // Counts outside the list of costs take the nearest end: -1 costs 20 like the first, 25
        // costs 120 like the last.
        Assert.Equal((20, 120), (store.balanceSettingBuyAp.getCost(-1), store.balanceSettingBuyAp.getCost(25)));
    }

    private static void SetVersion(string version) =>
        UserDB.instance.LoadGameSetup(
            Json.ParseList($$"""[{"NAME":"{{Characters}}","VALUE_1":"{{version}}","VALUE_2":""}]""")!
        );

    /// <summary>
    /// The argument is the inside of the RESULT object, so it holds named sections without outer
    /// braces.
    /// </summary>
    private void Answer(string sections) =>
        store.OnGameDBAlterInfos(Json.ParseObject($$"""{"RESULT":{ {{sections}} } }""")!, "");
}
