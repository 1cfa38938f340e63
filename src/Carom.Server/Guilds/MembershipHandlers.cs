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

    /// <summary>The membership at login, from which the lobby marks the guild button and lights the guild buff.</summary>
    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context) =>
        GuildRecords.Membership(context) is { } membership ? new() { ["GUILD_INFO"] = membership } : [];
}
