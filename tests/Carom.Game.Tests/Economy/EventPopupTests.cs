/*
 * Checks the rules behind the event popups and banners: reward buttons, the choice of a buff,
 * sold-out offers, countdowns and the files that keep offer pictures. Event records are built from
 * JSON shaped like the server's, then handed to the code under test. The constructor fixes the
 * clock at noon on 10 May 2030, and the dates and windows in the helpers are chosen around that
 * moment. Tests that count frames reset the game loop before they step it.
 */
namespace Carom.Game.Tests.Economy;

public sealed class EventPopupTests
{
    /// <summary>
    /// A field initializer runs before the constructor's body, so the engine's reset comes first
    /// and the clock is set after it.
    /// </summary>
    private readonly GameDB store = Data.StaticData.Load();

    public EventPopupTests() => TimeTool.Init(new DateTime(2030, 5, 10, 12, 0, 0));

    /// <summary>Opens the base's two rules to a test.</summary>
    private sealed class Rules : CommonEventBanner
    {
        /// <summary>
        /// The three-number overload takes a plain count of rewards received; the overload below
        /// takes a set of bits and the reward's index.
        /// </summary>
        public static eRewardBtnState Once(int count, int needed, int received) => GetBtnState(count, needed, received);

        public static eRewardBtnState Bit(int count, int needed, int bits, int index) =>
            GetBtnState(count, needed, bits, index);

        /// <summary>
        /// The base demands these two overrides. They stay empty because only its static rules are
        /// used here.
        /// </summary>
        public override void initBanner(CommonEventPopup popup) { }

        public override void updateBanner(int eventSrl) { }
    }

    /// <summary>
    /// An index of -1 picks the plain rule. Bits count from index 1, so 0b101 means rewards 1 and 3
    /// are taken and 2 is open. In the last row the goal is not met, and that outranks the bit
    /// already set.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0, -1, CommonEventBanner.eRewardBtnState.Disable)]
    [InlineData(5, 5, 0, -1, CommonEventBanner.eRewardBtnState.Normal)]
    [InlineData(5, 5, 1, -1, CommonEventBanner.eRewardBtnState.Complete)]
    [InlineData(5, 5, 0b101, 3, CommonEventBanner.eRewardBtnState.Complete)]
    [InlineData(5, 5, 0b101, 2, CommonEventBanner.eRewardBtnState.Normal)]
    [InlineData(4, 5, 0b101, 1, CommonEventBanner.eRewardBtnState.Disable)]
    public void ARewardButtonIsShutUntilTheGoalThenOpenUntilTaken(
        int count,
        int needed,
        int received,
        int index,
        CommonEventBanner.eRewardBtnState state
    ) =>
        Assert.Equal(
            state,
            index < 0 ? Rules.Once(count, needed, received) : Rules.Bit(count, needed, received, index)
        );

    /// <summary>
    /// Only the mode, the daily window and the last day vary; the start date lies before the test's
    /// clock. BUFF_TYPE follows the mode, so buffs of different modes also differ in type.
    /// </summary>
    private static FeverInfo.EventInfo Buff(int mode, string opens, string closes, string end = "2030-06-01") =>
        new(
            Json.ParseObject(
                $$"""
                {"EVENT_SRL":1,"EVENT_NAME":"","START_DATE":"2030-05-01","END_DATE":"{{end}}","CYCLE":0,
                 "START_TIME":"{{opens}}","END_TIME":"{{closes}}","GIFT_MSG":null,"GAME_MODE":{{mode}},"FEVER_TYPE":1,
                 "BUFF_TYPE":{{mode + 10}}}
                """
            )!
        );

    // The next buff once took one of another mode, or one outside its window, as the battle's map feature.
    [Fact]
    public void TheNextBuffIsOnlyOneThatTheModeRunsNow()
    {
        // Each of these three fails for one reason alone: the wrong mode, a window that opens at
        // 20:00 when it is noon, and a last day already past.
        var otherMode = Buff(21, "00:00:00", "23:59:59");
        var closedToday = Buff(0, "20:00:00", "22:00:00");
        var over = Buff(0, "00:00:00", "23:59:59", end: "2030-05-09");
        var running = Buff(0, "00:00:00", "23:59:59");
        Assert.Null(BuffInfo.NextBuff([otherMode, closedToday, over], BattleSetupInfo.GameMode.PvE));
        // The running buff stands last, so the search has to pass over the two unfit ones to reach
        // it.
        Assert.Same(running, BuffInfo.NextBuff([otherMode, closedToday, running], BattleSetupInfo.GameMode.PvE));
    }

    /// <summary>
    /// Builds an offer of a single product. EVENTCOUNT is how many the player has bought, matched
    /// to the product through EVENT_SUB_TYPE.
    /// </summary>
    private static EventRewardMgr.PackageItemEventInfo Package(
        long serial,
        int index,
        int product,
        int limit,
        int bought
    )
    {
        var package = new EventRewardMgr.PackageItemEventInfo(
            Json.ParseObject(
                $$"""
                {"EVENT_SRL":{{serial}},"EVENT_NAME":"","START_DATE":"2030-05-01","END_DATE":"2030-06-01","CYCLE":0,
                 "START_TIME":"","END_TIME":"","GIFT_MSG":null,"PACKAGEITEM_INFOS":null,
                 "USER_PACKAGE_EVENT_INFO":[{"EVENT_SRL":{{serial}},"EVENT_SUB_TYPE":{{product}},"EVENTCOUNT":{{bought}}}]}
                """
            )!
        );
        // The JSON carries no item infos, so the offer is filled in by hand. It is the package's
        // own object, so these writes show in the package returned. The slots of -1 with limit 0
        // hold no product.
        var offer = package.packageEventInfos;
        (offer.event_srl, offer.eventIndex) = (serial, index);
        (offer.product_id, offer.max_buy_count) = ([product, -1, -1], [limit, 0, 0]);
        return package;
    }

    [Fact]
    public void AnOfferThatIsAllSoldOutGoesLastAndAProductTheShopLacksCountsAsSoldOut()
    {
        // Bought 2 of 2 is sold out and 1 of 3 is open. Product 99999 has no purchases, but the
        // shop does not know it, so it counts as sold out.
        var soldOut = Package(1, index: 9, product: 1701, limit: 2, bought: 2);
        var open = Package(2, index: 1, product: 1702, limit: 3, bought: 1);
        var unknown = Package(3, index: 5, product: 99999, limit: 3, bought: 0);
        Assert.Equal(
            (true, false, true),
            (
                PackageSoldOut.IsAllSoldOut(soldOut),
                PackageSoldOut.IsAllSoldOut(open),
                PackageSoldOut.IsAllSoldOut(unknown)
            )
        );
        List<EventRewardMgr.PackageItemEventInfo> offers = [soldOut, unknown, open];
        offers.Sort(PackageSoldOut.DisplayOrder(PackageSoldOut.IsAllSoldOut));
        // The open offer moves from last to first although its index is the lowest; being sold out
        // weighs more than the index.
        Assert.Equal([2L, 1, 3], offers.Select(offer => offer.packageEventInfos.event_srl));
        // Fits slots laid out in one run, one for a single product, then two, then three: the
        // groups start at 0, 1 and 1 + 2 = 3.
        Assert.Equal([0, 1, 3], ((int[])[1, 2, 3]).Select(PackageSlots.FirstSlot));
    }

    /// <summary>
    /// The empty slots must not keep the offer open: the one real product, bought 2 of 2, is
    /// enough.
    /// </summary>
    [Fact]
    public void TheBannerCountsAnOfferOfOneProductBoughtUpAsSoldOut() =>
        Assert.Equal(
            (true, false),
            (
                PackageEventBanner.isAllSoldOut(Package(1, index: 9, product: 1701, limit: 2, bought: 2)),
                PackageEventBanner.isAllSoldOut(Package(2, index: 1, product: 1702, limit: 3, bought: 1))
            )
        );

    /// <summary>
    /// Exactly one day is not yet beyond a day, so it is written as a clock, which has no place for
    /// days and reads 00:00:00. One second more turns it into days.
    /// </summary>
    [Theory]
    [InlineData(24 * 3600, "00:00:00", false)]
    [InlineData(24 * 3600 + 1, "1 day", true)]
    [InlineData(2 * 24 * 3600 + 1, "2 days", true)]
    [InlineData(2 * 3600 + 3 * 60 + 4, "02:03:04", false)]
    public void AnEventsTimeLeftIsInDaysOnlyBeyondOneDay(int seconds, string text, bool inDays)
    {
        // The server writes its dates in universal time.
        var end = TimeTool.getUTC0.AddSeconds(seconds);
        // The Z marks the text as universal time, matching the clock that the end was counted
        // from.
        Assert.Equal((text, inDays), EventBannerKit.TimeLeft($"{end:yyyy-MM-ddTHH:mm:ss}Z"));
    }

    /// <summary>
    /// A serial of 0 stands for no event, so its clock is never due.
    /// </summary>
    [Theory]
    [InlineData(7, EventBannerKit.ClockSeconds, 1)]
    [InlineData(7, 0.1f, 8)]
    [InlineData(0, 0.1f, 0)]
    public void ABannersClockIsDueOnceEachIntervalAndNeverWithoutItsEvent(long serial, float seconds, int expected)
    {
        GameLoop.Reset();
        var (elapsed, due) = (0f, 0);
        // A second of frames of 0.04 s: a tenth of a second is due at every third frame.
        for (var frame = 0; frame < 25; frame++)
        {
            GameLoop.Step(0.04);
            // The caller owns the elapsed time and passes it by reference. It starts again from
            // zero when due: the third frame's 0.12 s leaves no 0.02 s over, so 25 frames give 8
            // and not 10.
            if (EventBannerKit.ClockDue(ref elapsed, serial, seconds))
                due++;
        }
        Assert.Equal(expected, due);
    }

    [Fact]
    public void AClockThatStopsStartsItsIntervalAgain()
    {
        GameLoop.Reset();
        var elapsed = 0f;
        GameLoop.Step(0.08);
        Assert.False(EventBannerKit.ClockDue(ref elapsed, running: true, 0.1f));
        // Stopped with 0.08 s counted: once running again, it is due a whole interval later, not 0.02 s later.
        Assert.False(EventBannerKit.ClockDue(ref elapsed, running: false, 0.1f));
        Assert.Equal(0, elapsed);
        // Had the earlier 0.08 s been kept, this step would make 0.16 s and the clock would be
        // due.
        GameLoop.Step(0.08);
        Assert.False(EventBannerKit.ClockDue(ref elapsed, running: true, 0.1f));
        GameLoop.Step(0.04);
        // 0.08 + 0.04 = 0.12 s, past the interval for the first time since the stop.
        Assert.True(EventBannerKit.ClockDue(ref elapsed, running: true, 0.1f));
    }

    [Theory]
    [InlineData(20, 59, 59, true)]
    [InlineData(20, 59, 58, false)]
    public void TheDaysClockTurnsRedInItsLastThreeHours(int hour, int minute, int second, bool late)
    {
        TimeTool.Init(new DateTime(2030, 5, 10, hour, minute, second));
        // The results fit a day that ends at 23:59:59: from 20:59:59 exactly three hours are left,
        // which is late, and one second earlier is not.
        Assert.Equal(late, EventBannerKit.DayLeft()!.Value.Late);
    }

    // The picture's file once took its path from the server's address, dots, backslashes and all.
    [Theory]
    [InlineData("https://cdn.example/offers/summer.png", "summer.png")]
    [InlineData("http://cdn.example/a/..%5C..%5Cevil.png", "evil.png")]
    [InlineData("http://cdn.example/a/..%2F..%2Fevil.png", "evil.png")]
    [InlineData("http://cdn.example/", null)]
    [InlineData("http://cdn.example/a/..", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("summer.png", null)]
    [InlineData("http://cdn.example/a/preferences.json", "preferences.json.png")] // never one of the game's own files
    [InlineData("http://cdn.example/a/Summer.JPG", "Summer.JPG")]
    public void AnOffersPictureIsKeptUnderAPlainNameFromWebAddressesOnly(string address, string? name) =>
        Assert.Equal(name, PackageItemEventPopup.CacheNameOf(address));

    // A folder the game may not write into threw out of the offer's routine, where a full disk closed the offer.
    [Fact]
    public void AnOfferWhosePictureCannotBeWrittenClosesRatherThanFails()
    {
        var folder = Directory.CreateTempSubdirectory();
        try
        {
            // A real PNG, so the refusal of the folder below can only come from the writing and
            // not from the picture.
            var picture = Texture.Solid(Color.White, 4, 4).EncodePng();
            var kept = Path.Combine(folder.FullName, "kept.png");
            Assert.True(PackageItemEventPopup.Keep(kept, picture));
            // A folder where the file would go cannot be opened for writing: access is denied.
            var taken = Directory.CreateDirectory(Path.Combine(folder.FullName, "taken.png")).FullName;
            Assert.False(PackageItemEventPopup.Keep(taken, picture));
            // The folder can be written to here, but the three bytes are no picture, so Keep
            // answers false for them as well.
            Assert.False(PackageItemEventPopup.Keep(Path.Combine(folder.FullName, "broken.png"), [1, 2, 3]));
        }
        finally
        {
            // Runs even when an assertion fails, so no folder is left behind.
            folder.Delete(recursive: true);
        }
    }
}
