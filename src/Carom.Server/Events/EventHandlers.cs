namespace Carom.Server.Events;

/// <summary>Tells the client which timed events are running. The local server schedules none.</summary>
internal static class EventHandlers
{
    [Handles("getPvEEventInfo")]
    private static Reply PveEventInfo(int gameMode) => new() { ["FEVER_EVENT"] = Array.Empty<Reply>() };
}
