namespace Carom.Game.Battle;

/// <summary>The behaviour of a kind of skill that has a say in several places of a battle.</summary>
public class SkillOperation
{
    public static void ShowControlWaitSkill(Actor owner, bool doShowSkill)
    {
        foreach (var skill in owner.skillList.Where(skill => skill.skill_type == SkillType.RangedTeamDefenseUp))
            skill.operation?.OnShow(skill, owner, doShowSkill);
    }

    /// <summary>The share, from 0 to 1, of a hit on the defender that the trigger keeps off.</summary>
    public virtual Fixed OnTeamDefense(
        Skill skill,
        Actor trigger,
        Actor attacker,
        Actor defender,
        AttackType attackType
    ) => Fixed.Zero;

    public virtual bool OnDamageIgnorable(
        Skill skill,
        Actor trigger,
        Actor attacker,
        Actor defender,
        AttackType attackType,
        int damage
    ) => false;

    public virtual void OnShow(Skill skill, Actor owner, bool showSkill) { }

    /// <summary>What a new skill holds: this very object, unless the operation keeps state.</summary>
    public virtual SkillOperation CloneIf() => this;

    public virtual void ApplyRuneEffect(Actor owner) { }
}
