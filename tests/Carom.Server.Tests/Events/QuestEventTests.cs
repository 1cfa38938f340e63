/*
 * Checks a quest event made of steps, each with ordinary quests and a main quest. Battles raise
 * the ordinary quests, taking their rewards raises the main quest, and taking the main reward
 * clears the step. The next step opens only on the following day. Progress is read both from the
 * QUEST_INFOS of a battle's reply and from the event's section in getCommonPopupEventInfo, and one
 * test writes counts directly to reach the end of a step.
 */
using Carom.Server.Quests;

namespace Carom.Server.Tests;

public sealed class QuestEventTests : IDisposable
{
    private const long Tides = 9601;
    private const int FirstMain = 3110;
    private const int Shallows = 3111;
    private const int Wading = 3112;
    private const int Deep = 3113;
    private const int SecondMain = 3120;
    private const int Current = 3121;

    private readonly TestServer server = new();
    private readonly TestClient client;

    public QuestEventTests() => client = server.SignInGuest();

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheStepsQuestsCountAndPayAndTheirRewardsFillTheMainQuest()
    {
        var won = client.WinStage(1101);
        Assert.Equal(1, EventCount(won, Shallows));
        // This quest belongs to the second step, so the win must leave it out of the reply
        // altogether.
        Assert.Null(Infos(won).FirstOrDefault(info => (int)info["QUEST_ID"]! == Current));
        // The standing daily of battles counts too, under no event.
        Assert.Contains(Infos(won), info => (long)info["EVENT_SRL"]! == 0 && (int)info["QUEST_ID"]! == 1);
        Assert.Equal(ErrorCode.QuestNotComplete, Claim(Shallows));
        // The second win completes the quest, whose goal is 2.
        client.WinStage(1102);

        var taken = client.Post("getQuestReward", new { eventSrl = Tides, quest_id = Shallows });
        Assert.Equal(3000, (int)taken["INSTANT_REWARDS"]![0]!["GIFT_VALUE"]!);
        // Taking the reward, not completing the quest, is what adds 1 to the main quest, and the
        // reply already shows it.
        Assert.Equal(1, EventCount(taken, FirstMain));
        // A repeated request returns the same reply, so a reward is not paid twice when the client
        // sends it again.
        Assert.Equal(taken.ToJsonString(), client.Resend().ToJsonString());
        Assert.Equal(ErrorCode.QuestRewardTaken, Claim(Shallows));
        Assert.Equal(ErrorCode.QuestNotComplete, Claim(FirstMain));
        Assert.Equal(ErrorCode.QuestNotComplete, Claim(Current));
        // Quest 1 is the standing daily seen above. It exists, but not under this event, so it is
        // unknown here.
        Assert.Equal(ErrorCode.UnknownQuest, Claim(1));
        Assert.Equal(ErrorCode.EventOver, client.ErrorOf("getQuestReward", new { eventSrl = 42, quest_id = Shallows }));

        var info = Event();
        Assert.Equal(0, (int)info["USER_EVENT_QUEST_INFO"]!["CLEAR_COUNT"]!);
        var record = info["QUEST_USER_INFO"]!.AsArray().Single(row => (int)row!["QUEST_ID"]! == Shallows)!;
        // A taken reward is marked with the quest's own id, not with 1 or a bit.
        Assert.Equal(Shallows, (int)record["REWARD_RCV_ID"]!);
        Assert.Equal(2, (int)record["QUEST_COUNT"]!);
        Assert.Equal(12, info["QUEST_EVENT_QUEST_LIST"]!.AsArray().Count);
        Assert.Equal(2, (int)info["QUEST_EVENT_INFO"]!["PROPERTY"]!);
        Assert.Equal(10, (int)info["QUEST_EVENT_INFO"]!["UI_TYPE"]!);
    }

    [Fact]
    public void TheMainRewardClearsTheStepAndTheNextOpensOnTheNextDay()
    {
        // Brings the three quests of the first step to their goals, but the main quest fills only
        // when their rewards are claimed in the loop below.
        Reach(Shallows, 2);
        Reach(Wading, 30);
        Reach(Deep, 1);
        foreach (var quest in (int[])[Shallows, Wading, Deep])
            client.Post("getQuestReward", new { eventSrl = Tides, quest_id = quest });
        var crystals = client.State<Wallet>()[Currency.Crystal];

        client.Post("getQuestReward", new { eventSrl = Tides, quest_id = FirstMain });
        Assert.Equal(crystals + 50, client.State<Wallet>()[Currency.Crystal]);
        var user = Event()["USER_EVENT_QUEST_INFO"]!;
        Assert.Equal(1, (int)user["CLEAR_COUNT"]!);
        Assert.NotNull(user["LAST_CLEAR_DATE"]);

        // Until tomorrow the next step counts nothing and pays nothing.
        Assert.Null(EventCount(client.WinStage(1101), Current));
        Assert.Equal(ErrorCode.QuestEventLocked, Claim(SecondMain));

        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.Equal(1, EventCount(client.WinStage(1101), Current));
        Assert.Equal(ErrorCode.QuestNotComplete, Claim(SecondMain));
        // Once the next step is open, a quest of the cleared step answers as not complete,
        // although its reward was taken the day before.
        Assert.Equal(ErrorCode.QuestNotComplete, Claim(Shallows));
    }

    /// <summary>
    /// Overwrites the quest's count in the player's run of the event. It pays nothing and does not
    /// touch the main quest.
    /// </summary>
    private void Reach(int questId, int count) =>
        client.Arrange(context =>
        {
            var run = QuestEvents.RunOf(context, context.Tables.Get<QuestEventTable>().Find(Tides)!);
            run.Quests[questId] = new() { Count = count, Updated = context.Now };
        });

    private JsonNode Event() =>
        client.Post("getCommonPopupEventInfo")["QUEST_EVENT_INFO_LIST"]!
            .AsArray()
            .Select(entry => entry!["INFO"]!)
            .Single(info => (long)info["EVENT_SRL"]! == Tides);

    /// <summary>
    /// Returns the error code, or null if the claim was paid, in which case the player's state has
    /// changed.
    /// </summary>
    private int? Claim(int questId) => client.ErrorOf("getQuestReward", new { eventSrl = Tides, quest_id = questId });

    /// <summary>
    /// A reply without QUEST_INFOS gives an empty sequence, so callers can ask about any reply;
    /// OfType also drops null entries.
    /// </summary>
    private static IEnumerable<JsonNode> Infos(JsonObject reply) =>
        reply["QUEST_INFOS"]?.AsArray().OfType<JsonNode>() ?? [];

    /// <summary>
    /// Null means that the reply does not mention the quest under this event, which the tests tell
    /// apart from a count of 0. The event's serial is compared too, since standing quests are
    /// listed with serial 0.
    /// </summary>
    private static int? EventCount(JsonObject reply, int questId) =>
        Infos(reply)
            .FirstOrDefault(info => (long)info["EVENT_SRL"]! == Tides && (int)info["QUEST_ID"]! == questId)
            ?["QUEST_COUNT"]?.GetValue<int>();
}
