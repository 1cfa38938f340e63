namespace Carom.Game.Economy;

/// <summary>What every banner of a quest event shares: which event it shows and the clock until that event ends.</summary>
public abstract class QuestEventBanner : ClockedEventBanner
{
    public static readonly Color TIME_COLOR_RED = Theme.ClockEndingSoon;

    public Color TIME_COLOR_NORMAL => questEventInfo?.labelColor ?? Color.White;

    public EventRewardMgr.QuestEventInfo? questEventInfo =>
        EventRewardMgr.questEventInfoDic?.GetValueOrDefault(_eventSrl);

    /// <summary>Shows the first event of the store.</summary>
    public override void Init()
    {
        if (EventRewardMgr.questEventInfoDic is not { Count: > 0 } events)
        {
            CommonTools.Log("EventRewardMgr.questEventInfoDic is Null.");
            return;
        }
        _eventSrl = events.Keys.First();
    }

    public override void updateLimitTime()
    {
        if (questEventInfo is not { } info)
            return;
        EventBannerKit.ShowClocks(
            info.endDate,
            mainRewardTime,
            inDays => SetClockColor(inDays ? TIME_COLOR_NORMAL : TIME_COLOR_RED)
        );
    }

    /// <summary>Called by the quest list once a listed quest's reward has been shown.</summary>
    public abstract void OnRecieveQuestResult(int questId);
}
