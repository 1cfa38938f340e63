namespace Carom.Server.Guilds;

/// <summary>Asking to join a guild, taking a request back, and the master's answers.</summary>
internal static class JoinHandlers
{
    /// <summary>A guild that takes members at once enrols the caller; one that asks its master files the request.</summary>
    [Handles("joinGuild")]
    private static Reply Join(RequestContext context, long guildSrl)
    {
        // No feature lock: the boost popup's guild button and the praise panel open the guild list for any player.
        MadeUpGuilds.Settle(context);
        var player = context.Player;
        Refuse.If(context.FindGuild(player.State<Membership>().GuildSrl) is not null, ErrorCode.AlreadyInGuild);
        var guild = context.FindGuild(guildSrl).OrRefuse(ErrorCode.NoSuchGuild);
        Refuse.If(guild.JoinType == GuildJoinType.Reject, ErrorCode.GuildTakesNoMembers);
        Refuse.If(context.LevelOf(player).Level < guild.JoinCondition, ErrorCode.BelowJoinCondition);
        Refuse.If(guild.Members.Count >= context.MaxMembersOf(guild), ErrorCode.GuildFull);

        var status = GuildJoinStatus.Request;
        if (guild.JoinType == GuildJoinType.Immediately)
        {
            context.Enrol(guildSrl, guild, player);
            status = GuildJoinStatus.Join;
        }
        else
        {
            context.Withdraw(player);
            guild.Applicants[player.Gsn] = context.Now;
            player.State<Membership>().RequestedSrl = guildSrl;
        }
        return new()
        {
            ["JOIN_STATUS"] = status,
            ["GUILD_MASTER_GSN"] = guild.MasterGsn,
            ["LEVEL"] = guild.Level,
        };
    }

    /// <summary>A request that the guild has already accepted cannot be taken back.</summary>
    [Handles("cancelGuild")]
    private static Reply Cancel(RequestContext context, long guildSrl)
    {
        MadeUpGuilds.Settle(context);
        var membership = context.Player.State<Membership>();
        Refuse.If(membership.GuildSrl == guildSrl, ErrorCode.JoinAlreadyAnswered);
        Refuse.If(membership.RequestedSrl != guildSrl, ErrorCode.NotAnApplicant);
        context.Withdraw(context.Player);
        return new() { ["RESULT"] = "OK" };
    }

    [Handles("getGuildJoinRequestList")]
    private static Reply Requests(RequestContext context, long guildSrl)
    {
        MadeUpGuilds.Settle(context);
        var guild = context.OwnGuild(guildSrl, GuildGrade.Master).Guild;
        return new()
        {
            ["GUILD_JOIN_REQUEST_LIST"] = Applicants(context, guildSrl, guild)
                .Select(entry => GuildRecords.Applicant(context, entry.Player, entry.Since))
                .ToList(),
        };
    }

    /// <summary>Accepts (isAccept 1) or refuses (0) an applicant; "RESULT_JOIN" tells which became of it.</summary>
    [Handles("acceptJoinGuild")]
    private static Reply Answer(RequestContext context, long requestGsn, long guildSrl, [Range(0, 1)] int isAccept)
    {
        var guild = context.OwnGuild(guildSrl, GuildGrade.Master).Guild;
        var applicant = Applicants(context, guildSrl, guild)
            .FirstOrDefault(entry => entry.Player.Gsn == requestGsn)
            .Player.OrRefuse(ErrorCode.NotAnApplicant);
        if (isAccept == 0)
        {
            context.Withdraw(applicant);
            return new() { ["RESULT_JOIN"] = GuildJoinStatus.Reject };
        }
        context.Enrol(guildSrl, guild, applicant);
        return new() { ["RESULT_JOIN"] = GuildJoinStatus.Join };
    }

    /// <summary>The applicants whose request still stands, oldest first; requests gone stale are dropped.</summary>
    internal static List<(Player Player, DateTimeOffset Since)> Applicants(
        RequestContext context,
        long srl,
        Guild guild
    )
    {
        List<(Player, DateTimeOffset)> standing = [];
        foreach (var (gsn, since) in guild.Applicants.OrderBy(entry => entry.Value).ToList())
        {
            if (context.Store.FindPlayer(gsn) is { } player && player.State<Membership>().RequestedSrl == srl)
                standing.Add((player, since));
            else
                guild.Applicants.Remove(gsn);
        }
        return standing;
    }
}
