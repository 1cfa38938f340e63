namespace Carom.Game.Modes;

/// <summary>
/// An attack on the raid boss as the raid's lobby and a raid's result both ask for it: the server's answer, and an attack
/// point bought for crystals when none is left.
/// </summary>
public static class RaidEntry
{
    private const long NoRaid = -1;
    private const int NoBoss = -1;

    /// <summary>
    /// Takes the raid's state from the answer, with a fresh count of damage and one attack point spent. False, with a
    /// message, when the server said no or names no living boss; a refusal's message answers to the given handler.
    /// </summary>
    public static bool Take(JsonObject result, string? error, ClickDelegate onRefused)
    {
        var user = UserDB.instance;
        if (!string.IsNullOrEmpty(error))
        {
            CommonTools.GameErrorMessageBox(result.Int("ERROR", 0), onRefused);
            return false;
        }
        if (result.SectionOrNull("BOSS_RAID_INFO") is { } raid)
            user.LoadBossRaidInfo(raid);
        user.totalRaidDamage = user.totalRawRaidDamage = 0;
        if (user.bossRaidInfo is not { raid_srl: not NoRaid, boss_id: not NoBoss, boss_hp: > 0 })
        {
            CommonTools.MessageBox(Localization.Localize("RAID_BOSS_ATTACK_FAIL_UNKNOWN"));
            return false;
        }
        user.bossRaidUserInfo.raid_ap--;
        return true;
    }

    /// <summary>Offers an attack point for crystals, at the table's price; the answer goes to the given handler.</summary>
    public static void OfferAttackPoint(ClickDelegate answered) =>
        CommonTools.CostMessageBox(
            Localization.Localize("RAID_BOSS_AP_RECOVERY"),
            ITEMSALETYPE.CRYSTAL,
            GameDB.instance.GetBalanceSettingValue("raidboss_count_crystal"),
            UIPopupType.YN,
            answered
        );

    /// <summary>Takes a bought attack point and its price from the server's answer, and says so; false on an error.</summary>
    public static bool TakeAttackPoint(JsonObject result, string? error)
    {
        if (!string.IsNullOrEmpty(error))
            return false;
        var user = UserDB.instance;
        user.bossRaidUserInfo.raid_ap = result.Int("RAID_AP");
        user.crystal -= result.Int("COST_CRYSTAL");
        CommonTools.MessageBox(Localization.Localize("RAID_BOSS_AP_RECOVERY_COMPLETE"));
        return true;
    }
}
