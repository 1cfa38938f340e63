namespace Carom.Engine.Scenes;

/// <summary>An object's place: position, rotation and scale, relative to its parent and in the world.</summary>
public sealed partial class Transform : Component
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld;
    private bool stale = true;
    private int version;

    // The frame of the last change to the local place, and the place as that frame found it.
    private int changedInFrame = -1;
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) placeBeforeFrame;

    internal Transform() { }

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }
    public Quaternion LocalRotation
    {
        get => localRotation;
        set => Change(ref localRotation, value);
    }
    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }
    public Vector3 LocalEulerAngles
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Euler.ToRotation(value);
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent == null ? localRotation : Parent.Rotation * localRotation;
        set => LocalRotation = Parent == null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Euler.ToRotation(value);
    }

    /// <summary>The product of the scales up to the root; it leaves out any skew.</summary>
    public Vector3 WorldScale => Parent == null ? localScale : Parent.WorldScale * localScale;

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);
    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            if (stale)
                Recalculate();
            return ref localToWorld;
        }
    }

    /// <summary>Differs from its last reading whenever the place in the world may have changed.</summary>
    public int Version
    {
        get
        {
            if (stale)
                Recalculate();
            return version;
        }
    }

    /// <summary>
    /// Whether its place in the world has changed since the frame now running, or the last one run, began: its own
    /// place or that of an object above it, whatever moved it. A place set and set back in that time has not moved.
    /// </summary>
    public bool MovedThisFrame
    {
        get
        {
            for (var at = this; at != null; at = at.Parent)
                if (
                    at.changedInFrame == Time.FrameCount
                    && at.placeBeforeFrame != (at.localPosition, at.localRotation, at.localScale)
                )
                    return true;
            return false;
        }
    }

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>World to local. Along an axis of zero scale the answer is zero.</summary>
    public Vector3 InverseTransformPoint(Vector3 world)
    {
        var inParent = Parent == null ? world : Parent.InverseTransformPoint(world);
        return Quaternion.Conjugate(localRotation).Rotate(inParent - localPosition).DivideOrZero(localScale);
    }

    /// <summary>Turns about the object's own axes, in degrees.</summary>
    public void Rotate(Vector3 angles) =>
        LocalRotation = Quaternion.Normalize(localRotation * Euler.ToRotation(angles));

    public void ResetLocalPlace() => SetLocalPlace(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public void SetLocalPlace(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        NoteChange();
        (localPosition, localRotation, localScale) = (position, rotation, scale);
        Invalidate();
    }

    protected override void Release() =>
        throw new InvalidOperationException($"A transform is destroyed only with its object ({Path}).");

    private void Change<T>(ref T part, T value)
        where T : IEquatable<T>
    {
        if (part.Equals(value))
            return;
        NoteChange();
        part = value;
        Invalidate();
    }

    private void NoteChange()
    {
        if (changedInFrame == Time.FrameCount)
            return;
        changedInFrame = Time.FrameCount;
        placeBeforeFrame = (localPosition, localRotation, localScale);
    }

    // Below a stale transform everything is stale already, so the walk stops there.
    private void Invalidate()
    {
        if (stale)
            return;
        stale = true;
        foreach (var child in Children)
            child.Invalidate();
    }

    private void Recalculate()
    {
        var matrix = Matrix4x4.CreateScale(localScale);
        if (!localRotation.IsIdentity)
            matrix *= Matrix4x4.CreateFromQuaternion(localRotation);
        matrix.Translation = localPosition;
        localToWorld = Parent == null ? matrix : matrix * Parent.LocalToWorld;
        stale = false;
        version++;
    }
}
