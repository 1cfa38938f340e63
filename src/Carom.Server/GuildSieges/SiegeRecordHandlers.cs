namespace Carom.Server.GuildSieges;

/// <summary>Sieges that are over: a weekday's last one, a member's week, a player's bests, and the share paid out.</summary>
internal static class SiegeRecordHandlers
{
    [Handles("getGuildSiegeLastRecord")]
    private static Reply LastRecord(RequestContext context, [Range(0, 6)] int day_of_week)
    {
        var own = context.OwnGuild();
        var day = context.SiegeBookOf(own.Srl, own.Guild).LastBefore(day_of_week, context.Today) ?? new();
        return new()
        {
            ["GUILD_SCORE"] = day.GuildScore,
            ["MY_BEST_SCORE"] = context.Player.State<SiegeRecord>().Best[day_of_week],
            ["JOIN_LIST"] = Sieges.JoinList(context, day, day_of_week),
        };
    }

    /// <summary>A member's score of each of the last seven days that it fought.</summary>
    [Handles("getGuildSiegeScoreList")]
    private static Reply ScoreList(RequestContext context, long gsn)
    {
        var own = context.OwnGuild();
        Refuse.Unless(own.Guild.Members.ContainsKey(gsn), ErrorCode.NotInGuild);
        var member = context.Store.FindPlayer(gsn).OrRefuse(ErrorCode.NotInGuild);
        var week = context.Today.AddDays(-6);
        var book = context.SiegeBookOf(own.Srl, own.Guild);
        var scores = member.State<SiegeRecord>().Latest.Where(day => day.Value.Date >= week).ToDictionary();
        // The guild's book also holds scores that a member's own record lacks: those entered before made-up members kept one.
        foreach (var day in book.Days.Values.Where(day => day.Date >= week))
            if (day.Of(gsn) is { } entry && !scores.ContainsKey((int)day.Date.DayOfWeek))
                scores[(int)day.Date.DayOfWeek] = new(day.Date, entry.Score);
        return new()
        {
            ["LIST"] = scores
                .Select(day => new Reply { ["DAY_OF_WEEK"] = day.Key, ["SCORE"] = day.Value.Score })
                .ToList(),
        };
    }

    /// <summary>Another player's best siege score of each weekday, for the guild page of its profile.</summary>
    [Handles("getUserGuildSiegeDetail")]
    private static Reply Detail(RequestContext context, long gsn)
    {
        var player = context.Store.FindPlayer(gsn).OrRefuse(ErrorCode.PlayerGone);
        var best = context.SiegeRecordOf(player).Best;
        return new()
        {
            ["GUILD_SIEGE_INFO"] = Enumerable
                .Range(0, best.Length)
                .Where(day => best[day] > 0)
                .Select(day => new Reply { ["DAY_OF_WEEK"] = day, ["BEST_SCORE"] = best[day] })
                .ToList(),
        };
    }

    [AddsTo("getGuildMainInfo")]
    private static Reply Lobby(RequestContext context)
    {
        var own = context.OwnGuild();
        var record = context.Player.State<SiegeRecord>();
        return new()
        {
            ["HAS_SIEGE_REWARD"] = Unpaid(context, own) is not null,
            ["PLAY_COUNT"] = record.PlayCount(context.Today),
        };
    }

    /// <summary>Pays the player's share of the guild's last finished siege: the rewards of the grade it reached.</summary>
    [Handles("getGuildSiegeResultReward")]
    private static Reply ResultReward(RequestContext context)
    {
        var own = context.OwnGuild();
        var day = Unpaid(context, own).OrRefuse(ErrorCode.NoSiegeReward);
        context.Player.State<SiegeRecord>().PaidFor = day.Date;
        int score = day.GuildScore;
        var grade = context
            .Tables["GuildSiegeGradeReward"]
            .FirstOrDefault(row =>
                row.Int("condition_total_score_min") <= score && score <= row.Int("condition_total_score_max")
            );
        int points = 0,
            silver = 0;
        foreach (var reward in grade is null ? [] : SiegeRewards.Of(grade))
        {
            context.Player.Mailbox.Send(context, reward, "GUILD_SIEGE_REWARD_MAIL");
            points += reward.Type == GiftType.GUILD_POINT ? reward.Value : 0;
            silver += reward.Type == GiftType.SILVER ? reward.Value : 0;
        }
        int weekday = (int)day.Date.DayOfWeek;
        return new()
        {
            ["DAY_OF_WEEK"] = weekday,
            ["GUILD_SCORE"] = score,
            ["GUILD_POINT"] = points,
            ["GOLD"] = silver,
            ["JOIN_LIST"] = Sieges.JoinList(context, day, weekday),
            ["NEW_GIFT_BOX"] = 1,
        };
    }

    /// <summary>
    /// The guild's earliest finished siege in which the player fought and whose share it has not had. A siege the guild
    /// fought since without the player does not take the share away, and neither does one the player fought since:
    /// each is paid in turn, oldest first, at one look of the lobby after another.
    /// </summary>
    /// <remarks>
    /// A siege is finished when its day has ended. From its closing at 23:30 until then its result is still being
    /// reckoned, and battles begun before the close may yet report: a share paid then missed their scores. The book
    /// keeps each weekday's latest siege only, so a share waits until its weekday's next siege begins.
    /// </remarks>
    private static SiegeDay? Unpaid(RequestContext context, OwnGuild own)
    {
        var paid = context.Player.State<SiegeRecord>().PaidFor;
        return context
            .SiegeBookOf(own.Srl, own.Guild)
            .Days.Values.Where(day => day.Date < context.Today && day.Date > paid)
            .Where(day => day.Of(context.Player.Gsn) is not null)
            .MinBy(day => day.Date);
    }
}
