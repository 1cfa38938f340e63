namespace Carom.Shared.Tests;

public sealed class ArenaDuelTests
{
    private static DuelUnit Unit(int slot, DuelClass job, int hp = 3000, int power = 700, int element = 0) =>
        new(slot, hp, power, 150, 1000 + slot, 20, 150, element, job, UltimateId: 101, UltimateLevel: 2);

    private static readonly DuelUnit[] Mixed =
    [
        Unit(1, DuelClass.Knight, element: HitRules.Fire),
        Unit(2, DuelClass.Archer, element: HitRules.Water),
        Unit(3, DuelClass.Wizard, element: HitRules.Wood),
        Unit(4, DuelClass.Healer, power: 500),
        Unit(6, DuelClass.BlackWizard, element: HitRules.Dark),
    ];

    private static readonly DuelUnit[] Stout =
    [
        Unit(1, DuelClass.Heavyarmor, hp: 5000),
        Unit(2, DuelClass.Healer, power: 600),
        Unit(5, DuelClass.Archer, element: HitRules.Light),
    ];

    [Fact]
    public void The_same_teams_and_seed_give_the_same_battle_and_another_seed_another()
    {
        var first = ArenaDuel.Fight(Mixed, Stout, 7, 10, 5000);
        var again = ArenaDuel.Fight(Mixed, Stout, 7, 10, 5000);
        var other = ArenaDuel.Fight(Mixed, Stout, 8, 10, 5000);

        Assert.Equal(Flat(first), Flat(again));
        Assert.NotEqual(Flat(first), Flat(other));
    }

    [Theory]
    [InlineData(1u, 0)]
    [InlineData(2u, 10)]
    [InlineData(99u, 50)]
    public void The_log_opens_the_game_pairs_its_entries_and_keeps_health_in_step(uint seed, int buff)
    {
        var fought = ArenaDuel.Fight(Mixed, Stout, seed, buff, 4000);
        var hp = ArenaDuel.HpListOrder.Zip(fought.BeginHp).ToDictionary(pair => pair.First, pair => pair.Second);
        var max = new Dictionary<int, int>(hp);

        Assert.Equal(17, fought.BeginHp.Length);
        Assert.Equal(DuelCode.BeginGame, Code(fought.Log[0]));
        Assert.Equal(buff > 0, fought.Log.Any(entry => Code(entry) == DuelCode.EnforceTeamPower));
        var (inAction, inTurn, turns) = (false, false, 0);
        foreach (var entry in fought.Log)
        {
            switch (Code(entry))
            {
                case DuelCode.BeginTurn:
                    Assert.False(inTurn);
                    Assert.Equal(turns++, (long)entry[1]);
                    inTurn = true;
                    break;
                case DuelCode.EndTurn:
                    Assert.True(inTurn && !inAction);
                    inTurn = false;
                    break;
                case DuelCode.BeginAction:
                    Assert.True(inTurn && !inAction);
                    Assert.True(hp[(int)(long)entry[1]] > 0);
                    inAction = true;
                    break;
                case DuelCode.EndAction:
                    Assert.True(inAction);
                    inAction = false;
                    break;
                case DuelCode.Attack or DuelCode.Heal:
                    Assert.True(inAction);
                    var (target, amount, after) = ((int)(long)entry[1], (long)entry[2], (long)entry[3]);
                    var expected =
                        Code(entry) == DuelCode.Attack ? Math.Max(0, hp[target] - amount) : hp[target] + amount;
                    Assert.Equal(expected, after);
                    Assert.InRange(after, 0, max[target]);
                    Assert.NotEqual(
                        Math.Sign(target),
                        Code(entry) == DuelCode.Attack ? Math.Sign((long)entry[5]) : -Math.Sign((long)entry[5])
                    );
                    hp[target] = (int)after;
                    break;
            }
        }
        Assert.False(inAction || inTurn);
        Assert.Equal(turns, fought.FinalTurn);
        Assert.Equal(ArenaDuel.HpListOrder.Select(code => hp[code]), fought.EndHp);
        Assert.Equal(fought.AttackerWon, ArenaDuel.HpListOrder.Where(code => code < 0).All(code => hp[code] == 0));
    }

    [Fact]
    public void Only_the_slots_that_hold_a_fighter_have_health_and_a_wall_outlasts_the_turn_limit()
    {
        DuelUnit[] wall = [Unit(3, DuelClass.Heavyarmor, hp: 1_000_000, power: 1) with { Defence = 100_000 }];
        var fought = ArenaDuel.Fight([Unit(2, DuelClass.Knight, power: 50)], wall, 3);

        Assert.Equal([0, 0, 1_000_000, 0, 0, 0, 0, 0, 0, 0, 0, 0, 3000, 0, 0, 0, 0], fought.BeginHp);
        Assert.False(fought.AttackerWon);
        Assert.Equal(ArenaDuel.TurnLimit, fought.FinalTurn);
    }

    [Fact]
    public void A_blow_follows_power_defence_and_element()
    {
        Assert.Equal(550, HitRules.BaseDamage(700, 150, 150));
        Assert.Equal(30, HitRules.BaseDamage(10, 500, 500));
        Assert.Equal(42, HitRules.BaseDamage(500, 600, 600)); // a defence near the power still lets a share through
        Assert.Equal(
            (200, 50, 100),
            (
                HitRules.ByElement(100, HitRules.Fire, HitRules.Wood),
                HitRules.ByElement(100, HitRules.Fire, HitRules.Water),
                HitRules.ByElement(100, 0, HitRules.Dark)
            )
        );
    }

    private static DuelCode Code(object[] entry) => (DuelCode)(long)entry[0];

    private static string Flat(DuelResult result) =>
        string.Join(
            ";",
            result.Log.Select(entry =>
                string.Join(",", entry.Select(value => value is object[] list ? list.Length : value))
            )
        );
}
