namespace Carom.Game.Economy;

/// <summary>What every banner of the event popup is: the controls of one kind of event, for the event the popup shows.</summary>
public abstract class CommonEventBanner : Behaviour
{
    [Transient]
    protected long _eventSrl;

    [Transient]
    protected CommonEventPopup? _commonEventPopup;

    public enum eRewardBtnState
    {
        Normal,
        Disable,
        Complete,
    }

    public long EventSrl => _eventSrl;

    /// <summary>Called once, right after the popup made the banner.</summary>
    public abstract void initBanner(CommonEventPopup popup);

    /// <summary>Called each time the popup shows this banner, with the event it shows.</summary>
    public abstract void updateBanner(int eventSrl);

    /// <summary>For a reward that is taken once: the player's count against the goal, and whether it was received.</summary>
    protected static eRewardBtnState GetBtnState(int count, int needed, int received) =>
        count < needed ? eRewardBtnState.Disable
        : received >= 1 ? eRewardBtnState.Complete
        : eRewardBtnState.Normal;

    /// <summary>For one of a group whose receipts are the bits of a mask; the index counts from 1.</summary>
    protected static eRewardBtnState GetBtnState(int count, int needed, int receivedBits, int index) =>
        count < needed ? eRewardBtnState.Disable
        : (receivedBits >> (index - 1) & 1) != 0 ? eRewardBtnState.Complete
        : eRewardBtnState.Normal;
}
