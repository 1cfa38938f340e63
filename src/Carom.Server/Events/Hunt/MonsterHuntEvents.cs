namespace Carom.Server.Events;

/// <summary>
/// Counts the monsters of each hunting group that the player defeats in the campaign, and pays a group's two rewards
/// into the gift box once its count is reached.
/// </summary>
internal static class MonsterHuntEvents
{
    private const int EnemySlots = 6;

    /// <summary>"MONSTER_HUNTING_EVENT" and the number of groups whose rewards were taken; nothing without an event.</summary>
    public static Reply Section(RequestContext context)
    {
        if (MonsterHunt.Of(context.Tables) is not { } hunt)
            return [];
        var record = EventCalendar.Record(context, hunt.Serial, hunt.Row, hunt.Window(context.Today));
        record["MONSTER_INFOS"] = hunt.Groups.Select(group => group.Fields()).ToList();
        return new()
        {
            ["MONSTER_HUNTING_EVENT"] = record,
            ["COMPLETE_COUNT"] = Progress(context, hunt).Rewarded.Count(taken => taken),
        };
    }

    private static HuntProgress Progress(RequestContext context, MonsterHunt hunt) =>
        context.Player.State<HuntProgress>().Of(hunt.Serial, hunt.Window(context.Today).Start, hunt.Groups.Count);

    private static Reply UserInfo(RequestContext context, MonsterHunt hunt)
    {
        var progress = Progress(context, hunt);
        return new()
        {
            ["USER_MONSTER_HUNTING_EVENT_INFO"] = hunt
                .Groups.Select(
                    (_, group) =>
                        new Reply
                        {
                            ["GROUPIDX"] = group,
                            ["EVENTCOUNT"] = progress.Counts[group],
                            ["REWARD"] = progress.Rewarded[group] ? 1 : 0,
                        }
                )
                .ToList(),
        };
    }

    [Handles("getMonsterHuntingEventUserInfo")]
    private static Reply UserInfo(RequestContext context) =>
        UserInfo(context, MonsterHunt.Of(context.Tables).OrRefuse(ErrorCode.EventOver));

    [Handles("getMonsterHuntingEventReward")]
    private static Reply Claim(RequestContext context, int group_idx)
    {
        var hunt = MonsterHunt.Of(context.Tables).OrRefuse(ErrorCode.EventOver);
        // Counts of an ended run are kept until the account next looks, so a claim that finds them came from a screen
        // left open past the end: that run is over, rather than its goal not reached.
        var kept = context.Player.State<HuntProgress>();
        Refuse.If(kept.Serial == hunt.Serial && kept.Run < hunt.Window(context.Today).Start, ErrorCode.EventOver);
        var group = hunt.Groups.ElementAtOrDefault(group_idx).OrRefuse(ErrorCode.EventRewardNotReached);
        var progress = Progress(context, hunt);
        Refuse.If(progress.Counts[group_idx] < group.HuntingCount, ErrorCode.EventRewardNotReached);
        Refuse.If(progress.Rewarded[group_idx], ErrorCode.EventRewardTaken);
        progress.Rewarded[group_idx] = true;
        foreach (var reward in group.Rewards)
            context.Player.Mailbox.SendNamed(context, reward, hunt.Row);
        return UserInfo(context, hunt).With(Section(context)).With(new() { ["NEW_GIFT_BOX"] = 1 });
    }

    [AddsTo("userPvEResult")]
    private static Reply StageWon(RequestContext context, bool win, int baseId) => Count(context, baseId, win ? 1 : 0);

    [AddsTo("userAutoPvEResult")]
    private static Reply QuickStagesWon(RequestContext context, bool win, int baseId, int playCount) =>
        Count(context, baseId, win ? playCount : 0);

    private static Reply Count(RequestContext context, int baseId, int plays)
    {
        if (plays <= 0 || MonsterHunt.Of(context.Tables) is not { } hunt)
            return [];
        var catalog = context.Tables.Get<StageCatalog>();
        var stage = catalog.Stage(baseId);
        var defeated = Enumerable
            .Range(0, EnemySlots)
            .Select(slot => stage.Long($"spawn{slot}_object_srl"))
            .Where(preset => preset > 0)
            .Select(catalog.CharacterOrNone)
            .ToList();
        var progress = Progress(context, hunt);
        foreach (var (group, index) in hunt.Groups.Select((group, index) => (group, index)))
            progress.Counts[index] += defeated.Count(id => id > 0 && group.MonsterIds.Contains(id)) * plays;
        return [];
    }

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context) => Section(context);

    [AddsTo(LoginHandlers.LobbyRefresh)]
    private static Reply OnLobbyRefresh(RequestContext context) => Section(context);
}
