/*
 * Alters the damage on its way to the base class, and keeps the boss's shield bar informed of hits
 * and of the statue's end.
 */
namespace Carom.Game.Battle;

/// <summary>A statue with a weakness: one kind of attack hurts it many times over. Some shield a boss.</summary>
public sealed class MapObjectChangeDamage : MapObject
{
    public const string CrumbleEffect = "DestroyEffect_Stone";

    private const float GuardSeconds = 2;

    public AttackType selectAttackType = AttackType.AttackType_All;
    public int multiply = 1;
    public bool showEffectAnotherAttack = true;
    public string EffectName = "FX_StoneStatue_Guard";

    public override int Damage(
        Actor? attacker,
        AttackType attackType,
        int damage,
        AttackInfo attackInfo = default,
        bool critical = false
    )
    {
        // The kind must match exactly. With multiply at 5, a matching hit of 100 becomes 500;
        // another kind keeps its damage and shows the guard effect for two seconds.
        if (attackType == selectAttackType)
            damage *= multiply;
        else if (showEffectAnotherAttack && EffectName is not "")
            Battlefield.PlayOn(
                AssetBundleManager.instance.LoadEffectPrefabAsset(EffectName),
                Transform,
                seconds: GuardSeconds
            );
        BossShieldBar.OrNull()?.ShildObjectDamage(this);
        return base.Damage(attacker, attackType, damage, attackInfo, critical);
    }

    public override void Die()
    {
        // The base class checks this as well, but too late for the bar and the crumbling, which
        // come before it and must not happen twice.
        if (isDead)
            return;
        BossShieldBar.OrNull()?.ShildObjectDestroy(this, true);
        Battlefield.PlayAt(CrumbleEffect, Transform.LocalPosition);
        base.Die();
    }
}
