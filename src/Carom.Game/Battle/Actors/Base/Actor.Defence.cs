/*
 * Shrinks a hit before it costs hit points. Damage calls OnDefence, which passes one number by
 * reference through the skills, the team's defence, the buffs and the attacker's ultimate skill,
 * and ends with skills that turn a hit into a buff. Each step works on what the step before it
 * left, so moving one changes the result.
 */
using static Carom.Game.Battle.AttackType;

namespace Carom.Game.Battle;

public partial class Actor
{
    /// <summary>The row of buff icons follows a change after this many seconds.</summary>
    private protected const float BuffIconDelay = 0.5f;

    public virtual void OnDefence(Actor? attacker, AttackType attackType, ref int damage)
    {
        ActivateSkills(GameDB.SkillInfo.CastingPoint.Defence, attacker, this, attackType);
        // One cast is enough to void the hit, whatever its value. The steps below still run on the
        // 0, so shields can still be spent and buffs won.
        foreach (var _ in CastSkills(SkillType.MissDefenseCollisionAttack, attacker, this, attackType))
            damage = 0;
        // The two reductions multiply rather than add: 100 damage with 30 and then 20 percent goes
        // to 70 and then 56, not 50.
        damage = ReducedBySkills(SkillType.DamageDown, attacker, attackType, damage);
        damage = ReducedBySkills(SkillType.DamageDownMapObject, attacker, attackType, damage);
        damage = TeamDefenseBase.Run(attacker, this, attackType, damage);
        DefencebyBuff(attacker, attackType, ref damage);
        if (attacker != null)
            damage = attacker.ultimateSkill.ApplyAdditionalDamage(this, damage);
        _FinalDefence(attacker, attackType, ref damage);
    }

    public void DefencebyBuff(Actor? attacker, AttackType attackType, ref int damage)
    {
        var isBodily = attackType is AttackType_Collision or AttackType_Melee or AttackType_DefenceSideCollision;
        if (isBodily && isCharacter && GetBuff(BuffType.MeleeDefence) is { } meleeShield)
        {
            // Integer division drops the fraction of the cut, so 15 damage with a value of 10
            // loses 1 and leaves 14. The floor of 0 covers values above 100.
            damage = Math.Max(0, damage - damage * meleeShield.value / 100);
            ShowBuffBanner(meleeShield);
        }
        if (attacker != null && attacker.isMapObject && GetBuff(BuffType.TowerDefence) is { } towerShield)
        {
            damage = Math.Max(0, damage - BattleHelper.Round(towerShield.value * damage / 100.0));
            ShowBuffBanner(towerShield);
            EffectManager.instance.PlayFxEffect(
                "FX_Shild02",
                Transform,
                Vector3.Zero,
                true,
                1,
                FxEffectPriority.Normal
            );
        }
        // This shield stops the whole hit, however large, and pays one charge for it. It comes
        // after the percentage buffs, whose banners are therefore shown even when nothing gets
        // through.
        if (attackType != AttackType_InstantDeath && GetBuff(BuffType.ProtectShield) is { } shield)
        {
            damage = 0;
            SpendCharge(shield);
        }
    }

    private void _FinalDefence(Actor? attacker, AttackType attackType, ref int damage)
    {
        // Skills of this type replace the damage with a buff; those in the next loop give the buff
        // and let the damage stand.
        foreach (var (skill, value) in CastSkills(SkillType.ChangeDamageToBuff, attacker, this, attackType))
        {
            damage = 0;
            AttachBuffFor(skill, value);
        }
        foreach (var (skill, value) in CastSkills(SkillType.DamageAndBuff, attacker, this, attackType))
            AttachBuffFor(skill, value);

        // Won in the enemy's turn, the buff is counted down once before its holder can use it.
        void AttachBuffFor(Skill skill, Fixed value) =>
            AttachBuff(new Buff(skill.buff_type, (int)value, skill.buff_turn + 1, side));
    }

    /// <summary>
    /// Percentages of one skill type are added up and capped at 100, so 60 and 70 together leave 0
    /// damage, never less. The cut is truncated: 33 percent of 10 takes 3 and leaves 7.
    /// </summary>
    private int ReducedBySkills(SkillType type, Actor? attacker, AttackType attackType, int damage)
    {
        var percent = 0f;
        foreach (var (_, value) in CastSkills(type, attacker, this, attackType))
            percent += (float)value;
        return damage - (int)(Math.Min(100, percent) * damage / 100);
    }

    /// <summary>
    /// The buff's value serves as its number of charges: 3 becomes 2 and the shield stays, 1
    /// becomes 0 and it is detached. The icon refresh is for characters, since it invokes a method
    /// of Character by name.
    /// </summary>
    private void SpendCharge(Buff shield)
    {
        if (--shield.value <= 0)
            DetachBuff(shield.Key);
        else if (this is Character)
            Invoke(nameof(Character.RefreshBuffIcon), BuffIconDelay);
    }
}
