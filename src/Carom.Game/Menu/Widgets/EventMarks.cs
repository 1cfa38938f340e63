namespace Carom.Game.Menu;

/// <summary>The look of the marks that fever and buff events put on the top bar and on mode buttons.</summary>
internal static class EventMarks
{
    public static Node Fever(string name)
    {
        var view = new FeverInfo();
        return Mark(name, "element_fire", out view.uiRemainTime)
            .OnClick(view, nameof(FeverInfo.OnFeverEvent))
            .With(view);
    }

    public static Node Buff(string name)
    {
        var view = new BuffInfo();
        return Mark(name, "icon_potion", out view.uiRemainTime).OnClick(view, nameof(BuffInfo.OnBuffEvent)).With(view);
    }

    /// <summary>
    /// The event's emblem with the time it has left on a band beside it, on the side away from the screen's edges
    /// where marks sit; a tap opens its box.
    /// </summary>
    private static Node Mark(string name, string icon, out Label remaining) =>
        Group(
                name,
                Halo("Halo", Theme.Gold, 90).Blink(),
                // Two lines, "Ends in" over the time, keep the band as narrow as the time alone needs.
                Pill("Time", Caption("RemainTime", out remaining).Look(Theme.SmallCaptionText).Width(78).Lines(2))
                    .At(-62, -14)
                    .Front(1),
                Icon(icon, 48).Front(2)
            )
            .Size(56)
            .Pressable();
}
