/*
 * CalculateDamage gathers the skill bonus, works out the effective defence, picks a formula by
 * attack type and finally applies the bonus percent. Most weapon and missile hits pass through
 * CalcBaseDamage, while collisions, towers and bombs have formulas of their own. Random spread
 * comes from the battle's shared generator, so the number and order of rolls affect later results.
 */
using static Carom.Game.Battle.AttackType;

namespace Carom.Game.Battle;

/// <summary>
/// The arithmetic of a battle. All clients of a shared battle must get the same numbers, so the precision of each step
/// and the order in which dice are rolled are part of the rules.
/// </summary>
public static partial class BattleHelper
{
    public const float healerSelfHealPercent = 20;

    /// <summary>A map object's chance of a critical hit, and that hit's size, in percent.</summary>
    public static readonly Fixed criticalProbability = 5,
        criticalDamage = 30;

    private const int LeastFallbackDamage = 120;
    private const int StoneCursePercent = -50;

    /// <summary>The speed times mass at which a collision would take all of the defender's hit points.</summary>
    private const int DeadlyMomentum = 600_000;

    /// <summary>How much harder the computer's units hit each other when they are knocked together.</summary>
    private const int EnemyCrashFactor = 3;

    /// <summary>
    /// Needs a running battle. An added, dropped or moved roll shifts the results of those after
    /// it.
    /// </summary>
    private static BattleRandom Dice => BattleController.instance.random;

    /// <summary>The damage of one hit, before elements and before the defender's defensive skills.</summary>
    public static int CalculateDamage(
        Actor attacker,
        Actor defender,
        AttackType type,
        ref AttackInfo attackInfo,
        Fixed param
    )
    {
        // Worked out before defence and damage, so any dice rolled here come first; keep this
        // order.
        var plus = SkillHelper.CalculatePlusDamageBySkill(attacker, defender, type);
        var defence = EffectiveDefence(attacker, defender, type, attackInfo);
        var damage = DamageByType(attacker, defender, type, attackInfo, param, defence);
        // A stone curse collision discards the skill bonus and takes -50 percent, so 1000 becomes
        // 500. The value is written to the caller's struct for the display.
        attackInfo.plusDamageRatio = type == AttackType_StoneCurseCollision ? StoneCursePercent : plus;
        return damage + PercentOf(damage, attackInfo.plusDamageRatio);
    }

    /// <summary>
    /// The zone's ratio is a percent of full health: 3 on 5000 gives 150 before the random spread.
    /// The defender's defence plays no part.
    /// </summary>
    public static int CalculateDamage(SpecialZone spZone, Actor defender, AttackType type) =>
        Dice.DistortDamage(Round(defender.maxHp * spZone.damageRatio / 100f));

    public static int CalcBaseDamage(
        Actor attacker,
        Actor defender,
        AttackType type,
        AttackInfo attackInfo,
        int defence_value
    )
    {
        var power = PowerAgainst(attacker, defender, type, attackInfo);
        // The ultimate skill has already adjusted the power here, and the unit's own adjustment
        // works on that result.
        if (attacker is Character unit)
            power = unit.AdjustAttackerPower(power, attacker, defender, type, attackInfo, defence_value);
        return CalcBaseDamage(power, defender, type, attackInfo, defence_value);
    }

    /// <summary>Power less defence, spread by chance. Against a defence near the power, a share of the power still gets through.</summary>
    public static int CalcBaseDamage(
        int attackerPower,
        Actor defender,
        AttackType type,
        AttackInfo attackInfo,
        int defence_value
    )
    {
        // Receives both the adjusted defence and the defender's plain one.
        return Dice.DistortDamage(HitRules.BaseDamage(attackerPower, defence_value, defender.defence));
    }

    public static Fixed CalculatePlusDefenseUp(Actor? attacker, Actor defender, AttackType type) =>
        defender
            .CastSkills(SkillType.DefenseUp, attacker, defender, type)
            .Aggregate(Fixed.Zero, (sum, cast) => sum + cast.Value);

    public static int ScoreByDamage(int damage) => damage / 2;

    /// <summary>
    /// Multiplied before halving, so a combo of 3 with damage 5 gives 7; halving first would give
    /// 6.
    /// </summary>
    public static int ScoreByComboDamage(int combo, int damage) => combo * damage / 2;

    public static bool IsCloseCombat(AttackType type) =>
        type is AttackType_Collision or AttackType_Melee or AttackType_Assist or AttackType_DefenceSideCollision;

    /// <summary>
    /// An attacker that is no character never matches.
    /// </summary>
    public static bool isMagicAttack(Actor attacker, AttackType attackType) =>
        (attacker.AsCharacter.OrNull()?.classType, attackType)
            is
                (CharacterClass.BlackWizard, AttackType_Missile)
                or
                (CharacterClass.Wizard, AttackType_Area);

    /// <summary>Rounded down, also when the percent is negative.</summary>
    public static int PercentOf(int amount, Fixed percent) => (int)(percent * amount / 100);

    /// <summary>
    /// 2.5 becomes 3 and -2.5 becomes -3; the library's default rounding would give 2 and -2.
    /// </summary>
    public static int Round(double value) => (int)Math.Round(value, MidpointRounding.AwayFromZero);

    /// <summary>
    /// The bonus is added first, then the attacker's ignored share is removed: 200 with 10 percent
    /// more is 220, and ignoring a quarter leaves 165. The last adjustment applies only between two
    /// characters.
    /// </summary>
    private static int EffectiveDefence(Actor attacker, Actor defender, AttackType type, AttackInfo attackInfo)
    {
        var defence = defender.defence;
        defence += PercentOf(defence, CalculatePlusDefenseUp(attacker, defender, type));
        defence = (int)(defence * (1f - attacker.defenceIgnore));
        return attacker is Character && defender is Character unit
            ? unit.AdjustDefenderDefense(attacker, defender, type, attackInfo, defence)
            : defence;
    }

    private static int DamageByType(
        Actor attacker,
        Actor defender,
        AttackType type,
        AttackInfo attackInfo,
        Fixed param,
        int defence
    )
    {
        switch (type)
        {
            case AttackType_Collision or AttackType_DefenceSideCollision:
                return CollisionDamage(attacker, defender, type);
            case AttackType_Melee or AttackType_CounterAttack or AttackType_Assist or AttackType_NTurnAfterDamage:
                // Kept in a variable because each call of BaseDamage rolls again. The rune bonus
                // is taken from the unscaled blow, not from the blow times the parameter.
                var blow = BaseDamage();
                return (int)(param * blow) + (attacker is Character unit ? unit.GetRuneCounterattack(blow) : 0);
            case AttackType_Missile or AttackType_Area or AttackType_Elemental:
                return BaseDamage();
            case AttackType_StoneCurseCollision:
                return (int)(param * BaseDamage());
            case AttackType_MapObjectMelee:
                return Dice.DistortDamage(attacker.power);
            case AttackType_MapObjectMissile or AttackType_TimeBomb:
                return TowerDamage(attacker, PowerAgainst(attacker, defender, type, attackInfo) - defence);
            case AttackType_Bomb:
                // Here the parameter is a percent of full health, not a factor, and the bomb's own
                // maximum caps the result.
                return attacker.OrNull() is MapObject { destroyBomb: true } bomb
                    ? Math.Min(bomb.GetBombMaxDamage(), PercentOf(defender.maxHp, param))
                    : 0;
            // These types are logged as errors and do no damage here.
            case AttackType_FixedDamage or AttackType_PercentDamage or AttackType_FixedDamageAntiProof:
                CommonTools.LogError($"{type} can not be used in CalculateDamage's attack");
                return 0;
            default:
                CommonTools.LogError("Needs check !!!!!");
                var power = PowerAgainst(attacker, defender, type, attackInfo);
                // The floor is a third of the power, but at least 120. Power 900 against defence
                // 700 gives 300 rather than 200.
                return Dice.DistortDamage(Math.Max(Math.Max(LeastFallbackDamage, Round(power / 3f)), power - defence));
        }

        int BaseDamage() => CalcBaseDamage(attacker, defender, type, attackInfo, defence);
    }

    private static int CollisionDamage(Actor attacker, Actor defender, AttackType type)
    {
        var share = attacker.GetVelocity().Length() * attacker.GetMass() / DeadlyMomentum;
        // Applies to two units on the same side, unless that side is the user's.
        if (attacker.side == defender.side && attacker.side != TeamSide.UserTeam)
            share *= EnemyCrashFactor;

        // A momentum of 60,000 is a tenth of the deadly one, so 5000 full health gives 500, which
        // stands without a roll. Tripled to 1500, it is replaced by a roll from the upper range.
        var damage = (int)(share * defender.maxHp) switch
        {
            < 100 => Dice.Range(100, 150),
            > 800 => Dice.Range(800, 1000),
            var moderate => moderate,
        };
        return type == AttackType_DefenceSideCollision && defender is Character unit
            ? damage - unit.GetDefenceSideCollision(damage)
            : damage;
    }

    private static int TowerDamage(Actor tower, int powerOverDefence)
    {
        var isSwitch = tower is MapObject { towerType: TowerType.Switch or TowerType.ReturnEnemySwitch };
        var sureDamage = isSwitch ? Dice.Range(200, 500) : Dice.Range(30, 50);
        // Defence can cancel only the power part; the rolled base remains, and the sum is then
        // spread again.
        return Dice.DistortDamage(sureDamage + Math.Max(0, powerOverDefence));
    }

    /// <summary>
    /// Applies only the ultimate skill's adjustment. The character's own adjustment is made in
    /// CalcBaseDamage, so towers and the fallback formula go without it.
    /// </summary>
    private static int PowerAgainst(Actor attacker, Actor defender, AttackType type, AttackInfo attackInfo) =>
        attacker.ultimateSkill.AdjustAttackerPower(attacker.power, defender, type, attackInfo);
}
