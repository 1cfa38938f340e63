/*
 * Checks what EventRewardMgr and its event classes make of a server reply: whether an event is on,
 * which rewards wait, when a package sells out, where drops apply. Event wraps a test's own fields
 * in a common frame, and the result is loaded by constructing an info class or calling a static
 * load method. Packages and drops are read back from EventRewardMgr's static members and quest
 * records from the shared UserDB, so a test loads its own reply before it asserts.
 */
namespace Carom.Game.Tests.Economy;

public sealed class EventStoreTests
{
    /// <summary>
    /// Must stay the day the constructor sets the clock to, with Yesterday the day before, as
    /// several expected counts turn on that difference.
    /// </summary>
    private const string Today = "2030-05-10";
    private const string Yesterday = "2030-05-09";

    private readonly GameDB store = Data.StaticData.Load();

    public EventStoreTests() => TimeTool.Init(new DateTime(2030, 5, 10, 3, 0, 0, DateTimeKind.Utc));

    [Theory]
    [InlineData("2030-06-01", "00:00:00", "23:59:59", true)]
    [InlineData("2030-06-01", "", "", true)]
    [InlineData("2030-06-01", "22:00:00", "02:00:00", false)]
    [InlineData(Yesterday, "00:00:00", "23:59:59", false)]
    public void AnEventIsOnWithinItsDatesAndItsDailyWindow(string end, string opens, string closes, bool isOn) =>
        Assert.Equal(isOn, new EventRewardMgr.EventInfo(Event("", end, opens, closes)).IsOnNow);

    /// <summary>
    /// Product n carries n * 10, so products 1 and 2 give 10 and 20; product 3 has no reward row,
    /// and its lookup gives null.
    /// </summary>
    [Fact]
    public void ASaleAdvertisesEachProductsOwnBonus()
    {
        var sale = new EventRewardMgr.SaleEventInfo(
            Event(
                $"""
                "PRODUCT":[], "REWARD":[{Bonus(1)},{Bonus(2)}],
                """
            )
        );
        Assert.Equal([10, 20, null], ((int[])[1, 2, 3]).Select(product => sale.GetFirstReward(product)?.reward_value));

        static string Bonus(int product) =>
            $$"""{"EVENT_SRL":1,"PRODUCT_ID":{{product}},"REWARD_TYPE":2,"REWARD_VALUE":{{product * 10}},"REWARD_COUNT":1}""";
    }

    // Each group offers rewards 1 to 5, for 100, 200 ... 500.
    [Theory]
    [InlineData("BURNING_AP", 0, 0, Yesterday, 0b101, 3)]
    [InlineData("BURNING_AP", 1, 2, Today, 0, 1)]
    [InlineData("BURNING_AP", 1, 2, Today, 1, 0)]
    [InlineData("BURNING_AP", 1, 2, Yesterday, 0, 0)]
    [InlineData("PROMOTION", 0, 4, Yesterday, 0, 1)]
    [InlineData("PROMOTION", 1, 0, Today, 1, 1)]
    [InlineData("PROMOTION", 1, 0, Yesterday, 0, 0)]
    [InlineData("REFUND", 0, 1, Today, 1, 0)]
    [InlineData("REFUND", 0, 1, Yesterday, 1, 1)]
    [InlineData("REFUND", 2, 0, Yesterday, 0b101, 4)]
    public void WaitingRewardsAreReachedNotReceivedAndNotStale(
        string kind,
        int group,
        int index,
        string updated,
        int received,
        int waiting
    )
    {
        // The player's record always counts 500, so by count alone all five rewards are reached.
        // In the first BURNING_AP case 0b101 takes two away and leaves 3, while the same value
        // leaves 4 in the last REFUND case: the received field is not read alike in every case.
        var info = Event(
            $"""
            "{kind}_REWARD_LIST":[{string.Join(
                ',',
                Enumerable.Range(1, 5).Select(i => Row(i, i * 100))
            )}], "{kind}_USER_INFO":[{Row(index, 500)}],
            """
        );
        EventRewardMgr.EventInfo loaded = kind switch
        {
            "BURNING_AP" => new EventRewardMgr.BurningAPEventInfo(info),
            "PROMOTION" => new EventRewardMgr.PromotionEventInfo(info),
            _ => new EventRewardMgr.RefundEventInfo(info),
        };
        Assert.Equal(waiting, loaded.RewardCount);

        // One shape serves both the rewards on offer and the player's record, for all three kinds,
        // so it repeats the count under three keys and the group under two.
        string Row(int idx, int count) =>
            $$"""
                {"EVENT_SRL":1,"PERIOD_TYPE":{{group}},"REWARD_CATEGORY":{{group}},"REWARD_IDX":{{idx}},"AP_COUNT":{{count}},"COUNT":{{count}},
                 "QUEST_COUNT":{{count}},"GAME_MODE":0,"CLASS_GRADE":0,"QUEST_TYPE":0,"REWARD_TYPE":1,"REWARD_VALUE":1,"REWARD_COUNT":1,
                 "UPDATE_DATE":"{{updated}}","REWARD_RCV_DATE":null,"REWARD_RCV_ID":{{received}}}
                """;
    }

    [Fact]
    public void APackageSellsOutAtItsLimitAndAReplyWithoutItRemovesIt()
    {
        var package = Event(
            """
            "PACKAGEITEM_INFOS":null, "USER_PACKAGE_EVENT_INFO":[{"EVENT_SRL":4,"EVENT_SUB_TYPE":77,"EVENTCOUNT":2}],
            """
        );
        Assert.True(EventRewardMgr.LoadPackageItemEvent(new() { ["PACKAGEITEM"] = new List<object?> { package } }));
        // The reply's product list is null, so product 77 and its limit are written into slot 1 by
        // hand; the 2 purchases come from the reply and stay below the limit of 3.
        var offer = EventRewardMgr.packageItemEventInfo[0].packageEventInfos;
        (offer.product_id[1], offer.max_buy_count[1]) = (77, 3);
        Assert.Equal(
            (false, 2, 0),
            (
                EventRewardMgr.CheckPackageItemSoldOut(4, 77),
                EventRewardMgr.GetPackageItemBuyCount(4, 77),
                EventRewardMgr.GetPackageItemBuyCount(5, 77)
            )
        );
        offer.max_buy_count[1] = 2;
        Assert.True(EventRewardMgr.CheckPackageItemSoldOut(4, 77));

        // Without PACKAGEITEM the load returns false and empties the list. The ended serials are
        // kept once each: the number 7 and the text "7" are the same one.
        Assert.False(EventRewardMgr.LoadPackageItemEvent(Json.ParseObject("""{"END_PACKAGEITEM":[7,"7",8]}""")!));
        Assert.Empty(EventRewardMgr.packageItemEventInfo);
        Assert.Equal([7, 8], EventRewardMgr.packageItemEventSoldOutList);
    }

    [Fact]
    public void DropsMarkStagesByIdOrByMonster()
    {
        int monster = store.GetAICharacter(store.GetPvEBaseInfo(1101)!.GetAllSpawnObjects()[0])!.characterID;
        Load($$"""{"STAGE_INDEX":1000103},{"CHARACTER_ID":{{monster}}}""");
        Assert.Equal([1], Enumerable.Range(0, 7).Where(EventRewardMgr.IsDropItemEventOnDayOfWeek));
        Assert.False(EventRewardMgr.IsDropItemEventOnDayOfWeek(-1));
        // The row naming this stage's monster has no STAGE_INDEX here and marks no stage; below,
        // the same monster beside a STAGE_INDEX of 0 does.
        Assert.False(EventRewardMgr.IsDropItemEventOnStage(101, 1101));

        Load($$"""{"STAGE_INDEX":0,"CHARACTER_ID":{{monster}}}""");
        Assert.True(EventRewardMgr.IsDropItemEventOnStage(101, 1101));

        static void Load(string drops) =>
            EventRewardMgr.LoadDropItemEvent(
                new() { ["DROP_ITEM_EVENT_LIST"] = new List<object?> { Event($"\"STAGE_LIST\":[{drops}],") } }
            );
    }

    // A quest event's run starts again under the same serial, and the server then lists none of its quests' records.
    [Fact]
    public void AQuestEventHoldsOnlyTheQuestRecordsOfItsLatestReply()
    {
        const int quest = 3111;
        var goal = store.GetQuestInfo(quest)!.condition_count;
        Assert.Equal(
            1,
            Load(
                $$"""{"EVENT_SRL":9601,"QUEST_ID":{{quest}},"QUEST_COUNT":{{goal}},"REWARD_RCV_ID":-1,"UPDATE_DATE":"{{Today}}"}"""
            ).RewardCount
        );

        var anew = Load("");
        // Constructing the event with no records also drops the old one from the shared UserDB;
        // the finished quest would otherwise still count as a waiting reward.
        Assert.Null(UserDB.instance.GetUserQuestInfo(9601, quest));
        Assert.Equal(0, anew.RewardCount);

        static EventRewardMgr.QuestEventInfo Load(string records) =>
            new(
                Event(
                    $$"""
                    "EVENT_SRL":9601, "QUEST_EVENT_QUEST_LIST":[{"EVENT_SRL":9601,"QUEST_ID":{{quest}},"OPEN_TYPE":1,"OPEN_VALUE":1}],
                    "QUEST_USER_INFO":[{{records}}],
                    """
                )
            );
    }

    /// <summary>
    /// The fields are spliced in ahead of EVENT_NAME, so a non-empty text must end with a comma. Of
    /// the three opening braces in the raw string, the first is the JSON object's own and the other
    /// two open the interpolation.
    /// </summary>
    private static Dictionary<string, object?> Event(
        string fields,
        string end = "2030-06-01",
        string opens = "",
        string closes = ""
    ) =>
        Json.ParseObject(
            $$"""
            {{{fields}} "EVENT_NAME":"","START_DATE":"2030-05-01","END_DATE":"{{end}}","CYCLE":0,"START_TIME":"{{opens}}","END_TIME":"{{closes}}","GIFT_MSG":null}
            """
        )!;
}
