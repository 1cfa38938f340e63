namespace Carom.Engine.Physics;

/// <summary>A box that turns and scales with its object. It may have no depth, as those of buttons do.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;

    internal override Outline Outline => new(WorldCenter.AsVector2(), AxisX, HalfSize.AsVector2(), 0);

    private protected override float HalfDepth => HalfSize.Z;

    private Vector3 HalfSize => Vector3.Abs(Size) * Scale / 2;

    // A box that is scaled to nothing, like a closed popup, is not there to be picked.
    private protected override (float Distance, Vector3 Normal)? Entry(Vector3 origin, Vector3 direction) =>
        HalfSize is { X: > 0, Y: > 0 } ? base.Entry(origin, direction) : null;
}
