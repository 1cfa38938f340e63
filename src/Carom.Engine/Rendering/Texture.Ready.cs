using SkiaSharp;

namespace Carom.Engine.Rendering;

// A picture put on the graphics card before any frame draws it.
public sealed partial class Texture
{
    private static readonly SKPoint[] Triangle = [new(0, 0), new(1, 0), new(0, 1)];
    private static readonly SKColor[] Untinted = [SKColors.White, SKColors.White, SKColors.White];

    /// <summary>
    /// Has the graphics card make its copy of the picture now, with its reduced copies, so that the first frame that
    /// draws it does not; for a time when the game waits for something else. Without a card it does nothing.
    /// </summary>
    public void ReadyOnDevice()
    {
        if (Device is not { } device)
            return;
        var pixel = new SKImageInfo(1, 1, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var target = SKSurface.Create(device, budgeted: true, pixel);
        if (target is null)
            return;

        // Drawn as the frames draw it, so that the card's program for that is made too.
        using var paint = new SKPaint { Shader = GetShader(Repeats, software: false) };
        target.Canvas.DrawVertices(
            SKVertexMode.Triangles,
            Triangle,
            Triangle,
            Untinted,
            SKBlendMode.Modulate,
            null,
            paint
        );
        device.Flush();
    }
}
