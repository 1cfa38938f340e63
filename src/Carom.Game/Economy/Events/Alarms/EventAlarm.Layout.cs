namespace Carom.Game.Economy;

public sealed partial class EventAlarm
{
    /// <summary>A mark for a lobby button: the sprite shows what the button's event offers.</summary>
    public static Node Mark(string name, EventType type, string sprite, float size)
    {
        var view = new EventAlarm { eventType = type };
        return Group(name, Icon("Icon", sprite, size).Pulse().Out(out view.eventIcon)).Size(size).With(view);
    }
}
