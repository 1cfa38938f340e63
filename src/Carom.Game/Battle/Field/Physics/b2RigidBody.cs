namespace Carom.Game.Battle;

/// <summary>The body of an actor that can be launched and pushed.</summary>
public sealed class b2RigidBody : b2BodyBase
{
    /// <summary>A body that barely moves is put to sleep by the asking.</summary>
    public bool isMoving
    {
        get
        {
            if (body is not { IsAwake: true })
                return false;
            if (body.Velocity.LengthSquared() > b2Physics.StopThreshold)
                return true;
            Sleep();
            return false;
        }
    }

    public void Sleep()
    {
        if (body is null)
            return;
        body.Sleep();
        SyncFromLockstep();
    }

    public void WakeUp() => body?.WakeUp();

    /// <summary>Changes the velocity by direction times factor, whatever the mass.</summary>
    public void ApplyAcceleration(FixedVector2 direction, Fixed factor) =>
        body?.ApplyImpulse(direction * body.Mass * factor);
}
