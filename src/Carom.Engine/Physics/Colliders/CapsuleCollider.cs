namespace Carom.Engine.Physics;

/// <summary>A bar with round ends. Along z it is a circle on the plane.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>The whole length, ends included.</summary>
    public float Height { get; set; } = 2;
    public CapsuleAxis Axis { get; set; } = CapsuleAxis.Y;

    internal override Outline Outline => new(WorldCenter.AsVector2(), AxisX, HalfSpine.AsVector2(), WorldRadius);

    private protected override float HalfDepth => HalfSpine.Z + WorldRadius;

    private float WorldRadius =>
        Radius
        * Axis switch
        {
            CapsuleAxis.X => Scale.Y,
            CapsuleAxis.Y => Scale.X,
            _ => Math.Max(Scale.X, Scale.Y),
        };

    private Vector3 HalfSpine =>
        Vector3.Zero.WithElement((int)Axis, Math.Max(0, Height * Scale[(int)Axis] / 2 - WorldRadius));
}
