using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public class WhiteSpriteTests : EngineTest
{
    private const int Side = 96;
    private static readonly Color Ground = new(0.1f, 0.1f, 0.35f, 1);

    [Fact]
    public void OnADeviceAWhiteSpriteDrawnAsAPlainShapeGivesThePixelsOfItsPage()
    {
        // White with a margin that repeats it, as the content build lays a sprite out, beside red that must not show.
        var page = Texture.Solid(Color.Red, 14, 14);
        for (int x = 1; x < 13; x++)
        for (int y = 1; y < 13; y++)
            page.SetPixel(x, y, Color.White);
        // A light laid over the page, red on its left and dark on its right, which a material adds to what it draws.
        var split = Texture.Solid(Color.Black, 14, 14);
        for (int x = 0; x < 7; x++)
        for (int y = 0; y < 14; y++)
            split.SetPixel(x, y, new Color(0.6f, 0, 0));
        var light = new Material { MainTexture = page };
        light.Added.Texture = split;
        var (plain, paged) = (new Atlas(), new Atlas());
        var spriteArea = new Rect(2, 2, 6, 6);
        plain.Add("white", page, spriteArea, new SliceBorder(2, 2, 2, 2), white: true);
        paged.Add("white", page, spriteArea, new SliceBorder(2, 2, 2, 2));

        Action<Batcher> Draw(Atlas atlas) =>
            batcher =>
            {
                var sprite = atlas.Find("white")!;
                batcher.Fill(new Rect(0, 0, Side, Side), Ground);
                batcher.Sprite(sprite, new Rect(4.3f, 6.6f, 37.2f, 20.45f), new Color(0.95f, 0.72f, 0.29f, 0.6f));
                batcher.Sliced(
                    sprite,
                    new Rect(50.5f, 40.25f, 33.3f, 47.7f),
                    Vector2.One,
                    new Color(0.25f, 0.7f, 0.7f)
                );
                // One to one on whole pixels, as the processor's canvas would copy it.
                batcher.Sprite(sprite, new Rect(60, 8, 6, 6), new Color(1, 1, 1, 0.4f));
                // A material's added light cannot brighten white, wherever it lies over the page.
                batcher.SetMaterial(light);
                batcher.Sprite(sprite, new Rect(10, 60, 30, 30), new Color(0.3f, 0.3f, 0.9f));
            };

        using var device = SurfacelessDevice.Open();
        Texture.Device = device.Device;
        try
        {
            Assert.Equal(OnDevice(Draw(paged)), OnDevice(Draw(plain)));

            byte[] OnDevice(Action<Batcher> draw)
            {
                using var drawn = device.Paint(Side, Side, draw).Pixels;
                return drawn.GetPixelSpan().ToArray();
            }
        }
        finally
        {
            Texture.Device = null;
        }
    }

    [Fact]
    public void OnADevicePlainShapesGiveTheProcessorsPixelsAndOneInASingleColourHasItOnThePaint()
    {
        // A ground that shows what the shapes over it let through.
        var ground = new Texture(Side, Side);
        for (int x = 0; x < Side; x++)
        for (int y = 0; y < Side; y++)
            ground.SetPixel(x, y, new Color(x / (float)Side, y / (float)Side, 0.5f, 1));
        var leaf = Texture.Solid(new Color(0.36f, 0.75f, 0.35f, 1), 8, 8);
        var (dark, light) = (new Color(0.9f, 0.2f, 0.1f, 0.5f), new Color(0.1f, 0.3f, 0.9f, 0.8f));
        void Draw(Batcher batcher)
        {
            batcher.Quad(ground, new Rect(0, 0, Side, Side), Rect.Unit, Color.White);
            // A dimmer far larger than the canvas, as a popup lays one: the driver on the processor dropped the colour
            // of such a shape where it came from the corners alone, in some tiles of a window.
            batcher.Fill(new Rect(-4000, -4000, 8000, 8000), new Color(0.043f, 0.039f, 0.11f, 0.72f));
            // A white picture after it: the paint's colour must not tint it.
            batcher.Quad(leaf, new Rect(8, 8, 32, 32), Rect.Unit, Color.White);
            // Two colours in one run: drawn as the white texel tinted by the corners.
            batcher.Fill(new Rect(50, 10, 20, 40), dark);
            batcher.Fill(new Rect(70, 10, 20, 40), light);
        }

        var onProcessor = new Texture(Side, Side);
        Batcher.Paint(onProcessor, Draw);
        using var device = SurfacelessDevice.Open();
        Texture.Device = device.Device;
        try
        {
            using var drawn = device.Paint(Side, Side, Draw).Pixels;
            Assert.Equal(1, device.LastOneColour);
            for (int x = 2; x < Side; x += 4)
            for (int y = 2; y < Side; y += 4)
            {
                var (card, processor) = (drawn.GetPixel(x, y), onProcessor.GetPixel(x, Side - 1 - y).ToSkia());
                Assert.True(
                    Math.Abs(card.Red - processor.Red) <= 2
                        && Math.Abs(card.Green - processor.Green) <= 2
                        && Math.Abs(card.Blue - processor.Blue) <= 2,
                    $"at {x}, {y} the device drew {card} where the processor drew {processor}"
                );
            }
        }
        finally
        {
            Texture.Device = null;
        }
    }
}
