namespace Carom.Game.Economy;

public partial class RandomRewardMgr
{
    /// <summary>One reward box: a <see cref="GiftType"/>, its amount or id, and how many.</summary>
    public sealed partial class RandomRewardBox(int type, int value, int count)
    {
        public int rewardType = type;
        public int rewardValue = value;
        public int rewardCount = count;
    }
}
