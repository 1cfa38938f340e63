namespace Carom.Game.Battle;

/// <summary>The same damage to every enemy around a point, whatever its defence and element.</summary>
public sealed class CharacterActionAreaFixedDamage : CharacterActionBase
{
    public Fixed damage = 30_000;

    public void SetDamage(int value) => damage = value;

    /// <summary>The vector is the middle of the burst, not a direction.</summary>
    public override void DoAction(Actor trigger, Actor? target, FixedVector2 goDir)
    {
        var radius = Begin(trigger, target);
        if (EnemiesOf(trigger) is not [var first, ..] enemies)
            return;

        var amount = (int)SkillHelper.FixedDamageShield(first.team!, damage);
        foreach (var enemy in enemies)
            if (enemy.CanApplyTouch(goDir.asVector3(), radius))
                enemy.Damage(trigger, AttackType.AttackType_Area, amount);
    }
}
