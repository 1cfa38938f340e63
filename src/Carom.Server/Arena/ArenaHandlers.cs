namespace Carom.Server.Arena;

/// <summary>The arena: entering the ladder, searching for rivals, challenges, the cool time and the defence team.</summary>
internal static class ArenaHandlers
{
    public const int WinPoints = 20;
    public const int LossPoints = 5;
    public const int Rivals = 3;
    private const int CoolTimeSteps = 4;

    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context) =>
        Settled(context).With(new() { ["ARENA_INFO"] = ArenaReplies.Info(context, context.Player) });

    /// <summary>Back in the lobby after 21:00, the evening's reward is waiting in the gift box.</summary>
    [AddsTo(LoginHandlers.LobbyRefresh)]
    private static Reply OnLobby(RequestContext context) => Settled(context);

    private static Reply Settled(RequestContext context) =>
        ArenaRewards.SettleDue(context)
            ? new() { ["GIFT_BOX_COUNT"] = context.Player.Mailbox.CountAt(context.Now) }
            : [];

    [Handles("createArenaUserInfo")]
    private static Reply Create(RequestContext context)
    {
        context.RefuseLocked(FeatureLocks.Arena);
        context.Join(context.Player);
        return new() { ["ARENA_INFO"] = ArenaReplies.Info(context, context.Player) };
    }

    [Handles("enterArenaSceneInfo")]
    private static Reply Enter(RequestContext context)
    {
        context.RefuseLocked(FeatureLocks.Arena);
        var standing = Entered(context);
        context.LetCrowdFight();
        context.LetRivalsChallenge(context.Player);
        var reply = ArenaRewards.PayDue(context, standing);
        reply["ARENA_INFO"] = ArenaReplies.Info(context, context.Player);
        return reply.With(ShopState(context));
    }

    [Handles("getArenaUserInfo")]
    private static Reply Info(RequestContext context) =>
        new() { ["ARENA_INFO"] = ArenaReplies.Info(context, context.Player) };

    [Handles("getArenaShopInfo")]
    private static Reply ShopState(RequestContext context) => PointShopHandlers.ArenaStanding(context);

    /// <summary>Three rivals a little above the player, drawn afresh each time; only they may be challenged.</summary>
    [Handles("arenaExplore")]
    private static Reply Explore(RequestContext context)
    {
        var standing = Entered(context);
        context.LetCrowdFight();
        // No rival comes for the defence here: the reply carries no standing, so the lobby would show a moved rank.
        var above = Math.Max(Rivals, standing.Rank / 5);
        var ranks = Enumerable
            .Range(Math.Max(1, standing.Rank - above), Math.Min(above, standing.Rank - 1))
            .OrderBy(_ => context.Random.Next())
            .Take(Rivals);
        var rivals = ranks.Select(context.AtRank).OfType<Player>().ToList();
        standing.Offered = [.. rivals.Select(rival => rival.Gsn)];
        return new() { ["USER_LIST"] = rivals.ConvertAll(rival => ArenaReplies.Rival(context, rival)) };
    }

    [Handles("arenaPlay")]
    private static Reply Play(RequestContext context, long oppGsn)
    {
        context.RefuseLocked(FeatureLocks.Arena);
        var standing = Entered(context);
        // The rivals that fell due come first: a challenge of theirs fought later, dated back before this one, would
        // leave this one's rank as the last step while the ladder had moved on, and the reward would be paid for it.
        context.LetRivalsChallenge(context.Player);
        var day = context.Daily<ArenaDay>();
        Refuse.Unless(day.Battles < context.Balance["arena_enter_count_default"], ErrorCode.ArenaNoChallengesLeft);
        Refuse.If(IsCoolingDown(context, standing, day.Battles), ErrorCode.ArenaCoolingDown);
        Refuse.Unless(standing.Offered.Contains(oppGsn), ErrorCode.ArenaNotAnOpponent);
        var opponent = context.Store.FindPlayer(oppGsn).OrRefuse(ErrorCode.ArenaNotAnOpponent);
        // A rival fights where it stands now, though it may have moved since the search: one that has fallen below
        // the player swaps no places when beaten. The crowd's own hours may wait, as they never move the player.

        var fought = context.FightArena(context.Player, opponent);
        day.Battles++;
        (standing.LastBattleTime, standing.IgnoreCoolTime, standing.Offered) = (context.Now, false, []);
        var points = fought.Result.AttackerWon ? WinPoints : LossPoints;
        context.Player.Wallet.Add(Currency.ArenaPoint, points);

        var defence = opponent.Teams.Slots[opponent.Teams.ChosenFor(ActiveUnitSceneInfo.DEFENSE_UNIT_ARENA)];
        return new()
        {
            ["AUTO_BATTLE"] = ArenaReplies.Log(fought.Result),
            ["ARENA_INFO"] = ArenaReplies.Info(context, context.Player),
            ["OPP_SLOTINFO"] = defence.ToArray(),
            ["OPP_CHARACTERS"] = opponent
                .Team(opponent.Teams.ChosenFor(ActiveUnitSceneInfo.DEFENSE_UNIT_ARENA))
                .ConvertAll(unit => Records.ForeignCharacter(opponent, unit)),
            ["DELTA_ARENA_POINT"] = points,
            ["ARENA_POINT"] = context.Player.Wallet[Currency.ArenaPoint],
            ["BEFORE_RANK"] = fought.BeforeRank,
            ["AFTER_RANK"] = fought.AfterRank,
        };
    }

    /// <summary>The cool time starts when the player leaves the result; the new best rank moves with it.</summary>
    [Handles("updateLastArenaBattleTime")]
    private static Reply LeaveResult(RequestContext context)
    {
        var standing = Entered(context);
        var reply = new Reply();
        if (standing.MaxRankTime == standing.LastBattleTime)
            reply["MAX_RANK_TIME"] = standing.MaxRankTime = context.Now;
        reply["LAST_BATTLE_TIME"] = standing.LastBattleTime = context.Now;
        return reply;
    }

    [Handles("resetArenaCoolTime")]
    private static Reply SkipCoolTime(RequestContext context)
    {
        var standing = Entered(context);
        var battles = context.Daily<ArenaDay>().Battles;
        // After the day's last challenge a skip would buy nothing.
        Refuse.Unless(battles < context.Balance["arena_enter_count_default"], ErrorCode.ArenaNoChallengesLeft);
        Refuse.Unless(IsCoolingDown(context, standing, battles), ErrorCode.ArenaNoCoolTime);
        var price = context.Balance["arena_cooltime_unlock_crystal"];
        context.Player.Wallet.Spend(Currency.Crystal, price);
        standing.IgnoreCoolTime = true;
        return new() { ["IGNORE_COOL_TIME"] = 1, ["COST_CRYSTAL"] = price };
    }

    [Handles("getArenaRanking")]
    private static Reply Ranking(RequestContext context, [Range(1, 100)] int begin, [Range(1, 100)] int end)
    {
        Refuse.If(end < begin, ErrorCode.MalformedRequest);
        context.LetCrowdFight();
        var rows = Enumerable
            .Range(begin, end - begin + 1)
            .Select(context.AtRank)
            .OfType<Player>()
            .Select(player => ArenaReplies.Rival(context, player))
            .ToList();
        return new() { ["RANKING_INFO"] = rows };
    }

    [Handles("getArenaUserRecord")]
    private static Reply BattleLog(RequestContext context)
    {
        Entered(context);
        // No rival comes for the defence here either: the log is opened over the lobby, whose rank would stand unmoved.
        var kept = context.Player.State<ArenaRecords>().Records;
        return new()
        {
            ["USER_ARENA_RECORD"] = kept.ConvertAll(record => ArenaReplies.Record(context, context.Player, record)),
        };
    }

    /// <summary>After the n-th battle of the day the player waits the n-th period (the fourth for any later one).</summary>
    public static bool IsCoolingDown(RequestContext context, ArenaStanding standing, int battlesToday)
    {
        // The rest goes with the day's count: the first challenge after midnight waits for none.
        if (battlesToday == 0 || standing.IgnoreCoolTime)
            return false;
        return context.Now - standing.LastBattleTime <= RestAfter(context, battlesToday);
    }

    /// <summary>The rest after the n-th battle of a day.</summary>
    public static TimeSpan RestAfter(RequestContext context, int battles) =>
        TimeSpan.FromMinutes(context.Balance[$"arena_battle_cooltime_period_min_{Math.Min(battles, CoolTimeSteps)}"]);

    private static ArenaStanding Entered(RequestContext context) =>
        context.Player.State<ArenaStanding>() is { IsRanked: true } standing
            ? standing
            : throw new RefusalException(ErrorCode.ArenaNotEntered);
}
