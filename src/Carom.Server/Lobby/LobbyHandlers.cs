namespace Carom.Server.Lobby;

/// <summary>What the menus ask on the way to a shop, a mode or a guild. The local world has no guilds.</summary>
internal static class LobbyHandlers
{
    [Handles("getFeverEventInfo")]
    private static Reply GetFeverEvents(RequestContext context, int gameMode) =>
        new() { ["EVENT_LIST"] = FeverEvents.OfMode(context, gameMode) };

    [Handles("checkJoinGuild")]
    private static Reply GetMembership() => new() { ["GUILD_INFO"] = null };
}
