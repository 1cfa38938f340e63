/*
 * Carries out one hit of an actor on a target, from the check whether it may land to the effects
 * that follow it. The shorter Attack overloads lead to the full one, which casts the attacker's
 * skills, rolls for a critical hit, works out the damage and passes it to the target's Damage.
 * What Damage returns, the health really taken, then decides on the critical splash, the miss, the
 * stolen health and the ultimate skill's follow-up. The steps share the battle's random numbers,
 * the actors' buffs and the attackInfo, which the damage formula may change on the way.
 */
using static Carom.Game.Battle.AttackType;
using CastingPoint = Carom.Game.Data.GameDB.SkillInfo.CastingPoint;

namespace Carom.Game.Battle;

// Every client of a shared battle replays the same attacks, so the order in which these steps roll dice is fixed.
public partial class Actor
{
    /// <summary>Where the effects that ship with the game lie; the others are in a bundle.</summary>
    public const string BuiltinEffects = "Prefabs/EffectsFx/";

    /// <summary>
    /// How many copies of the critical splash are handed to the effect pool at the start.
    /// </summary>
    private const int PooledCriticalEffects = 3;
    private const float SkillHitEffectSeconds = 2;

    public string collisionAttackSoundName = "";
    public SceneObject? criticaleffect;

    /// <summary>Units and boss parts struck by missiles and area attacks in this action.</summary>
    public int nonCollisionAttackCharacterCount;

    /// <summary>
    /// Only the short forms are virtual. An override of one is passed by when a caller uses the
    /// full overload directly.
    /// </summary>
    public virtual void Attack(Actor target, AttackType attackType, AttackInfo attackInfo) =>
        Attack(target, attackType, attackInfo, Fixed.One, ACTION_OPTION.ACTION_NONE);

    public virtual void Attack(Actor target, AttackType attackType, AttackInfo attackInfo, Fixed param) =>
        Attack(target, attackType, attackInfo, param, ACTION_OPTION.ACTION_NONE);

    /// <summary>Lands one hit, with all that follows from it. The formula of the attack type gives the parameter its meaning.</summary>
    public void Attack(
        Actor target,
        AttackType attackType,
        AttackInfo attackInfo,
        Fixed param,
        ACTION_OPTION actionoption
    )
    {
        // A refused hit ends here, before a skill is cast, a die is rolled or a sound is played.
        if (!CanAttack(target, attackType))
            return;

        var isHostile = side != target.side;
        // Skills come before the critical roll and the damage, so that a buff they grant already
        // counts for this hit. Hits within one side cast none.
        if (isHostile)
            ActivateSkills(CastingPoint.Attack, this, target, attackType);
        var critical = RollCritical(target, attackType);
        WindUp(target, attackType);

        // Takes attackInfo by reference, so the sound and the later steps must come after it to
        // use what the formula put there.
        var damage = WorkOutDamage(target, attackType, ref attackInfo, param, critical);
        if (!critical)
            battleCamera.OrNull()?.PlayNormalShake();
        SoundManager.instance.Play(attackInfo.atkSound);
        var isHarmless = actionoption.HasFlag(ACTION_OPTION.ACTION_ZERO_DAMAGE);
        // A harmless hit still goes through Damage, with 0, so that the target reacts to being
        // struck.
        var dealt = target.Damage(this, attackType, isHarmless ? 0 : damage, attackInfo, critical);
        if (dealt != 0 && critical)
            ShowCriticalHit(target);
        else if (dealt == 0 && !isHarmless && attackType == AttackType_Missile)
            target.DisplayMiss();

        if (isHostile)
            ActivateSkills(CastingPoint.AfterAttack, this, target, attackType);
        // Works from the damage dealt, not the damage worked out, so a hit that took nothing gives
        // these skills nothing to share in.
        StealHPSkillAndRune(target, attackType, dealt);
        if (isHostile)
            ShowSkillHitEffect(target);
        ultimateSkill.DoAfterAttack(target, dealt, attackType, attackInfo);
        IncreaseMissionClassSkill(attackType);
        // Counts the strike even when it dealt no damage.
        if (attackType is AttackType_Missile or AttackType_Area && (target.isCharacter || target is BossParts))
            nonCollisionAttackCharacterCount++;
    }

    /// <summary>
    /// The actor's own chance is rolled last, and only if no team defence applies, no CriticalHit
    /// buff is on and the ultimate skill does not already grant it. Reordering the tests changes
    /// how many random numbers are drawn.
    /// </summary>
    public virtual bool IsCritical(Actor target, AttackType attackType) =>
        !TeamDefenseBase.IsValid(this, target, attackType)
        && (HasBuff(BuffType.CriticalHit) || ultimateSkill.IsCritical() || Battle.random.TrueOrFalse((Fixed)cri_Prob));

    /// <summary>
    /// Adds up a unit's own stealing and that of its StealHp skills, both multiplied by the
    /// target's Infection buff, or by 1 without one. If several skills steal, the last one names
    /// the effect.
    /// </summary>
    public void StealHPSkillAndRune(Actor target, AttackType attackType, int damage)
    {
        var factor = target.buffList.GetValueOrDefault(Buff.KeyOf(BuffType.Infection))?.value ?? 1;
        var stolen = this is Character unit ? unit.GetStealHP(this, target, damage, attackType) * factor : 0;
        var effectName = "FX_SoulDrain";
        foreach (var (skill, percent) in CastSkills(SkillType.StealHp, this, target, attackType))
        {
            stolen += BattleHelper.PercentOf(damage * factor, percent);
            effectName = skill.target_effect_name;
        }
        if (stolen < 1)
            return;

        // The health is not added here: the amount goes along with the effect that runs between
        // the target and this actor.
        EffectManager.instance.SetEffectScript(
            EffectAdditional.EffectAction.ACTION_HP_RECOVER,
            effectName,
            Transform,
            target.Transform,
            this,
            RecoveryHpValue(stolen)
        );
    }

    /// <summary>
    /// Map objects that break after a number of hits are refused here. An attacker without health
    /// can still land collisions and bombs, which may go off after its death.
    /// </summary>
    private bool CanAttack(Actor target, AttackType attackType)
    {
        var breaksByCount = target is MapObject { isMapObject: true, goalDestroyCount: >= 1 };
        var worksWhenDead =
            attackType
            is AttackType_Collision
                or AttackType_DefenceSideCollision
                or AttackType_Bomb
                or AttackType_TimeBomb;
        return !target.IsUnbeatable && !breaksByCount && (hp >= 1 || worksWhenDead) && !target.HasBuff(BuffType.Except);
    }

    /// <summary>
    /// A ghost never lands a critical melee or assist hit, but the roll comes before that test, so
    /// it draws the same random numbers as a living unit. Attack types that are not listed do not
    /// roll.
    /// </summary>
    private bool RollCritical(Actor target, AttackType attackType) =>
        attackType switch
        {
            AttackType_Melee or AttackType_Assist => IsCritical(target, attackType) && !isGhost,
            AttackType_Missile
            or AttackType_Area
            or AttackType_MapObjectMissile
            or AttackType_Bomb
            or AttackType_TimeBomb
            or AttackType_FixedDamage => IsCritical(target, attackType),
            _ => false,
        };

    /// <summary>Turns to the target, and swings if the blow is struck by hand.</summary>
    private void WindUp(Actor target, AttackType attackType)
    {
        if (attackType is AttackType_FixedDamage or AttackType_PercentDamage)
            CommonTools.LogError($"{attackType} can not be used in Actor's attack");

        // In a collision only the side whose turn it is swings. The types not named swing at
        // opponents alone.
        var swings = attackType switch
        {
            AttackType_Collision or AttackType_DefenceSideCollision => Battle.curAttackSide == side,
            AttackType_StoneCurseCollision => true,
            AttackType_Missile or AttackType_Area or AttackType_SpecialZoneFire => false,
            AttackType_MapObjectMelee or AttackType_MapObjectMissile or AttackType_Bomb or AttackType_TimeBomb => false,
            AttackType_FixedDamage or AttackType_PercentDamage => false,
            _ => side != target.side,
        };
        if (swings)
            PlayAnimation("attack");
        if (this is Character { isCharacter: true } unit)
            unit.SetCharacterHDirection(target.GetPosition().X - GetPosition().X);
    }

    private int WorkOutDamage(
        Actor target,
        AttackType attackType,
        ref AttackInfo attackInfo,
        Fixed param,
        bool critical
    )
    {
        // The element is applied to the formula's result, and the critical ratio to the result of
        // both. A collision by the defending side skips the element.
        var damage = BattleHelper.CalculateDamage(this, target, attackType, ref attackInfo, param);
        if (attackType != AttackType_DefenceSideCollision)
            damage = BattleHelper.RecalcDamageByProperty(damage, this, target);
        if (!critical)
            return damage;

        // Reached for critical hits only, so CriticalDamageUp skills are not cast on others. The
        // bonus is in percentage points: a cri_Dam of 150 and a bonus of 20 pass 1.7 to the
        // ultimate skill, which has the last word on the ratio.
        var bonus = CastFirstSkill(SkillType.CriticalDamageUp, this, target, attackType)?.Value ?? Fixed.Zero;
        return (int)(ultimateSkill.GetCriticalDamageRatio(target, (cri_Dam + bonus) / 100) * damage);
    }

    /// <summary>
    /// Until this has run, ShowCriticalHit finds no template and shows nothing.
    /// </summary>
    private void PoolCriticalEffect()
    {
        criticaleffect = Resources.Require<SceneObject>("Prefabs/UI/Battle/CriticalBlood");
        criticaleffect.Name = "CriticalBlood";
        EffectManager.instance.InitPool(criticaleffect, PooledCriticalEffects);
    }

    private void ShowCriticalHit(Actor target)
    {
        if (criticaleffect == null || target.damageUI == null)
            return;
        var splash = EffectManager.instance.PlayFxEffectPool(criticaleffect, Vector3.Zero, true, false, 5);
        if (splash == null)
            return;

        CommonTools.SetParent(target.damageUI.Owner, splash);
        splash.Transform.LocalPosition += new Vector3(0, 50, 0);
        Battle.Critical();
        // A splash from the pool may have played before, so its tweens have to be started again.
        foreach (var tween in splash.Transform.Find("Critical")?.Owner.GetAll<Tween>() ?? [])
            CommonTools.TweenReplay(tween);
    }

    /// <summary>
    /// Shows one effect at most: that of the first skill whose template can be loaded.
    /// </summary>
    private void ShowSkillHitEffect(Actor target)
    {
        foreach (var skill in skillList)
        {
            // StealHp is left out because StealHPSkillAndRune already plays its effect.
            if (
                skill.skill_type == SkillType.StealHp
                || skill.buff_type == BuffType.ProtectShield
                || string.IsNullOrEmpty(skill.target_effect_name)
            )
                continue;
            var template = LoadEffect(BuiltinEffects, skill.target_effect_name);
            if (template == null)
                continue;

            var effect = CommonTools.AddChild(target.Owner, template, template.Transform.LocalPosition);
            effect.Transform.LocalScale = template.Transform.LocalScale;
            effect.Destroy(SkillHitEffectSeconds);
            return;
        }
    }

    /// <summary>An effect's template from a folder of the built-in resources, or else from the effect bundle.</summary>
    public static SceneObject? LoadEffect(string folder, string name) =>
        Resources.Contains(folder + name)
            ? Resources.Load<SceneObject>(folder + name)
            : AssetBundleManager.instance.LoadEffectPrefabAsset(name);
}
