namespace Carom.Engine.Physics;

/// <summary>Where a ray or a swept sphere met a collider, and how far it had gone.</summary>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    /// <summary>The transform of the collider's rigid body, or else its own. Null in an empty hit.</summary>
    public Transform? Transform => Collider == null ? null : Collider.Body.OrNull()?.Transform ?? Collider.Transform;
}
