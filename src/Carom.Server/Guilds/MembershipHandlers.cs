namespace Carom.Server.Guilds;

/// <summary>What the menus ask before they open a guild screen.</summary>
internal static class MembershipHandlers
{
    [Handles("checkJoinGuild")]
    private static Reply Check(RequestContext context)
    {
        MadeUpGuilds.Settle(context);
        return new() { ["GUILD_INFO"] = GuildRecords.Membership(context) };
    }
}
