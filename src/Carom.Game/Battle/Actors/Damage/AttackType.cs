/*
 * Numbers the sources of a hit, which the damage formula uses to choose its calculation.
 */
namespace Carom.Game.Battle;

/// <summary>The source of a hit.</summary>
public enum AttackType
{
    AttackType_All = -1,
    AttackType_Collision,
    AttackType_Melee,
    AttackType_Missile,
    AttackType_Area,
    AttackType_SpecialZoneFire,
    AttackType_MapObjectMelee,
    AttackType_MapObjectMissile,
    AttackType_CounterAttack,
    AttackType_Assist,
    AttackType_Character,
    AttackType_Bomb,
    AttackType_Death,
    AttackType_TimeBomb,
    AttackType_Tornado,
    /// <summary>
    /// Set explicitly, so 14 is unused and the members after this one count on from 15.
    /// </summary>
    AttackType_FixedDamage = 15,
    AttackType_PercentDamage,
    AttackType_NTurnAfterDamage,
    AttackType_InstantDeath,
    AttackType_Elemental,
    AttackType_StoneCurseCollision,
    AttackType_FixedDamageAntiProof,
    AttackType_DefenceSideCollision,
    AttackType_Poison,
    /// <summary>
    /// Equals 24, one past the last source; the gap at 14 is included.
    /// </summary>
    AttackType_Count,
}
