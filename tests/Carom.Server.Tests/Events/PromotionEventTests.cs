/*
 * Checks the promotion event, which counts won battles and pays rewards for the whole event and
 * for the day. Wins are kept per day in VictoryLedger, and both kinds of reward are measured
 * against them. The test brings the wins to three, claims what that allows, and then moves to the
 * next day, where the daily count and marks begin again.
 */
using Carom.Server.Events;

namespace Carom.Server.Tests.Events;

public sealed class PromotionEventTests : IDisposable
{
    private const long Valour = 9501; // whole event 3, 8, 15, 25, 40 wins; daily 1 and 3
    private readonly TestServer server = new();
    private readonly TestClient client;

    public PromotionEventTests() => client = server.SignInGuest();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Sends a real claim and returns its error code. Null means that the reward was paid, so
    /// calling this changes the player's state.
    /// </summary>
    private int? Claim(int periodType, int idx) =>
        client.ErrorOf(
            "getPromotionReward",
            new
            {
                eventSrl = Valour,
                periodType,
                idx,
            }
        );

    private static JsonArray Progress(JsonNode reply) =>
        reply["PROMOTION_EVENT_INFO"]!["INFO"]!["PROMOTION_USER_INFO"]!.AsArray();

    /// <summary>
    /// The whole event has a row for each reward, numbered from 1. The daily rewards share one row
    /// with index 0, so a daily lookup must pass 0 and not the reward's number.
    /// </summary>
    private static JsonNode Row(JsonNode reply, int period, int idx) =>
        Progress(reply).Single(row => (int)row!["PERIOD_TYPE"]! == period && (int)row["REWARD_IDX"]! == idx)!;

    [Fact]
    public void A_won_stage_counts_and_each_reward_pays_once_into_the_gift_box()
    {
        client.WinStage(1101);
        Assert.Equal(1, client.State<VictoryLedger>().Days.Sum(entry => entry.Wins));
        // Adds two wins to the one from the stage. Three is enough for the first reward of the
        // whole event and both daily ones, but short of the 8 that the second needs.
        client.Arrange(context => context.Player.State<VictoryLedger>().Add(context.Today, 2));

        var listed = client.Post("getCommonPopupEventInfo");
        Assert.Equal(5, Progress(listed).Count(row => (int)row!["PERIOD_TYPE"]! == 0));
        Assert.Equal(3, (int)Row(listed, 1, 0)["COUNT"]!);
        Assert.Equal(ErrorCode.EventRewardNotReached, Claim(0, 2));

        var gifts = client.State<Mailbox>().Gifts.Count;
        var reply = client.Post(
            "getPromotionReward",
            new
            {
                eventSrl = Valour,
                periodType = 0,
                idx = 1,
            }
        );
        Assert.Equal(1, (int)reply["REWARD_INFO"]!["REWARD_TYPE"]!);
        Assert.Equal(1, (int)Row(reply, 0, 1)["REWARD_RCV_ID"]!);
        Assert.Equal(gifts + 1, client.State<Mailbox>().Gifts.Count);
        Assert.Equal(ErrorCode.EventRewardTaken, Claim(0, 1));

        // The day's two rewards share one record, a bit each.
        Assert.Null(Claim(1, 2));
        Assert.Null(Claim(1, 1));
        // Reward 1 sets bit 0 and reward 2 sets bit 1, so both together give 0b11, or 3.
        Assert.Equal(0b11, (int)Row(client.Post("getCommonPopupEventInfo"), 1, 0)["REWARD_RCV_ID"]!);
        Assert.Equal(ErrorCode.EventRewardTaken, Claim(1, 1));

        server.Clock.Now += TimeSpan.FromDays(1);
        var nextDay = Row(client.Post("getCommonPopupEventInfo"), 1, 0);
        Assert.Equal((0, 0), ((int)nextDay["COUNT"]!, (int)nextDay["REWARD_RCV_ID"]!));
        // Yesterday's claim must not count as taken today; the claim fails because the new day has
        // no wins.
        Assert.Equal(ErrorCode.EventRewardNotReached, Claim(1, 1));
        // Three gifts in all: one for the whole event and two for the day. None of the refused
        // claims added any.
        Assert.Equal(gifts + 3, client.State<Mailbox>().Gifts.Count);
    }
}
