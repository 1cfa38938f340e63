/*
 * Lets a PoseSlot read and write one number of a scene object, chosen by ClipProperty. Both
 * accessors sort properties by upper bound alone, so they rely on the enum's order and on the
 * sequence of their cases. Without a target, reads give 0 and writes are ignored.
 */
namespace Carom.Engine.Animation;

/// <summary>A scene object as clips see it: its local place, its first tinted component and its activation.</summary>
internal sealed class SceneJoint(SceneObject target) : IJoint
{
    /// <summary>
    /// Looked up once, so this joint does not see a tinted component added later.
    /// </summary>
    private readonly ITinted? tinted = target.Get<ITinted>();

    public float this[ClipProperty property]
    {
        get =>
            target == null
                ? 0
                : property switch
                {
                    <= ClipProperty.Z => target.Transform.LocalPosition[property - ClipProperty.X],
                    ClipProperty.Angle => target.Transform.LocalEulerAngles.Z,
                    <= ClipProperty.ScaleY => target.Transform.LocalScale[property - ClipProperty.ScaleX],
                    <= ClipProperty.Alpha => Channels[property - ClipProperty.Red],
                    _ => target.ActiveSelf ? 1 : 0,
                };
        set
        {
            if (target == null)
                return;
            var transform = target.Transform;
            switch (property)
            {
                case <= ClipProperty.Z:
                    // The distance from the group's first member is the element's index: X is 0, Z
                    // is 2. The other elements keep their values.
                    transform.LocalPosition = transform.LocalPosition.WithElement(property - ClipProperty.X, value);
                    break;
                case ClipProperty.Angle:
                    transform.LocalEulerAngles = transform.LocalEulerAngles.WithZ(value);
                    break;
                case <= ClipProperty.ScaleY:
                    transform.LocalScale = transform.LocalScale.WithElement(property - ClipProperty.ScaleX, value);
                    break;
                case <= ClipProperty.Alpha:
                    Channels = Channels.WithElement(property - ClipProperty.Red, value);
                    break;
                default:
                    // Fades blend 0 and 1 into fractions, which switch here: 0.4 is off, 0.5 on.
                    target.SetActive(value >= 0.5f);
                    break;
            }
        }
    }

    private Vector4 Channels
    {
        // Without a tinted component this reads as opaque white, and the setter does nothing.
        get => tinted?.Color is var (r, g, b, a) ? new(r, g, b, a) : Vector4.One;
        set => tinted?.Color = new(value.X, value.Y, value.Z, value.W);
    }
}
