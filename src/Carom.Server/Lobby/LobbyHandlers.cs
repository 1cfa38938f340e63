namespace Carom.Server.Lobby;

/// <summary>What the menus ask on the way to a shop, a mode or a guild. The local world has no timed offers and no guilds.</summary>
internal static class LobbyHandlers
{
    [Handles("getEventPackageInfo")]
    private static Reply GetPackages() => new() { ["PACKAGEITEM"] = Array.Empty<Reply>() };

    [Handles("getCommonPopupEventInfo")]
    private static Reply GetPopupEvents() => GetPackages();

    [Handles("getFeverEventInfo")]
    private static Reply GetFeverEvents(int gameMode) => new() { ["EVENT_LIST"] = Array.Empty<Reply>() };

    [Handles("checkJoinGuild")]
    private static Reply GetMembership() => new() { ["GUILD_INFO"] = null };
}
