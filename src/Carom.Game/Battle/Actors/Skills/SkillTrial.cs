/*
 * Weighs one skill against one moment. Run checks game mode, health, combo and count, then walks
 * the branches in order, and each branch that applies changes the chance and the value. A
 * Character as trigger adds its own bonuses before the final roll. Chance and value are fields
 * that build up along the way, so an instance serves a single Run.
 */
namespace Carom.Game.Battle;

/// <summary>
/// One evaluation of a skill's own conditions and branches. If it gets past the conditions it rolls the battle's dice
/// exactly once, whether or not a branch applied.
/// </summary>
internal sealed class SkillTrial(Skill skill, Actor trigger, Actor? attacker, Actor? defender, AttackType attackType)
{
    /// <summary>
    /// The operand of an ADVENTAGE test that asks for more actors than the other side. Any other
    /// operand asks for fewer.
    /// </summary>
    private const int Outnumbering = 1;

    private readonly BattleController battle = BattleController.instance;
    /// <summary>
    /// A DummyCharacter or an actor that is not a Character counts as no opponent, so a branch that
    /// names a class cannot apply against it.
    /// </summary>
    private readonly Character? opponent = OpponentOf(trigger, attacker, defender)
        is Character unit
            and not DummyCharacter
        ? unit
        : null;

    /// <summary>
    /// Already holds the first branch's probability, which is why Apply adds zero for index 0.
    /// </summary>
    private Fixed chance = skill.probability[0];
    private Fixed value;

    /// <summary>
    /// The attacker comes first, so a defending trigger faces its attacker and an attacking one its
    /// defender. A trigger that is both, or that has nobody opposite, gets null.
    /// </summary>
    public static Actor? OpponentOf(Actor trigger, Actor? attacker, Actor? defender) =>
        attacker != null && attacker != trigger ? attacker
        : defender != trigger ? defender
        : null;

    public SkillCastResult Run(ComboType comboType)
    {
        // It is enough that one of the two modes fits, though ApplyBranches asks again for each
        // branch. These tests come before the roll, so failing one uses no random number.
        if (!(FitsMode(0) || FitsMode(1)) || !FitsHealth() || !FitsCombo(comboType) || !FitsCount())
            return SkillCastResult.Failure;

        var applied = ApplyBranches();
        if (trigger is Character unit)
        {
            // Added even if no branch applied. A lucky roll then still carries the branch id of
            // Failure and reads as unsuccessful.
            chance += unit.GetPenetrationProbability(attacker, defender);
            value += unit.GetRuneRecover(skill, (int)value);
        }
        return battle.random.TrueOrFalse(chance) ? new SkillCastResult(applied, value) : SkillCastResult.Failure;
    }

    private bool FitsMode(int branch) =>
        skill.isGameModeAvailable(branch, battle.battleSetupInfo.gameMode, battle.battleSetupInfo.subGameMode);

    /// <summary>
    /// Both limits are inclusive: 50 of 200 hit points is 25 percent and passes a minimum of 25.
    /// The maximum is raised to at least 1 to avoid dividing by zero.
    /// </summary>
    private bool FitsHealth()
    {
        var percent = (trigger.hp * 100f / Math.Max(trigger.maxHp, 1)).asXnum();
        return percent >= skill.condition_hp_min && percent <= skill.condition_hp_max;
    }

    private bool FitsCombo(ComboType comboType) =>
        comboType == ComboType.All
        || skill.condition_combo_type == ComboType.All
        || comboType == skill.condition_combo_type;

    /// <summary>
    /// Unlike health, the upper limit is exclusive: a minimum of 2 and a maximum of 4 let 2 and 3
    /// pass.
    /// </summary>
    private bool FitsCount()
    {
        if (skill.condition_count_type == SkillCountConditionType.None)
            return true;
        var count = SkillHelper.GetSkillConditionValue(skill, trigger);
        return count >= skill.condition_count_min && count < skill.condition_count_max;
    }

    /// <summary>Returns the last branch that applied. The second is looked at only when the first did.</summary>
    private int ApplyBranches()
    {
        var applied = SkillCastResult.Failure.branchId;
        var branches = Math.Min(skill.branchCondition.Length, skill.probability.Length);
        // Apply must come last in the condition, because it changes chance and value once its
        // special test passes. The first branch that fails ends the chain and leaves the results
        // of earlier ones in place.
        for (
            var index = 0;
            index < branches && FitsMode(index) && Fits(skill.branchCondition[index]) && Apply(index);
            index++
        )
            applied = index;
        return applied;
    }

    private bool Fits(SkillBranchCondition branch) =>
        (branch.condition_class == Skill.Any || (opponent != null && (int)opponent.classType == branch.condition_class))
        && (
            branch.condition_maptype == Skill.Any
            || (int)battle.map.mapType == Skill.Any
            || (int)battle.map.mapType == branch.condition_maptype
        )
        && FitsAttack(branch.attackType)
        && (branch.property == CharacterProperty.Property_None || BattleHelper.ElementOf(opponent) == branch.property);

    /// <summary>
    /// If either side is the All type, the skill's exclusion rule decides. Otherwise the types must
    /// be equal, and AttackType_Character also needs an opponent.
    /// </summary>
    private bool FitsAttack(AttackType wanted)
    {
        if (wanted == AttackType.AttackType_All || attackType == AttackType.AttackType_All)
            return !skill.IsExcludedFromCondtionAttackType(wanted, attackType);
        return wanted == attackType && (wanted != AttackType.AttackType_Character || opponent != null);
    }

    /// <summary>
    /// Plain branches of 10 and 5 come to 15. If the second tests a buff the value is 5, and if it
    /// tests an element it is 20. Nothing changes when the special test fails.
    /// </summary>
    private bool Apply(int index)
    {
        var branch = skill.branchCondition[index];
        if (!PassesSpecialTest(branch))
            return false;

        // A test of the defender's buffs replaces what was reached before; a test of its element counts double as well.
        value =
            branch.skill_value
            + branch.specialConditionType switch
            {
                SkillPassiveCondition.BUFF => Fixed.Zero,
                SkillPassiveCondition.PROPERTY => branch.skill_value,
                _ => value,
            };
        // With probabilities of 30 and 20, two plain branches reach 50, plus the stat bonus once
        // for each. The three kinds named here leave the chance as it was.
        if (
            branch.specialConditionType
            is not (
                SkillPassiveCondition.SPECIAL_CHAR_SRL
                or SkillPassiveCondition.BUFF
                or SkillPassiveCondition.ADVENTAGE
            )
        )
            chance +=
                (index == 0 ? Fixed.Zero : skill.probability[index])
                + skill.StatBonus(AppliedFieldType.Probability, trigger);
        return true;
    }

    /// <summary>
    /// The buff and element tests look at the defender, not the opponent, so a trigger that defends
    /// is tested itself.
    /// </summary>
    private bool PassesSpecialTest(SkillBranchCondition branch)
    {
        var operand = branch.specialConditionValue;
        return branch.specialConditionType switch
        {
            SkillPassiveCondition.SPECIAL_CHAR_SRL => HasLivingMate(operand),
            SkillPassiveCondition.BUFF => defender is Character && defender.HasBuff((BuffType)operand),
            SkillPassiveCondition.PROPERTY => defender is Character && (int)BattleHelper.ElementOf(defender) == operand,
            SkillPassiveCondition.ADVENTAGE => operand == Outnumbering ? Lead() > 0 : Lead() < 0,
            _ => true,
        };
    }

    private bool HasLivingMate(int originalId) =>
        trigger is Character { teamChracters: { } team }
        && team.Values.Any(mate =>
            mate.hp >= 1 && GameDB.instance.GetCharacterInfo(mate.characterId)?.character_original_id == originalId
        );

    /// <summary>
    /// An equal number on both sides gives 0, which passes neither form of the ADVENTAGE test.
    /// </summary>
    private int Lead() =>
        battle.GetActors(trigger.side, false, false).Count - battle.GetActors(trigger.side, false, true).Count;
}
