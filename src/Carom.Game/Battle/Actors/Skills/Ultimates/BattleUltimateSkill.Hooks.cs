namespace Carom.Game.Battle;

/// <remarks>What launches, actions and the damage formulas ask of the attacker's skill.</remarks>
public partial class BattleUltimateSkill
{
    /// <summary>Far enough to cross the map from corner to corner.</summary>
    public static int GetMissileMaxRange() =>
        (int)new FixedVector2(Battle.map.mapRect.Width.asXnum(), Battle.map.mapRect.Height.asXnum()).Length();

    /// <summary>Scales the unbuffed share of the attacker's power; what buffs add stays as it is.</summary>
    public int AdjustAttackerPower(int attackerPower, Actor target, AttackType attackType, AttackInfo attackInfo)
    {
        int percent = IsDoing() ? GetAttackerPowerPercent(target, attackType, attackInfo) : 0;
        if (percent == 0)
            return attackerPower;
        int unbuffed = owner.GetOriginalStat(eStatType.Power);
        return attackerPower - unbuffed + BattleHelper.Round((double)percent * unbuffed / 100);
    }

    public int GetActionRange(Actor? target, int originalRange) =>
        !IsDoing() ? originalRange
        : ownerCharacterClass == CharacterClass.Archer ? Math.Max(originalRange, GetMissileMaxRange())
        : ChangeActionRange(target, originalRange);

    public virtual int GetStatUpValue(eStatType eType) => 0;

    public virtual int ApplyAdditionalDamage(Actor target, int damage) => damage;

    public virtual bool IsCritical() => false;

    public virtual Fixed GetCriticalDamageRatio(Actor target, Fixed ratio) => ratio;

    public virtual void CollisionWithMyTeam(Actor target) { }

    public virtual void DoAfterAttack(Actor target, int damage, AttackType attackType, AttackInfo attackInfo) { }

    public virtual void DoAfterAreaAttack(Actor target) { }

    /// <summary>Whether the skill takes the place of the attacks that the launch would fire.</summary>
    public virtual bool ReplaceAction(CharacterActionBase? action, FixedVector2 goDir) => false;

    public virtual CharacterActionBase? ChangedAction(CharacterActionBase? goAction) => goAction;

    public virtual bool GetExpectedGuideRadius(out Fixed radius)
    {
        radius = 0;
        return false;
    }

    /// <summary>0 leaves the power as it is.</summary>
    protected virtual int GetAttackerPowerPercent(Actor target, AttackType attackType, AttackInfo attackInfo) => 0;

    protected virtual int ChangeActionRange(Actor? target, int originalRange) => originalRange;

    protected virtual int ModifyValueByProperty(int value, CharacterProperty property) => value;

    protected virtual int ModifyValueByProperty(int value, Character target) =>
        ModifyValueByProperty(value, target.property);

    protected virtual int ModifyValueByClass(int value, Character target) => value;

    /// <summary>Adds the row's stat formula, if it has one.</summary>
    protected int ModifyValueByStat(int value, Actor actor) =>
        value + (int)CharacterHelper.ParseHeroStatExpression(Info.hero_stat, actor);

    protected int GetDamagePercentByRace(int targetIndex, CharacterRace race, int raceIndex) =>
        race == Info.race ? Info.raceParam[raceIndex] : Param(targetIndex);

    protected int ElementBonus(CharacterProperty property) =>
        property == Info.targetProperty ? Info.propertyParam[0] : 0;

    protected int ClassBonus(Character target) => target.classType == Info.targetClassType ? Info.classParam[0] : 0;
}
