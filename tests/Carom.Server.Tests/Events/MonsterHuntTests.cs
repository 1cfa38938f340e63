/*
 * Checks the monster hunting event: won stages add their monsters to group counts, and a group
 * that reaches its goal pays once into the gift box. The counts are kept per player in
 * HuntProgress and belong to one run of the event. Moving the clock seven days brings the next
 * run, where counts start from zero and claims from the old run are refused.
 */
using Carom.Server.Events;

namespace Carom.Server.Tests.Events;

public sealed class MonsterHuntTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Finds the group by its GROUPIDX and not by its position. Single throws if the reply lacks
    /// the group or names it twice, so a malformed list fails the test too.
    /// </summary>
    private static int Count(JsonNode reply, int group) =>
        (int)
            reply["USER_MONSTER_HUNTING_EVENT_INFO"]!.AsArray().Single(entry => (int)entry!["GROUPIDX"]! == group)![
                "EVENTCOUNT"
            ]!;

    [Fact]
    public void The_login_names_the_event_a_won_stage_counts_its_monsters_and_a_group_pays_once()
    {
        var client = server.SignInGuest();
        var login = client.Post("resetMainMenuEvent", new { flag = 1 });
        var hunt = login["MONSTER_HUNTING_EVENT"]!;
        Assert.Equal(3, hunt["MONSTER_INFOS"]!.AsArray().Count);
        Assert.Equal(20010, (int)hunt["MONSTER_INFOS"]![0]!["HUNTING_CHARACTER_ID_0"]!);

        // Stage 1101 holds two moss slimes, of the first group.
        client.WinStage(1101);
        var info = client.Post("getMonsterHuntingEventUserInfo");
        // Both slimes go to group 0 and none to group 1, which shows that a monster counts only
        // for its own group here.
        Assert.Equal((2, 0), (Count(info, 0), Count(info, 1)));

        Assert.Equal(
            ErrorCode.EventRewardNotReached,
            client.ErrorOf("getMonsterHuntingEventReward", new { group_idx = 0 })
        );
        // Writes the goal of 10 straight into the state, in place of winning the stage four more
        // times.
        client.Arrange(context => context.Player.State<HuntProgress>().Counts[0] = 10);
        var gifts = client.State<Mailbox>().Gifts.Count;
        var paid = client.Post("getMonsterHuntingEventReward", new { group_idx = 0 });
        Assert.Equal(1, (int)paid["USER_MONSTER_HUNTING_EVENT_INFO"]![0]!["REWARD"]!);
        Assert.Equal(1, (int)paid["COMPLETE_COUNT"]!);
        // One claim puts two gifts in the mailbox, so the count rises by 2 although COMPLETE_COUNT
        // is 1.
        Assert.Equal(gifts + 2, client.State<Mailbox>().Gifts.Count);
        Assert.Equal(ErrorCode.EventRewardTaken, client.ErrorOf("getMonsterHuntingEventReward", new { group_idx = 0 }));
        // Group 3 had nothing counted for it, and the answer is that its goal is not reached, not
        // that it was taken.
        Assert.Equal(
            ErrorCode.EventRewardNotReached,
            client.ErrorOf("getMonsterHuntingEventReward", new { group_idx = 3 })
        );

        // The next run of the event starts every group afresh.
        server.Clock.Now += TimeSpan.FromDays(7);
        Assert.Equal(0, Count(client.Post("getMonsterHuntingEventUserInfo"), 0));
    }

    // A screen left open past the run's end still offered its full group, and the claim was told the goal was not
    // reached yet.
    [Fact]
    public void A_claim_from_a_run_that_has_ended_is_told_the_event_is_over_and_pays_nothing()
    {
        var client = server.SignInGuest();
        // Opens the event in the current run before the count is set, so that the full group
        // belongs to that run when the clock moves on.
        client.Post("resetMainMenuEvent", new { flag = 1 });
        client.Arrange(context => context.Player.State<HuntProgress>().Counts[0] = 10);
        var gifts = client.State<Mailbox>().Gifts.Count;

        server.Clock.Now += TimeSpan.FromDays(7);
        // This claim comes before any request has shown the new run. After
        // getMonsterHuntingEventUserInfo below, the same claim gets EventRewardNotReached, so the
        // order of these calls matters.
        Assert.Equal(ErrorCode.EventOver, client.ErrorOf("getMonsterHuntingEventReward", new { group_idx = 0 }));
        Assert.Equal(gifts, client.State<Mailbox>().Gifts.Count);

        // The new run's screen shows its own counts, and its claims are answered as ever.
        Assert.Equal(0, Count(client.Post("getMonsterHuntingEventUserInfo"), 0));
        Assert.Equal(
            ErrorCode.EventRewardNotReached,
            client.ErrorOf("getMonsterHuntingEventReward", new { group_idx = 0 })
        );
    }
}
