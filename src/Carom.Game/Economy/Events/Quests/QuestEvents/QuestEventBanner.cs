namespace Carom.Game.Economy;

/// <summary>What every banner of a quest event shares: which event it shows and the clock until that event ends.</summary>
public abstract class QuestEventBanner : CommonEventBanner
{
    public static readonly Color TIME_COLOR_RED = Theme.ClockEndingSoon;

    public Sprite[] mainRewardClockSprites = [];
    public Label mainRewardTime = null!;

    [Transient]
    private float _updateElapsed;

    public Color TIME_COLOR_NORMAL => questEventInfo?.labelColor ?? Color.White;

    public EventRewardMgr.QuestEventInfo? questEventInfo =>
        EventRewardMgr.questEventInfoDic?.GetValueOrDefault(_eventSrl);

    /// <summary>Shows the first event of the store.</summary>
    public virtual void Init()
    {
        if (EventRewardMgr.questEventInfoDic is not { Count: > 0 } events)
        {
            CommonTools.Log("EventRewardMgr.questEventInfoDic is Null.");
            return;
        }
        _eventSrl = events.Keys.First();
    }

    protected override void OnFrame()
    {
        if (EventBannerKit.ClockDue(ref _updateElapsed, _eventSrl))
            updateLimitTime();
    }

    public virtual void updateLimitTime()
    {
        if (questEventInfo is not { } info)
            return;
        EventBannerKit.ShowClocks(
            info.endDate,
            mainRewardTime,
            inDays => SetClockColor(inDays ? TIME_COLOR_NORMAL : TIME_COLOR_RED)
        );
    }

    public void SetClockColor(Color color)
    {
        foreach (var sprite in mainRewardClockSprites)
            sprite.Color = color;
    }

    /// <summary>Called by the quest list once a listed quest's reward has been shown.</summary>
    public abstract void OnRecieveQuestResult(int questId);
}
