/*
 * Holds colours as four floats that arithmetic may carry outside 0..1. Lerp is built from the
 * operators, which treat alpha like the other parts and do not clamp. Limits are applied only to
 * Lerp's blend factor and, in ToArgb, to each part as it is packed into a byte.
 */
namespace Carom.Engine.Maths;

/// <summary>A colour with straight alpha, each part from 0 to 1.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public static readonly Color Clear = new(0f, 0f, 0f, 0f);
    public static readonly Color Black = new(0f, 0f, 0f);
    public static readonly Color Gray = new(0.5f, 0.5f, 0.5f);
    public static readonly Color White = new(1f, 1f, 1f);
    public static readonly Color Red = new(1f, 0f, 0f);
    public static readonly Color Green = new(0f, 1f, 0f);
    public static readonly Color Blue = new(0f, 0f, 1f);
    public static readonly Color Magenta = new(1f, 0f, 1f);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromRgb(int rgb) => FromBytes((rgb >> 16) & 255, (rgb >> 8) & 255, rgb & 255);

    /// <summary>Blends with <paramref name="t"/> held to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) => from + (to - from) * Scalar.Clamp01(t);

    public readonly Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Alpha takes the top byte and blue the lowest: Gray packs to 0xFF808080.
    /// </summary>
    public readonly uint ToArgb() => Byte(A) << 24 | Byte(R) << 16 | Byte(G) << 8 | Byte(B);

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>
    /// Parts may come out negative, alpha too; Lerp needs that to blend downwards.
    /// </summary>
    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float by) => new(a.R * by, a.G * by, a.B * by, a.A * by);

    /// <summary>
    /// Adding a half makes the cast round to nearest instead of cutting off: 0.5 gives 127.5 + 0.5
    /// = 128.
    /// </summary>
    private static uint Byte(float part) => (uint)(Scalar.Clamp01(part) * 255f + 0.5f);
}
