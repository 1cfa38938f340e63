/*
 * Tests what the server does around a request: resends recognised by their serial, refusals,
 * sessions, and documents that outlive a restart. The requests go to the sample shop, whose purse
 * starts with 10 coins and the tag 7, so the coins and tags left over show how often a purchase
 * really ran. The test client remembers its last request for Resend, and the test server can lose
 * replies, restart and move its clock.
 */
namespace Carom.Server.Tests.Frame;

public sealed class RequestTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void AResendAfterALostReplyAndARestartPaysOnce()
    {
        var client = server.SignIn();
        server.LosesReplies = true;
        Assert.Throws<HttpRequestException>(() => client.Send("sample/buy", new { count = 3 }));
        server.LosesReplies = false;
        // The restart comes before the resend, so the reply must be known from the save and not
        // just from memory.
        server.Restart();

        Assert.Equal(7, (int)client.Resend()["COINS"]!);
        Assert.Equal(7, (int)client.Resend()["COINS"]!);
        // The same fields under a new serial are a new purchase, so 7 coins become 4.
        Assert.Equal(4, (int)client.Post("sample/buy", new { count = 3 })["COINS"]!);
    }

    [Fact]
    public void OnlyAnIdenticalRequestWithASerialCountsAsAResendAndAnotherUnderItsSerialIsRefused()
    {
        var client = server.SignIn();
        client.Post("sample/buy", new { count = 1 });
        // Winding the serial back sends the next purchase, with another count, under the serial of
        // the first.
        client.Serial = 0;
        Assert.Equal(ErrorCode.RequestOutOfTurn, client.ErrorOf("sample/buy", new { count = 2 }));
        client.Send("sample/buy", new { count = 1 }, withSerial: false);
        // This repeats a request without a serial, so it pays again: 10 less the first purchase,
        // the one above and this one leaves 7.
        client.Resend();

        Assert.Equal(7, client.State<SamplePurse>().Coins);
    }

    [Fact]
    public void AnOlderRequestResentAfterNewerOnesGetsItsReplyAgainOrIsRefused()
    {
        var client = server.SignIn();
        List<((string, Dictionary<string, string>) Request, string Reply)> sent = [];
        for (var tag = 0; tag < 20; tag++)
        {
            // The tag makes each request different. Every second one costs a coin, so the 20 spend
            // exactly the 10 coins and none is refused as too poor.
            var reply = client.Post("sample/buy", new { count = tag % 2, tags = $"[{tag}]" });
            sent.Add((client.Last, reply.ToJsonString()));
        }

        var answers = sent.ConvertAll(earlier =>
        {
            client.Last = earlier.Request;
            var again = client.Resend();
            return again.ContainsKey("ERROR") ? $"{again["ERROR"]}"
                : again.ToJsonString() == earlier.Reply ? "same"
                : "other";
        });

        Assert.Equal(
            [.. Enumerable.Repeat($"{ErrorCode.RequestOutOfTurn}", 4), .. Enumerable.Repeat("same", 16)],
            answers
        );
        // Each tag is there once, so none of the resends ran the purchase again. Of the answers,
        // the 16 latest were still known and the first 4 refused.
        Assert.Equal([7, .. Enumerable.Range(0, 20).Select(tag => (long)tag)], client.State<SamplePurse>().Tags);
    }

    [Fact]
    public void AResentRegistrationMakesOneAccountAndStillGetsASession()
    {
        var client = server.Connect();
        server.LosesReplies = true;
        Assert.Throws<HttpRequestException>(() => client.Send("sample/register", new { name = "Wren" }));
        server.LosesReplies = false;

        var gsn = (long)client.Resend()["GSN"]!;
        // Proves that the resend handed over a working session, and is the first use of it.
        client.Send("alive", withSerial: false);
        Assert.Equal(
            gsn,
            Assert.Single(server.Running.World.Run(context => context.Store.Where<SamplePurse>("OwnerKey", "WREN"))).Id
        );

        // Once the session is in use, the same form no longer yields it.
        Assert.NotEqual(gsn, (long)server.Connect().Post("sample/register", new { name = "Wren" })["GSN"]!);
        client.Post("alive");
    }

    [Fact]
    public void RefusedRequestsChangeNothing()
    {
        var client = server.SignIn();
        // In turn: count missing, negative, not a number, beyond the range of an int, and a list
        // that is broken JSON. Buy must not be reached with a negative count, as subtracting it
        // would add coins.
        object[] malformed =
        [
            new { },
            new { count = -1 },
            new { count = "many" },
            new { count = 9_999_999_999 },
            new { count = 1, tags = "[1," },
        ];

        Assert.All(malformed, fields => Assert.Equal(ErrorCode.MalformedRequest, client.ErrorOf("sample/buy", fields)));
        Assert.Equal(ErrorCode.UnknownRequest, client.ErrorOf("sample/steal"));
        Assert.Equal(SampleShop.TooPoor, client.ErrorOf("sample/buy", new { count = 11 }));
        Assert.Contains("ERROR_NO_MSGBOX", client.Send("sample/buy", new { count = 11, errorNoMessageBox = 1 }));
        // A target whose screen tells of one code itself asks the client for no box of its own for that code only.
        Assert.DoesNotContain("ERROR_NO_MSGBOX", client.Send("sample/buy", new { count = 11 }));
        Assert.Contains("ERROR_NO_MSGBOX", client.Send("sample/buyHere", new { count = 11 }));
        Assert.DoesNotContain("ERROR_NO_MSGBOX", client.Send("sample/buyHere", new { count = -1 }));
        Assert.Equal(ErrorCode.ServerFault, client.ErrorOf("sample/buy", new { count = 1, crash = 1 }));
        Assert.True(server.Faults.TryDequeue(out _));
        // The purchases that were too dear and the one that crashed had already changed and
        // flushed the purse, so 10 coins mean that those changes were undone.
        Assert.Equal(10, client.State<SamplePurse>().Coins);
    }

    [Fact]
    public void ASessionEndsByLogoutBySignInElsewhereAndByLyingUnused()
    {
        var (leaver, replaced, sleeper) = (server.SignIn(), server.SignIn(), server.SignIn());
        Assert.Equal("2030-01-07T03:00:00.000Z", (string?)sleeper.Post("alive")["SERVER_TIME"]);

        leaver.Post("logout");
        // A second sign-in to the same account ends the session that replaced holds.
        var replacement = server.SignIn(replaced.Gsn);
        Assert.All(
            [server.Connect(), leaver, replaced],
            client => Assert.Equal(ErrorCode.SessionExpired, client.ErrorOf("alive"))
        );

        // The replacement is used at half the lifetime, which extends it, so it still works at the
        // second half. The sleeper was last used before both steps and has run out by then.
        server.Clock.Now += Sessions.Lifetime / 2;
        replacement.Post("alive");
        server.Clock.Now += Sessions.Lifetime / 2;
        replacement.Post("alive");
        Assert.Equal(ErrorCode.SessionExpired, sleeper.ErrorOf("alive"));
    }

    [Fact]
    public void DocumentsAreRestoredFoundRankedAndDeletedWithTheirAccount()
    {
        var (poor, rich) = (server.SignIn(), server.SignIn());
        poor.Post("sample/buy", new { count = 4, tags = "[8,9]" });
        server.Restart();
        // The list starts as [7] in a new purse, so restoring must replace its content; adding to
        // it would give 7, 7, 8, 9.
        Assert.Equal([7, 8, 9], poor.State<SamplePurse>().Tags);

        rich.Arrange(context =>
        {
            const string Coins = nameof(SamplePurse.Coins);
            var store = context.Store;
            context.Player.State<SamplePurse>().Owner = "Ash";
            context.Player.State<SamplePurse>().Coins = int.MaxValue;

            // The owner set just above is found without a call to Flush.
            Assert.Equal(context.Player, store.FindPlayer<SamplePurse>(nameof(SamplePurse.OwnerKey), "ASH"));
            Assert.Equal([rich.Gsn, poor.Gsn], store.Top<SamplePurse>(Coins, 5).Select(entry => entry.Id));
            // Ranks count from zero: rich leads with int.MaxValue, so poor with 6 coins has rank
            // 1.
            Assert.Equal(1, store.RankOf<SamplePurse>(Coins, poor.Gsn));
            Assert.Equal(1, store.Count<SamplePurse>(nameof(SamplePurse.OwnerKey), "ASH"));

            store.DeletePlayer(rich.Gsn);
            Assert.Equal(1, store.Count<SamplePurse>(Coins));
            Assert.Equal(0, store.Count<SamplePurse>(nameof(SamplePurse.OwnerKey), "ASH"));
            Assert.Null(store.Find<SamplePurse>(rich.Gsn));
            Assert.Equal([1, 2], [store.NextSerial("sample"), store.NextSerial("sample")]);
        });
        Assert.Equal(ErrorCode.SessionExpired, rich.ErrorOf("alive"));
    }
}
