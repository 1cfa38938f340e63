namespace Carom.Server.Guilds;

/// <summary>The member list, and the ways out of a guild: handing it over, deporting, leaving and dissolving.</summary>
internal static class MemberHandlers
{
    /// <summary>"MASTER_INFO" and the other members; features add per-member sections with <c>[AddsTo]</c>.</summary>
    [Handles("getGuildMemberList", OwnBoxFor = [ErrorCode.NotInGuild])]
    private static Reply List(RequestContext context, long guildSrl)
    {
        var guild = context.OwnGuild(guildSrl).Guild;
        var members = context.MembersOf(guild).ToList();
        var reply = new Reply
        {
            ["GUILD_MEMBER_LIST"] = members
                .Where(entry => entry.Member.Grade != GuildGrade.Master)
                .Select(entry => GuildRecords.Member(context, entry.Player, entry.Member))
                .ToList(),
        };
        if (members.Find(entry => entry.Member.Grade == GuildGrade.Master) is { Player: { } master } entry)
            reply["MASTER_INFO"] = GuildRecords.Member(context, master, entry.Member);
        return reply;
    }

    [Handles("entrustGuildMaster", OwnBoxFor = [ErrorCode.NotInGuild])]
    private static Reply Entrust(RequestContext context, long guildSrl, long newMasterGsn)
    {
        var (_, guild, me) = context.OwnGuild(guildSrl, GuildGrade.Master);
        var heir = OtherMember(context, guild, newMasterGsn);
        (me.Grade, guild.Members[newMasterGsn].Grade) = (GuildGrade.Member, GuildGrade.Master);
        heir.State<Membership>().IsNewMaster = true;
        return new() { ["MASTER_GSN"] = newMasterGsn };
    }

    [Handles("deportGuildMember", OwnBoxFor = [ErrorCode.NotInGuild])]
    private static Reply Deport(RequestContext context, long guildSrl, long deportGsn)
    {
        var guild = context.OwnGuild(guildSrl, GuildGrade.Master).Guild;
        context.Drop(guild, OtherMember(context, guild, deportGsn), GuildAlarm.Deported);
        return new() { ["RESULT"] = "OK" };
    }

    /// <summary>A member leaves by its own choice only; the master hands the guild over or dissolves it instead.</summary>
    [Handles("withdrawGuildMember")]
    private static Reply Withdraw(RequestContext context, long guildSrl, long withdrawGsn)
    {
        var (_, guild, me) = context.OwnGuild(guildSrl);
        Refuse.If(withdrawGsn != context.Player.Gsn, ErrorCode.NotAGuildMember);
        Refuse.If(me.Grade == GuildGrade.Master, ErrorCode.MasterCannotLeave);
        context.Drop(guild, context.Player);
        return new() { ["RESULT"] = "OK" };
    }

    /// <summary>Dissolves the guild: every other member hears of it in the guild list, and its applicants are let go.</summary>
    [Handles("releaseGuild", OwnBoxFor = [ErrorCode.NotInGuild])]
    private static Reply Release(RequestContext context)
    {
        var (srl, guild, _) = context.OwnGuild(GuildGrade.Master);
        context.Dissolve(srl, guild);
        return new() { ["RESULT"] = "OK" };
    }

    private static Player OtherMember(RequestContext context, Guild guild, long gsn)
    {
        Refuse.If(gsn == context.Player.Gsn || !guild.Members.ContainsKey(gsn), ErrorCode.NotAGuildMember);
        return context.Store.FindPlayer(gsn).OrRefuse(ErrorCode.NotAGuildMember);
    }
}
