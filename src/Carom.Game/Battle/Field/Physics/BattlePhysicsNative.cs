/*
 * Passes each call on to the actor's engine rigid body or transform, converting between
 * fixed-point and engine vectors at this border. An actor without a rigid body reads as zero mass
 * and zero velocity, and changes to its mass, velocity or sleep are skipped. Rest is judged per
 * team here, and asking about one actor may also put it to sleep.
 */
namespace Carom.Game.Battle;

/// <summary>The single-player back-end: the engine's rigid bodies, read to three decimals.</summary>
public sealed class BattlePhysicsNative() : BattlePhysics(isNative: true)
{
    public override FixedVector2 GetPosition(Actor actor) => actor.Transform.Position.asVec2();

    public override void SetPosition(Actor actor, FixedVector2 position) =>
        actor.Transform.Position = position.asVector3();

    /// <summary>
    /// The offset runs from the centre to the position, so it is subtracted here and added in
    /// SetCenterPos. A position of 10 with an offset of 2 has its centre at 8.
    /// </summary>
    public override FixedVector2 GetCenterPos(Actor actor) =>
        (actor.Transform.Position - actor.boundCenterOffset).asVec2();

    public override void SetCenterPos(Actor actor, FixedVector2 center) =>
        SetPosition(actor, (center.asVector3() + actor.boundCenterOffset).asVec2());

    public override FixedVector2 GetVelocity(Actor actor) =>
        actor.cachedRigidBody.OrNull()?.Velocity.asVec2() ?? FixedVector2.Zero;

    public override Fixed GetMass(Actor actor) => actor.cachedRigidBody.OrNull()?.Mass.asXnum() ?? Fixed.Zero;

    public override void SetMass(Actor actor, Fixed mass) => actor.cachedRigidBody.OrNull()?.Mass = (float)mass;

    /// <summary>
    /// Both teams must exist before this is called. The checks stop at the first that fails, so the
    /// red team is not asked while the blue one still moves.
    /// </summary>
    public override bool IsAllSleeping()
    {
        var battle = BattleController.instance;
        return battle.blueTeam!.IsAllSleeping() && battle.redTeam!.IsAllSleeping() && battle.isEmptyDeathNote();
    }

    public override void AddForce(Actor actor, FixedVector2 force, Fixed multiplier) =>
        actor.cachedRigidBody.OrNull()?.Accelerate(force.asVector3() * (float)multiplier);

    public override void AddExplosionForce(Actor actor, Fixed power, FixedVector2 center, Fixed radius) =>
        actor.cachedRigidBody.OrNull()?.AddExplosion((float)power, center.asVector3(), (float)radius);

    public override void SetVelocity(Actor actor, FixedVector2 velocity) =>
        actor.cachedRigidBody.OrNull()?.Velocity = velocity.asVector3();

    public override void Sleep(Actor actor) => actor.cachedRigidBody.OrNull()?.Sleep();

    public override bool IsSleeping(Actor actor)
    {
        // The threshold is held against the squared speed, which spares a square root; a speed
        // exactly on it counts as rest. An actor without a rigid body has zero velocity and so
        // rests.
        if (GetVelocity(actor).LengthSquared() > b2Physics.StopThreshold)
            return false;
        Sleep(actor);
        return true;
    }

    /// <summary>The new actor has brought its own rigid body.</summary>
    public override void ReplaceBody(Actor? oldActor, Actor? newActor) { }

    /// <summary>
    /// The actor must have a rigid body; unlike the other setters, this one does not skip a missing
    /// one.
    /// </summary>
    public override void MovePosition(Actor actor, FixedVector2 position) =>
        actor.cachedRigidBody!.MovePosition(position.asVector3());
}
