namespace Carom.Game.Battle;

public static partial class BattleHelper
{
    /// <summary>The degrees between an archer's arrows, at the weakest and at the strongest launch.</summary>
    public const float minArcherAngle = (float)_minArcherAngle,
        maxArcherAngle = (float)_maxArcherAngle;

    public static readonly Fixed minThrowerPowerX = (Fixed)_minThrowerPower;
    public static readonly Fixed maxThrowerPowerX = (Fixed)_maxThrowerPower;
    public static readonly Fixed minArcherAngleX = (Fixed)_minArcherAngle;
    public static readonly Fixed maxArcherAngleX = (Fixed)_maxArcherAngle;

    private const decimal _minThrowerPower = 100,
        _maxThrowerPower = 320;
    private const decimal _minArcherAngle = 10,
        _maxArcherAngle = 25;

    /// <summary>The degrees between the arrows of a fan: the harder the launch, the wider.</summary>
    public static Fixed GetArrowAngle(Fixed dirVectorMagnitude) =>
        CommonTools.RangeScale(
            FixedMath.Clamp(dirVectorMagnitude, minThrowerPowerX, maxThrowerPowerX),
            minThrowerPowerX,
            maxThrowerPowerX,
            minArcherAngleX,
            maxArcherAngleX
        );

    public static float GetArrowAngle(float dirVectorMagnitude) => (float)GetArrowAngle(dirVectorMagnitude.asXnum());

    /// <summary>How many degrees one arrow of a fan turns away from the fan's middle.</summary>
    public static Fixed GetRangeAttackAngleDegree(int arrow_number, int fire_count, Fixed fire_angle) =>
        (arrow_number - Fixed.Half * (fire_count - 1)) * fire_angle;

    public static float GetRangeAttackAngleDegree(int arrow_number, int fire_count, float fire_angle) =>
        (float)GetRangeAttackAngleDegree(arrow_number, fire_count, fire_angle.asXnum());

    public static FixedRotation GetRangeAttackAngle(int arrow_number, int fire_count, Fixed fire_angle) =>
        FixedRotation.FromDegrees(GetRangeAttackAngleDegree(arrow_number, fire_count, fire_angle));

    public static Quaternion GetRangeAttackAngle(int arrow_number, int fire_count, float fire_angle) =>
        Turn(GetRangeAttackAngleDegree(arrow_number, fire_count, fire_angle));

    /// <summary>A turn on the field, counter-clockwise.</summary>
    public static Quaternion Turn(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, float.DegreesToRadians(degrees));

    /// <summary>The turn that points an object's up axis along a direction on the field.</summary>
    public static Quaternion Facing(Vector3 direction) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.Atan2(-direction.X, direction.Y));

    public static bool IsMissileCollision(TeamSide missile_teamside, Actor? actor) =>
        actor != null
        && actor.side != missile_teamside
        && (
            actor.isCharacter
            || actor.isBigBoss
            || (actor.isMapObject && (!actor.IsUnbeatable || actor is MapObject { goalDestroyCount: > 0 }))
        );

    public static bool CanPiercingArrow(Actor character) =>
        character.GetCharacterPassiveSkillList().Exists(skill => skill.skill_type == SkillType.PiercingArrow);
}
