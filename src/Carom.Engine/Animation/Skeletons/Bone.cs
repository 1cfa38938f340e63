/*
 * Holds the current value of each property that a clip can animate, starting from the rest pose,
 * and turns them into a placement and a visibility. Writing through the indexer changes only the
 * stored values; Place must run before Placement and IsVisible follow.
 */
using static Carom.Engine.Animation.ClipProperty;

namespace Carom.Engine.Animation;

/// <summary>A bone of one posed skeleton.</summary>
public sealed class Bone : IJoint
{
    private readonly Bone? parent;
    private readonly float[] values;

    internal Bone(BoneData data, Bone? parent)
    {
        (Data, this.parent) = (data, parent);
        var (position, scale, color) = (data.Position, data.Scale, data.Color);
        // The order must match the numbers of ClipProperty, because the indexer casts a property
        // straight to an index.
        values =
        [
            position.X,
            position.Y,
            0,
            data.Angle,
            scale.X,
            scale.Y,
            color.R,
            color.G,
            color.B,
            color.A,
            data.IsHidden ? 0 : 1,
        ];
    }

    public BoneData Data { get; }

    /// <summary>From the bone's space to the skeleton's.</summary>
    public Matrix3x2 Placement { get; private set; }
    public bool IsVisible { get; private set; }
    public Color Color => new(this[Red], this[Green], this[Blue], this[Alpha]);

    /// <summary>Code may pose a bone too; it shows after the skeleton's next advance.</summary>
    public float this[ClipProperty property]
    {
        get => values[(int)property];
        set => values[(int)property] = value;
    }

    /// <summary>
    /// Reads the parent's finished results, so parents must be placed first; Skeleton does so by
    /// going through its bones in data order.
    /// </summary>
    internal void Place()
    {
        var local =
            Matrix3x2.CreateScale(this[ScaleX], this[ScaleY])
            * Matrix3x2.CreateRotation(this[Angle] * Scalar.DegreesToRadians);
        local.Translation = new(this[X], this[Y]);
        Placement = parent == null ? local : local * parent.Placement;
        IsVisible = this[Active] >= 0.5f && parent is not { IsVisible: false };
    }
}
