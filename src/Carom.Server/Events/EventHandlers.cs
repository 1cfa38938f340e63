namespace Carom.Server.Events;

/// <summary>Tells a mode's screens which fever and buff events are running for it.</summary>
internal static class EventHandlers
{
    [Handles("getPvEEventInfo")]
    private static Reply PveEventInfo(RequestContext context, int gameMode) =>
        new() { ["FEVER_EVENT"] = FeverEvents.OfMode(context, gameMode) };
}
