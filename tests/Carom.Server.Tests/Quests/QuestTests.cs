/*
 * Checks quest counting, claims, rewards and period changes by sending a signed-in guest's
 * requests to a TestServer and reading the JSON replies. Stage wins, summons, logins and lobby
 * refreshes raise the counters; Claim and Choose then try to collect and hand back the error code,
 * while Record asks for the stored count. Where a goal would take long to reach, Arrange writes it
 * straight into the player's QuestBook. Days pass by moving the server's clock, and the period
 * test calls QuestPeriods directly with a fixed instant and an offset in minutes.
 */
using Carom.Server.Quests;

namespace Carom.Server.Tests;

public sealed class QuestTests : IDisposable
{
    private const int WinThreeBattles = 1;
    /// <summary>
    /// Counts collected daily rewards rather than battles: it moves to 1 when the reward of
    /// WinThreeBattles is paid, not when the third battle is won.
    /// </summary>
    private const int FirstDailyTier = 15;
    private const int TodaysDungeon = 2;
    private const int SpendStamina = 5;
    private const int SummonAHero = 8;
    private const int DefeatMonsters = 2001;
    /// <summary>
    /// The achievement chain test writes this same key as the literal 2011, which is both the
    /// chain's first step and the key its record is stored under.
    /// </summary>
    private const int SummonChain = 2011;
    private const int EarnSilver = 2021;
    private const int VisitTwentyDays = 201;

    private readonly TestServer server = new();
    private readonly TestClient client;

    /// <summary>
    /// xUnit builds a new instance for each test, so counts, wallet and clock changes of one test
    /// cannot reach another.
    /// </summary>
    public QuestTests() => client = server.SignInGuest();

    private int Silver => client.State<Wallet>()[Currency.Silver];

    public void Dispose() => server.Dispose();

    [Fact]
    public void BattlesCountIntoTheDailyQuestWhoseRewardIsTakenOnceAndCountsIntoTheLadder()
    {
        // The battle's own reply has to carry the new count, so the client learns of progress
        // without asking for getQuestInfo.
        var reply = client.WinStage(1101);
        Assert.Contains(
            Infos(reply),
            info => (int)info["QUEST_ID"]! == WinThreeBattles && (int)info["QUEST_COUNT"]! == 1
        );
        // Placed between the first win and the other two on purpose: at 1 of 3 the claim is
        // refused, while after the third win the same call would pay.
        Assert.Equal(ErrorCode.QuestNotComplete, Claim(WinThreeBattles));
        client.WinStage(1102);
        client.WinStage(1103);

        var silver = Silver;
        var taken = client.Post("getQuestReward", new { eventSrl = 0, quest_id = WinThreeBattles });
        Assert.Equal(silver + 2000, Silver);
        Assert.Equal(2000, (int)taken["INSTANT_REWARDS"]![0]!["GIFT_VALUE"]!);
        Assert.Contains(
            Infos(taken),
            info => (int)info["QUEST_ID"]! == FirstDailyTier && (int)info["QUEST_COUNT"]! == 1
        );
        // Sending the same request again must return the first reply word for word and leave the
        // silver at one payment. A fresh claim for the same quest gets QuestRewardTaken instead.
        Assert.Equal(taken.ToJsonString(), client.Resend().ToJsonString());
        Assert.Equal(silver + 2000, Silver);
        Assert.Equal(ErrorCode.QuestRewardTaken, Claim(WinThreeBattles));
        Assert.Equal(ErrorCode.QuestNotComplete, Claim(FirstDailyTier));
        Assert.Equal(ErrorCode.UnknownQuest, Claim(999));
    }

    [Fact]
    public void ANewDayStartsTheDailiesAgainAndAClaimLeftFromYesterdayIsStale()
    {
        foreach (var stage in (int[])[1101, 1102, 1103])
            client.WinStage(stage);
        Assert.Equal(3, Record(WinThreeBattles)?["QUEST_COUNT"]?.GetValue<int>());

        // A whole day crosses the player's midnight exactly once at any fixed offset, so the start
        // hour of the test server does not matter.
        server.Clock.Now += TimeSpan.FromDays(1);
        client.Post("loginByGsn", new { gsn = client.Gsn });
        // Yesterday's count of 3 is left out of the answer altogether, not shown as 0. The claim
        // therefore fails with QuestPeriodOver, and turns to QuestNotComplete once a win has
        // opened today's record at 1.
        Assert.Null(Record(WinThreeBattles));
        Assert.Equal(ErrorCode.QuestPeriodOver, Claim(WinThreeBattles));

        client.WinStage(1101);
        Assert.Equal(1, Record(WinThreeBattles)?["QUEST_COUNT"]?.GetValue<int>());
        Assert.Equal(ErrorCode.QuestNotComplete, Claim(WinThreeBattles));
    }

    [Fact]
    public void AVisitCountsOncePerDayOfThePlayersOwnTimeZoneAtLoginOrInTheLobby()
    {
        // With offset 0 the player's midnight is UTC midnight, so the hours passed to VisitAt are
        // also the player's local hours.
        client.Arrange(context => context.Player.Profile.Timezone = 0);
        int Visits() => Record(VisitTwentyDays)?["QUEST_COUNT"]?.GetValue<int>() ?? 0;
        int VisitAt(int day, int hour)
        {
            server.Clock.Now = new DateTimeOffset(2030, 1, day, hour, 0, 0, TimeSpan.Zero);
            client.Post("loginByGsn", new { gsn = client.Gsn });
            return Visits();
        }

        // Taken as a base because the guest's sign-in may already have counted a visit; the checks
        // below compare differences, not absolute counts.
        var before = Visits();
        Assert.Equal(before + 1, VisitAt(15, 10));
        // The game's own day turns over at 15:00 here, which is not a new day for this player.
        Assert.Equal(before + 1, VisitAt(15, 16));
        Assert.Equal(before + 2, VisitAt(16, 1));
        Assert.Equal(before + 2, VisitAt(16, 20));

        // The lobby left open past midnight: its refresh on the new day is that day's visit.
        server.Clock.Now = new DateTimeOffset(2030, 1, 17, 0, 30, 0, TimeSpan.Zero);
        var refresh = client.Post("resetMainMenuEvent", new { flag = 1 });
        Assert.Equal(before + 3, Visits());
        // The refresh reply itself must report the visit. The second refresh and the 02:00 login
        // fall on the same 17 January, so the count stays at three above the base.
        Assert.Contains(Infos(refresh), info => (int)info["QUEST_ID"]! == VisitTwentyDays);
        client.Post("resetMainMenuEvent", new { flag = 1 });
        Assert.Equal(before + 3, VisitAt(17, 2));
    }

    [Fact]
    public void StoryQuestsOpenInTurnAndTheChapterRewardIsPickedFromItsBox()
    {
        foreach (var stage in (int[])[1101, 1102, 1103])
            client.WinStage(stage);
        // Gives 1012 its full count while 1011 is still unclaimed, so the refusal that follows can
        // come from the order of the story quests and not from a missing goal.
        client.Arrange(context =>
            context.Player.State<QuestBook>().Standing[1012] = new() { Count = 1, Updated = context.Now }
        );
        Assert.Equal(ErrorCode.QuestNotComplete, Claim(1012));
        client.Post("getQuestReward", new { eventSrl = 0, quest_id = 1011 });
        client.Post("getQuestReward", new { eventSrl = 0, quest_id = 1012 });
        client.Arrange(context =>
            context.Player.State<QuestBook>().Standing[1013] = new() { Count = 1, Updated = context.Now }
        );
        client.Post("getQuestReward", new { eventSrl = 0, quest_id = 1013 });

        // Quest 1016 pays out of a choice box, so the plain claim is refused even though its goal
        // is met; so is index 3 in category 1. Neither refusal uses up the reward, as the valid
        // pick below still succeeds.
        Assert.Equal(ErrorCode.QuestChoiceInvalid, Claim(1016));
        Assert.Equal(ErrorCode.QuestChoiceInvalid, Choose(1016, categoryId: 1, selectedIndex: 3));
        var heroes = client.State<Roster>().Characters.Count;
        var picked = client.Post(
            "getQuestRewardChoiceBox",
            new
            {
                eventSrl = 0,
                quest_id = 1016,
                categoryId = 2,
                selectedIndex = 1,
            }
        );
        Assert.Equal(1532, (int)picked["INSTANT_REWARDS"]![0]!["GIFT_VALUE"]!);
        Assert.Equal(heroes + 1, client.State<Roster>().Characters.Count);
        Assert.Equal(ErrorCode.QuestRewardTaken, Choose(1016, categoryId: 2, selectedIndex: 1));
    }

    [Fact]
    public void AnAchievementChainPaysItsStepsInOrderUnderOneRecord()
    {
        // A count of 60 covers steps 2011 and 2012 but not 2013. So 2012 is refused until 2011 is
        // paid, and 2013 is refused although both earlier steps are paid.
        client.Arrange(context =>
            context.Player.State<QuestBook>().Standing[2011] = new() { Count = 60, Updated = context.Now }
        );
        Assert.Equal(ErrorCode.QuestNotComplete, Claim(2012));
        var first = client.Post("getQuestReward", new { eventSrl = 0, quest_id = 2011 });
        // The chain's record is told under the step now under way, whose goal the client announces when reached.
        Assert.Contains(Infos(first), info => (int)info["QUEST_ID"]! == 2012 && (int)info["QUEST_COUNT"]! == 60);
        client.Post("getQuestReward", new { eventSrl = 0, quest_id = 2012 });
        Assert.Equal(ErrorCode.QuestNotComplete, Claim(2013));
        Assert.Equal(ErrorCode.QuestRewardTaken, Claim(2011));
        // The record stays under the chain's first id and REWARD_RCV_ID names the last step paid,
        // while quest 2091 has counted the two claims.
        Assert.Equal(2012, Record(2011)?["REWARD_RCV_ID"]?.GetValue<int>());
        Assert.Equal(2, Record(2091)?["QUEST_COUNT"]?.GetValue<int>());
    }

    [Fact]
    public void WhatOtherRequestsDoAndSpendIsCountedByQuestType()
    {
        client.Arrange(context => context.Player.Wallet.Add(Currency.SummonStone, 50));
        var summoned = client.Post(
            "getNewCharacter",
            new
            {
                summonType = "SummonStone",
                isMulti = true,
                summonCount = 10,
                isFree = false,
                eventSrl = 0,
                byMilage = false,
            }
        );
        // One request for ten heroes must add 10, not 1, and must feed the daily quest and the
        // achievement chain alike.
        Assert.Contains(
            Infos(summoned),
            info => (int)info["QUEST_ID"]! == SummonAHero && (int)info["QUEST_COUNT"]! == 10
        );
        Assert.Contains(
            Infos(summoned),
            info => (int)info["QUEST_ID"]! == SummonChain && (int)info["QUEST_COUNT"]! == 10
        );

        foreach (var stage in (int[])[1101, 1102])
            client.WinStage(stage);
        var records = client.Post("getQuestInfo")["USER_QUEST_INFO"]!.AsArray();
        // Single throws on a missing or doubled record, so each lookup also checks that the key
        // appears exactly once.
        int CountOf(int key) => (int)records.Single(record => (int)record!["QUEST_ID"]! == key)!["QUEST_COUNT"]!;
        // Six is the stamina of both stages together. The next two checks use lower bounds, so
        // they hold whatever the exact monster count and silver drop.
        Assert.Equal(6, CountOf(SpendStamina));
        Assert.True(CountOf(DefeatMonsters) >= 4);
        Assert.True(CountOf(EarnSilver) > 0);
        Assert.DoesNotContain(records, record => (int)record!["QUEST_ID"]! == TodaysDungeon);
    }

    /// <summary>Each period turns at the player's own midnight: a week on Monday, a month on its first day.</summary>
    [Theory]
    [InlineData("2024-06-02T14:00:00Z", 0, (int)QuestCategory.Weekly, "2024-05-27T00:00:00+00:00")]
    [InlineData("2024-06-02T23:59:59Z", 0, (int)QuestCategory.Weekly, "2024-05-27T00:00:00+00:00")]
    [InlineData("2024-06-03T00:00:00Z", 0, (int)QuestCategory.Weekly, "2024-06-03T00:00:00+00:00")]
    [InlineData("2024-06-02T15:00:00Z", 540, (int)QuestCategory.Weekly, "2024-06-03T00:00:00+09:00")]
    [InlineData("2024-06-02T14:59:59Z", 540, (int)QuestCategory.Daily, "2024-06-02T00:00:00+09:00")]
    [InlineData("2024-06-03T04:59:59Z", -300, (int)QuestCategory.Daily, "2024-06-02T00:00:00-05:00")]
    [InlineData("2024-06-03T05:00:00Z", -300, (int)QuestCategory.Daily, "2024-06-03T00:00:00-05:00")]
    [InlineData("2024-02-29T23:59:59Z", 0, (int)QuestCategory.Monthly, "2024-02-01T00:00:00+00:00")]
    [InlineData("2024-02-29T15:00:00Z", 540, (int)QuestCategory.Monthly, "2024-03-01T00:00:00+09:00")]
    public void APeriodBeginsAtThePlayersOwnMidnight(string now, int zone, int category, string start) =>
        Assert.Equal(
            DateTimeOffset.Parse(start, System.Globalization.CultureInfo.InvariantCulture),
            new QuestPeriods(DateTimeOffset.Parse(now, System.Globalization.CultureInfo.InvariantCulture), zone).Start(
                (QuestCategory)category
            )
        );

    /// <summary>
    /// Gives the error code, or null when the request succeeds. A successful call really collects
    /// the reward, so it changes the state that later lines see.
    /// </summary>
    private int? Claim(int questId) => client.ErrorOf("getQuestReward", new { eventSrl = 0, quest_id = questId });

    private int? Choose(int questId, int categoryId, int selectedIndex) =>
        client.ErrorOf(
            "getQuestRewardChoiceBox",
            new
            {
                eventSrl = 0,
                quest_id = questId,
                categoryId,
                selectedIndex,
            }
        );

    /// <summary>
    /// A reply without QUEST_INFOS yields an empty sequence, so a missing quest shows up as a
    /// failed assertion and not as a null reference.
    /// </summary>
    private static IEnumerable<JsonNode> Infos(JsonObject reply) =>
        reply["QUEST_INFOS"]?.AsArray().OfType<JsonNode>() ?? [];

    /// <summary>
    /// Asks the server anew on each call and gives null when the quest has no record, which the
    /// tests tell apart from a count of 0.
    /// </summary>
    private JsonNode? Record(int key) =>
        client.Post("getQuestInfo")["USER_QUEST_INFO"]!
            .AsArray()
            .FirstOrDefault(record => (int)record!["QUEST_ID"]! == key);
}
