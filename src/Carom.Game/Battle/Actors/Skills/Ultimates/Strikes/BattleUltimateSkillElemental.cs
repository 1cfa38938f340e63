/*
 * Answers the owner's hits with bursts of missiles. DoAfterAttack picks the kind of burst from the
 * row's target type, the attack type and the number of bursts so far, records the enemy, and lets
 * Burst fire one missile per direction. The kind travels with each missile, where it selects the
 * missile's power and keeps its hits from bursting again. Both the count and the list of targets
 * start afresh with each use.
 */
using SubAttackType = Carom.Game.Battle.AttackInfo.SubAttackType;
using TargetType = Carom.Game.Data.GameDB.UltimateSkillInfo.TargetType;

namespace Carom.Game.Battle;

/// <summary>Missiles burst out of the enemies that the owner strikes, once from each.</summary>
public sealed class BattleUltimateSkillElemental : BattleUltimateSkillTargetNotDuplicated
{
    private const int BurstAction = 3001;
    private const int BurstEffect = 501;
    private const int PassesEveryone = 9999;

    /// <summary>
    /// Bursts set off in this use. With OppTeamCollision, the melee hit at count 0 gives the first
    /// burst, at count 1 the second, and later ones nothing. Missile hits count as well, so a melee
    /// hit after one of them gives the second burst.
    /// </summary>
    private int collisionCount;

    public override void DoAfterAttack(Actor target, int damage, AttackType attackType, AttackInfo attackInfo)
    {
        var kind = GetSubAttackType(attackType, attackInfo);
        // AddTarget must come last because it records the enemy: a hit that sets off no burst must
        // not use up that enemy's only one.
        if (!IsDoing() || kind == SubAttackType.None || !AddTarget(target))
            return;
        Burst(target, kind);
        collisionCount++;
    }

    /// <summary>
    /// An area hit is treated as a melee hit. The damage of 0 does no harm, as DoAfterAttack does
    /// not read it.
    /// </summary>
    public override void DoAfterAreaAttack(Actor target) =>
        DoAfterAttack(target, 0, AttackType.AttackType_Melee, default);

    protected override bool IsWorthUsing() => IsTargetInRange();

    protected override IEnumerator PostActivate()
    {
        // Neither this method nor the one it extends is an iterator, so the count and the target
        // list are reset at the call itself, before the returned routine takes a step.
        collisionCount = 0;
        return base.PostActivate();
    }

    protected override int GetAttackerPowerPercent(Actor target, AttackType attackType, AttackInfo attackInfo) =>
        attackInfo.subAttack switch
        {
            SubAttackType.First => GetDamagePercentByRace(0, target.race, 0),
            SubAttackType.Second => GetDamagePercentByRace(2, target.race, 1),
            _ => 0,
        };

    /// <summary>Which of the row's two bursts a hit sets off, if any.</summary>
    private SubAttackType GetSubAttackType(AttackType attackType, AttackInfo attackInfo) =>
        (Info.targetType, attackType, collisionCount) switch
        {
            _ when attackInfo.subAttack != SubAttackType.None => SubAttackType.None,
            (TargetType.OppTeamCollision, AttackType.AttackType_Melee, 0) => SubAttackType.First,
            (TargetType.OppTeamCollision, AttackType.AttackType_Melee, 1) => SubAttackType.Second,
            (TargetType.OppTeamCollision, AttackType.AttackType_Missile, _) => SubAttackType.First,
            (TargetType.OppTeamAll, AttackType.AttackType_Melee, _) => SubAttackType.First,
            (TargetType.OppTeamCollision or TargetType.OppTeamAll, _, _) => SubAttackType.None,
            _ => SubAttackType.First,
        };

    private void Burst(Actor from, SubAttackType kind)
    {
        int range = GetMissileMaxRange();
        var attack = MakeRangeAttack(BurstAction, BurstEffect);
        attack.SetAttackRange(range);
        attack.SetMaxEnemyPass(PassesEveryone);
        // The first burst reads its directions from string 0, the second from string 1.
        foreach (var way in DirectionsOf(Info.stringParam[kind == SubAttackType.First ? 0 : 1]))
        {
            // Turned from a fixed axis, so the pattern does not follow the direction of the
            // launch.
            var direction = RotateDirection(FixedVector2.UnitY, way);
            var missile = attack.CreateMissile(
                owner,
                from.GetCenterPos(),
                from.ui_centerPos.Z,
                direction,
                range,
                0,
                kind,
                MissileOption
            );
            missile.SetMissileAttackType(AttackType.AttackType_Elemental);
            // The missile starts in the centre of this enemy and would otherwise meet it at once.
            missile.AddIgnorableActor(from);
            AttachEffect(missile.Owner);
            PlaySkillSound();
        }
    }

    private void AttachEffect(SceneObject missile)
    {
        // Without the effect the missile still flies and hits; it only lacks the decoration.
        if (LoadEffect("FX_" + Info.fieldEffectName).OrNull() is not { } template)
            return;
        // Of the children named for a level only the row's own is shown: at level 2, "Level2" is
        // on and "Level1" off. Other children are left as they are.
        foreach (var child in CommonTools.AddChild(missile, template).Transform.Children)
            if (child.Name.Contains("Level", StringComparison.Ordinal))
                child.Owner.SetActive(child.Name == $"Level{Info.fieldEffectLevel}");
    }
}
