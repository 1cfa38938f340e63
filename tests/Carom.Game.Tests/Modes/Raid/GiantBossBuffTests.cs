/*
 * Checks on one boss that CalcAttackDamageBuff ignores a defence buff and counts a single attack
 * buff, however many stand in buffList.
 */
namespace Carom.Game.Tests.Modes.Raid;

public class GiantBossBuffTests
{
    public GiantBossBuffTests() => GameLoop.Reset();

    [Fact]
    public void Only_the_first_attack_buff_on_a_boss_raises_its_damage()
    {
        var owner = new SceneObject("boss");
        owner.SetActive(false);
        var boss = owner.Add<RaidBossMedusa>();
        Assert.Equal(201, boss.CalcAttackDamageBuff(201));

        boss.buffList[Buff.KeyOf(BuffType.Defence)] = new Buff(BuffType.Defence, 90, 2, TeamSide.ComTeam);
        Assert.Equal(201, boss.CalcAttackDamageBuff(201));

        boss.buffList[Buff.KeyOf(BuffType.Power)] = new Buff(BuffType.Power, 50, 2, TeamSide.ComTeam);
        boss.buffList[Buff.KeyOf(BuffType.KillCountPowerBonus)] = new Buff(
            BuffType.KillCountPowerBonus,
            100,
            2,
            TeamSide.ComTeam
        );
        // 201 raised by Power's 50 percent is 301.5, cut to 301; the other buff's 100 percent adds
        // nothing.
        Assert.Equal(301, boss.CalcAttackDamageBuff(201));
    }
}
