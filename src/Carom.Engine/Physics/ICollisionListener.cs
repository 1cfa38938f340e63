namespace Carom.Engine.Physics;

/// <summary>A component that hears of the contacts of its object's collider, or of those riding its object's body.</summary>
public interface ICollisionListener
{
    /// <summary>Called once a contact, after the step, when both bodies already have their new velocities.</summary>
    void OnCollisionBegan(Collision collision);
}
