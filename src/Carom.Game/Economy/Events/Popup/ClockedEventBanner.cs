namespace Carom.Game.Economy;

/// <summary>
/// A banner of the event popup that shows the time left of its event, written again every half second, with the
/// clock's icons tinted by how near the end is.
/// </summary>
public abstract class ClockedEventBanner : CommonEventBanner
{
    public Sprite[] mainRewardClockSprites = [];
    public Label mainRewardTime = null!;

    [Transient]
    private float _updateElapsed;

    /// <summary>The server's day that the banner's rows were read on.</summary>
    [Transient]
    private DateTime rowsDay;

    public override void initBanner(CommonEventPopup popup)
    {
        _commonEventPopup = popup;
        Init();
        rowsDay = TimeTool.ServerNow.Date;
    }

    /// <summary>Shows the banner's event as the store holds it.</summary>
    public abstract void Init();

    protected override void OnFrame()
    {
        if (!EventBannerKit.ClockDue(ref _updateElapsed, _eventSrl))
            return;
        updateLimitTime();
        // Departure: the rows are read again with the clocks when the server's day turns, where only a new showing of
        // the banner read them: left open past midnight, it kept yesterday's daily counts and taken marks.
        var today = TimeTool.ServerNow.Date;
        if (today == rowsDay)
            return;
        rowsDay = today;
        OnServerDayTurned();
    }

    /// <summary>Reads the daily rows again for the new day; a banner without daily rows has nothing to do.</summary>
    protected virtual void OnServerDayTurned() { }

    /// <summary>Writes the banner's clocks.</summary>
    public abstract void updateLimitTime();

    public void SetClockColor(Color color)
    {
        foreach (var sprite in mainRewardClockSprites)
            sprite.Color = color;
    }
}
