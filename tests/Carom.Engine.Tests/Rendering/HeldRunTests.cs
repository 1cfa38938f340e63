using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public class HeldRunTests : EngineTest
{
    private const int Width = 400;
    private const int Height = 300;

    // Where the device is the processor, the run is read back from the canvas rather than copied on the device; the
    // window's canvas runs from the bottom up.
    [Theory]
    [InlineData(false, GRSurfaceOrigin.TopLeft)]
    [InlineData(true, GRSurfaceOrigin.TopLeft)]
    [InlineData(true, GRSurfaceOrigin.BottomLeft)]
    public void OnADeviceAnOpaqueGroundDrawnAgainAlikeIsCopiedToTheSameBytesAndAMovedOneIsDrawnAnew(
        bool onProcessor,
        GRSurfaceOrigin origin
    )
    {
        var ground = Noise(128, 96);
        var glass = Texture.Solid(new Color(0.9f, 0.8f, 0.3f, 0.45f), 4, 4);
        // Larger than the view, filtered up and placed off whole pixels, with a see-through shape and an opaque cover
        // over it, which leaves the ground showing in strips around the cover.
        Action<Batcher> Draw(float shift, bool covered = false) =>
            batcher =>
            {
                batcher.Quad(ground, new Rect(-17.3f + shift, -11.6f, 451.7f, 337.2f), Rect.Unit, Color.White);
                batcher.Quad(glass, new Rect(30.5f, 40.25f, 200, 120), Rect.Unit, Color.White);
                if (covered)
                    batcher.Fill(new Rect(60, 30, 300, 230), new Color(0.2f, 0.4f, 0.6f, 1));
            };
        // On a red floor, smaller than the view: upright, it paints every pixel of its box and no other; turned, its box
        // holds pixels of the floor, which a copy of the box would paint over.
        void Upright(Batcher batcher)
        {
            batcher.Fill(new Rect(0, 0, Width, Height), Color.Red);
            batcher.Quad(ground, new Rect(20.4f, 10.7f, 350.3f, 270.45f), Rect.Unit, Color.White);
        }
        void Turned(Batcher batcher)
        {
            batcher.Fill(new Rect(0, 0, Width, Height), Color.Red);
            batcher.Quad(
                ground,
                new Vertex(new(20.4f, 30.7f), new(0, 0), Color.White),
                new Vertex(new(380.2f, 10.1f), new(1, 0), Color.White),
                new Vertex(new(390.6f, 270.9f), new(1, 1), Color.White),
                new Vertex(new(30.8f, 291.5f), new(0, 1), Color.White)
            );
        }

        using var device = SurfacelessDevice.Open();
        Texture.Device = device.Device;
        Texture.DeviceIsProcessor = onProcessor;
        using var held = new HeldRun();
        try
        {
            byte[] Drawn(Action<Batcher> draw, HeldRun? holding = null)
            {
                using var pixels = device.Paint(Width, Height, draw, holding, origin).Pixels;
                return pixels.GetPixelSpan().ToArray();
            }

            // Drawn one picture after another with a run held, each as it is drawn alone, and copied as many pixels.
            byte[] Frames(Action<Batcher> draw, params long[] copies)
            {
                var alone = Drawn(draw);
                foreach (long copied in copies)
                {
                    Assert.Equal(alone, Drawn(draw, held));
                    Assert.Equal(copied, held.LastCopied);
                }
                return alone;
            }

            const long whole = Width * Height;
            // The first picture notes the ground, the second takes it as drawn, the later ones copy it.
            var still = Frames(Draw(0), 0, 0, whole, whole);
            var moved = Frames(Draw(0.25f), 0);
            Assert.NotEqual(still, moved);
            // What a cover hides of the ground is not taken; once taken, it is copied where the cover leaves it showing.
            Frames(Draw(0.25f, covered: true), 0, 0);
            Frames(Draw(0.25f), 0, whole);
            Frames(Draw(0.25f, covered: true), whole - 300 * 230, whole - 300 * 230);

            Frames(Upright, 0, 0, 351 * 270, 351 * 270);
            Frames(Turned, 0, 0, 0, 0);
        }
        finally
        {
            Texture.Device = null;
            Texture.DeviceIsProcessor = false;
        }
    }

    /// <summary>An opaque picture whose every texel differs from its neighbours, so that any other filtering shows.</summary>
    private static Texture Noise(int width, int height)
    {
        var random = new Random(7);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Opaque));
        for (int x = 0; x < width; x++)
        for (int y = 0; y < height; y++)
            bitmap.SetPixel(x, y, new SKColor((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256)));
        using var file = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var texture = Texture.Decode(file.ToArray())!;
        Assert.True(texture.IsOpaque);
        return texture;
    }
}
