using SkiaSharp;

namespace Carom.Engine.Ui;

/// <summary>
/// Boxes that code asks for anew in every frame, drawn over every camera's picture. They need no objects, which suits
/// developer tools: a box that a frame does not ask for is gone from that frame's picture.
/// </summary>
public static class ImmediateGui
{
    private const float TextSize = 14;
    private const float Padding = 4;
    private static readonly Color Ground = new(0.1f, 0.1f, 0.1f, 0.75f);
    private static readonly Color Ink = Color.White;

    private static readonly List<(Rect Area, string Text)> boxes = [];

    /// <summary>The boxes of the frame under way, in the order they were asked for.</summary>
    public static IReadOnlyList<(Rect Area, string Text)> Boxes => boxes;

    /// <summary>A box with a line of text at its top left, in pixels measured from the screen's top left corner.</summary>
    public static void Box(Rect area, string text) => boxes.Add((area, text));

    internal static void BeginFrame() => boxes.Clear();

    internal static void Paint(SKCanvas canvas)
    {
        if (boxes.Count == 0)
            return;
        using var ground = new SKPaint { Color = Ground.ToSkia(), IsAntialias = true };
        using var ink = new SKPaint { Color = Ink.ToSkia(), IsAntialias = true };
        foreach (var (area, text) in boxes)
        {
            var frame = new SKRect(area.XMin, area.YMin, area.XMax, area.YMax);
            canvas.DrawRoundRect(frame, Padding, Padding, ground);
            using var line = Font.Regular.Shape(text, TextSize);
            if (line == null)
                continue;
            canvas.Save();
            canvas.ClipRect(frame);
            canvas.DrawText(line, frame.Left + Padding, frame.Top + Padding + TextSize, ink);
            canvas.Restore();
        }
    }
}
