/*
 * Drives actors through the b2BodyBase that each holds in b2CachedBody, so that launches, pushes
 * and stops are worked out in fixed point. Most calls fetch the body through Require, which logs
 * an error when it is missing or of the wrong kind, and then do nothing or return zero. Forces go
 * through PerStep, which turns an acceleration into the change for one step. Whether the field is
 * at rest is asked of the b2Physics world as a whole, not actor by actor.
 */
namespace Carom.Game.Battle;

/// <summary>The multiplayer back-end: bodies in the fixed-point world, which every client moves alike.</summary>
public sealed class BattlePhysicsLockstep() : BattlePhysics(isNative: false)
{
    // 20 / 1024 is nearly the length of a fixed step, so a launch is as strong as on the other back-end.
    private const int forceFactor = 20;
    private const int paramScalePowerOfTwo = 10;

    /// <summary>
    /// Reads the cached body directly, so an actor without one gives zero and no error is logged.
    /// </summary>
    public override FixedVector2 GetPosition(Actor actor) => actor.b2CachedBody.OrNull()?.b2Pos ?? FixedVector2.Zero;

    /// <summary>
    /// The base body's SetPosition also marks it dirty, so its object follows on the next fixed
    /// step even if the body sleeps.
    /// </summary>
    public override void SetPosition(Actor actor, FixedVector2 position) =>
        BodyOf(actor).OrNull()?.SetPosition(position);

    public override FixedVector2 GetCenterPos(Actor actor) => BodyOf(actor).OrNull()?.b2Center ?? FixedVector2.Zero;

    public override void SetCenterPos(Actor actor, FixedVector2 center) => BodyOf(actor).OrNull()?.b2Center = center;

    public override FixedVector2 GetVelocity(Actor actor) =>
        actor.b2CachedBody is b2RigidBody body ? body.b2Velocity : FixedVector2.Zero;

    public override Fixed GetMass(Actor actor) => Require<b2RigidBody>(actor).OrNull()?.b2Body?.Mass ?? Fixed.Zero;

    public override void SetMass(Actor actor, Fixed mass) => Require<b2RigidBody>(actor).OrNull()?.b2Body?.Mass = mass;

    public override bool IsAllSleeping() => b2Physics.instance.isSleep && BattleController.instance.isEmptyDeathNote();

    public override void AddForce(Actor actor, FixedVector2 force, Fixed multiplier) =>
        Require<b2RigidBody>(actor).OrNull()?.ApplyAcceleration(force, PerStep(multiplier));

    public override void AddExplosionForce(Actor actor, Fixed power, FixedVector2 center, Fixed radius)
    {
        var body = Require<b2RigidBody>(actor);
        if (body == null)
            return;
        // Normalize shortens direction to unit length in place and returns the old length. With
        // radius 100 and distance 25, the push is 0.75 of the full power. A radius of zero fails
        // the test below, so nothing is divided by it.
        var direction = body.b2Pos - center;
        var distance = direction.Normalize();
        // The fall-off 1 - distance / radius is above zero exactly inside the radius; where the division rounds it to
        // nothing the push is nil, alike on every client.
        if (distance < radius)
            body.ApplyAcceleration(direction, PerStep(power) * (Fixed.One - distance / radius));
    }

    public override void SetVelocity(Actor actor, FixedVector2 velocity)
    {
        // Asking for the base type lets a static body pass without an error; only a missing body
        // is logged.
        if (Require<b2BodyBase>(actor) is b2RigidBody body)
            body.b2Velocity = velocity;
    }

    public override void Sleep(Actor actor)
    {
        if (Require<b2BodyBase>(actor) is b2RigidBody body)
            body.Sleep();
    }

    /// <summary>
    /// Static bodies and actors without a body count as asleep, so they cannot hold up a wait for
    /// rest.
    /// </summary>
    public override bool IsSleeping(Actor actor) => actor.b2CachedBody is not b2RigidBody { isMoving: true };

    public override void ReplaceBody(Actor? oldActor, Actor? newActor) =>
        b2Physics.instance.ReplaceActorBody(oldActor, newActor);

    /// <summary>
    /// The point is for the actor's centre: with a local centre of (0, 10), moving to (50, 0) puts
    /// the body at (50, -10).
    /// </summary>
    public override void MovePosition(Actor actor, FixedVector2 position) =>
        Require<b2BodyBase>(actor).OrNull()?.MovePosition(position);

    /// <summary>
    /// Multiplying before the shift keeps low bits that shifting first would drop. An input of 512
    /// gives 10240, then 10.
    /// </summary>
    private static Fixed PerStep(Fixed acceleration) => (acceleration * forceFactor) >> paramScalePowerOfTwo;

    private static b2BodyBase? BodyOf(Actor actor) => Require<b2BodyBase>(actor, "No cached body ");

    private static T? Require<T>(Actor actor, string complaint = "No b2RigidBody at ")
        where T : b2BodyBase
    {
        if (actor.b2CachedBody.OrNull() is T body)
            return body;
        CommonTools.LogError(complaint + actor.Name);
        return null;
    }
}
