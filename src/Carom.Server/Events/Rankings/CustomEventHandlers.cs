namespace Carom.Server.Events;

/// <summary>
/// The ranking event: event items won in battle score points, score thresholds pay into the gift box, and every
/// account that scored is ranked, the made-up players among them. When a run closes, each account that scored in it is
/// paid its place's reward once, at its next sign-in or visit of the event.
/// </summary>
internal static class CustomEventHandlers
{
    private const int TopShown = 3;
    private const int PageSize = 10;
    private const int MostItems = 3;
    private const int EmptyReward = 0;
    private const int ByRank = 1;
    internal const string RankGift = "CUSTOMEVENT_RANK_REWARD_GIFT";

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context)
    {
        if (CustomEvent.Of(context.Tables) is not { } found)
            return [];
        var (start, end) = found.Window(context.Today);
        var info = EventCalendar.Record(context, found.Serial, found.Row, (start, end));
        info["EVENT_TYPE"] = CustomEvent.RankingType;
        info["PARAM1"] = found.Row["image_url"];
        info["PARAM2"] = found.Row["image_name"];
        // The event's own times are whole moments, not times of day.
        (info["START_TIME"], info["END_TIME"], info["PVE_END_DATE"]) = (start, end, end);
        return new Reply { ["CUSTOM_EVENT"] = new List<Reply> { new() { ["INFO"] = info } } }.With(
            PayClosedRun(context, found)
        );
    }

    /// <summary>The lobby refreshes as the day turns, and a run closes at midnight: its places are paid then.</summary>
    [AddsTo(LoginHandlers.LobbyRefresh)]
    private static Reply OnLobby(RequestContext context) =>
        CustomEvent.Of(context.Tables) is { } found ? PayClosedRun(context, found) : [];

    private static Reply PayClosedRun(RequestContext context, CustomEvent found)
    {
        Current(context, found);
        return new() { ["GIFT_BOX_COUNT"] = context.Player.Mailbox.CountAt(context.Now) };
    }

    private static (CustomEvent Event, CustomEventScore Score) Running(RequestContext context, long eventsrl)
    {
        var found = CustomEvent.Of(context.Tables);
        Refuse.Unless(found is not null && found.Serial == eventsrl, ErrorCode.EventOver);
        return (found!, Current(context, found!));
    }

    /// <summary>
    /// The account's score in the run that holds today. A score left from a run that has closed first earns the reward
    /// of its place there; starting afresh is what marks it paid.
    /// </summary>
    private static CustomEventScore Current(RequestContext context, CustomEvent found)
    {
        var score = context.Player.State<CustomEventScore>();
        var start = found.Window(context.Today).Start;
        if (score.Run != start && score.RunDay is not null)
        {
            var closing = Closing(context, found, score.Run);
            if (
                closing.Places.TryGetValue(context.Player.Gsn, out var place)
                && RankRow(context, place, closing.Ranked) is { } row
            )
                foreach (var reward in Rewards(row))
                    context.Player.Mailbox.Send(context, reward, RankGift);
        }
        return score.For(start);
    }

    /// <summary>
    /// The closed run's final places, made on first asking while every score of the run still stands: nothing starts a
    /// score afresh without asking first. The made-up players score to the run's last second.
    /// </summary>
    private static CustomEventClosing Closing(RequestContext context, CustomEvent found, DateTimeOffset run)
    {
        var day = run.GameDay().DayNumber;
        if (context.Store.Find<CustomEventClosing>(day) is { } closed)
            return closed;
        context.Store.Flush();
        var scores = context
            .Store.Where<CustomEventScore>(nameof(CustomEventScore.RunDay), day)
            .ToDictionary(entry => entry.Id, entry => entry.Document.Score);
        var length = found.Window(run.GameDay()).End - run;
        foreach (var (gsn, profile) in context.Store.Where<Profile>(nameof(Profile.IsMadeUp), true))
        {
            var level = context.Tables.Get<AccountLevels>().At(profile.Exp).Level;
            scores[gsn] = Math.Max(scores.GetValueOrDefault(gsn), CustomEvent.MadeUpScore(gsn, level, length));
        }
        var ranked = scores
            .Where(entry => entry.Value > 0)
            .OrderByDescending(entry => entry.Value)
            .ThenBy(entry => entry.Key)
            .ToList();
        return context.Store.Put(
            day,
            new CustomEventClosing
            {
                Places = ranked.Select((entry, place) => (entry.Key, place)).ToDictionary(),
                Ranked = ranked.Count,
            }
        );
    }

    /// <summary>
    /// The rank reward of a place counted from 0, by the rule that the event screen titles it with: the first row in
    /// table order whose band holds the rank, or for a band of percentiles the rank's share of the ranked in percent.
    /// </summary>
    internal static TableRow? RankRow(RequestContext context, int place, int ranked)
    {
        var rank = place + 1;
        var percent = (float)rank / ranked * 100f;
        return context
            .Tables["RankingEvent_Ranking_Reward"]
            .FirstOrDefault(row =>
                row.Int("condition_type") == ByRank
                    ? row.Int("condition_value_min") <= rank && rank <= row.Int("condition_value_max")
                    : row.Int("condition_value_min") <= percent && percent <= row.Int("condition_value_max")
            );
    }

    [Handles("getCustomEventInfo")]
    private static Reply Info(RequestContext context, long eventsrl)
    {
        var (found, score) = Running(context, eventsrl);
        var day = Settle(context, found);
        var reply = new Reply
        {
            ["SCORE"] = score.Score,
            ["POINT"] = score.Points,
            ["TOTAL_COUNT"] = context.Store.Where<CustomEventScore>(nameof(CustomEventScore.RunDay), day).Count,
            ["RANKLIST"] = Page(context, day, 0, TopShown),
            ["CUSTOM_EVENT_REWARD"] = score.Claimed.Select(claimed => new Reply { ["SCORE"] = claimed }).ToList(),
        };
        if (
            score.Score > 0
            && context.Store.RankOf<CustomEventScore>(nameof(CustomEventScore.Standing), context.Player.Gsn) is { } rank
        )
            reply["RANK"] = rank;
        return reply;
    }

    [Handles("getCustomEventRankPerPage")]
    private static Reply RankPage(RequestContext context, long eventsrl, [Range(0, 99)] int rankpage)
    {
        var (found, _) = Running(context, eventsrl);
        var day = Settle(context, found);
        return new()
        {
            ["TOTAL_COUNT"] = context.Store.Where<CustomEventScore>(nameof(CustomEventScore.RunDay), day).Count,
            ["RANKLIST"] = Page(context, day, rankpage * PageSize, PageSize),
        };
    }

    [Handles("getCustomEventReward")]
    private static Reply Claim(RequestContext context, long eventsrl, int score)
    {
        var (_, standing) = Running(context, eventsrl);
        var row = context
            .Tables["RankingEvent_Score_Reward"]
            .FirstOrDefault(row => row.Int("score") == score)
            .OrRefuse(ErrorCode.EventRewardNotReached);
        Refuse.If(standing.Score < score, ErrorCode.EventRewardNotReached);
        Refuse.If(standing.Claimed.Contains(score), ErrorCode.EventRewardTaken);
        standing.Claimed.Add(score);
        foreach (var reward in Rewards(row))
            context.Player.Mailbox.Send(context, reward, "CUSTOMEVENT_REWARD_GIFT");
        return new() { ["REWARD"] = score };
    }

    /// <summary>The up to four rewards of a row; an empty entry has type 0 or -1.</summary>
    private static IEnumerable<Reward> Rewards(TableRow row) =>
        Enumerable
            .Range(0, 4)
            .Where(k => row.Int($"reward_type_{k}") > EmptyReward)
            .Select(k => new Reward(
                (GiftType)row.Int($"reward_type_{k}"),
                row.Int($"reward_value_{k}"),
                row.Int($"reward_count_{k}")
            ));

    /// <summary>A won campaign battle drops one to three of the event's items, worth their points in score.</summary>
    [AddsTo("userPvEResult")]
    private static Reply StageWon(RequestContext context, bool win, int baseId)
    {
        if (!win || CustomEvent.Of(context.Tables) is not { } found)
            return [];
        var score = Current(context, found);
        var items = EventItems(context, baseId);
        if (items.Count == 0)
            return [];
        var dropped = Enumerable
            .Range(0, 1 + context.Random.Next(MostItems))
            .Select(_ => items[context.Random.Next(items.Count)])
            .ToList();
        var points = dropped.Sum(item => PointsOf(context, item));
        (score.Score, score.Points) = (score.Score + points, score.Points + points);
        return new() { ["CUSTOM_EVENT_REWARD"] = dropped };
    }

    /// <summary>The items of the stage's difficulty, the middle figure of its id counting from 1.</summary>
    private static List<int> EventItems(RequestContext context, int baseId)
    {
        var rows = context.Tables["RankingEvent_Info"];
        var row =
            rows.FirstOrDefault(row => row.Int("pve_game_difficult") == baseId / 100 % 10 + 1)
            ?? (rows.Count > 0 ? rows[0] : null);
        return row is null ? [] : [.. Enumerable.Range(0, 3).Select(k => row.Int($"item_{k}_id")).Where(id => id > 0)];
    }

    private static int PointsOf(RequestContext context, int itemId) =>
        context.Tables["ItemTable"].FirstOrDefault(row => row.Int("item_id") == itemId)?.Int("param1") ?? 0;

    /// <summary>Brings the made-up players' scores up to the server's clock; returns the run's first day.</summary>
    private static int Settle(RequestContext context, CustomEvent found)
    {
        var start = found.Window(context.Today).Start;
        var since = context.Now - start;
        foreach (var (gsn, profile) in context.Store.Where<Profile>(nameof(Profile.IsMadeUp), true))
        {
            var kept = context.Store.Find<CustomEventScore>(gsn) ?? context.Store.Put(gsn, new CustomEventScore());
            if (kept.Run != start && kept.RunDay is not null)
                Closing(context, found, kept.Run);
            var score = kept.For(start);
            var level = context.Tables.Get<AccountLevels>().At(profile.Exp).Level;
            score.Score = Math.Max(score.Score, CustomEvent.MadeUpScore(gsn, level, since));
        }
        return start.GameDay().DayNumber;
    }

    private static List<Reply> Page(RequestContext context, int day, int skip, int count) =>
        [
            .. context
                .Store.Top<CustomEventScore>(nameof(CustomEventScore.Standing), count, skip)
                .Where(entry => entry.Document.RunDay == day)
                .Select(entry =>
                {
                    var profile = context.Store.Find<Profile>(entry.Id);
                    return new Reply
                    {
                        ["GSN"] = entry.Id,
                        ["NAME"] = profile?.Name ?? "",
                        ["EXP"] = profile?.Exp ?? 0,
                        ["SCORE"] = entry.Document.Score,
                    };
                }),
        ];
}
