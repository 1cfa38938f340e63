namespace Carom.Server.GuildSieges;

/// <summary>The day's siege: what stands, one battle a member, and the score it brings the guild.</summary>
internal static class SiegeHandlers
{
    [Handles("getGuildSiegeInfo", OwnBoxFor = [ErrorCode.NotInGuild])]
    private static Reply Info(RequestContext context)
    {
        var own = context.OwnGuild();
        var book = context.SiegeBookOf(own.Srl, own.Guild);
        var today = book.On(context.Today);
        var record = context.Player.State<SiegeRecord>();
        int weekday = (int)context.Today.DayOfWeek;
        return new()
        {
            ["GUILD_SCORE"] = today.GuildScore,
            ["MY_BEST_SCORE"] = record.Best[weekday],
            ["PLAY_COUNT"] = record.PlayCount(context.Today),
            ["JOIN_LIST"] = Sieges.JoinList(context, today, weekday),
        };
    }

    [Handles("startUserGuildSiege", OwnBoxFor = [ErrorCode.NotInGuild])]
    private static Reply Start(RequestContext context, [Range(0, 6)] int stageId, long mercenarySrl = 0)
    {
        context.OwnGuild();
        Refuse.If(context.IsSiegeClosed, ErrorCode.SiegeClosed);
        Refuse.Unless(stageId == (int)context.Today.DayOfWeek, ErrorCode.NotTodaysCastle);
        var record = context.Player.State<SiegeRecord>();
        Refuse.If(record.PlayCount(context.Today) > 0, ErrorCode.SiegeFoughtToday);
        record.FoughtOn = context.Today;
        // The general team fights under the guild dungeon's game mode, as the client plays it and the profile counts it.
        var battle = context.BeginBattle(
            BattleKind.GuildSiege,
            stageId,
            context.Player.TeamFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE),
            GuildDungeons.DungeonHandlers.GuildDungeonMode
        );
        return context.StartReply(battle);
    }

    /// <remarks>The wounds' lists are the dungeon's only; a siege's report carries none.</remarks>
    [Handles("userGuildSiegeResult")]
    private static Reply Finish(
        RequestContext context,
        int stageId,
        int score,
        bool win = true,
        long[]? srl = null,
        int[]? hp = null,
        int[]? dead = null,
        int[]? enemyindex = null,
        int[]? enemyhp = null,
        int[]? enemydead = null,
        int turn = 1,
        int roundindex = 0
    )
    {
        if (GuildDungeons.DungeonBattles.IsOpen(context))
            return GuildDungeons.DungeonBattles.Finish(
                context,
                score,
                win,
                new(srl, hp, dead, enemyindex, enemyhp, enemydead),
                turn
            );
        var battle = context.EndBattle(BattleKind.GuildSiege, stageId);
        // Every siege battle is reported for its score, as a win: none may end sooner than a battle could. Its score
        // has no bound to check it against: the score bands' last one is open, and the damage it counts has no ceiling.
        context.RefuseTooSoon(battle, turn);
        Refuse.If(turn > MostTurns(context, battle.Stage, roundindex), ErrorCode.ImpossibleResult);
        var own = context.OwnGuild();
        // The closing at 23:30 refuses new battles only: one begun before it counts for its day, however late it ends,
        // until the day's shares begin to be paid. A siege stays as its first share paid it, or members would be paid
        // different grades for one siege; the late battle still counts for its fighter's own record.
        score = Math.Max(0, score);
        var day = context.SiegeBookOf(own.Srl, own.Guild).On(battle.Started.GameDay());
        var record = context.Player.State<SiegeRecord>();
        int weekday = (int)day.Date.DayOfWeek;
        record.Book(day.Date, score);
        if (!context.IsPaidOut(own.Guild, day))
            Enter(day, context.Player.Gsn, score, battle.Heroes.FirstOrDefault());

        int guildExp = GuildExpFor(context, score);
        // As the dungeon's and the donations' experience: added alone, it could carry the guild past its next level
        // without raising it, and the week's ranking never counted it.
        GuildRanking.AddScore(context, own.Srl, own.Guild, guildExp);
        var (points, silver) = PayBands(context, score);
        return new Reply
        {
            ["GUILD_SIEGE_GUILD_GOLD"] = silver,
            ["GUILD_SIEGE_GUILD_POINT"] = points,
            ["GUILD_EXP"] = guildExp,
            ["GUILD_SIEGE_BEST_SCORE"] = record.Best[weekday],
        }.With(context.ResultReply());
    }

    /// <summary>Enters a member's battle in the day's siege; of two, the better score stands.</summary>
    private static void Enter(SiegeDay day, long gsn, int score, long leader)
    {
        if (day.Of(gsn) is { } earlier)
            earlier.Score = Math.Max(earlier.Score, score);
        else
            day.Entries.Add(
                new()
                {
                    Gsn = gsn,
                    Score = score,
                    Leader = leader,
                }
            );
    }

    /// <summary>
    /// The turn that a round of the castle can be reported in: a round that runs out of turns ends as the turn after its
    /// last begins, so its report counts one turn more than the round allows. A result that names no round is held to
    /// the castle's longest; one that names a round the castle lacks could not have been fought.
    /// </summary>
    private static int MostTurns(RequestContext context, int castle, int round)
    {
        var rounds = context.Tables["GuildSiege"].Where(row => row.Int("stage_id") == castle).ToList();
        var fought = round == 0 ? rounds : rounds.FindAll(row => row.Int("round_index") == round);
        Refuse.If(fought is [], ErrorCode.ImpossibleResult);
        return fought.Max(row => row.Int("turn_limit")) + 1;
    }

    /// <summary>The guild's experience for a member's battle, by the band of its score.</summary>
    public static int GuildExpFor(RequestContext context, int score) =>
        context
            .Tables["GuildExpInfo"]
            .Where(row =>
                row.Int("siege_point_min") <= score
                && (row.Int("siege_point_max") < 0 || score < row.Int("siege_point_max"))
            )
            .Select(row => row.Int("guild_exp"))
            .LastOrDefault();

    /// <summary>Sends the rewards of every band of the score gauge that the battle reached into the gift box.</summary>
    private static (int GuildPoints, int Silver) PayBands(RequestContext context, int score)
    {
        int points = 0,
            silver = 0;
        foreach (
            var band in context
                .Tables["GuildSiegeBattleReward"]
                .Where(band => band.Int("condition_total_score_min") <= score)
        )
        foreach (var reward in SiegeRewards.Of(band))
        {
            context.Player.Mailbox.Send(context, reward, "GUILD_SIEGE_REWARD_MAIL");
            points += reward.Type == GiftType.GUILD_POINT ? reward.Value : 0;
            silver += reward.Type == GiftType.SILVER ? reward.Value : 0;
        }
        return (points, silver);
    }
}
