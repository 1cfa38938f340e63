namespace Carom.Engine.Rendering;

/// <summary>Whole pixels of a canvas, from the first column and row to before the last.</summary>
internal readonly record struct PixelBox(int XMin, int YMin, int XMax, int YMax)
{
    // Room for rounding in the rasteriser's own arithmetic, far below the distance between two pixel centres.
    private const float Slack = 1 / 64f;

    public bool IsEmpty => XMax <= XMin || YMax <= YMin;

    public long Area => IsEmpty ? 0 : (long)(XMax - XMin) * (YMax - YMin);

    /// <summary>Every pixel whose centre a shape within these bounds could fill.</summary>
    public static PixelBox Reached(Vector2 min, Vector2 max) =>
        new(
            (int)MathF.Ceiling(min.X - 0.5f - Slack),
            (int)MathF.Ceiling(min.Y - 0.5f - Slack),
            (int)MathF.Floor(max.X - 0.5f + Slack) + 1,
            (int)MathF.Floor(max.Y - 0.5f + Slack) + 1
        );

    /// <summary>The pixels whose centres lie inside a rectangle, clear of its edges, which filling it surely covers.</summary>
    public static PixelBox Inside(Vector2 min, Vector2 max) =>
        new(
            (int)MathF.Floor(min.X + 0.5f + Slack),
            (int)MathF.Floor(min.Y + 0.5f + Slack),
            (int)MathF.Ceiling(max.X - 0.5f - Slack),
            (int)MathF.Ceiling(max.Y - 0.5f - Slack)
        );

    public bool Holds(in PixelBox other) =>
        other.IsEmpty || (other.XMin >= XMin && other.YMin >= YMin && other.XMax <= XMax && other.YMax <= YMax);

    public PixelBox Intersect(in PixelBox other) =>
        new(
            Math.Max(XMin, other.XMin),
            Math.Max(YMin, other.YMin),
            Math.Min(XMax, other.XMax),
            Math.Min(YMax, other.YMax)
        );
}
