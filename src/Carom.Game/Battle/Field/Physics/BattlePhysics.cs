namespace Carom.Game.Battle;

/// <summary>How battle code moves its actors, in fixed point, whichever back-end does the moving.</summary>
public abstract class BattlePhysics(bool isNative)
{
    /// <summary>True for the engine's rigid bodies, false for the fixed-point world.</summary>
    public readonly bool isNative = isNative;

    public abstract FixedVector2 GetPosition(Actor actor);

    public abstract void SetPosition(Actor actor, FixedVector2 position);

    public abstract FixedVector2 GetCenterPos(Actor actor);

    public abstract void SetCenterPos(Actor actor, FixedVector2 center);

    public abstract FixedVector2 GetVelocity(Actor actor);

    public abstract Fixed GetMass(Actor actor);

    public abstract void SetMass(Actor actor, Fixed mass);

    /// <summary>Whether everything has come to rest and nobody is still dying.</summary>
    public abstract bool IsAllSleeping();

    /// <summary>Accelerates for one step, whatever the mass.</summary>
    public abstract void AddForce(Actor actor, FixedVector2 force, Fixed multiplier);

    public abstract void AddExplosionForce(Actor actor, Fixed power, FixedVector2 center, Fixed radius);

    public abstract void SetVelocity(Actor actor, FixedVector2 velocity);

    public abstract void Sleep(Actor actor);

    /// <summary>Whether the actor rests. One that barely moves is stopped by the asking.</summary>
    public abstract bool IsSleeping(Actor actor);

    public abstract void ReplaceBody(Actor? oldActor, Actor? newActor);

    public abstract void MovePosition(Actor actor, FixedVector2 position);
}
