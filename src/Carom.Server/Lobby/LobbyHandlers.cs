namespace Carom.Server.Lobby;

/// <summary>What the menus ask on the way to a shop, a mode or a guild.</summary>
internal static class LobbyHandlers
{
    [Handles("getFeverEventInfo")]
    private static Reply GetFeverEvents(RequestContext context, int gameMode) =>
        new() { ["EVENT_LIST"] = FeverEvents.OfMode(context, gameMode) };
}
