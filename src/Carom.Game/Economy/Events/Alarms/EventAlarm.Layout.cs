namespace Carom.Game.Economy;

public sealed partial class EventAlarm
{
    private const float TagHeight = 26;

    /// <summary>A mark for a lobby button: the sprite shows what the button's event offers.</summary>
    public static Node Mark(string name, EventType type, string sprite, float size)
    {
        var view = new EventAlarm { eventType = type };
        return Group(name, Icon("Icon", sprite, size).Pulse().Out(out view.eventIcon)).Size(size).With(view);
    }

    /// <summary>
    /// A mark that names what the button's event offers ("Free", "Sale"), for a button that also wears the red badge
    /// of its counters: two red marks alike would say the same thing twice.
    /// </summary>
    public static Node Tag(string name, EventType type, Words words)
    {
        var view = new EventAlarm { eventType = type };
        return Group(
                name,
                Group("Icon", ButtonLabel("Label", words).Look(Theme.SmallButtonText))
                    .Framed("badge_teal")
                    .Pad(10, 0, 10, 2)
                    .Height(TagHeight)
                    .Pulse()
                    .Out(out view.eventIcon)
            )
            .With(view);
    }
}
