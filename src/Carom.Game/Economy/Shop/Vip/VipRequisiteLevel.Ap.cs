namespace Carom.Game.Economy;

public static partial class VipRequisiteLevel
{
    /// <summary>The lowest level that may buy AP once more today; -1 when there is none.</summary>
    public static int reward_buy_ap_more() =>
        First(level => level.reward_buy_ap == -1 || level.reward_buy_ap > UserDB.instance.buyApCount);
}
