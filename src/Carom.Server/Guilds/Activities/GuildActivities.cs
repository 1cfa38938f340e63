/*
 * Brings the guild's activities up to date whenever a member opens the lobby, then reports them.
 * Attendance, praise, buffs and ranking are each brought forward first, and the reply is built
 * from the state they leave.
 */
namespace Carom.Server.Guilds;

/// <summary>What the guild's activities add to the lobby: the day's attendance is taken there, and it shows their state.</summary>
internal static class GuildActivities
{
    [AddsTo(GuildMainHandlers.MainInfo)]
    private static Reply OnLobby(RequestContext context)
    {
        var (srl, guild, me) = context.OwnGuild();
        // A first visit today moves the last attendance into PrevAttended, so yesterday's still
        // counts for RewardDue below; a second visit changes nothing.
        GuildAttendance.Attend(context, me);
        GuildPraise.ByMadeUpMembers(context, guild, me);
        GuildBuffHandlers.Settle(context, srl, guild);
        GuildRanking.Roll(context);
        return new()
        {
            ["IS_GET_ATTEND_REWARD"] = GuildAttendance.RewardDue(context, guild, me) is not null,
            ["BUFF_LIST"] = GuildBuffHandlers.List(context, guild),
            ["PRAISE_COUNT"] = GuildPraise.CountToday(context),
            ["ARRANGE_GUILD_MERCENARY_INFO"] = GuildLending.Lent(context, guild),
            ["GUILD_MERCENARY_LIST"] = GuildLending.GuildMercenaries(context, guild),
            ["GUILD_SEASON_INFO"] = GuildRanking.Season(context),
        };
    }
}
