/*
 * Keeps the notification switches in memory, with the values they have before anything is loaded.
 * LoadPushOptions overwrites most of them from the device preferences, while pvpSuccessDefense,
 * pvpFailDefense and friendGift come from the server's bit field through SetOnlinePush.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The switches of the push notifications.</summary>
    public sealed class PushOption
    {
        public bool ap = true;
        public bool training = true;
        public bool taxCrystal;
        public bool taxGold;
        public bool taxSummonStone;
        public bool freeApRecovery;
        public bool pvpShield;
        public bool bossRaid;
        public bool ranking = true;
        public bool gift = true;
        public bool multiAdvent = true;
        public bool dayPushEnable = true;
        public bool nightPushEnable;
        public bool pvpSuccessDefense;
        public bool pvpFailDefense = true;
        public bool friendGift;
    }
}
