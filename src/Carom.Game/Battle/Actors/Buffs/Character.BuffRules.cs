/*
 * Carries out what a buff does to a unit's stats, hit points, skills and looks. StartBuff and
 * EndBuff each choose by the buff's type, and a stat change made by the first is undone by the
 * same sum in the second. Recoveries, poisons and caps act on hit points as they start, whereas
 * traps and dooms strike once their turns are gone. Stat changes go to statsBuffed and are
 * measured from statsOriginal, which stays untouched, so the order in which buffs come and go does
 * not alter the stats.
 */
namespace Carom.Game.Battle;

// What each kind of buff does as it starts and as it ends.
public partial class Character
{
    /// <summary>The blow of a doom that has run out, in times the victim's hit points.</summary>
    private const int DoomFactor = 10;

    /// <summary>
    /// A negative amount is allowed and lowers the hit points, which CutHPRecoveryBuff relies on. A
    /// dead unit is left alone.
    /// </summary>
    public override void RecoveryHp(int deltaHp, bool isPoison, bool isEffect)
    {
        if (!isDead)
            UpdateHPEffect(RecoveryHpValue(deltaHp), isPoison, isEffect);
    }

    public override void UpdateHPEffect(int deltaHp, bool isPoison, bool isEffect)
    {
        // The number shown is always positive, as damage or as recovery. A change of 0 shows none,
        // yet still reaches the base method.
        if (deltaHp < 0)
            damageUI
                .OrNull()
                ?.AddDamage(this, -deltaHp, CharacterPropertyDamage.PropertyDamage_None, 0, AttackType.AttackType_All);
        else if (deltaHp > 0)
            damageUI.OrNull()?.AddRecovery(deltaHp);
        base.UpdateHPEffect(deltaHp, isPoison, isEffect);
    }

    public int GetHPBuffValue(Buff HPBuff) => SkillHelper.GetHPBuffValue(HPBuff, this);

    private void StartBuff(Buff buff, bool playEffect, bool isLeaderSkill)
    {
        // The first two cases ask which stat the buff changes, so all kinds that raise power, for
        // example, share one path. A type that matches no case has no effect here.
        switch (buff.type)
        {
            case var _ when buff.ScaledStat is { } stat:
                ApplyBuffedStats(stat, buff, playEffect, isLeaderSkill);
                break;
            case var _ when buff.ShiftedStat is { } stat:
                AddBuffedStats(stat, buff, playEffect, isLeaderSkill);
                break;
            case BuffType.HpRecovery or BuffType.Poison:
                HPRecoveryBuff(buff, playEffect);
                break;
            case BuffType.CutHPPercent:
                CutHPRecoveryBuff(buff);
                break;
            case BuffType.Stun or BuffType.Sleep:
                _OnPlaySturn(buff.type == BuffType.Stun ? StunEffect : SleepEffect);
                nomalBuffFx.OnPlayBuff(this, buff, isLeaderSkill);
                break;
            case BuffType.SkillInactive or BuffType.Except:
                LockSkills(true);
                _OnPlayInactive(buff);
                break;
            case BuffType.TornadoImmune or BuffType.TowerDefence:
                TornadoTowerBuff(buff);
                break;
            case BuffType.Infection:
                InfectionBuff(buff);
                break;
            case BuffType.StoneCurse:
                OnStartStoneCurse();
                break;
            case BuffType.ProtectShield:
                OpenShield(buff);
                break;
            case BuffType.nTurnAfterDamage or BuffType.nTurnAfterDie:
                NturnDebuff(buff);
                break;
            case BuffType.MeleeDefence or BuffType.FireBarrier:
            // TornadoImmune is an immune type too, so its own case has to stand above this one;
            // here it would get the normal buff effect instead of its shield.
            case var type when Buff.IsImmuneType(type):
                nomalBuffFx.OnPlayBuff(this, buff, isLeaderSkill);
                break;
        }
    }

    private void EndBuff(Buff buff, bool dontAttach)
    {
        switch (buff.type)
        {
            case var _ when buff.ScaledStat is { } stat:
                RemoveBuffedStats(stat, buff, dontAttach);
                break;
            case var _ when buff.ShiftedStat is { } stat:
                SubstractBuffedStats(stat, buff, dontAttach);
                break;
            case BuffType.HpRecovery or BuffType.Poison or BuffType.CutHPPercent:
                // The sign picks the same child name that ShowLastingHpEffect chose through
                // IsDebuff, which for recoveries and poisons comes down to a negative value.
                RemoveEffect(buff.value < 0 ? PoisonEffect : HealEffect);
                break;
            case BuffType.Stun:
                _OnStopSturn(StunEffect);
                // A unit whose previous state was End stays done; otherwise it returns to Wait.
                // The previous state is read before the assignment, whose setter overwrites it.
                // Sleep and the stone curse, by contrast, end in End whatever came before.
                controlState = prevControlState == ControlState.End ? ControlState.End : ControlState.Wait;
                break;
            case BuffType.Sleep:
                _OnStopSturn(SleepEffect);
                controlState = ControlState.End;
                break;
            case BuffType.StoneCurse:
                OnStopStoneCurse();
                controlState = ControlState.End;
                break;
            case BuffType.SkillInactive or BuffType.Except:
                LockSkills(false);
                _OnStopInactive();
                break;
            case BuffType.TornadoImmune or BuffType.TowerDefence:
                // Also when the buff is cleared with turns left: starting its shield again would leave it standing.
                RemoveEffect(buff.GetBuffEffectName()!);
                break;
            case BuffType.Infection:
                RemoveEffect(InfectionEffect);
                break;
            case BuffType.ProtectShield:
                CloseShield(buff);
                break;
            case BuffType.nTurnAfterDie when buff.turn_duration >= 1:
                // A doom lifted before it runs out takes its sand glass along rather than leave it standing.
                RemoveEffect(SandGlassEffect);
                break;
            // A doom arrives here only with its turns used up, and NturnDebuff then strikes. A
            // trap arrives in either case, but one with turns left only shows its card.
            case BuffType.nTurnAfterDamage or BuffType.nTurnAfterDie:
                NturnDebuff(buff);
                break;
        }
    }

    private void ApplyBuffedStats(eStatType stat, Buff buff, bool playEffect, bool isLeaderSkill)
    {
        // Percentages are taken from the original stat, so they add up instead of compounding: 200
        // with buffs of 20 and 10 becomes 200 + 40 + 20 = 260. The division drops the fraction, so
        // 15 percent of 55 adds 8. RemoveBuffedStats repeats this sum, so the buff's value and the
        // original stat must not change in between.
        statsBuffed[stat] += statsOriginal[stat] * buff.value / 100;
        if (playEffect)
            nomalBuffFx.OnPlayBuff(this, buff, isLeaderSkill);
        // A unit already in motion takes on the new speed at once: with an original speed of 100
        // and a buffed one of 120, its velocity grows by a factor of 1.2.
        if (stat == eStatType.Speed)
            RescaleVelocity(statsBuffed[stat], statsOriginal[stat]);
    }

    private void RemoveBuffedStats(eStatType stat, Buff buff, bool dontAttach)
    {
        // This has to come before the subtraction, since it needs the speed with the buff still in
        // it: 120 going back to 100 scales the velocity by 100/120.
        if (stat == eStatType.Speed)
            RescaleVelocity(statsOriginal[stat], statsBuffed[stat]);
        statsBuffed[stat] -= statsOriginal[stat] * buff.value / 100;
        nomalBuffFx.OnStopBuff(this, buff, dontAttach);
    }

    private void AddBuffedStats(eStatType stat, Buff buff, bool playEffect, bool isLeaderSkill)
    {
        // The value is added as it stands, not as a percent of the stat: 15 raises a critical
        // chance of 10 to 25.
        statsBuffed[stat] += buff.value;
        if (playEffect)
            nomalBuffFx.OnPlayBuff(this, buff, isLeaderSkill);
    }

    private void SubstractBuffedStats(eStatType stat, Buff buff, bool dontAttach)
    {
        statsBuffed[stat] -= buff.value;
        nomalBuffFx.OnStopBuff(this, buff, dontAttach);
    }

    private void RescaleVelocity(int newSpeed, int oldSpeed)
    {
        var velocity = GetVelocity();
        // An old speed of 0 would divide by zero, and a unit that is all but at rest has nothing
        // to scale. The cast to Fixed keeps the fraction, since 120 / 100 in whole numbers would
        // be 1.
        if (oldSpeed > 0 && velocity.LengthSquared() > Fixed.Epsilon * Fixed.Epsilon)
            SetVelocity(velocity * ((Fixed)newSpeed / oldSpeed));
    }

    private void LockSkills(bool locked)
    {
        blockedSkill = locked;
        RefreshHeadIcon(aimed: false);
    }

    private void HPRecoveryBuff(Buff HPBuff, bool playEffect)
    {
        var amount = GetHPBuffValue(HPBuff);
        // An amount of 0 or less is dealt as poison damage without an attacker, so -30 becomes a
        // blow of 30; from 1 upwards it heals.
        if (amount < 1)
            Damage(null, AttackType.AttackType_Poison, -amount);
        else
            RecoveryHp(amount, HPBuff.IsDebuff(), isEffect: HPBuff.turn_duration < 0 && playEffect);
        // The lasting effect is hung only if the buff has at least 2 turns; a shorter one acts
        // without it.
        if (HPBuff.turn_duration >= 2)
            ShowLastingHpEffect(HPBuff);
    }

    private void CutHPRecoveryBuff(Buff HPBuff)
    {
        // The value is the percent of full health above which hit points are cut. With a maxHp of
        // 1000 and a value of 30 the cap is 300: a unit at 450 gets a recovery of -150, and one at
        // 200 is not touched.
        var cap = maxHp * HPBuff.value / 100;
        if (cap < hp)
            RecoveryHp(cap - hp, isPoison: false, isEffect: HPBuff.turn_duration < 0);
    }

    /// <summary>Shows how near a delayed trap is, and springs it once its turns are gone.</summary>
    private void NturnDebuff(Buff buff)
    {
        nomalBuffFx.Remove();
        if (buff.type == BuffType.nTurnAfterDie)
        {
            ShowSandGlass(buff.turn_duration);
            // StartBuff and EndBuff both lead here, so a doom shows its glass while turns remain
            // and strikes on the call that finds none. It returns before the trap card and the
            // measure below.
            if (buff.turn_duration < 1)
                Damage(null, AttackType.AttackType_NTurnAfterDamage, DoomFactor * maxHp);
            return;
        }

        ShowTrapCard(buff);
        // The sub-type names the stat that sizes the blow, with HP measured by power as well. Any
        // other sub-type gives null, and the trap then shows its card without dealing damage.
        eStatType? measure = buff.subBuffType switch
        {
            SubBuffType.HP or SubBuffType.Power => eStatType.Power,
            SubBuffType.Defence => eStatType.Defence,
            SubBuffType.Speed => eStatType.Speed,
            SubBuffType.Mass => eStatType.Mass,
            _ => null,
        };
        // The blow is sized by the victim's own unbuffed stat: a stat of 80 and a value of 300
        // give 240. It needs exactly 0 turns, so the calls made while the trap counts down pass
        // by.
        if (buff.turn_duration == 0 && measure is { } stat)
            Damage(null, AttackType.AttackType_NTurnAfterDamage, statsOriginal[stat] * (buff.value / 100));
    }
}
