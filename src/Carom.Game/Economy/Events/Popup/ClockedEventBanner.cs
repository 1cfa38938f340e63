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

    public override void initBanner(CommonEventPopup popup)
    {
        _commonEventPopup = popup;
        Init();
    }

    /// <summary>Shows the banner's event as the store holds it.</summary>
    public abstract void Init();

    protected override void OnFrame()
    {
        if (EventBannerKit.ClockDue(ref _updateElapsed, _eventSrl))
            updateLimitTime();
    }

    /// <summary>Writes the banner's clocks.</summary>
    public abstract void updateLimitTime();

    public void SetClockColor(Color color)
    {
        foreach (var sprite in mainRewardClockSprites)
            sprite.Color = color;
    }
}
