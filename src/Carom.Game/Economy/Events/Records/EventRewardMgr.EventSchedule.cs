namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>One line of the calendar of running and coming events.</summary>
    public sealed class EventSchedule(JsonObject data) : EventInfo(data)
    {
        public string? displayMsg = data["DISPLAY_MSG"] as string;
    }
}
