namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>Today's login reward for a new player.</summary>
    public sealed class NewbieRewardInfo
    {
        public JsonObject? rewardInfo;
        public bool isReceived;
    }
}
