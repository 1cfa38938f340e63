using static Carom.Game.Tests.Net.Replies;

namespace Carom.Game.Tests.Modes.Raid;

public sealed class RaidBattleDamageTests
{
    private const string Result = "'SCORE':48200,'RANK_TYPE':0,'BEST_DAMAGE':91000,'ACCM_DAMAGE':250000";

    /// <summary>
    /// The player's part of raid 8 already counts 5,000 and 7,000 when a battle's result comes in: the result screen
    /// shows the battle's figures always, and the part takes them only when the battle was fought in raid 8.
    /// </summary>
    [Theory]
    [InlineData(",'BOSS_RAID_INFO':{'RAID_SRL':8}", 91000, 250000)]
    [InlineData(",'BOSS_RAID_INFO':{'RAID_SRL':7}", 5000, 7000)]
    [InlineData("", 91000, 250000)]
    public void ABattleOfAnotherRaidLeavesTheMirroredRaidsFiguresAlone(string raid, int best, int accum)
    {
        var player = UserDB.instance;
        player.LoadBossRaidInfo(Section("{'RAID_SRL':8}"));
        player.LoadBossRaidUserInfo(Section("{'RAID_SRL':8,'BEST_DAMAGE':5000,'ACCUM_DAMAGE':7000}"));

        var shown = player.TakeRaidBattleDamage(Section("{" + Result + raid + "}"));

        Assert.Equal((91000, 250000), shown);
        Assert.Equal((best, accum), (player.bossRaidUserInfo.best_damage, player.bossRaidUserInfo.accum_damage));
    }
}
