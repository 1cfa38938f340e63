namespace Carom.Game.Battle;

/// <summary>An area that stops a body and sends it off anew. It only feels the engine's rigid bodies.</summary>
public abstract class ForceZone : Behaviour, ITriggerListener
{
    public void OnTriggerEntered(Collider other)
    {
        if (other.Get<Actor>() is { } actor)
            OnActorEntered(actor);
    }

    public virtual void OnTriggerExited(Collider other) { }

    private protected static void Redirect(Actor actor, FixedVector2 direction, float force)
    {
        if (actor.cachedRigidBody == null)
            return;
        actor.SetVelocity(FixedVector2.Zero);
        b2Physics.instance.physics.AddForce(actor, direction, force.asXnum());
    }

    private protected abstract void OnActorEntered(Actor actor);
}
