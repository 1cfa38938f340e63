/*
 * Checks the skill's condition, works out the size of the buff and attaches one to each target.
 * Activation runs these stages in order and stops early when the check fails or the value comes to
 * zero. Targets turns target_type into a list, so the same loop serves a team, a single unit or
 * nobody.
 */
namespace Carom.Game.Battle;

/// <summary>A passive skill that attaches a buff when its condition holds.</summary>
public sealed class BuffSkill : Skill
{
    private const int NoCap = -1;
    private const int DefaultCap = 1000;

    public override void Activation(
        Actor actor,
        GameDB.SkillInfo.CastingPoint castingPoint,
        Actor? attacker,
        Actor? defender,
        AttackType attackType
    )
    {
        if (
            !SkillHelper.CheckSkillResultIf_V1(
                out var value,
                this,
                actor,
                attacker,
                defender,
                attackType,
                ComboType.All,
                BuffType.All,
                playSkillEffect: false
            )
        )
            return;
        // With these conditions the value counts once per step of the meter, up to a cap. A value
        // of 5, a meter of 7 and a value_support of 20 give 35, cut to 20; a value_support of -1
        // puts the cap at 1000 instead.
        if (
            condition_count_type
            is SkillCountConditionType.OppCharacterRevive
                or SkillCountConditionType.BudCharacterDie
                or SkillCountConditionType.KillEnemy
        )
            value = FixedMath.Min(
                value * actor.GetSkillExtensionMeter(skill_id),
                value_support == NoCap ? DefaultCap : value_support
            );
        // A meter that still stands at 0 ends here too, as it multiplies the value to zero.
        if (value == Fixed.Zero)
            return;

        foreach (var target in Targets(actor, attacker, defender))
        {
            var attached = target.AttachBuff(
                new Buff(
                    buff_type,
                    (int)value,
                    buff_turn,
                    actor.side,
                    0,
                    target_effect_name,
                    my_effect_name,
                    sub_buff_type
                )
            );
            // The check above runs with playSkillEffect false because the effect depends on
            // whether the buff took hold, which is known here, target by target.
            SkillHelper.PlaySkillEffect(attached, this, actor);
            if (attached && target_type == SkillTargetType.Self)
                actor.CountIfClassSkill(this);
        }
    }

    private List<Actor> Targets(Actor actor, Actor? attacker, Actor? defender) =>
        target_type switch
        {
            SkillTargetType.myTeam => BattleController.instance.GetActors(actor.side, false, false),
            SkillTargetType.enemyTeam => BattleController.instance.GetActors(actor.side, false, true),
            _ => SingleTarget(actor, attacker, defender).OrNull() is { } target ? [target] : [],
        };
}
