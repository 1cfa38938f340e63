namespace Carom.Shared;

/// <summary>
/// A battle between two stored teams that nobody steers, fought turn by turn with the blow arithmetic of the device's
/// battle (<see cref="HitRules"/>) and one seeded generator, so that the same teams and seed always give the same log.
/// The attacker moves first; the defender holds its place unless its whole team falls within the turn limit. A war base
/// adds its towers, which shoot after its heroes and need not fall. The health lists keep a mercenary's place, which
/// logs kept from before the war's raids left the mercenary out still fill.
/// </summary>
public sealed class ArenaDuel
{
    public const int TurnLimit = 20;
    public const int UltimateEvery = 3;
    private const int UltimatePercent = 150;
    private const int AreaPercent = 60;
    private const int HealPercent = 50;
    public const int MercenarySlot = 100;

    /// <summary>The actor of each position of the health lists.</summary>
    public static readonly int[] HpListOrder = [-1, -2, -3, -4, -5, -6, -100, -200, -201, -202, -203, 1, 2, 3, 4, 5, 6];

    private readonly CRand32 dice;
    private readonly List<object[]> log = [];
    private readonly Fighter[] attackers;
    private readonly Fighter[] defenders;
    private readonly Fighter[] towers;

    private ArenaDuel(
        IEnumerable<DuelUnit> attack,
        IEnumerable<DuelUnit> defence,
        IEnumerable<DuelTower> defenceTowers,
        uint seed,
        int defenceBuffPercent
    )
    {
        dice = new CRand32(seed);
        attackers = [.. attack.Select(unit => new Fighter(unit, unit.Power, 1))];
        defenders =
        [
            .. defence.Select(unit => new Fighter(
                unit,
                unit.Power + HitRules.Round(unit.Power * defenceBuffPercent / 100.0),
                -1
            )),
        ];
        towers = [.. defenceTowers.Select(Fighter.Of)];
    }

    /// <summary>
    /// Fights it out. Slots run 1 to 6 on each side, and the defender's mercenary stands in
    /// <see cref="MercenarySlot"/>; <paramref name="defenceBuffPercent"/> strengthens the defenders, whose team power
    /// then reads <paramref name="defenceTeamPower"/> raised by as much. The attacker wins when every defending hero
    /// has fallen, whatever towers still stand.
    /// </summary>
    public static DuelResult Fight(
        IReadOnlyList<DuelUnit> attack,
        IReadOnlyList<DuelUnit> defence,
        uint seed,
        int defenceBuffPercent = 0,
        int defenceTeamPower = 0,
        IReadOnlyList<DuelTower>? defenceTowers = null
    )
    {
        defenceTowers ??= [];
        if (attack.Concat(defence).Any(unit => unit.Hp < 1) || defenceTowers.Any(tower => tower.Hp < 1))
            throw new ArgumentException("Every fighter stands with some health.");
        if (
            attack.Any(unit => !IsHeroSlot(unit.Slot))
            || defence.Any(unit => !IsHeroSlot(unit.Slot) && unit.Slot != MercenarySlot)
        )
            throw new ArgumentException("Heroes stand in slots 1 to 6, and only a defender's mercenary beyond them.");
        if (
            defenceTowers.Any(tower => tower.Index is < 0 or >= DuelTower.Count)
            || defenceTowers.DistinctBy(tower => tower.Index).Count() < defenceTowers.Count
        )
            throw new ArgumentException("Each tower has a plot of its own, from 0 to 3.");
        var duel = new ArenaDuel(attack, defence, defenceTowers, seed, defenceBuffPercent);
        var begin = duel.HpList();
        var turns = duel.Play(defenceBuffPercent, defenceTeamPower);
        return new(duel.defenders.All(unit => unit.Hp == 0), turns, duel.log, begin, duel.HpList());
    }

    private static bool IsHeroSlot(int slot) => slot is >= 1 and <= 6;

    private int Play(int defenceBuffPercent, int defenceTeamPower)
    {
        Write(DuelCode.BeginGame);
        if (defenceBuffPercent > 0)
            Write(
                DuelCode.EnforceTeamPower,
                0,
                defenceTeamPower + HitRules.Round(defenceTeamPower * defenceBuffPercent / 100.0)
            );
        var turn = 0;
        for (; turn < TurnLimit && IsStanding(attackers) && IsStanding(defenders); turn++)
        {
            var (side, foes) = turn % 2 == 0 ? (attackers, defenders) : (defenders, attackers);
            Write(DuelCode.BeginTurn, turn);
            foreach (var fighter in side.OrderByDescending(unit => unit.Unit.Speed).ThenBy(unit => unit.Unit.Slot))
            {
                if (fighter.Hp == 0 || !IsStanding(foes))
                    continue;
                Write(DuelCode.BeginAction, fighter.Code, 1);
                Act(fighter, side, foes);
                Write(DuelCode.EndAction);
            }
            if (side == defenders)
                foreach (var tower in towers.Where(tower => tower.Hp > 0 && IsStanding(attackers)))
                    Shoot(tower);
            Write(DuelCode.EndTurn, side == attackers ? 1 : 0);
        }
        return turn;
    }

    private void Act(Fighter fighter, Fighter[] friends, Fighter[] foes)
    {
        fighter.Actions++;
        var unit = fighter.Unit;
        object[] skills = [];
        var percent = 100;
        if (unit.UltimateId > 0 && fighter.Actions % UltimateEvery == 0)
        {
            Write(DuelCode.ActivateSkill, fighter.Code, unit.UltimateId, unit.UltimateLevel);
            skills = [new long[] { unit.UltimateId, unit.UltimateLevel }];
            percent = UltimatePercent;
        }

        var wounded = friends.Where(friend => friend.Hp > 0 && friend.Hp < friend.Unit.Hp).MinBy(Share);
        if (unit.Class == DuelClass.Healer && wounded is not null)
        {
            var amount = HitRules.Spread(dice, fighter.Power * HealPercent * percent / 10000);
            var healed = Math.Min(amount, wounded.Unit.Hp - wounded.Hp);
            wounded.Hp += healed;
            Write(DuelCode.Heal, wounded.Code, healed, wounded.Hp, skills, fighter.Code);
            return;
        }

        // A base's towers stand among the foes, after its heroes: area blows and random picks reach them too.
        var standing = foes.Concat(foes == defenders ? towers : []).Where(foe => foe.Hp > 0).ToList();
        IEnumerable<Fighter> targets = unit.Class switch
        {
            DuelClass.Wizard => standing,
            DuelClass.Archer => [standing.MinBy(foe => foe.Hp)!],
            DuelClass.BlackWizard => [standing[dice.Range(0, standing.Count)]],
            _ => [standing.MinBy(foe => foe.Unit.Slot)!],
        };
        if (unit.Class == DuelClass.Wizard)
            percent = percent * AreaPercent / 100;
        foreach (var target in targets)
        {
            var damage = Blow(fighter, target, percent);
            target.Hp = Math.Max(0, target.Hp - damage);
            Write(DuelCode.Attack, target.Code, damage, target.Hp, skills, fighter.Code);
        }
    }

    /// <summary>A tower's volley: each shot at a foe drawn from those standing, heavy armour entered twice.</summary>
    private void Shoot(Fighter tower)
    {
        Write(DuelCode.BeginAction, tower.Code, 1);
        for (var shot = 0; shot < tower.Tower!.Shots; shot++)
        {
            List<Fighter> pool =
            [
                .. attackers
                    .Where(foe => foe.Hp > 0)
                    .SelectMany(foe => foe.Unit.Class == DuelClass.Heavyarmor ? [foe, foe] : new[] { foe }),
            ];
            if (pool.Count == 0)
                break;
            var target = pool[dice.Range(0, pool.Count)];
            var damage = Blow(tower, target, 100);
            target.Hp = Math.Max(0, target.Hp - damage);
            Write(DuelCode.Attack, target.Code, damage, target.Hp, [], tower.Code);
        }
        Write(DuelCode.EndAction);
    }

    /// <summary>One blow: power against defence, the spread, the elements, and perhaps a critical hit.</summary>
    private int Blow(Fighter attacker, Fighter target, int percent)
    {
        var power = attacker.Power * percent / 100;
        var defence = target.Unit.Defence;
        // Runes act between heroes only: a tower is none, though it fights in an archer's shape.
        if (attacker.Tower is null && target.Tower is null)
        {
            power = (attacker.Unit.Runes ?? DuelRunes.None).PowerAgainst(power, target.Unit.Element, target.Unit.Class);
            defence = (target.Unit.Runes ?? DuelRunes.None).DefenceAgainst(
                defence,
                attacker.Unit.Element,
                attacker.Unit.Class
            );
        }
        var damage = HitRules.Spread(dice, HitRules.BaseDamage(power, defence, target.Unit.Defence));
        damage = HitRules.ByElement(damage, attacker.Unit.Element, target.Unit.Element);
        if (target.Tower is { ArrowCutPercent: > 0 } tower && attacker.Unit.Class == DuelClass.Archer)
            damage -= damage * tower.ArrowCutPercent / 100;
        return HitRules.Chance(dice, attacker.Unit.CriticalChance)
            ? damage * attacker.Unit.CriticalDamage / 100
            : damage;
    }

    private static double Share(Fighter fighter) => (double)fighter.Hp / fighter.Unit.Hp;

    private static bool IsStanding(Fighter[] side) => side.Any(unit => unit.Hp > 0);

    private int[] HpList() =>
        [
            .. HpListOrder.Select(code =>
                (code > 0 ? attackers : defenders.Concat(towers)).FirstOrDefault(unit => unit.Code == code)?.Hp ?? 0
            ),
        ];

    private void Write(DuelCode code, params long[] values) => log.Add([(long)code, .. values.Cast<object>()]);

    private void Write(DuelCode code, long target, long amount, long after, object[] skills, long actor) =>
        log.Add([(long)code, target, amount, after, skills, actor]);

    private sealed class Fighter(DuelUnit unit, int power, int sign, DuelTower? tower = null)
    {
        /// <summary>A tower fights as a unit with no speed, element or critical hits; its class is never read.</summary>
        public static Fighter Of(DuelTower tower) =>
            new(
                new(tower.Slot, tower.Hp, tower.Power, tower.Defence, 0, Fixed.Zero, 100, 0, DuelClass.Archer),
                tower.Power,
                -1,
                tower
            );

        public DuelUnit Unit { get; } = unit;
        public DuelTower? Tower { get; } = tower;
        public int Power { get; } = power;
        public int Code { get; } = sign * unit.Slot;
        public int Hp { get; set; } = unit.Hp;
        public int Actions { get; set; }
    }
}
