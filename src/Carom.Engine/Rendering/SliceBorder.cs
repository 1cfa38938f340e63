namespace Carom.Engine.Rendering;

/// <summary>The widths of the four edges of a nine-slice picture.</summary>
public readonly record struct SliceBorder(float Left, float Top, float Right, float Bottom)
{
    public bool IsEmpty => this == default;
}
