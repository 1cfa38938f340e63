/*
 * Renders a drawing's SVG text to an image with Skia and encodes images as PNG or WebP. Draw
 * paints the SVG on a new surface and, if the drawing has an outline, passes the result to
 * Outlined, which lays the inked shape from Silhouette and its shadow beneath it. Surfaces are
 * Rgba8888, the layout that OpaqueArea tests for before it calls an image opaque or white. The
 * caller owns the image that Draw returns and must dispose of it.
 */
using SkiaSharp;
using Svg.Skia;

namespace Carom.Content.Pictures;

/// <summary>Turns drawings into pixels, and gives those that ask for it the house outline and shadow.</summary>
internal static class Rasteriser
{
    private const int OutlineStamps = 24;
    private const float ShadowDrop = 0.75f;
    private const float ShadowBlur = 0.4f;
    private const int PngCompression = 4;
    private const int WebpQuality = 88;

    private static readonly SKColor Ink = new(0x17, 0x14, 0x2E);
    /// <summary>
    /// Must stay below Ink, from which it is derived: static fields are initialised in the order
    /// they are written.
    /// </summary>
    private static readonly SKColor Shadow = Ink.WithAlpha(110);

    /// <summary>
    /// Sizes are rounded up so that no part of a pixel is cut off: 10.2 units at scale 2 take 21
    /// pixels.
    /// </summary>
    public static SKImage Draw(Drawing drawing, float scale)
    {
        using var svg = new SKSvg();
        SKPicture picture =
            svg.FromSvg(drawing.Svg)
            ?? throw new ContentException(drawing.Source, 0, $"\"{drawing.Name}\" cannot be drawn");
        using SKSurface surface = NewSurface(
            (int)MathF.Ceiling(drawing.Width * scale),
            (int)MathF.Ceiling(drawing.Height * scale)
        );
        surface.Canvas.Scale(scale);
        surface.Canvas.DrawPicture(picture);
        if (drawing.Outline <= 0)
            return surface.Snapshot();

        using SKImage shape = surface.Snapshot();
        // The outline is measured in the drawing's units, while Outlined works in pixels, hence
        // the scale.
        return Outlined(shape, drawing.Outline * scale);
    }

    public static SKSurface NewSurface(int width, int height) =>
        SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));

    /// <summary>A picture with no pixel that shows through is stored without alpha, which tells the game so.</summary>
    public static byte[] Encode(SKImage image, bool isLossy)
    {
        using SKPixmap pixels = image.PeekPixels();
        using SKPixmap? opaque = OpaqueArea.IsWhollyOpaque(pixels) ? pixels.WithAlphaType(SKAlphaType.Opaque) : null;
        if (!isLossy)
            return ToPng(opaque ?? pixels);
        using SKData data =
            opaque?.Encode(new SKWebpEncoderOptions(SKWebpEncoderCompression.Lossy, WebpQuality))
            ?? image.Encode(SKEncodedImageFormat.Webp, WebpQuality);
        return data.ToArray();
    }

    public static byte[] ToPng(SKImage image)
    {
        using SKPixmap pixels = image.PeekPixels();
        return ToPng(pixels);
    }

    private static byte[] ToPng(SKPixmap pixels)
    {
        using SKData data = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Up, PngCompression))!;
        return data.ToArray();
    }

    /// <summary>
    /// The surface keeps the shape's size, so a drawing needs clear space at its edges for the
    /// outline and shadow; whatever passes them is cut off.
    /// </summary>
    private static SKImage Outlined(SKImage shape, float width)
    {
        using SKImage silhouette = Silhouette(shape, width);
        using SKSurface surface = NewSurface(shape.Width, shape.Height);
        // An outline 4 pixels wide drops its shadow by 3 and blurs it by 1.6.
        using var shadow = SKImageFilter.CreateDropShadow(
            0,
            width * ShadowDrop,
            width * ShadowBlur,
            width * ShadowBlur,
            Shadow
        );
        using var paint = new SKPaint { ImageFilter = shadow };
        surface.Canvas.DrawImage(silhouette, 0, 0, SKSamplingOptions.Default, paint);
        // Drawn last, so that the ink shows only round the shape and through its clear parts.
        surface.Canvas.DrawImage(shape, 0, 0, SKSamplingOptions.Default);
        return surface.Snapshot();
    }

    // Stamping the shape round a circle keeps corners round, where a dilation filter would square them.
    private static SKImage Silhouette(SKImage shape, float growth)
    {
        using SKSurface surface = NewSurface(shape.Width, shape.Height);
        // SrcIn replaces each colour with the ink but keeps the shape's alpha, so soft edges stay
        // soft.
        using var tint = SKColorFilter.CreateBlendMode(Ink, SKBlendMode.SrcIn);
        using var paint = new SKPaint { ColorFilter = tint };
        // Stamps lie 15 degrees apart: stamp 6 is moved straight down by the full growth. Most
        // offsets are fractions of a pixel, which is why the sampling is linear.
        for (int stamp = 0; stamp < OutlineStamps; stamp++)
        {
            (float sin, float cos) = MathF.SinCos(stamp * MathF.Tau / OutlineStamps);
            surface.Canvas.DrawImage(
                shape,
                cos * growth,
                sin * growth,
                new SKSamplingOptions(SKFilterMode.Linear),
                paint
            );
        }
        return surface.Snapshot();
    }
}
