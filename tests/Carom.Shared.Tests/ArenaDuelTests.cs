/*
 * Checks the battle simulation and the damage rules beneath it. Most tests let fixed line-ups
 * fight under a fixed seed and then read the log, an ordered list of entries whose first value is
 * a DuelCode. Fighters appear there by signed code: attackers are positive, defending heroes
 * negative, the mercenary is -100 and the towers start at -200. The rules for blows, elements and
 * runes are also tested directly with plain numbers.
 */
namespace Carom.Shared.Tests;

public sealed class ArenaDuelTests
{
    /// <summary>
    /// Only slot, class, health, power and element vary between units; the other values are fixed
    /// here, so a test that needs another one changes it with a with expression.
    /// </summary>
    private static DuelUnit Unit(int slot, DuelClass job, int hp = 3000, int power = 700, int element = 0) =>
        new(slot, hp, power, 150, 1000 + slot, 20, 150, element, job, UltimateId: 101, UltimateLevel: 2);

    /// <summary>
    /// Slot 5 stays empty, so the fights also run with a gap in the line-up.
    /// </summary>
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

        // Compared as text, so equality covers the whole course of the battle and not just who
        // won.
        Assert.Equal(Flat(first), Flat(again));
        Assert.NotEqual(Flat(first), Flat(other));
    }

    /// <summary>A war base: the stout line-up with a mercenary, an arrow tower on plot 0 and a cannon on plot 2.</summary>
    private static readonly DuelUnit[] Guarded = [.. Stout, Unit(ArenaDuel.MercenarySlot, DuelClass.Knight, hp: 4000)];

    /// <summary>
    /// The first two values are plot and health: plot 0 appears in the log as -200 with 4,000, plot
    /// 2 as -202 with 6,000. The last value is the percentage that archers' arrows lose against the
    /// tower.
    /// </summary>
    private static readonly DuelTower[] Towers = [new(0, 4000, 400, 100, 1, 20), new(2, 6000, 500, 120, 2, 0)];

    /// <summary>
    /// The rows cover fights with and without a team bonus, and with and without a war base, since
    /// the entry for the bonus may appear only when it is above 0.
    /// </summary>
    [Theory]
    [InlineData(1u, 0, false)]
    [InlineData(2u, 10, false)]
    [InlineData(99u, 50, false)]
    [InlineData(4u, 0, true)]
    [InlineData(5u, 10, true)]
    public void The_log_opens_the_game_pairs_its_entries_and_keeps_health_in_step(uint seed, int buff, bool warBase)
    {
        var fought = warBase
            ? ArenaDuel.Fight(Mixed, Guarded, seed, buff, 4000, Towers)
            : ArenaDuel.Fight(Mixed, Stout, seed, buff, 4000);
        // BeginHp has no codes of its own; HpListOrder says which fighter each position belongs
        // to. The resulting table is the test's own record of health, updated entry by entry.
        var hp = ArenaDuel.HpListOrder.Zip(fought.BeginHp).ToDictionary(pair => pair.First, pair => pair.Second);
        // A copy taken before the replay changes anything: the health at the start is the ceiling
        // that no heal may pass.
        var max = new Dictionary<int, int>(hp);

        Assert.Equal(17, fought.BeginHp.Length);
        Assert.Equal(DuelCode.BeginGame, Code(fought.Log[0]));
        Assert.Equal(buff > 0, fought.Log.Any(entry => Code(entry) == DuelCode.EnforceTeamPower));
        // These three follow the nesting of the log: actions lie inside turns, and neither may
        // overlap or stay open at the end.
        var (inAction, inTurn, turns) = (false, false, 0);
        foreach (var entry in fought.Log)
        {
            switch (Code(entry))
            {
                case DuelCode.BeginTurn:
                    Assert.False(inTurn);
                    // Turns are numbered from 0. The count goes up after the comparison, so at the
                    // end it is the number of turns played and must match FinalTurn.
                    Assert.Equal(turns++, (long)entry[1]);
                    inTurn = true;
                    break;
                case DuelCode.EndTurn:
                    Assert.True(inTurn && !inAction);
                    inTurn = false;
                    break;
                case DuelCode.BeginAction:
                    Assert.True(inTurn && !inAction);
                    // A fighter whose health has reached 0 may not begin an action.
                    Assert.True(hp[(int)(long)entry[1]] > 0);
                    inAction = true;
                    break;
                case DuelCode.EndAction:
                    Assert.True(inAction);
                    inAction = false;
                    break;
                case DuelCode.Attack or DuelCode.Heal:
                    Assert.True(inAction);
                    // Attacks and heals share one layout: target, amount, health afterwards and,
                    // at index 5, the fighter it came from.
                    var (target, amount, after) = ((int)(long)entry[1], (long)entry[2], (long)entry[3]);
                    // An attack may exceed the health left: 80 against 50 leaves 0. A heal gets no
                    // such cut, so its logged amount must already be what was restored: at 2,900
                    // of 3,000 a heal of 200 has to be logged as 100.
                    var expected =
                        Code(entry) == DuelCode.Attack ? Math.Max(0, hp[target] - amount) : hp[target] + amount;
                    Assert.Equal(expected, after);
                    Assert.InRange(after, 0, max[target]);
                    // An attack must cross sides and a heal must stay on its own. For target -2,
                    // an attack from 3 compares -1 with 1; a heal from -4 has its sign flipped to
                    // 1 and differs as well, while one from 4 would fail.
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
        // If any change of health were missing from the log, the replayed table would differ from
        // the result here.
        Assert.Equal(ArenaDuel.HpListOrder.Select(code => hp[code]), fought.EndHp);
        // The pattern keeps heroes and mercenary and leaves out the towers: the attackers win
        // exactly when all of these are at 0, whatever still stands on the plots.
        Assert.Equal(
            fought.AttackerWon,
            ArenaDuel.HpListOrder.Where(code => code is < 0 and > -DuelTower.FirstSlot).All(code => hp[code] == 0)
        );
    }

    [Fact]
    public void A_base_s_mercenary_fights_and_its_towers_shoot_after_its_heroes_and_need_not_fall()
    {
        var fought = ArenaDuel.Fight(Mixed, Guarded, 11, defenceTowers: Towers);
        // Finds the position of a fighter's code in the fixed order, so the checks do not depend
        // on where it lies.
        int Begin(int code) => fought.BeginHp[Array.IndexOf(ArenaDuel.HpListOrder, code)];

        // The empty plots 1 and 3 keep their places in the list, with a health of 0.
        Assert.Equal((4000, 4000, 0, 6000, 0), (Begin(-100), Begin(-200), Begin(-201), Begin(-202), Begin(-203)));
        var actors = fought.Log.Where(entry => Code(entry) == DuelCode.BeginAction).Select(entry => (long)entry[1]);
        Assert.Contains(-100L, actors);
        Assert.Contains(-200L, actors);
        Assert.Contains(-202L, actors);
        // A tower's volley comes after every hero of its side has moved in that turn, and hits attackers only.
        var turn = new List<long>();
        // Collects who acts in a turn and judges it at the turn's end: from the first tower on,
        // only towers may follow. The order 1, -1, 2, -100, -200, -202 passes; 1, -200, -1 does
        // not.
        foreach (var entry in fought.Log)
        {
            if (Code(entry) == DuelCode.BeginTurn)
                turn.Clear();
            if (Code(entry) == DuelCode.BeginAction)
                turn.Add((long)entry[1]);
            if (Code(entry) == DuelCode.EndTurn && turn.Any(code => code <= -DuelTower.FirstSlot))
                Assert.All(turn.SkipWhile(code => code > -DuelTower.FirstSlot), code => Assert.True(code <= -200));
        }
        Assert.All(
            fought.Log.Where(entry => Code(entry) == DuelCode.Attack && (long)entry[5] <= -DuelTower.FirstSlot),
            entry => Assert.True((long)entry[1] > 0)
        );

        // Nothing but the towers can hold the base against a team that fells its heroes: they do not count.
        DuelUnit[] strong = [.. Mixed.Select(unit => unit with { Power = 40_000, Hp = 90_000 })];
        // The single tower on plot 1 has far more health than the heroes, so it is still standing
        // when they fall and the victory cannot have come from destroying it.
        var overrun = ArenaDuel.Fight(strong, Guarded, 11, defenceTowers: [new(1, 1_000_000, 10, 100_000, 1, 0)]);
        Assert.True(overrun.AttackerWon);
        Assert.True(overrun.EndHp[Array.IndexOf(ArenaDuel.HpListOrder, -201)] > 0);
    }

    [Fact]
    public void Archers_arrows_lose_the_tower_s_share_and_a_misplaced_fighter_is_refused()
    {
        // Without critical hits, and with the same seed in both fights, the first blows can differ
        // only by the tower's share.
        DuelUnit archer = Unit(1, DuelClass.Archer, power: 2000) with { CriticalChance = Fixed.Zero };
        // Returns the amount of the first attack that strikes the tower. Log values are boxed
        // longs, so they have to be unboxed as long before they can become an int.
        int FirstHitOn(DuelTower tower) =>
            (int)
                (long)
                    ArenaDuel
                        .Fight([archer], [Unit(1, DuelClass.Healer, hp: 900_000)], 3, defenceTowers: [tower])
                        .Log.First(entry => Code(entry) == DuelCode.Attack && (long)entry[1] == -tower.Slot)[2];

        // The archer picks the weakest foe, so a tower weaker than the healer draws its arrows.
        var plain = FirstHitOn(new(3, 1000, 1, 100, 1, 0));
        var shielded = FirstHitOn(new(3, 1000, 1, 100, 1, 25));
        // The share is cut to a whole number before it is taken off: a plain hit of 1,850 loses
        // 462 and leaves 1,388.
        Assert.Equal(plain - plain * 25 / 100, shielded);

        // Three line-ups are refused: an attacker in the mercenary's slot, a tower on plot 4 when
        // the plots run from 0 to 3, and two towers on one plot.
        Assert.Throws<ArgumentException>(() => ArenaDuel.Fight([Unit(100, DuelClass.Knight)], Stout, 1));
        Assert.Throws<ArgumentException>(() =>
            ArenaDuel.Fight(Mixed, Stout, 1, defenceTowers: [new(4, 10, 1, 1, 1, 0)])
        );
        Assert.Throws<ArgumentException>(() =>
            ArenaDuel.Fight(Mixed, Stout, 1, defenceTowers: [new(0, 10, 1, 1, 1, 0), new(0, 10, 1, 1, 1, 0)])
        );
    }

    [Fact]
    public void Only_the_slots_that_hold_a_fighter_have_health_and_a_wall_outlasts_the_turn_limit()
    {
        // With this much health and defence the wall cannot fall in time, and its power of 1 keeps
        // the attacker from falling quickly.
        DuelUnit[] wall = [Unit(3, DuelClass.Heavyarmor, hp: 1_000_000, power: 1) with { Defence = 100_000 }];
        var fought = ArenaDuel.Fight([Unit(2, DuelClass.Knight, power: 50)], wall, 3);

        // Index 2 is the defender in slot 3 and index 12 the attacker in slot 2; the other fifteen
        // positions have no fighter and show 0.
        Assert.Equal([0, 0, 1_000_000, 0, 0, 0, 0, 0, 0, 0, 0, 0, 3000, 0, 0, 0, 0], fought.BeginHp);
        // Reaching the turn limit with a defender alive counts as a defeat for the attackers.
        Assert.False(fought.AttackerWon);
        Assert.Equal(ArenaDuel.TurnLimit, fought.FinalTurn);
    }

    [Fact]
    public void A_blow_follows_power_defence_and_element()
    {
        // The plain case is 700 - 150 = 550. In the next two the defence exceeds the power, 10 -
        // 500 and 500 - 600, yet the blow stays above 0.
        Assert.Equal(550, HitRules.BaseDamage(700, 150, 150));
        Assert.Equal(30, HitRules.BaseDamage(10, 500, 500));
        Assert.Equal(42, HitRules.BaseDamage(500, 600, 600)); // a defence near the power still lets a share through
        // Fire does double damage to wood and half to water; an attacker without an element does
        // the plain amount.
        Assert.Equal(
            (200, 50, 100),
            (
                HitRules.ByElement(100, HitRules.Fire, HitRules.Wood),
                HitRules.ByElement(100, HitRules.Fire, HitRules.Water),
                HitRules.ByElement(100, 0, HitRules.Dark)
            )
        );
    }

    /// <summary>
    /// The order matters for the result: 1000 × 110 / 100 + 50 is 1150, while adding the 50 first
    /// would give 1155. In these rows the percent type is one above the flat type of the same
    /// bonus.
    /// </summary>
    [Theory]
    // power 1000 with 10 % and 50 more against fire: 1000 × 110 / 100 + 50; another element keeps it
    [InlineData(true, 25, 10, 24, 50, HitRules.Fire, DuelClass.Wizard, 1000, 1150)]
    [InlineData(true, 25, 10, 24, 50, HitRules.Water, DuelClass.Wizard, 1000, 1000)]
    // defence 333 with 15 % against knights: 382.95 cut to 382, then the flat 7
    [InlineData(false, 57, 15, 56, 7, 0, DuelClass.Knight, 333, 389)]
    [InlineData(false, 57, 15, 56, 7, 0, DuelClass.Archer, 333, 333)]
    // the last row of each kind: dark, and healers
    [InlineData(true, 33, 10, 32, 0, HitRules.Dark, DuelClass.Knight, 100, 110)]
    [InlineData(false, 43, 0, 42, 9, HitRules.Dark, DuelClass.Knight, 100, 109)]
    [InlineData(true, 55, 20, 54, 0, 0, DuelClass.Healer, 100, 120)]
    [InlineData(false, 67, 20, 66, 0, 0, DuelClass.Healer, 100, 120)]
    // an attack bonus guards nothing, and a guard adds no power
    [InlineData(false, 25, 10, 24, 50, HitRules.Fire, DuelClass.Knight, 100, 100)]
    [InlineData(true, 57, 15, 56, 7, 0, DuelClass.Knight, 100, 100)]
    public void A_rune_bonus_counts_against_its_own_element_or_class_percent_first(
        bool attack,
        int percentType,
        int percent,
        int flatType,
        int flat,
        int element,
        DuelClass job,
        int value,
        int expected
    )
    {
        var runes = new DuelRunes(new Dictionary<int, int> { [percentType] = percent, [flatType] = flat });

        // The element and class passed in are those of the opponent, since a rune works against a
        // kind of foe and not for its wearer's own.
        var adjusted = attack ? runes.PowerAgainst(value, element, job) : runes.DefenceAgainst(value, element, job);

        Assert.Equal(expected, adjusted);
    }

    [Fact]
    public void Runes_raise_blows_and_guards_between_heroes_and_a_tower_in_an_archers_shape_is_no_archer()
    {
        // Bonus types that count against archers, which is why both heroes below are archers.
        const int ArcherAttack = 46,
            ArcherDefence = 58;
        DuelUnit archer = Unit(1, DuelClass.Archer, power: 2000) with { CriticalChance = Fixed.Zero };
        var keen = archer with { Runes = new(new Dictionary<int, int> { [ArcherAttack] = 1000 }) };
        var target = Unit(1, DuelClass.Archer, hp: 900_000);
        var guarded = target with { Runes = new(new Dictionary<int, int> { [ArcherDefence] = 1000 }) };
        DuelTower weak = new(3, 1000, 1, 100, 1, 0);
        // Runs a whole fight but returns only the first attack on the given victim, before later
        // events can blur the comparison. Code -1 is the defending hero in slot 1.
        long FirstHit(DuelUnit attacker, DuelUnit foe, int victim, DuelTower[] towers) =>
            (long)
                ArenaDuel
                    .Fight([attacker], [foe], 3, defenceTowers: towers)
                    .Log.First(entry => Code(entry) == DuelCode.Attack && (long)entry[1] == victim)[2];

        Assert.True(FirstHit(keen, target, -1, []) > FirstHit(archer, target, -1, []));
        Assert.True(FirstHit(archer, guarded, -1, []) < FirstHit(archer, target, -1, []));
        // the archer picks the weakest foe, the tower, which its runes do not reach
        Assert.Equal(FirstHit(archer, target, -weak.Slot, [weak]), FirstHit(keen, target, -weak.Slot, [weak]));
    }

    /// <summary>
    /// The values are boxed as long, and unboxing needs that exact type before the conversion to
    /// the enum; a direct cast to int would throw.
    /// </summary>
    private static DuelCode Code(object[] entry) => (DuelCode)(long)entry[0];

    /// <summary>
    /// Writes the log as text, entries parted by semicolons and values by commas. A nested list is
    /// represented by its length, because an array's own text would be only its type name.
    /// </summary>
    private static string Flat(DuelResult result) =>
        string.Join(
            ";",
            result.Log.Select(entry =>
                string.Join(",", entry.Select(value => value is object[] list ? list.Length : value))
            )
        );
}
