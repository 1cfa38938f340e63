namespace Carom.Engine.Physics;

/// <summary>The start of a contact as one side sees it. The normal points away from the other collider.</summary>
public readonly record struct Collision(Collider Other, Vector3 Point, Vector3 Normal);
