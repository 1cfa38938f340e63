/*
 * Checks that the language is chosen from a request header and that table cells, server texts,
 * gift messages and event names follow it. The header parser is tested alone, the table and text
 * lookups run inside the world of a test server, and the last test goes through whole requests.
 * xUnit builds a new instance for each case, so no case sees another's server.
 */
using Carom.Server.Rewards;

namespace Carom.Server.Tests.Frame;

public sealed class LanguageTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Only the first tag of the header counts, trimmed and in either case, and its primary part
    /// must be exactly "ko". So "ko-KR,en;q=0.8" is Korean, while "en-US,ko;q=0.9" is English
    /// although it lists Korean, and "kor" is no match by prefix. Whatever is not recognised, null
    /// and empty included, gives English and does not throw.
    /// </summary>
    [Theory]
    [InlineData(null, false)]
    [InlineData("", false)]
    [InlineData("ko", true)]
    [InlineData(" KO ", true)]
    [InlineData("ko-KR", true)]
    [InlineData("ko-KR,en;q=0.8", true)]
    [InlineData("ko;q=0.9", true)]
    [InlineData("en", false)]
    [InlineData("en-US,ko;q=0.9", false)]
    [InlineData("ja", false)]
    [InlineData("kor", false)]
    [InlineData("korean", false)]
    [InlineData("k", false)]
    [InlineData("../ko", false)]
    [InlineData("'; DROP TABLE --", false)]
    public void OnlyALanguageOfTheContentIsReadFromTheHeader(string? header, bool korean) =>
        Assert.Equal(korean ? Language.Korean : Language.English, Languages.FromHeader(header));

    /// <summary>
    /// The fallback is decided per cell, not per row: in MadeUpGuild row 1 the intro comes in
    /// Korean while the name stays Thornwood, both asked for in Korean.
    /// </summary>
    [Theory]
    // A server table with a Korean file, row for row; a cell it leaves empty keeps the English.
    [InlineData("PopupEvent", 0, "name", true, "잿불 축제")]
    [InlineData("PopupEvent", 0, "name", false, "Ember Festival")]
    [InlineData("FeverEvent", 1, "buff_desc", true, "불 영웅이 요일 던전에서 더 세게 공격합니다.")]
    [InlineData("RaidReward", 5, "name", true, "상위 30%")]
    [InlineData("ChatReply", 3, "note", true, "안녕! 새 던전 벌써 해 봤어요?")]
    [InlineData("MadeUpGuild", 1, "intro", true, "오래된 숲의 느긋한 이들입니다. 물어보면 답합니다.")]
    [InlineData("MadeUpGuild", 1, "name", true, "Thornwood")]
    // A table that has no Korean file, and a client table whose Korean the server reads too.
    [InlineData("MadeUpPlayer", 0, "name", true, "Starling")]
    [InlineData("Mission_String", 0, "desc", true, "부활 없이 승리")]
    public void ARowsWordsComeFromItsTranslationOrStayEnglish(
        string table,
        int index,
        string column,
        bool korean,
        string expected
    ) =>
        Assert.Equal(
            expected,
            server.Running.World.Run(context => context.Tables.Words(In(korean), context.Tables[table][index], column))
        );

    /// <summary>
    /// The number 3 stands at a different place in each sentence, so the word order belongs to the
    /// text and not to the caller.
    /// </summary>
    [Theory]
    [InlineData(false, "For a 3-star region")]
    [InlineData(true, "지역 별 3개 보상")]
    public void AServerTextIsFilledInTheLanguage(bool korean, string expected) =>
        Assert.Equal(
            expected,
            server.Running.World.Run(context => context.Tables.Text(In(korean), "GIFT_REGION_STARS", 3))
        );

    private static Language In(bool korean) => korean ? Language.Korean : Language.English;

    [Fact]
    public void TheSameGiftBoxAndLoginReadInTheLanguageEachRequestNames()
    {
        var client = server.SignInGuest();
        // The day's first login leaves its own gifts; these are the ones to read.
        client.Post(LoginHandlers.Login, new { gsn = client.Gsn });
        client.Arrange(context =>
        {
            context.Player.Mailbox.Gifts.Clear();
            // This gift is stored once and later read in two languages, so its text has to be put
            // together from the key and the 12 when the box is read, not when it is sent.
            context.Player.Mailbox.SendSaying(context, new(GiftType.SILVER, 500), "GIFT_LEVEL_REACHED", 12);
            context.Player.Mailbox.Send(context, new(GiftType.SILVER, 300), "LOGIN_REWARD_GIFT");
            context.Player.Mailbox.Send(context, new(GiftType.SILVER, 200), "A note as it was kept");
        });
        // The coupon's gift comes on top of the three above, so its message is the fourth one
        // expected.
        client.Post("getCouponEvent", new { couponkey = "CAROM-WELCOME", eventsrl = 9701 });

        // Distinct keeps the first of equal messages, so the assertions fix which messages appear
        // and in what order, but not how many gifts carry each.
        string[] Messages() =>
            [
                .. client.Post("getGiftBoxList", new { type = 3, sort = 1 })["GIFT_LIST"]!
                    .AsArray()
                    .Select(gift => (string)gift!["MESSAGE"]!)
                    .Distinct(),
            ];
        (string Notice, string Coupon) Login()
        {
            var login = client.Post(LoginHandlers.Login, new { gsn = client.Gsn });
            return (
                (string)login["EVENT_NOTICE"]!.AsArray().First(notice => (long)notice!["SRL"]! == 9801)!["NAME"]!,
                (string)login["COUPON_EVENT"]![0]!["EVENT_NAME"]!
            );
        }

        var english = (Messages(), Login());
        client.Language = WireLanguage.Korean;
        var korean = (Messages(), Login());
        // French is not among the languages served, so both the gift box and the login must repeat
        // the English answers.
        client.Language = "fr-FR";
        var other = (Messages(), Login());

        // The client's own text keys and what was kept as plain text go out as they are.
        Assert.Equal(
            ["For reaching level 12", "LOGIN_REWARD_GIFT", "A note as it was kept", "Welcome Coupon"],
            english.Item1
        );
        Assert.Equal(["레벨 12 달성 보상", "LOGIN_REWARD_GIFT", "A note as it was kept", "환영 쿠폰"], korean.Item1);
        Assert.Equal(("Village news", "Welcome Coupon"), english.Item2);
        Assert.Equal(("마을 소식", "환영 쿠폰"), korean.Item2);
        Assert.Equal(english.Item1, other.Item1);
        Assert.Equal(english.Item2, other.Item2);
    }
}
