/*
 * Decides what happens when this unit touches another or is hit. OnCollisionAttackSide sorts by
 * side and by whether this unit is launched: team mates go to MeetTeamMate, and from there to
 * Support if this unit is launched, while enemies go to Strike or Assist. OnCollisionDefenceSide
 * handles knocks outside the unit's turn. OnDefence lets the unit strike back and turn towards its
 * attacker before the base class deals with the hit.
 */
using static Carom.Game.Battle.AttackType;
using CastingPoint = Carom.Game.Data.GameDB.SkillInfo.CastingPoint;

namespace Carom.Game.Battle;

public partial class Character
{
    public static void SkillOperationAtCastingPoint(
        Actor actor,
        CastingPoint castingPoint,
        Actor? attacker,
        Actor? defender,
        AttackType attackType
    )
    {
        // The actor is the one whose skills run; attacker and defender are only passed on, and
        // either may be null.
        foreach (var skill in actor.GetSkillsByCastingPoint(castingPoint))
            skill.Activation(actor, castingPoint, attacker, defender, attackType);
    }

    public override void OnCollisionAttackSide(Actor target)
    {
        if (target.side == side)
            MeetTeamMate(target);
        else if (IsLaunched(this))
            Strike(target);
        else
            Assist(target);
        base.OnCollisionAttackSide(target);
    }

    /// <summary>Units that are knocked into each other outside their turn hurt each other.</summary>
    public override void OnCollisionDefenceSide(Actor target)
    {
        if (target.side == Battle.curAttackSide)
            return;
        ActivateSkills(CastingPoint.DefenceSideCollision, this, target);
        Attack(target, AttackType_DefenceSideCollision, new AttackInfo("", "DMG_CLUB"));
    }

    public override void OnDefence(Actor? attacker, AttackType attackType, ref int damage)
    {
        // Without an attacker nobody is struck back and the facing stays as it was. The damage
        // reaches the base class unchanged by this method.
        if (attacker != null)
        {
            StrikeBack(attacker, attackType);
            SetCharacterHDirection((attacker.ui_centerPos.X - ui_centerPos.X).asXnum());
        }
        base.OnDefence(attacker, attackType, ref damage);
    }

    /// <summary>
    /// Only the sign of dir counts, and the size of the sprite is kept: a scale of -1.5 becomes 1.5
    /// for a positive dir. Zero, as when both units share the same X, changes nothing.
    /// </summary>
    public void SetCharacterHDirection(Fixed dir)
    {
        if (aniSprite != null && dir != Fixed.Zero)
            aniSprite.Scale = aniSprite.Scale.WithX(Math.Abs(aniSprite.Scale.X) * FixedMath.Sign(dir));
    }

    /// <summary>
    /// A unit without a sprite counts as facing -1.
    /// </summary>
    public float GetHDirection() => aniSprite != null && aniSprite.Scale.X > 0 ? 1 : -1;

    /// <summary>
    /// Wider than the test for ControlState.Move in StrikeBack: every state except Wait and End
    /// counts as launched.
    /// </summary>
    private static bool IsLaunched(Actor actor) => actor.controlState is not (ControlState.Wait or ControlState.End);

    private void MeetTeamMate(Actor mate)
    {
        if (IsLaunched(this))
        {
            Support(mate);
        }
        else
        {
            // Two resting mates that are pushed together set off no skills here.
            if (IsLaunched(mate))
                ActivateSkills(CastingPoint.AttackSideSubActorCollision, mate, this);
            // The blow comes from the unit's own team mate, whether that mate is launched or
            // resting.
            if (HasBuff(BuffType.StoneCurse))
                mate.Attack(this, AttackType_StoneCurseCollision, default);
        }
        SoundManager.instance.Play(Battle.soundClips.collisionSameSideCharacter);
    }

    private void Support(Actor mate)
    {
        ActivateSkills(CastingPoint.AttackSideMainActorCollision, this, mate, AttackType_Melee);
        if (mate is Character unit)
            ultimateSkill.CollisionWithMyTeam(unit);
        if (CastFirstSkill(SkillType.DetachAllDebuffMyTeam, this, mate) != null)
            mate.ClearAllDebuff();
        // Without a cast the method ends here, so a step that does not depend on the gauge belongs
        // above this line.
        if (CastFirstSkill(SkillType.LeaderSkillGauge, this, mate) is not var (skill, points))
            return;

        // For a mate on the player's team the points go through the controller, which also gets
        // the skill ID. Otherwise they go straight to the mate's own ultimate skill.
        if (mate.side == TeamSide.UserTeam && Battle.blueTeam.teamController is UserTeamController player)
            player.AddUltimateSkillGaugeByComboOneCharacter(skill.skill_id, (int)points, mate);
        else
            mate.ultimateSkill.AddGauge((int)points);
    }

    private void Strike(Actor enemy)
    {
        // The value of a WideOffense buff is used as an action ID. While the buff is held,
        // collisionAction is not used, even if the ID yields no action; the blow is then a plain
        // Attack.
        var action = GetBuff(BuffType.WideOffense) is { } borrowed
            ? CreateCharacterAction(CharacterActionType.CollisionAction, borrowed.value)
            : collisionAction;
        if (action != null)
            action.DoAction(this, enemy, enemy.GetCenterPos() - GetCenterPos());
        else
            Attack(enemy, AttackType_Collision, AttackInfo.OfWeapon(collisionAttackSoundName));
    }

    /// <summary>A resting unit hits an enemy that is pushed into it, with the share of a blow that its skills give.</summary>
    private void Assist(Actor enemy)
    {
        ActivateSkills(CastingPoint.AttackSideSubActorAttack, this, enemy);
        var share = Fixed.Zero;
        foreach (var skill in GetSkillsByType(SkillType.AssistAttack))
        {
            // Checked without its effect, because a success may still be passed over below.
            var result = SkillHelper.CheckSkillResult(
                skill,
                this,
                this,
                enemy,
                AttackType_All,
                ComboType.All,
                playSkillEffect: false
            );
            // A skill that the running share already outweighs adds nothing, so it is neither shown nor counted.
            if (!result.isSuccessful || share >= result.skillValue)
                continue;
            // Skill values are percentages: two successes of 30 and 20 add up to a share of 0.5.
            share += result.skillValue / 100;
            SkillHelper.PlaySkillEffect(true, skill, this);
            CountIfClassSkill(skill);
        }

        var sounds = AttackInfo.OfWeapon(collisionAttackSoundName);
        if (share == Fixed.Zero)
            Attack(enemy, AttackType_Collision, sounds);
        else
            Attack(enemy, AttackType_Assist, sounds, share);
    }

    /// <summary>
    /// One hit can draw up to three blows: the Counterattack skill, the runes and the FireBarrier.
    /// The first two need an attacker in ControlState.Move; the barrier also burns one that is not
    /// moving, but only in close combat with the other side.
    /// </summary>
    private void StrikeBack(Actor attacker, AttackType attackType)
    {
        var sounds = AttackInfo.OfWeapon(attacker.collisionAttackSoundName);
        var isCloseCombat = attacker.side != side && BattleHelper.IsCloseCombat(attackType);

        if (attacker.controlState == ControlState.Move)
        {
            if (CastFirstSkill(SkillType.Counterattack, attacker, this, attackType) is var (_, percent))
                Attack(attacker, AttackType_CounterAttack, sounds, percent / 100);

            // The formula adds the runes' amount to every counterattack, so this one needs no share of its own.
            if (isCloseCombat && GetRuneCounterattack(100) >= 1)
                Attack(attacker, AttackType_CounterAttack, default, Fixed.Zero);
        }
        if (isCloseCombat && GetBuff(BuffType.FireBarrier) is { } barrier)
        {
            ShowBuffBanner(barrier);
            // The cast must come before the division. With whole numbers 50 / 100 would be 0,
            // while here it gives a share of 0.5.
            Attack(attacker, AttackType_CounterAttack, sounds, (Fixed)barrier.value / 100);
        }
    }
}
