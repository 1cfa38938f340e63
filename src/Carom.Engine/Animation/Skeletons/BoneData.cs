namespace Carom.Engine.Animation;

/// <summary>A bone at rest, placed in its parent's space, and the picture that hangs on it by the picture's pivot.</summary>
public sealed record BoneData(
    string Name,
    string? Parent = null,
    Vector2 Position = default,
    AtlasSprite? Picture = null
)
{
    /// <summary>In degrees, anticlockwise.</summary>
    public float Angle { get; init; }
    public Vector2 Scale { get; init; } = Vector2.One;

    /// <summary>Tints this bone's picture only.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>A higher depth is drawn in front; within one depth, a later bone is.</summary>
    public int Depth { get; init; }

    /// <summary>Hides the bone and those below it until a clip shows it, as for a second face.</summary>
    public bool IsHidden { get; init; }
}
