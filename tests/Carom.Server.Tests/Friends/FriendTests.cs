/*
 * Exercises friendships from request to closed account: made-up players who ask and answer, full
 * lists, daily gifts, borrowed leaders and last sign-ins. The tests send requests as a signed-in
 * guest, move the server's clock to make answers and new days fall due, and then read the friend
 * list. That reading is a step in itself, because what made-up players owe takes hold when the
 * friends are read. Where requests cannot bring about a state, Arrange writes it straight into the
 * stored bonds.
 */
using Carom.Server.Friends;

namespace Carom.Server.Tests;

public sealed class FriendTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public FriendTests() => client = server.SignInGuest();

    private int Stones => client.State<Wallet>()[Currency.SummonStone];

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Some tests call this only for its effect on the server and drop the result, so a call that
    /// looks idle may still be needed.
    /// </summary>
    private JsonArray Friends() => client.Post("getFriendList")["FRIEND_LIST"]!.AsArray();

    /// <summary>
    /// State 0 is a request the account sent that still waits, 1 a request made to the account, and
    /// 2 a friendship.
    /// </summary>
    private long[] InState(int state) =>
        [
            .. Friends()
                .Where(entry => (int)entry!["FRIEND_STATE"]! == state)
                .Select(entry => (long)entry!["FRIEND_GSN"]!),
        ];

    private string[] Strangers(int count) =>
        [
            .. client.Post("getRecommendFriendList")["RECOMMEND_FRIENDS"]!
                .AsArray()
                .Take(count)
                .Select(stranger => (string)stranger!["NAME"]!),
        ];

    /// <summary>
    /// The numbers travel as text within the form, not as a JSON array: 5 and 9 become "[5,9]", and
    /// no friends become "[]".
    /// </summary>
    private static object Gifts(long[] friends) => new { friendGsn = $"[{string.Join(',', friends)}]" };

    [Fact]
    public void AMadeUpPlayerAsksOnceADayAndIsAcceptedOrRefusedOnce()
    {
        var asker = Assert.Single(InState(1));
        // A second read on the same day must not bring a second asker.
        Assert.Single(InState(1));
        client.Post("rejectFriend", new { friendGsn = asker });
        Assert.Empty(InState(1));
        // The refusal has used up the request, so there is nothing left to refuse again.
        Assert.Equal(ErrorCode.NotAskedByThem, client.ErrorOf("rejectFriend", new { friendGsn = asker }));

        server.Clock.Now += TimeSpan.FromDays(1);
        var next = Assert.Single(InState(1));
        Assert.Equal("OK", (string)client.Post("acceptFriend", new { friendGsn = next })["RESULT"]!);
        Assert.Equal([next], InState(2));
        Assert.Equal(ErrorCode.NotAskedByThem, client.ErrorOf("acceptFriend", new { friendGsn = next }));
    }

    /// <summary>A refused made-up player does not come back: the day's asker is another every time.</summary>
    [Fact]
    public void ARefusedMadeUpPlayerDoesNotAskAgain()
    {
        List<long> askers = [];
        // Each round refuses the asker before the day turns, so the next read has to find someone
        // not yet in the list.
        for (var day = 0; day < 4; day++)
        {
            var asker = Assert.Single(InState(1));
            Assert.DoesNotContain(asker, askers);
            askers.Add(asker);
            client.Post("rejectFriend", new { friendGsn = asker });
            server.Clock.Now += TimeSpan.FromDays(1);
        }
    }

    [Fact]
    public void AMadeUpPlayerAcceptsARequestOnlyAfterAWhile()
    {
        var name = Strangers(1)[0];
        client.Post("friendRequest", new { friendName = name });
        Assert.Single(InState(0));
        // Exactly the delay is added, so the answer has to be due at the delay itself and not only
        // after it.
        server.Clock.Now += FriendHandlers.MadeUpAnswerDelay;
        Assert.Empty(InState(0));
        Assert.Contains(Friends(), entry => (string)entry!["FRIEND_NAME"]! == name && (int)entry["FRIEND_STATE"]! == 2);
    }

    /// <summary>A made-up player's due answer holds wherever the account's friends are read, not only in the friend list.</summary>
    [Theory]
    [InlineData("getFriendInfo", "otherGsn")]
    [InlineData("getUserDetailInfo", "gsn")]
    [InlineData("friendBattleStart", "oppGsn")]
    public void AMadeUpPlayersAnswerHoldsWhereverTheFriendsAreRead(string target, string field)
    {
        var stranger = client.Post("getRecommendFriendList")["RECOMMEND_FRIENDS"]![0]!;
        client.Post("friendRequest", new { friendName = (string)stranger["NAME"]! });
        server.Clock.Now += FriendHandlers.MadeUpAnswerDelay;

        // The form is a dictionary because the name of its field changes with the row.
        var reply = client.Post(target, new Dictionary<string, long> { [field] = (long)stranger["GSN"]! });
        // Not each reply has to carry FRIEND_STATE; where it does, it must already say friends,
        // though no friend list was read since the delay.
        if (reply["FRIEND_STATE"] is { } state)
            Assert.Equal((int)Friendships.Standing.Friends, (int)state);
    }

    /// <summary>
    /// A made-up player whose list has filled while the request waited refuses it, as the server would refuse it one more
    /// friend, so the request no longer waits for good; one that waits on the asker's full list is accepted once the
    /// asker makes room.
    /// </summary>
    [Fact]
    public void AMadeUpPlayerWithAFullListRefusesAndOneWaitingOnTheAskersFullListAcceptsOnceThereIsRoom()
    {
        var strangers = client.Post("getRecommendFriendList")["RECOMMEND_FRIENDS"]!.AsArray();
        var (full, waiting) = ((long)strangers[0]!["GSN"]!, (long)strangers[1]!["GSN"]!);
        client.Post("friendRequest", new { friendName = (string)strangers[0]!["NAME"]! });
        client.Post("friendRequest", new { friendName = (string)strangers[1]!["NAME"]! });
        // These made-up numbers only fill the list up to its limit; they are negative, from -1
        // down to -Limit.
        var crowd = Enumerable.Range(1, Friendships.Limit).Select(serial => -serial).ToList();
        // The list is filled after the request was sent, because a request to a list already full
        // is refused at once, as shown further down.
        client.Arrange(context =>
        {
            var theirs = context.Store.FindPlayer(full)!.State<Friendships>();
            foreach (var gsn in crowd)
                theirs.Bonds[gsn] = new() { Standing = Friendships.Standing.Friends };
        });

        server.Clock.Now += FriendHandlers.MadeUpAnswerDelay;
        // This one read settles both requests: the player with room accepts, and the full one
        // leaves neither a friend nor a waiting request.
        Assert.Equal([waiting], InState(2));
        Assert.Empty(InState(0));
        Assert.False(client.State<Friendships>().Bonds.ContainsKey(full));
        Assert.Equal(
            ErrorCode.FriendListFull,
            client.ErrorOf("friendRequest", new { friendName = (string)strangers[0]!["NAME"]! })
        );

        var third = Strangers(3)[2];
        client.Post("friendRequest", new { friendName = third });
        List<long> others = [];
        client.Arrange(context =>
        {
            var bonds = context.Player.State<Friendships>().Bonds;
            // The list is built in full before the loop below adds bonds, since both the filter
            // and the count read the same bonds. One friend is there already, so Limit - 1 are
            // added. The third player's waiting request is a bond too, which keeps that player out
            // of the selection. The 200 strongest must leave enough candidates, or the account's
            // list would not be full.
            others =
            [
                .. context
                    .Store.Top<Profile>(nameof(Profile.TeamPower), 200)
                    .Select(entry => entry.Id)
                    .Where(gsn => gsn != context.Player.Gsn && !bonds.ContainsKey(gsn))
                    .Take(Friendships.Limit - bonds.Count(bond => bond.Value.Standing == Friendships.Standing.Friends)),
            ];
            foreach (var gsn in others)
                bonds[gsn] = new() { Standing = Friendships.Standing.Friends };
        });
        server.Clock.Now += FriendHandlers.MadeUpAnswerDelay;
        // The delay has passed, but the account has no room, so the request still waits instead of
        // being refused.
        Assert.Single(InState(0));
        // Removing one filler makes room for exactly one friend, which the waiting player takes at
        // the next read.
        client.Arrange(context => context.Player.State<Friendships>().Bonds.Remove(others[0]));
        server.Clock.Now += FriendHandlers.MadeUpAnswerDelay;
        Assert.Contains(
            Friends(),
            entry => (string)entry!["FRIEND_NAME"]! == third && (int)entry["FRIEND_STATE"]! == 2
        );
    }

    /// <summary>
    /// A made-up friend comes by every few hours, each at its own times, so the list never shows them all gone for days
    /// since the world was made, nor all seen at one moment; a real friend shows its last sign-in.
    /// </summary>
    [Fact]
    public void MadeUpFriendsAreSeenWithinHoursEachAtItsOwnTimeAndARealFriendAtItsSignIn()
    {
        foreach (var name in Strangers(4))
            client.Post("friendRequest", new { friendName = name });
        var real = server.SignInGuest();
        // Noted before the clock moves again, because the real friend's sign-in is compared with
        // this exact time.
        var signedIn = server.Clock.Now;
        client.Post("friendRequest", new { friendName = real.State<Profile>().Name });
        real.Post("acceptFriend", new { friendGsn = client.Gsn });

        foreach (var days in new[] { 1, 9, 30 })
        {
            // Each time is counted from the sign-in, not from the round before. The extra 7, 63
            // and 210 minutes make the looks fall at different times of day.
            server.Clock.Now = signedIn + TimeSpan.FromDays(days) + TimeSpan.FromMinutes(days * 7);
            var seen = Friends()
                .Where(entry => (int)entry!["FRIEND_STATE"]! == 2)
                .ToDictionary(entry => (long)entry!["FRIEND_GSN"]!, entry => Seen(entry!["LAST_LOGIN_TIME"]));
            // Four made-up friends and the real one; the first look comes a day later, by when the
            // four have accepted.
            Assert.Equal(5, seen.Count);
            Assert.Equal(signedIn, seen[real.Gsn]);
            var madeUp = seen.Where(entry => entry.Key != real.Gsn).Select(entry => entry.Value).ToList();
            // The lower bound of zero rules out a visit that lies in the future.
            Assert.All(madeUp, at => Assert.InRange(server.Clock.Now - at, TimeSpan.Zero, Presence.LongestAway));
            // Two different times are enough: some made-up friends may share one, but not the
            // whole group.
            Assert.True(madeUp.Distinct().Count() > 1, $"all seen at {madeUp[0]}");
        }

        static DateTimeOffset Seen(JsonNode? text) =>
            DateTimeOffset.Parse((string)text!, System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void EachFriendTakesOneGiftADayAndEachPaysStones()
    {
        foreach (var name in Strangers(3))
            client.Post("friendRequest", new { friendName = name });
        server.Clock.Now += FriendHandlers.MadeUpAnswerDelay;
        var friends = InState(2);
        Assert.Equal(3, friends.Length);
        // Whoever asks the account today is no friend yet, so the first gift names them as well
        // and must pass them over.
        var stranger = InState(1);
        var before = Stones;

        var reply = client.Post("sendGiftApAll", Gifts([friends[0], .. stranger]));
        Assert.Equal([friends[0]], reply["SEND_AP_TIME"]!.AsArray().Select(entry => (long)entry!["FRIEND_GSN"]!));
        reply = client.Post("sendGiftApAll", Gifts(friends));
        // The first friend has had today's gift, so only the other two pay, 2 stones each. With
        // the 2 from the first request that makes 6 in all.
        Assert.Equal(4, (int)reply["REWARD_STONE"]!);
        Assert.Equal(before + 6, Stones);
        Assert.Equal(ErrorCode.NothingToGift, client.ErrorOf("sendGiftApAll", Gifts(friends)));

        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(3, client.Post("sendGiftApAll", Gifts(friends))["SEND_AP_TIME"]!.AsArray().Count);
    }

    [Fact]
    public void AGiftWaitsInTheFriendsGiftBoxAndMadeUpFriendsGiftOnceADay()
    {
        foreach (var name in Strangers(2))
            client.Post("friendRequest", new { friendName = name });
        server.Clock.Now += FriendHandlers.MadeUpAnswerDelay;
        // Reading the list brings the made-up friends' gifts; reading it again on the same day
        // must add none, so two friends make two gifts.
        Friends();
        Friends();
        Assert.Equal(2, FriendGifts(client).Count);

        var other = server.SignInGuest();
        other.Post("friendRequest", new { friendName = NameOf(client) });
        // The day's made-up asker can be in this state too, so the new guest is picked out by
        // number.
        var otherGsn = Assert.Single(InState(1), gsn => gsn == other.Gsn);
        client.Post("acceptFriend", new { friendGsn = otherGsn });
        client.Post("sendGiftApAll", Gifts([otherGsn]));
        var gift = Assert.Single(FriendGifts(other));
        Assert.Equal((GiftType.AP_RECOVERY, 1, NameOf(client)), (gift.Reward.Type, gift.Reward.Value, gift.From));

        server.Clock.Now += TimeSpan.FromDays(1);
        // The new day's gifts need a read to arrive: two from yesterday and two from today make
        // four.
        Friends();
        Assert.Equal(4, FriendGifts(client).Count);
    }

    /// <summary>
    /// A friendship ended and made again, with a real player or a made-up one, keeps the day's gift given and the
    /// borrowed leader resting: neither pays again before its time, nor does a made-up friend gift twice in a day.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFriendshipMadeAgainPaysNoSecondGiftOrLoanBeforeItsTime(bool madeUp)
    {
        // A null here selects the made-up case, and the local functions below branch on it.
        var real = madeUp ? null : server.SignInGuest();
        var stranger = client.Post("getRecommendFriendList")["RECOMMEND_FRIENDS"]![0]!;
        var (gsn, name) = real is null ? ((long)stranger["GSN"]!, (string)stranger["NAME"]!) : (real.Gsn, NameOf(real));
        void Befriend()
        {
            client.Post("friendRequest", new { friendName = name });
            if (real is null)
                server.Clock.Now += FriendHandlers.MadeUpAnswerDelay;
            else
                real.Post("acceptFriend", new { friendGsn = client.Gsn });
            // Besides checking the friendship, this reads the list, so a made-up friend's answer
            // takes hold before gifts are counted.
            Assert.Contains(gsn, InState(2));
        }
        bool Borrow() => (bool)client.Post("startUserPvE", new { baseId = 1101, friendGsn = gsn })["RENTAL_SUCCESS"]!;
        // The two cases look in different boxes: a made-up friend's gift lands with the account,
        // while the account's gift lands with the real friend.
        int Given() => real is null ? FriendGifts(client).Count : FriendGifts(real).Count;

        Befriend();
        client.Post("sendGiftApAll", Gifts([gsn]));
        Assert.True(Borrow());
        // Taken after the first gift and loan have paid, so any later difference is a second
        // payment.
        var (stones, given) = (Stones, Given());

        client.Post("deleteFriend", new { friendGsn = gsn });
        Befriend();
        Assert.Equal(ErrorCode.NothingToGift, client.ErrorOf("sendGiftApAll", Gifts([gsn])));
        Assert.False(Borrow());
        Assert.Equal((stones, given), (Stones, Given()));
        var listed = Friends().Single(entry => (long)entry!["FRIEND_GSN"]! == gsn)!;
        // Only the dates are compared, because befriending a made-up player again has moved the
        // clock on by the answer delay.
        Assert.Equal(server.Clock.Now.Date, ((DateTimeOffset)listed["SEND_AP_TIME"]!).Date);

        // A day later both limits have run out, so the renewed friendship gifts and lends again.
        server.Clock.Now += TimeSpan.FromDays(1);
        client.Post("sendGiftApAll", Gifts([gsn]));
        Assert.True(Borrow());
    }

    /// <summary>
    /// A friend or an asker who closes their account leaves no trace in the player's lists: no request counted, no gift
    /// or loan that pays without a friend behind it. A save that kept such bonds from before drops them when it is read.
    /// </summary>
    [Fact]
    public void AClosedAccountIsDroppedFromItsFriendsListsAndAnOlderSavesBondsWithItToo()
    {
        var (friend, asker) = (server.SignInGuest(), server.SignInGuest());
        client.Post("friendRequest", new { friendName = NameOf(friend) });
        friend.Post("acceptFriend", new { friendGsn = client.Gsn });
        asker.Post("friendRequest", new { friendName = NameOf(client) });
        var before = Stones;

        friend.Post("unregisterUser");
        asker.Post("unregisterUser");
        // The account has not asked for its friend list since the closures, so closing must itself
        // have removed the accepted friend and the unanswered asker.
        Assert.Empty(client.State<Friendships>().Bonds);
        Assert.Equal(ErrorCode.NothingToGift, client.ErrorOf("sendGiftApAll", Gifts([friend.Gsn])));
        var start = client.Post("startUserPvE", new { baseId = 1101, friendGsn = friend.Gsn });
        // A missing RENTAL_SUCCESS counts as no loan; the stones must be unchanged as well.
        Assert.Equal((false, before), ((bool?)start["RENTAL_SUCCESS"] ?? false, Stones));
        // what is asked of a closed account by its number says it has gone, not that no player has the name
        Assert.All(
            new (string Request, object Form)[]
            {
                ("getUserDetailInfo", new { gsn = friend.Gsn }),
                ("getUserBattleDetail", new { gsn = friend.Gsn }),
                ("friendUnitInfo", new { friendGsn = friend.Gsn }),
                ("friendLike", new { friendGsn = friend.Gsn }),
                ("getFriendInfo", new { otherGsn = friend.Gsn }),
            },
            asked => Assert.Equal(ErrorCode.PlayerGone, client.ErrorOf(asked.Request, asked.Form))
        );

        const long Gone = 987654;
        // Writes a bond to a number with no account behind it, as closing an account through the
        // requests would leave none to find.
        client.Arrange(context =>
        {
            var mine = context.Player.State<Friendships>();
            mine.Bonds[Gone] = new() { Standing = Friendships.Standing.WasAsked };
            mine.StrangerAskedOn = context.Today; // no made-up player asks in its place today
        });
        var list = client.Post("getFriendList");
        Assert.Equal((0, 0), ((int)list["FRIEND_REQUESTED"]!, list["FRIEND_LIST"]!.AsArray().Count));
        // The bond must be gone from the state too, not merely left out of the reply.
        Assert.Empty(client.State<Friendships>().Bonds);
    }

    /// <summary>
    /// Gifts are told apart by their message, so other mail in the box does not upset the counts.
    /// </summary>
    private static List<Mailbox.Gift> FriendGifts(TestClient account) =>
        [.. account.State<Mailbox>().Gifts.Where(gift => gift.Message == FriendHandlers.FriendGiftMessage)];

    private string NameOf(TestClient account) =>
        server.Running.World.Run(context => context.Store.FindPlayer(account.Gsn)!.Profile.Name);
}
