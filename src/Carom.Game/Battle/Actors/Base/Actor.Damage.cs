/*
 * Carries a hit from its arrival to its consequences. Damage first turns away hits that cannot
 * land, then lets the defences and shields shrink the rest, books the combo, shows the reaction,
 * takes the hit points and starts the death when they reach 0. The later steps work with the
 * reduced number, so their order matters. DramaticDamage borrows the sound, the flinch and the
 * floating number, and leaves hit points and counters alone.
 */
using System.Collections;
using static Carom.Game.Battle.AttackType;

namespace Carom.Game.Battle;

public partial class Actor
{
    /// <summary>What a fall into a death zone adds to a team's count of damage, whatever it really took.</summary>
    private const int CountedDeathDamage = 1000;

    private const float FlashSeconds = 0.25f;

    /// <summary>Takes a hit, and returns what the defences left of it.</summary>
    public virtual int Damage(
        Actor? attacker,
        AttackType attackType,
        int damage,
        AttackInfo attackInfo = default,
        bool critical = false
    )
    {
        // A hit refused here leaves no trace: a sleeper sleeps on and die_deathzone keeps its
        // value. Past this point even a hit that the defences bring to 0 wakes the actor.
        if (IsUnbeatable || HasBuff(BuffType.Except))
            return 0;
        if (GetBuff(BuffType.Sleep) is { } sleep)
            DetachBuff(sleep.Key);
        die_deathzone = attackType == AttackType_Death;

        // Taken before anything changes hp. An actor already at 0 can be hit again before it is
        // removed; such a hit is still shown, booked and reported, but skips the defences and
        // cannot set off a second death.
        var wasAlive = hp >= 1;
        if (wasAlive && IsShieldedBoss())
            return 0;
        if (wasAlive && attackType is not (AttackType_Death or AttackType_InstantDeath))
        {
            OnDefence(attacker, attackType, ref damage);
            // The shields that ultimate skills give take what the defences leave of a hit, or they would guard nothing.
            damage = protectionEffect.ExcuteProtect(damage);
        }
        if (this is BossParts part)
            damage = part.RecalcDamageByImmuneClass(attacker, damage);

        SoundManager.instance.Play(attackInfo.dmgSound);
        if (damage >= 1)
        {
            BookCombo(attacker, attackType, damage);
            Flinch(critical);
            damageUI
                .OrNull()
                ?.AddDamage(attacker, damage, ShownRatio(attacker), (float)attackInfo.plusDamageRatio, attackType);
        }
        if (wasAlive)
        {
            // The loss stops at 0 but the returned damage does not: 50 against 30 hit points
            // leaves 0 and returns 50.
            hp = Math.Max(hp - damage, 0);
            if (hp == 0)
                OnFatalHit(attacker, attackType);
        }
        ReportHit(attacker, attackType, damage);
        return damage;
    }

    /// <summary>Acts out a hit for a scripted scene. Nothing is lost or counted.</summary>
    public void DramaticDamage(int damage, string dmgSound)
    {
        SoundManager.instance.Play(dmgSound);
        if (damage < 1)
            return;
        Flinch(critical: false);
        damageUI.OrNull()?.AddDamage(this, damage, CharacterPropertyDamage.PropertyDamage_None, 0, AttackType_All);
    }

    private bool IsShieldedBoss() =>
        this is Character && Battle.redTeam.LeaderCharacter == this && Battle.CheckBossShildMapObject(false);

    private void Flinch(bool critical)
    {
        PlayAnimation("damage");
        if (aniSprite != null && Owner.ActiveInHierarchy)
            StartRoutine(Flash(aniSprite.Material));
        if (critical)
            Battle.battleEffect.PlayEffectCriDamage(this);
        else
            Battle.battleEffect.PlayEffectDamage(this);
    }

    /// <summary>
    /// Fades the flash from 1 towards 0 over FlashSeconds. With frames of 0.0625 s it shows 1,
    /// 0.75, 0.5 and 0.25; the loop ends before writing 0, so the last line must clear it.
    /// </summary>
    private static IEnumerator Flash(Material skin)
    {
        for (var left = FlashSeconds; left > 0; left -= Time.Delta)
        {
            skin.Flash = left / FlashSeconds;
            yield return null;
        }
        skin.Flash = 0;
    }

    /// <summary>
    /// Gives the element ratio for the floating number. A dummy attacker brings its own property
    /// instead of being looked up as an actor.
    /// </summary>
    private CharacterPropertyDamage ShownRatio(Actor? attacker) =>
        attacker is DummyCharacter dummy && this is Character
            ? BattleHelper.DamageRatioByProperty(dummy.property, BattleHelper.ElementOf(this))
            : BattleHelper.DamageRatioByProperty(attacker, this);

    /// <summary>
    /// Credits a hit to a team, but just while the controller of the team on turn is in one of the
    /// four states below. A team that hurts the other side out of its turn also gets the damage as
    /// score; the team on turn gets no score here.
    /// </summary>
    private void BookCombo(Actor? attacker, AttackType attackType, int damage)
    {
        var turnTeam = Battle.GetTurnTeam();
        if (turnTeam == null || !IsInAction(turnTeam.teamController))
            return;

        if (attacker != null && attacker.team != null && team != null)
        {
            // Units knocked into their own side are the work of the team whose turn it is.
            var earner = attacker.team.side == team.side ? turnTeam : attacker.team;
            var (combo, count) = ClassifyCombo(attacker, attackType, turnTeam);
            earner.teamController.AddComboAndLeaderSkill(combo, count, 1, attacker, this);
            earner.teamController.AddCountDamage(attackType == AttackType_Death ? CountedDeathDamage : damage);
            if (earner != turnTeam)
                earner.AddScore(damage);
        }
        Battle.UpdateCombo();

        static bool IsInAction(TeamController control) =>
            control.controlState
                is TeamController.ControlState.CharacterControlWait
                    or TeamController.ControlState.CharacterAction
                    or TeamController.ControlState.CharacterActionEnd
                    or TeamController.ControlState.NetControlWait;
    }

    /// <summary>
    /// The first case that fits wins, so the order counts: a unit in the middle of its ultimate
    /// skill yields (All, 0) even when it is the acting character, which would otherwise be a Blow.
    /// </summary>
    private (ComboType Type, int Count) ClassifyCombo(Actor attacker, AttackType attackType, Team turnTeam)
    {
        if (side != turnTeam.side && attacker.isMapObject && attackType == AttackType_MapObjectMelee)
            return (ComboType.Trap, 1);
        if (attacker.ultimateSkill.IsDoing())
            return (ComboType.All, 0);
        if (attacker == turnTeam.teamController.actingCharacter)
            return (ComboType.Blow, 1);

        // Two units that crash count one each; one without power will not strike back, so it counts for both.
        if (attacker.side != turnTeam.side && attacker.side == side)
            return (ComboType.CrashEnemies, power < 1 ? 2 : 1);
        return attacker.isCharacter && attacker.side == turnTeam.side && attackType != AttackType_Melee
            ? (ComboType.Assist, 1)
            : (ComboType.All, 0);
    }

    /// <summary>
    /// Runs for hits of 0 damage and hits on the dead too. The map object notice needs hp of at
    /// least 1, so the fatal hit does not send it.
    /// </summary>
    private void ReportHit(Actor? attacker, AttackType attackType, int damage)
    {
        Battle.OnActorDamaged(this);
        TeamCounters?.IncreaseAccumCount(Mission.MISSION_DAMAGE_PLAYER, (int)attackType, damage);
        if (attacker != null && attacker.IsTallied)
            Battle.myTeam.teamController.AccDamage(attacker, damage);
        if (Owner.ActiveSelf && isMapObject && hp >= 1)
            Battle.OnMapObjectChangeHP();
    }

    private protected BattleAccumData? TeamCounters => team.OrNull()?.teamController.OrNull()?.battleAccumData;
}
