using System.Text;
using SkiaSharp;

namespace Carom.Engine.Rendering;

/// <summary>A built-in typeface, with the system's fonts behind it for other scripts. Widths are in font sizes.</summary>
[SharedByClones]
public sealed class Font
{
    private const float MeasuringSize = 256;

    private readonly Lazy<SKFont> primary;
    private readonly List<SKFont> fallbacks = [];
    private readonly Dictionary<int, Glyph> glyphs = [];

    private Font(string name)
    {
        Name = name;
        primary = new(() =>
            CreateFace(SKTypeface.FromStream(typeof(Font).Assembly.GetManifestResourceStream($"Fonts.{name}")))
        );
    }

    public static Font Regular { get; } = new(nameof(Regular));

    public static Font Bold { get; } = new(nameof(Bold));

    public static Font ExtraBold { get; } = new(nameof(ExtraBold));

    /// <summary>Stands in for all the built-in typefaces, for the characters it has, in text laid out from now on.</summary>
    public static FontFile? Replacement
    {
        get;
        set
        {
            field = value;
            foreach (var font in (ReadOnlySpan<Font>)[Regular, Bold, ExtraBold])
                font.glyphs.Clear();
        }
    }

    public string Name { get; }

    /// <summary>Whether this font or one of the system's can draw a character.</summary>
    public bool HasGlyph(int codePoint) => Rune.IsValid(codePoint) && GetGlyph(new Rune(codePoint)).Id != 0;

    /// <summary>The width of one line of plain text.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        float width = 0;
        foreach (var rune in text.EnumerateRunes())
            width += GetGlyph(rune).Advance;
        return width;
    }

    internal Glyph GetGlyph(Rune rune)
    {
        if (!glyphs.TryGetValue(rune.Value, out var glyph))
        {
            var face = FindFace(rune.Value);
            face.Size = MeasuringSize;
            glyphs[rune.Value] = glyph = new Glyph(
                face,
                face.GetGlyph(rune.Value),
                face.MeasureText(rune.ToString()) / MeasuringSize
            );
        }
        return glyph;
    }

    /// <summary>One line of text at a size in pixels, starting at the origin; null when it is empty.</summary>
    internal SKTextBlob? Shape(string text, float size) => Shape(text, size, out _);

    /// <param name="inked">
    /// The box of the letters' outlines, which is far smaller than the blob's own bounds: those allow for the largest
    /// letter of the typeface at every place.
    /// </param>
    internal SKTextBlob? Shape(string text, float size, out SKRect inked)
    {
        using var builder = new SKTextBlobBuilder();
        float x = 0;
        inked = SKRect.Empty;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = GetGlyph(rune);
            glyph.Face.Size = size;
            builder.AddRun([glyph.Id], glyph.Face, new SKPoint(x, 0));
            glyph.Face.MeasureText([glyph.Id], out var box);
            if (!box.IsEmpty)
            {
                box.Offset(x, 0);
                inked = inked.IsEmpty ? box : SKRect.Union(inked, box);
            }
            x += glyph.Advance * size;
        }
        return builder.Build();
    }

    // Without hinting, text has the same proportions at every size, so one layout serves any window.
    internal static SKFont CreateFace(SKTypeface typeface) =>
        new(typeface)
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };

    private SKFont FindFace(int codePoint)
    {
        if (Replacement != null && Replacement.Face.ContainsGlyph(codePoint))
            return Replacement.Face;
        if (primary.Value.ContainsGlyph(codePoint))
            return primary.Value;
        if (fallbacks.Find(face => face.ContainsGlyph(codePoint)) is { } known)
            return known;
        if (
            SKFontManager.Default.MatchCharacter("sans-serif", primary.Value.Typeface.FontStyle, [], codePoint)
            is not { } typeface
        )
            return primary.Value;
        fallbacks.Add(CreateFace(typeface));
        return fallbacks[^1];
    }

    internal readonly record struct Glyph(SKFont Face, ushort Id, float Advance);
}
