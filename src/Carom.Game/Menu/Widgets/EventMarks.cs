namespace Carom.Game.Menu;

/// <summary>The look of the marks that fever and buff events put on the top bar and on mode buttons.</summary>
internal static class EventMarks
{
    /// <summary>Where the band with the time lies from the emblem's middle: beside it, towards the left and a little down.</summary>
    public static readonly Vector2 BandBeside = new(BandX, -14);

    /// <summary>Towards the left and up, clear of what lies under the emblem, such as a mode card's picture.</summary>
    public static readonly Vector2 BandAbove = new(BandX, 22);

    /// <summary>Towards the left and only a little up: on a locked mode card the lock's reason takes the room above.</summary>
    public static readonly Vector2 BandUnderLock = new(BandX, 10);

    /// <summary>Towards the left and nearly level: under a fever mark, between a mode card's emblem and its name.</summary>
    public static readonly Vector2 BandLevel = new(BandX, 3);

    /// <summary>Centred under the emblem: where marks stand in a narrow strip, such as the war base's end beside its towers.</summary>
    public static readonly Vector2 BandUnder = new(0, -46);

    /// <summary>
    /// The band's middle from the emblem's: its right end stops just short of the emblem's rim, and its left end lies
    /// where it did when the band reached under the rim, clear of a mode card's gold edge.
    /// </summary>
    private const float BandX = -(EmblemSize / 2 + BandGap + BandWidth / 2);

    /// <summary>The time's width and the band's padding either side of it.</summary>
    private const float TimeWidth = 62;

    private const float BandPad = 8;
    private const float BandWidth = TimeWidth + 2 * BandPad;
    private const float BandGap = 3;

    private const string FeverIcon = "element_fire";
    private const float EmblemSize = 48;

    public static Node Fever(string name) => Fever(name, BandBeside);

    public static Node Fever(string name, Vector2 band)
    {
        var view = new FeverInfo();
        return Mark(name, FeverIcon, out view.uiRemainTime, band, out _)
            .OnClick(view, nameof(FeverInfo.OnFeverEvent))
            .With(view);
    }

    /// <summary>
    /// A fever mark for a screen's header row, which has room across: the time on one line in a pill laid out before
    /// the emblem, so that the emblem covers none of it. The pill is as wide as the longest time, "Ends in 23:59:59".
    /// </summary>
    public static Node HeaderFever(string name)
    {
        var view = new FeverInfo { oneLine = true };
        return Row(
                name,
                Pill(
                    "Time",
                    Caption("RemainTime", out view.uiRemainTime).Look(Theme.SmallCaptionText).Width(128).Lines(1)
                ),
                Group("Emblem", Glow(), Emblem(FeverIcon)).Size(EmblemSize)
            )
            .Gap(6)
            .Pressable()
            .OnClick(view, nameof(FeverInfo.OnFeverEvent))
            .With(view);
    }

    /// <summary>
    /// A map's fever mark, hidden until a fever runs: in the screen's bottom right corner, just in front of the stage
    /// panel (depth 3) that it may cover. The map has room across, so the time reads on one line before the emblem, as
    /// in a header: the narrow band broke it over two lines under the emblem's rim.
    /// </summary>
    public static Node MapFever(out FeverInfo fever) =>
        HeaderFever("FeverInfo").Pin(Pivot.BottomRight, 24, 24).Front(3.1f).Out(out fever).Hidden();

    public static Node Buff(string name) => Buff(name, BandBeside);

    public static Node Buff(string name, Vector2 band) => Buff(name, band, out _);

    /// <summary>A buff mark whose band with the time its button moves.</summary>
    public static Node Buff(string name, Vector2 band, out Transform bandPlace)
    {
        var view = new BuffInfo();
        return Mark(name, "icon_potion", out view.uiRemainTime, band, out bandPlace)
            .OnClick(view, nameof(BuffInfo.OnBuffEvent))
            .With(view);
    }

    /// <summary>
    /// The event's emblem with the time it has left on a band beside it, on the side away from the screen's edges
    /// where marks sit; a tap opens its box.
    /// </summary>
    private static Node Mark(string name, string icon, out Label remaining, Vector2 band, out Transform bandPlace) =>
        Group(
                name,
                Glow(),
                // Two lines, "Ends in" over the time, keep the band as narrow as the time alone needs; set close, they
                // keep a margin in the band, which is one line tall: a taller band met a locked mode card's emblem.
                // As wide as the time, so that it keeps clear of a mode card's rim; a shorter time stands in its middle.
                // It stops short of the emblem, which once stood over the band's right end and the words' last letter.
                Pill(
                        "Time",
                        Caption("RemainTime", out remaining)
                            .Look(Theme.StackedCaptionText)
                            .Width(TimeWidth)
                            .Lines(2)
                            .Align(Pivot.Center)
                    )
                    .Pad(BandPad, 0, BandPad, 0)
                    .At(band.X, band.Y)
                    .Front(1)
                    .Out(out bandPlace),
                Emblem(icon).Front(2)
            )
            .Size(56)
            .Pressable();

    /// <summary>The blinking gold halo behind an event's emblem.</summary>
    private static Node Glow() => Halo("Halo", Theme.Gold, 90).Blink();

    private static Node Emblem(string icon) => Icon(icon, EmblemSize);
}
