namespace Carom.Game.Economy;

/// <summary>The kinds of custom event the server may run; only the ranking has screens.</summary>
public enum CustomEventType
{
    EVENT_CUSTOMRANK = 19,
    EVENT_MAX = 20,
}
