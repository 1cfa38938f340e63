/*
 * Holds device, battle and guild values for network code; inventory, quest count and battle serial
 * calls leave them unchanged.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    public static bool IsNull => false;
    public string os = "android";
    public int androidVersion,
        blueDamage,
        redDamage,
        buyApCount,
        characterSlotCount,
        weaponSlotCount;
    public long battleSRL;
    public UserGuildInfo userGuildInfo = new();

    public void IncreaseBattleSrl(string packet) { }

    /// <summary>
    /// Gives a new empty list per call, so changing it affects no stored team.
    /// </summary>
    public List<long> GetCharacterSlotInfo(int unitIdx) => [];

    public void RemoveItemFromInventory(int item_id, int item_cnt) { }

    public void SetQuestCount(long eventSrl, int questId, int count) { }

    public partial class UserGuildInfo
    {
        public long guildSrl;
    }

    public partial class BossRaidInfo
    {
        public long raid_srl;
    }
}
