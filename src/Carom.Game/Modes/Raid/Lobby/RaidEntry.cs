namespace Carom.Game.Modes;

/// <summary>The server's answer to an attack on the raid boss, as the raid's lobby and a raid's result both ask it.</summary>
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
}
