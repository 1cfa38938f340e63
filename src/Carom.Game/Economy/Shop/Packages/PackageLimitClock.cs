namespace Carom.Game.Economy;

/// <summary>The countdown of a package offer's limit time: days while more than one is left, then the hours in red.</summary>
public sealed partial class PackageLimitClock : Behaviour
{
    private const int TimeLimited = 4;
    private static readonly Color Days = Theme.ClockDaysLeft;
    private static readonly Color Hours = Theme.ClockLastHours;

    public SceneObject _TimeLimitRoot = null!;
    public SceneObject? _TimeLimitBGBig;
    public SceneObject? _TimeLimitBGSmall;
    public Label _TimeLimitTime = null!;
    public Sprite _TimeLimitClockShort = null!;
    public Sprite _TimeLimitClockLong = null!;
    public Sprite _TimeLimitClockCycle = null!;

    /// <summary>When the offer closes: its end, or sooner the end of the player's own window for a timed offer.</summary>
    public static DateTime EndOf(EventRewardMgr.PackageItemEventInfo package)
    {
        var end = TimeTool.DateTimeParse(package.endDate);
        return LimitEndOf(package) is { } limit && limit < end ? limit : end;
    }

    /// <summary>The end of a timed offer's window, or null for any other kind of offer.</summary>
    public static DateTime? LimitEndOf(EventRewardMgr.PackageItemEventInfo package)
    {
        var offer = package.packageEventInfos;
        return (int)offer.limitType == TimeLimited
            ? package.limitTimeLoginTime.AddHours(offer.limitTimeDay * 24 + offer.limitTimeHour)
            : null;
    }

    public void Hide() => _TimeLimitRoot.SetActive(false);

    /// <summary>
    /// A tick of an offer on show: its time left, and once it has ended while shown, its products closed until the
    /// window is built again (<paramref name="timedOut"/> keeps which offers ended).
    /// </summary>
    public void Follow(
        EventRewardMgr.PackageItemEventInfo package,
        bool soldOut,
        PackageSlots slots,
        Dictionary<long, bool> timedOut
    )
    {
        if (soldOut)
        {
            Hide();
            return;
        }
        var end = EndOf(package);
        if (LimitEndOf(package) is not null)
            setTimeLeft(end);
        else
            Hide();
        var serial = package.packageEventInfos.event_srl;
        if (timedOut.ContainsKey(serial) || TimeTool.ServerNow < end)
            return;
        timedOut[serial] = true;
        slots.clearPurchaseButtons();
        slots.updatePurchaseButtons(package, timedOut: true);
    }

    /// <summary>Shows what is left until <paramref name="end"/>, or hides the clock when that has passed.</summary>
    public void setTimeLeft(DateTime end)
    {
        var left = end - TimeTool.ServerNow;
        if (left <= TimeSpan.Zero)
        {
            Hide();
            return;
        }
        _TimeLimitRoot.SetActive(true);
        var inDays = left.TotalHours > 24;
        _TimeLimitBGBig.OrNull()?.SetActive(!inDays);
        _TimeLimitBGSmall.OrNull()?.SetActive(inDays);
        // Departure: "CONSECUTIVE_DAYS" reads as the login streak's "Day {0}"; this clock counts the days left.
        _TimeLimitTime.Text = inDays
            ? Localization.LocalizeFormat("EVENT_DAYS_LEFT", (int)left.TotalDays)
            : string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                "{0:00}:{1:00}:{2:00}",
                left.Hours,
                left.Minutes,
                left.Seconds
            );
        // On a band, the clock and its text, narrower than the text's box, stand in the band's middle.
        if (_TimeLimitBGBig != null)
            LinearArranger.CentreAlongX(
                Theme.TightGap,
                [_TimeLimitClockCycle.Transform.Parent!, _TimeLimitTime.Transform]
            );
        var tint = inDays ? Days : Hours;
        foreach (
            var widget in (Widget[])[_TimeLimitTime, _TimeLimitClockShort, _TimeLimitClockLong, _TimeLimitClockCycle]
        )
            widget.Color = tint;
    }

    /// <summary>A clock and its text on a dark band; the popup's has a wide band for hours and a short one for days.</summary>
    public static Node Layout(string name, bool withBands)
    {
        var view = new PackageLimitClock();
        return Group(
                name,
                Group(
                        "Clock",
                        Group(
                            "Band",
                            Image("BGBig", "frame_pill").Size(240, 48).Out(out view._TimeLimitBGBig),
                            Image("BGSmall", "frame_pill").Size(190, 48).Hidden().Out(out view._TimeLimitBGSmall)
                        ),
                        Row(
                                Group(
                                    "Icon",
                                    Icon("Cycle", out view._TimeLimitClockCycle, "ring", 30),
                                    Image("Long", out view._TimeLimitClockLong, "white").Size(3, 11).Shift(0, 4),
                                    Image("Short", out view._TimeLimitClockShort, "white").Size(8, 3).Shift(3, 0)
                                ),
                                Amount("Time", out view._TimeLimitTime).Width(150)
                            )
                            .Gap(Theme.TightGap)
                    )
                    .Out(out view._TimeLimitRoot)
            )
            .With(view)
            .WhenBuilt(root =>
            {
                if (!withBands)
                    (view._TimeLimitBGBig, view._TimeLimitBGSmall) = (null, null);
            });
    }
}
