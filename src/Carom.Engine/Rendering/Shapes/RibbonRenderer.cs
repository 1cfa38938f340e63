/*
 * Measures the whole row of points first, then walks it again, joining neighbouring cross-sections
 * with two triangles each. Subclasses call DrawRibbon from Draw, after setting the batcher's
 * transform to the space of their points.
 */
namespace Carom.Engine.Rendering;

/// <summary>A band along a row of points, changing in width and colour from its start to its end. The texture's u runs along it.</summary>
public abstract class RibbonRenderer : Renderer
{
    public float StartWidth { get; set; } = 1;

    public float EndWidth { get; set; } = 1;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    protected void DrawRibbon(Batcher batcher, ReadOnlySpan<Vector2> points)
    {
        float length = 0;
        for (int i = 1; i < points.Length; i++)
            length += Vector2.Distance(points[i - 1], points[i]);
        // Fewer than two points, or points that all coincide, give no length to divide by below.
        if (length <= 0)
            return;

        float covered = 0;
        var previous = CrossSection(points, 0, progress: 0);
        for (int i = 1; i < points.Length; i++)
        {
            covered += Vector2.Distance(points[i - 1], points[i]);
            // Progress goes by distance, not by point count: after segments of 10 and 30, the
            // middle point is at 0.25.
            var next = CrossSection(points, i, covered / length);
            batcher.Triangle(MainTexture, previous.Left, previous.Right, next.Right);
            batcher.Triangle(MainTexture, previous.Left, next.Right, next.Left);
            previous = next;
        }
    }

    private (Vertex Left, Vertex Right) CrossSection(ReadOnlySpan<Vector2> points, int index, float progress)
    {
        var point = points[index];
        // The clamped indices pair an end point with itself, so only its one segment gives a
        // direction there.
        var arriving = (point - points[Math.Max(index - 1, 0)]).Normalized();
        var leaving = (points[Math.Min(index + 1, points.Length - 1)] - point).Normalized();
        var along = (arriving + leaving).Normalized();
        // Left of the way, by half the width; bends are not widened.
        var side = new Vector2(-along.Y, along.X) * float.Lerp(StartWidth, EndWidth, progress) / 2;
        var color = Color.Lerp(StartColor, EndColor, progress);
        return (new(point + side, new(progress, 1), color), new(point - side, new(progress, 0), color));
    }
}
