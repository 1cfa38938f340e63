/*
 * Speeds up an actor that touches the bumper, keeping its direction. The sound and touch count of
 * the base class come first, and happen even when no boost follows.
 */
namespace Carom.Game.Battle;

/// <summary>A bumper: what bounces off it leaves faster than it came.</summary>
public sealed class CustomSpring : MapObject
{
    private const int MostBoostsInAMove = 20;
    private const int SpeedDecimals = 4;

    public float multiplyFactor = 1.4f,
        maxSpeed = 8000,
        minSpeed;

    private Fixed multiplyFactor_,
        maxSpeed_,
        minSpeed_;

    public override void OnCollisionCommon(Actor target)
    {
        base.OnCollisionCommon(target);
        var velocity = target.GetVelocity();
        var pace = velocity.Length();
        if (target.spingCollisionCount >= MostBoostsInAMove || pace >= maxSpeed_)
            return;
        target.CollisionSpring();
        // With the default factor a speed of 1000 becomes 1400, while 7000 would become 9800 and
        // is held at 8000.
        var boosted = FixedMath.Max(minSpeed_, FixedMath.Min(maxSpeed_, pace * multiplyFactor_));
        target.SetVelocity(velocity.Normalized() * boosted.Round(SpeedDecimals));
    }

    protected override void OnWake()
    {
        // Later changes to the public floats have no effect on the boost.
        base.OnWake();
        (multiplyFactor_, maxSpeed_, minSpeed_) = (multiplyFactor.asXnum(), maxSpeed.asXnum(), minSpeed.asXnum());
    }
}
