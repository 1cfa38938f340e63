namespace Carom.Content.Pictures;

/// <summary>One picture or sprite as an SVG document that stands alone. Its measures are in the document's units.</summary>
internal sealed record Drawing(string Source, string Name, string Svg, float Width, float Height)
{
    /// <summary>Pixels for each unit when the drawing becomes a picture of its own.</summary>
    public float Scale { get; init; } = 1;

    /// <summary>The width of the ink line drawn round the whole shape.</summary>
    public float Outline { get; init; }

    /// <summary>Left, top, right and bottom parts that do not stretch.</summary>
    public float[] Border { get; init; } = [0, 0, 0, 0];

    /// <summary>Whether an atlas leaves out the clear margins.</summary>
    public bool IsTrimmed { get; init; }

    /// <summary>Whether it is stored as lossy WebP, at a fraction of the size of a PNG.</summary>
    public bool IsLossy { get; init; }

    public string Extension => IsLossy ? ".webp" : ".png";

    public float[] Pivot { get; init; } = [0.5f, 0.5f];
}
