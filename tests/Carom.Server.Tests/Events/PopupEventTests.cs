/*
 * Checks the events behind the lobby's popups: limited packages, AP spending rewards, refunds,
 * level-up rewards and the lists of fever events. Each test signs in a guest, uses Arrange to
 * write the state it needs, such as crystals, AP spent or experience, and then claims through the
 * same requests a client sends. Replies carry the event's updated section, which the tests compare
 * with the claim just made. Moving the server's clock ends offers, days and runs.
 */
using Carom.Server.Events;

namespace Carom.Server.Tests.Events;

public sealed class PopupEventTests : IDisposable
{
    private const long Satchels = 9101; // 1701 twice, 1702 three times, for crystals
    private const int Satchel = 1701;
    private const int GrowthBundle = 1704;
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Picks the offer by its serial and throws if it is missing or listed twice. A test for an
    /// offer that has closed must therefore search the array itself.
    /// </summary>
    private static JsonObject Offer(JsonNode reply, long serial) =>
        reply["PACKAGEITEM"]!
            .AsArray()
            .Select(node => node!.AsObject())
            .Single(offer => (long)offer["EVENT_SRL"]! == serial);

    /// <summary>
    /// Reads how many of one product the player has bought within an offer. A product not yet
    /// bought must still have an entry with 0, or Single throws.
    /// </summary>
    private static int Bought(JsonNode reply, long serial, int product) =>
        (int)
            Offer(reply, serial)["USER_PACKAGE_EVENT_INFO"]!
                .AsArray()
                .Single(entry => (int)entry!["EVENT_SUB_TYPE"]! == product)!["EVENTCOUNT"]!;

    [Fact]
    public void A_package_product_sells_up_to_its_limit_every_reply_tells_the_count_and_the_next_run_starts_afresh()
    {
        var client = server.SignInGuest();
        // Pays for the purchases: a satchel costs 120 crystals, so 1000 leaves enough for a third
        // and the later refusal cannot be due to money.
        client.Arrange(context => context.Player.Wallet.Add(Currency.Crystal, 1000));
        var listed = client.Post("getCommonPopupEventInfo");
        Assert.Equal(0, Bought(listed, Satchels, Satchel));
        Assert.Equal(0, (int)Offer(listed, Satchels)["PACKAGEITEM_INFOS"]!["USE_POPUP"]!); // 0 is yes on the wire

        var first = client.Post("buyItem", new { product_id = Satchel });
        Assert.Equal(120, (int)first["CRYSTAL_COST"]!);
        Assert.Equal(1, Bought(first, Satchels, Satchel));
        var second = client.Post("buyItem", new { product_id = Satchel });
        Assert.Equal(2, Bought(second, Satchels, Satchel));
        // The second purchase reaches the limit of two, and the same reply must already list the
        // product among the ended ones.
        Assert.Contains(Satchel, second["END_PACKAGEITEM"]!.AsArray().Select(id => (int)id!));

        var crystals = client.State<Wallet>()[Currency.Crystal];
        Assert.Equal(ErrorCode.ProductSoldOut, client.ErrorOf("buyItem", new { product_id = Satchel }));
        // A refused purchase must leave the crystals as they were.
        Assert.Equal(crystals, client.State<Wallet>()[Currency.Crystal]);

        // Fourteen days later the offer is in its next run, where the count of 2 no longer
        // applies.
        server.Clock.Now += TimeSpan.FromDays(14);
        Assert.Equal(0, Bought(client.Post("getEventPackageInfo"), Satchels, Satchel));
    }

    [Fact]
    public void A_timed_offer_closes_its_hours_after_the_player_first_saw_it()
    {
        const long Chest = 9102; // three days
        var client = server.SignInGuest();
        client.Arrange(context => context.Player.Wallet.Add(Currency.Crystal, 1000));
        // This first request is what starts the offer's time for the player, so it has to come
        // before the clock moves.
        Assert.NotNull(Offer(client.Post("getEventPackageInfo"), Chest)["LIMIT_TIME_LOGIN_TIME"]);
        // Exactly three days is already too late: the offer is gone from the list and its product,
        // 1703, can no longer be bought.
        server.Clock.Now += TimeSpan.FromDays(3);
        var reply = client.Post("getEventPackageInfo");
        Assert.DoesNotContain(reply["PACKAGEITEM"]!.AsArray(), offer => (long)offer!["EVENT_SRL"]! == Chest);
        Assert.Equal(ErrorCode.EventOver, client.ErrorOf("buyItem", new { product_id = 1703 }));
    }

    /// <summary>The claim of an AP festival's reward: 0 for the whole event's, 1 for the day's.</summary>
    private static object ApReward(long eventSrl, int periodType, int idx) =>
        new
        {
            eventSrl,
            periodType,
            idx,
        };

    [Fact]
    public void Burning_ap_counts_the_battles_ap_pays_each_reward_once_into_the_gift_box_and_marks_it()
    {
        const long Ember = 9201;
        var client = server.SignInGuest();
        // Records 60 AP as spent without playing. Starting the stage below adds its own cost
        // through the normal path, which is why the sum must exceed 60.
        client.Arrange(context => context.CountApSpent(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE, 60));
        client.Post("startUserPvE", new { baseId = 1101 });
        var ap = client.State<ApLedger>().Days.Sum(entry => entry.Ap);
        Assert.True(ap > 60);

        // The spending is enough for the first reward of the whole event but not for the second,
        // and the refused claim adds no gift, as the count is taken after it.
        Assert.Equal(ErrorCode.EventRewardNotReached, client.ErrorOf("getBurningAPReward", ApReward(Ember, 0, 2)));
        var gifts = client.State<Mailbox>().Gifts.Count;
        var reply = client.Post("getBurningAPReward", ApReward(Ember, 0, 1));
        Assert.Equal(1, (int)reply["REWARD_INFO"]!["REWARD_TYPE"]!);
        Assert.Equal(gifts + 1, client.State<Mailbox>().Gifts.Count);
        var whole = reply["BURNING_AP_EVENT_INFO"]!["INFO"]!["BURNING_AP_USER_INFO"]!
            .AsArray()
            .Single(row => (int)row!["PERIOD_TYPE"]! == 0)!;
        // The whole event has one row, which holds the AP spent and, after the claim, the index of
        // the reward taken.
        Assert.Equal((ap, 1), ((int)whole["AP_COUNT"]!, (int)whole["REWARD_RCV_ID"]!));
        Assert.Equal(ErrorCode.EventRewardTaken, client.ErrorOf("getBurningAPReward", ApReward(Ember, 0, 1)));

        // A daily reward comes back the next day, when the day's spending starts again from nothing.
        var daily = client.Post("getBurningAPReward", ApReward(Ember, 1, 1));
        // The daily rewards have a row each, unlike the whole event. Claiming the first marks only
        // its own row and leaves 2 and 3 at 0.
        Assert.Equal(
            new[] { (1, 1), (2, 0), (3, 0) },
            daily["BURNING_AP_EVENT_INFO"]!["INFO"]!["BURNING_AP_USER_INFO"]!
                .AsArray()
                .Where(row => (int)row!["PERIOD_TYPE"]! == 1)
                .Select(row => ((int)row!["REWARD_IDX"]!, (int)row["REWARD_RCV_ID"]!))
        );
        server.Clock.Now += TimeSpan.FromDays(1);
        // The refusal is for spending and not for a reward already taken, so both the day's AP and
        // the day's mark have been reset.
        Assert.Equal(ErrorCode.EventRewardNotReached, client.ErrorOf("getBurningAPReward", ApReward(Ember, 1, 1)));
        // Ten AP on the new day is enough for the first daily reward, which can then be claimed a
        // second time.
        client.Arrange(context => context.CountApSpent(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE, 10));
        client.Post("getBurningAPReward", ApReward(Ember, 1, 1));
        // An event serial that is not running is answered as an event that is over.
        Assert.Equal(ErrorCode.EventOver, client.ErrorOf("getBurningAPReward", ApReward(1, 0, 1)));
    }

    [Fact]
    public void The_ap_of_a_tower_floor_counts_towards_a_daily_reward_of_the_tower()
    {
        const int Tower = 13; // the game mode a daily AP reward names, whose way in is the tower
        var client = server.SignInGuest();
        // Sets a known amount, so the AP spent on entering is 200 less what remains. The ledger
        // must hold exactly that under the tower's mode.
        client.Arrange(context => context.ApOf(context.Player).Amount = 200);
        client.Post("infinityTower/enter", new { level = 1 });
        var spent = client.State<ApLedger>().Days.Where(entry => entry.Mode == Tower).Sum(entry => entry.Ap);
        Assert.Equal(200 - client.State<ActionPoints>().Amount, spent);
        Assert.True(spent > 0);
    }

    [Fact]
    public void A_refund_bonus_is_claimed_by_its_place_and_the_free_reward_needs_nothing()
    {
        const long Refund = 9301;
        var client = server.SignInGuest();
        // Category 0 is the free reward, claimed here by a new guest who has spent nothing; a
        // second claim is refused as taken.
        client.Post(
            "getRefundReward",
            new
            {
                eventSrl = Refund,
                rewardCategory = 0,
                idx = 1,
            }
        );
        Assert.Equal(
            ErrorCode.EventRewardTaken,
            client.ErrorOf(
                "getRefundReward",
                new
                {
                    eventSrl = Refund,
                    rewardCategory = 0,
                    idx = 1,
                }
            )
        );

        // A daily refund waits for the day's spending, and pays once that day.
        var dailyRefund = new
        {
            eventSrl = Refund,
            rewardCategory = 1,
            idx = 1,
        };
        Assert.Equal(ErrorCode.EventRewardNotReached, client.ErrorOf("getRefundReward", dailyRefund));
        // Spends 90 AP in another kind of scene than the burning AP test uses, and it counts for
        // the daily refund as well.
        client.Arrange(context => context.CountApSpent(ActiveUnitSceneInfo.ACTIVE_UNIT_WEEK, 90));
        var refunded = client.Post("getRefundReward", dailyRefund);
        Assert.Equal(1, (int)refunded["REWARD_CATEGORY"]!);
        var refundRow = refunded["REFUND_EVENT_INFO"]!["INFO"]!["REFUND_USER_INFO"]!
            .AsArray()
            .Single(row => (int)row!["REWARD_CATEGORY"]! == 1 && (int)row["REWARD_IDX"]! == 1)!;
        Assert.Equal((90, 1), ((int)refundRow["QUEST_COUNT"]!, (int)refundRow["REWARD_RCV_ID"]!));
        Assert.Equal(ErrorCode.EventRewardTaken, client.ErrorOf("getRefundReward", dailyRefund));

        // Category 2 is the bonus, which builds on the same 90 counted for the daily refund.
        var reply = client.Post(
            "getRefundReward",
            new
            {
                eventSrl = Refund,
                rewardCategory = 2,
                idx = 1,
            }
        );
        Assert.Equal(2, (int)reply["REWARD_CATEGORY"]!);
        var bonus = reply["REFUND_EVENT_INFO"]!["INFO"]!["REFUND_USER_INFO"]!
            .AsArray()
            .Single(row => (int)row!["REWARD_CATEGORY"]! == 2)!;
        // The bonus keeps its claims as bits in a single row, and index 1 sets bit 1: 1 << 1 is
        // 0b10, or 2. The daily refund above stores a plain 1 in a row of its own.
        Assert.Equal((90, 0b10), ((int)bonus["QUEST_COUNT"]!, (int)bonus["REWARD_RCV_ID"]!));
        // At 90 the bonus with index 2 is still out of reach, so the answer is about the goal and
        // not about a claim already made.
        Assert.Equal(
            ErrorCode.EventRewardNotReached,
            client.ErrorOf(
                "getRefundReward",
                new
                {
                    eventSrl = Refund,
                    rewardCategory = 2,
                    idx = 2,
                }
            )
        );
    }

    [Fact]
    public void The_paid_track_opens_with_the_growth_bundle_and_a_level_is_paid_once_per_track()
    {
        const long Track = 9401;
        var client = server.SignInGuest();
        client.Arrange(context => context.Player.Wallet.Add(Currency.Crystal, 1000));
        var claim = new
        {
            eventSrl = Track,
            rewardCategory = 1,
            accountLevel = 2,
        };
        // Raises the account well past level 2 first, so the refusal that follows is due to the
        // closed paid track and not to the level.
        client.Arrange(context => context.AddAccountExp(context.Player, 100_000));
        Assert.Equal(ErrorCode.PaidTrackClosed, client.ErrorOf("getAccountLvUpReward", claim));

        // Buying the bundle opens the paid track. The event info then carries the PaidTrackFlag,
        // and the same claim succeeds.
        client.Post("buyItem", new { product_id = GrowthBundle });
        var info = client.Post("getAccountLvUpEventInfo")["ACCOUNT_LV_UP_EVENT_INFO"]!["INFO"]!;
        Assert.Contains(info["UNIVERSAL_INFO"]!.AsArray(), flag => (int)flag!["EVENT"]! == LevelUpEvents.PaidTrackFlag);
        var reply = client.Post("getAccountLvUpReward", claim);
        Assert.Single(reply["ACCOUNT_LV_UP_EVENT_INFO"]!["INFO"]!["ACCOUNT_LV_UP_USER_INFO"]!.AsArray());
        Assert.Equal(ErrorCode.EventRewardTaken, client.ErrorOf("getAccountLvUpReward", claim));
        // The free track keeps its own claims: level 2 was paid on category 1 and can still be
        // claimed on category 0.
        client.Post("getAccountLvUpReward", claim with { rewardCategory = 0 });
    }

    /// <summary>
    /// The level-up event pays each level once for good: a later run of the schedule, and a day past the time that
    /// other events' claims are kept, still count it as taken.
    /// </summary>
    [Fact]
    public void A_level_up_reward_taken_in_one_run_is_not_paid_again_in_a_later_one()
    {
        const long Track = 9401;
        var client = server.SignInGuest();
        // Gives the experience of table row 15, so that levels 2, 5 and 10 can all be claimed
        // without any play between them.
        client.Arrange(context => context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[15].Exp);
        var claim = new
        {
            eventSrl = Track,
            rewardCategory = 0,
            accountLevel = 2,
        };
        client.Post("getAccountLvUpReward", claim);

        // Each later claim of another level also prunes the claims that are kept for a while only.
        foreach (var (days, level, taken) in new[] { (29, 5, 2), (130, 10, 3) })
        {
            server.Clock.Now += TimeSpan.FromDays(days);
            // Signs the same player in again after the jump in time; the claims must come from the
            // player's stored state.
            client = server.SignIn(client.Gsn);
            client.Post("getAccountLvUpReward", claim with { accountLevel = level });
            Assert.Equal(ErrorCode.EventRewardTaken, client.ErrorOf("getAccountLvUpReward", claim));
            var info = client.Post("getAccountLvUpEventInfo")["ACCOUNT_LV_UP_EVENT_INFO"]!["INFO"]!;
            Assert.Equal(taken, info["ACCOUNT_LV_UP_USER_INFO"]!.AsArray().Count);
        }
    }

    [Fact]
    public void The_lobby_refresh_lists_the_running_fever_and_buff_events_of_each_mode_in_its_list()
    {
        var client = server.SignInGuest();
        var reply = client.Post("resetMainMenuEvent", new { flag = 1 });
        (string List, (int Mode, int Type)[] Events)[] lists =
        [
            ("PVE_EVENT_LIST", [(0, 0), (3, 0), (13, 0), (21, 1)]),
            ("PVP_EVENT_LIST", [(1, 0), (1, 1)]),
            ("LABYRINTH_EVENT_LIST", [(19, 0)]),
            ("ADVENT_DUNGEON_EVENT_LIST", [(15, 0)]),
            ("EVENT_DUNGEON_EVENT_LIST", [(10, 0)]),
        ];
        // Order sorts the server's entries by mode and then by type, so the expected pairs above
        // must be written in that order while the server may list them in any.
        foreach (var (list, events) in lists)
            Assert.Equal(
                events,
                reply[list]!.AsArray().Select(entry => ((int)entry!["GAME_MODE"]!, (int)entry["FEVER_TYPE"]!)).Order()
            );
        Assert.NotNull(reply["BURNING_AP_EVENT_INFO"]);

        // A mode's own screens ask for the same events, in a new session too.
        var listed = lists.SelectMany(list => reply[list.List]!.AsArray()).ToList();
        client = server.SignIn(client.Gsn);
        // Here the serials are compared in sequence, so getFeverEventInfo must keep the order of
        // the lobby's list. Modes 0, 1 and 21 are not asked for.
        foreach (var mode in (int[])[3, 10, 13, 15, 19])
            Assert.Equal(
                listed.Where(entry => (int)entry!["GAME_MODE"]! == mode).Select(entry => (long)entry!["EVENT_SRL"]!),
                client.Post("getFeverEventInfo", new { gsn = client.Gsn, gameMode = mode })["EVENT_LIST"]!
                    .AsArray()
                    .Select(entry => (long)entry!["EVENT_SRL"]!)
            );
    }
}
