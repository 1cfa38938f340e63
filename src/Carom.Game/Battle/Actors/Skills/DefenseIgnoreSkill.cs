namespace Carom.Game.Battle;

/// <summary>Lets its holder ignore a share of every defence until its action ends.</summary>
public sealed class DefenseIgnoreSkill : Skill
{
    public override void Activation(
        Actor actor,
        GameDB.SkillInfo.CastingPoint castingPoint,
        Actor? attacker,
        Actor? defender,
        AttackType attackType
    )
    {
        if (TakesEffect(out var percent, actor, attacker, defender, attackType))
            actor.defenceIgnore = (float)percent / 100;
    }
}
