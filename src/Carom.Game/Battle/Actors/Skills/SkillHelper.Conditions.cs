/*
 * Decides whether a passive skill takes effect at a given moment. CheckSkillResultIf_V1 first asks
 * three questions that only read state: whether the trigger is blocked, whether the moment suits
 * the skill's type, and whether the wanted class is met. Only then does CheckSkillResult let a
 * SkillTrial weigh the skill's own conditions and roll the dice. CheckSkillResultIf takes the
 * shorter way, with the blocking test alone. The counting methods feed the trial's count
 * condition.
 */
using static Carom.Game.Battle.AttackType;
using static Carom.Game.Battle.SkillCountConditionType;

namespace Carom.Game.Battle;

public static partial class SkillHelper
{
    /// <summary>The whole test of a passive skill: whether it takes effect now, and with what value.</summary>
    public static bool CheckSkillResultIf_V1(
        out Fixed value,
        Skill skill,
        Actor trigger,
        Actor? attacker,
        Actor? defender,
        AttackType attackType,
        ComboType comboType,
        BuffType buffType,
        bool playSkillEffect
    )
    {
        // The trial must stay behind the precondition, because it can draw from the battle's
        // random numbers. A skill stopped here leaves their sequence untouched.
        var result = CheckSkillPreCondition_V1(skill, trigger, attacker, defender, attackType, comboType, buffType)
            ? CheckSkillResult(skill, trigger, attacker, defender, attackType, comboType, playSkillEffect)
            : SkillCastResult.Failure;
        // The stat bonus is added once to the sum of the branches, not once per branch: branches
        // of 10 and 5 with a bonus of 3 give 18. On failure the value is zero, without the bonus.
        value = result.isSuccessful ? result.skillValue + skill.StatBonus(AppliedFieldType.Value, trigger) : Fixed.Zero;
        return result.isSuccessful;
    }

    /// <summary>
    /// Leaves the test of the moment to the caller. TeamDefenseBase comes in this way, after
    /// checking the parties itself. A type without an arm in CheckSpecificPreCondition_V1, such as
    /// RangedTeamDefenseUp, can succeed here but not through the V1 test.
    /// </summary>
    public static SkillCastResult CheckSkillResultIf(
        Skill skill,
        Actor trigger,
        Actor? attacker,
        Actor? defender,
        AttackType attackType,
        ComboType comboType,
        bool playSkillEffect
    ) =>
        CheckSkillPreCondition(skill, trigger, attacker, defender)
            ? CheckSkillResult(skill, trigger, attacker, defender, attackType, comboType, playSkillEffect)
            : SkillCastResult.Failure;

    /// <summary>
    /// Not a repeatable question: each call makes a new trial and may roll again, so asking twice
    /// about one hit can give two answers.
    /// </summary>
    public static SkillCastResult CheckSkillResult(
        Skill skill,
        Actor trigger,
        Actor? attacker,
        Actor? defender,
        AttackType attackType,
        ComboType comboType,
        bool playSkillEffect
    )
    {
        var result = new SkillTrial(skill, trigger, attacker, defender, attackType).Run(comboType);
        // A caller that weighs several skills against each other passes false and plays the effect
        // of the chosen one itself, as TeamDefenseBase.Run does.
        PlaySkillEffect(playSkillEffect && result.isSuccessful, skill, trigger);
        return result;
    }

    /// <summary>
    /// None of the three tests rolls dice or changes the battle, so they can be asked ahead of the
    /// trial.
    /// </summary>
    public static bool CheckSkillPreCondition_V1(
        Skill skill,
        Actor trigger,
        Actor? attacker,
        Actor? defender,
        AttackType attackType,
        ComboType comboType,
        BuffType buffType
    ) =>
        CheckSkillPreCondition(skill, trigger, attacker, defender)
        && CheckSpecificPreCondition_V1(skill, trigger, attacker, defender, attackType, comboType, buffType)
        && MeetsWantedClass(skill, trigger, attacker, defender);

    /// <summary>False while a state of the trigger blocks the skill. A skill lock spares the class skills.</summary>
    public static bool CheckSkillPreCondition(Skill skill, Actor? trigger, Actor? attacker, Actor? defender)
    {
        // The lock is the only one of the three states that looks at the slot. Except and
        // StoneCurse stop class skills too.
        var isLocked = Holds(BuffType.SkillInactive) && skill.slotType != SkillSlotType.CharacterClassSkill;
        return !isLocked && !Holds(BuffType.Except) && !Holds(BuffType.StoneCurse);

        // Without a trigger nothing is held, so the skill counts as not blocked.
        bool Holds(BuffType type) => trigger != null && trigger.buffList.ContainsKey(Buff.KeyOf(type));
    }

    /// <summary>Whether this is the kind of moment for which the skill's type is made.</summary>
    public static bool CheckSpecificPreCondition_V1(
        Skill skill,
        Actor trigger,
        Actor? attacker,
        Actor? defender,
        AttackType attackType,
        ComboType comboType,
        BuffType buffType
    )
    {
        // With either party missing, both opposed and allied are false. One is therefore not the
        // negation of the other, and an arm that needs either of them also needs two parties.
        var opposed = attacker != null && defender != null && attacker.side != defender.side;
        var allied = attacker != null && defender != null && !opposed;
        // A type without an arm never passes, so a new skill type that goes through the V1 test
        // needs one here. A self buff that is cast on defence needs an opposing pair, while at
        // other casting points it passes without one.
        return skill.skill_type switch
        {
            SkillType.DamageUp
            or SkillType.DamageUpByCollisionCount
            or SkillType.DamageUpMapObject
            or SkillType.CriticalDamageUp => opposed,
            SkillType.AssistAttack or SkillType.DefenseIgnore or SkillType.TrapActivation => opposed,
            SkillType.DamageDown or SkillType.DefenseUp or SkillType.DefensePercentDamage or SkillType.Revival =>
                defender == trigger,
            SkillType.MissDefenseCollisionAttack or SkillType.ChangeDamageToBuff or SkillType.DamageAndBuff => defender
                == trigger,
            SkillType.Counterattack => opposed && BattleHelper.IsCloseCombat(attackType),
            SkillType.ProtectDebuff => skill.buff_type == BuffType.All || skill.buff_type == buffType,
            SkillType.AttachBuff => skill.target_type switch
            {
                SkillTargetType.Ally => allied,
                SkillTargetType.enemy => opposed,
                SkillTargetType.Self => opposed || skill.casting_point != GameDB.SkillInfo.CastingPoint.Defence,
                _ => true,
            },
            SkillType.DetachDebuff or SkillType.MissilePassZero or SkillType.RevivalBuff => true,
            SkillType.FixedDamageIgnorable or SkillType.ActiveSkillDamageDown => true,
            SkillType.DoubleMove or SkillType.DoubleMoveBuff => trigger.moveCount == 0,
            SkillType.StealHp => opposed && attackType != AttackType_Assist && !trigger.isDead,
            SkillType.LeaderSkillGauge or SkillType.DetachAllDebuffMyTeam => allied
                && defender is Character or BossParts,
            SkillType.RangeHPRecover or SkillType.DoubleBuff or SkillType.TouchedBuff => allied,
            SkillType.Sacrifice => defender != null && defender.side == trigger.side,
            SkillType.DamageDownMapObject => attackType
                is AttackType_MapObjectMelee
                    or AttackType_MapObjectMissile
                    or AttackType_Bomb,
            _ => false,
        };
    }

    /// <summary>
    /// The count is compared with the skill's limits in SkillTrial and multiplies the value in
    /// CalculatePlusDamageBySkill. A count type without an arm gives 0, which cancels the value
    /// there.
    /// </summary>
    public static int GetSkillConditionValue(Skill skill, Actor trigger)
    {
        var counted = skill.condition_count_type;
        return counted switch
        {
            SkillCountConditionType.Collision => trigger.collisionCount,
            OppCollision => trigger.oppCollisionCount,
            NonCollisionAttackCharacter => trigger.nonCollisionAttackCharacterCount,
            OppCharacterRevive or BudCharacterDie or KillEnemy => trigger.GetSkillExtensionMeter(skill.skill_id),
            >= CharacterPropertyFire and <= CharacterPropertyDark => OfElement(CharacterPropertyFire, enemy: false),
            >= OppoCharacterPropertyFire and <= OppoCharacterPropertyDark => OfElement(
                OppoCharacterPropertyFire,
                enemy: true
            ),
            >= CharacterClassKnight and <= CharacterClassHealer => OfClass(CharacterClassKnight, enemy: false),
            >= OppoCharacterClassKnight and <= OppoCharacterClassHealer => OfClass(
                OppoCharacterClassKnight,
                enemy: true
            ),
            _ => 0,
        };

        // The distance from the fire member picks the element: fire itself gives Property_Fire +
        // 0, the next member Property_Fire + 1. Both enums must therefore list the elements in the
        // same order.
        int OfElement(SkillCountConditionType fire, bool enemy) =>
            GetCountOfCharacterProperty(CharacterProperty.Property_Fire + (counted - fire), trigger.side, enemy);

        // Works by the same distance, counted from the knight, so the class members must keep one
        // order in both enums as well.
        int OfClass(SkillCountConditionType knight, bool enemy) =>
            GetCountOfClassType(CharacterClass.Knight + (counted - knight), trigger.side, enemy);
    }

    /// <summary>
    /// Side is the point of view, not the team that is counted: with enemy set, the units opposing
    /// that side are counted.
    /// </summary>
    public static int GetCountOfClassType(CharacterClass classType, TeamSide side, bool enemy) =>
        UnitsOf(side, enemy).Count(unit => unit.classType == classType);

    public static int GetCountOfCharacterProperty(CharacterProperty property, TeamSide side, bool enemy) =>
        UnitsOf(side, enemy).Count(unit => BattleHelper.ElementOf(unit) == property);

    /// <summary>
    /// Actors that are not a Character drop out here, so they add to no class or element count.
    /// </summary>
    private static IEnumerable<Character> UnitsOf(TeamSide side, bool enemy) =>
        BattleController.instance.GetActors(side, false, enemy).OfType<Character>();

    /// <summary>The first branch must find its class. A later one that names a class fails the skill only for want of any opponent.</summary>
    private static bool MeetsWantedClass(Skill skill, Actor trigger, Actor? attacker, Actor? defender)
    {
        // Any actor can be the opponent here, while SkillTrial keeps only a Character that is not
        // a DummyCharacter.
        var opponent = SkillTrial.OpponentOf(trigger, attacker, defender);
        if (skill.branchCondition is not [var first, ..])
            return false;
        // Without an opponent, a class named by any branch, even the second, fails the skill
        // before the dice.
        if (opponent == null)
            return Array.TrueForAll(skill.branchCondition, branch => branch.condition_class == Skill.Any);
        // With an opponent only the first branch is looked at. A mismatch in a later one is found
        // by SkillTrial.Fits, which ends the chain of branches but keeps what the first one
        // reached. A named class is also not met by an attacker from the trigger's own side.
        return first.condition_class == Skill.Any
            || (
                opponent is Character unit
                && (int)unit.classType == first.condition_class
                && (opponent != attacker || opponent.side != trigger.side)
            );
    }
}
