/*
 * Paints one scene of coloured strips twice, by the processor and on an OpenGL device, and
 * compares the two. The device also reports how many batches it drew without blending, which must
 * be those that hide all beneath them, and no others.
 */
using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public class UnblendedTests : EngineTest
{
    private const int Side = 80;
    private static readonly Color Leaf = new(0.36f, 0.75f, 0.35f, 1);

    [Fact]
    public void OnADeviceOnlyWhatPaintsOpaquelyDrawsWithoutBlendingAndThePixelsStayTheProcessorsOwn()
    {
        var opaque = Texture.Solid(Leaf, 8, 8);
        var glass = Texture.Solid(Leaf with { A = 0.5f }, 8, 8);
        var additive = new Material(Shading.Additive, opaque);
        void Draw(Batcher batcher)
        {
            // Opaque: the plain red ground and the opaque picture over it.
            batcher.Fill(new Rect(0, 0, Side, Side), Color.Red);
            batcher.Quad(opaque, new Rect(0, 0, 16, Side), Rect.Unit, Color.White);
            // Each of these shows the ground through it, or adds to it.
            batcher.Quad(glass, new Rect(16, 0, 16, Side), Rect.Unit, Color.White);
            // The texture is opaque, but the tint's alpha of 0.5 lets the ground through, so the
            // texture alone cannot decide.
            batcher.Quad(opaque, new Rect(32, 0, 16, Side), Rect.Unit, Color.White with { A = 0.5f });
            batcher.SetMaterial(additive);
            batcher.Quad(opaque, new Rect(48, 0, 16, Side), Rect.Unit, Color.White);
        }

        var onProcessor = new Texture(Side, Side);
        // Painted before Texture.Device is set.
        Batcher.Paint(onProcessor, Draw);

        using var device = SurfacelessDevice.Open();
        Texture.Device = device.Device;
        try
        {
            var (drawn, unblended) = device.Paint(Side, Side, Draw);
            using var _ = drawn;
            // The red ground and the opaque picture over it; the two translucent strips and the
            // additive one must blend.
            Assert.Equal(2, unblended);

            for (int x = 0; x < Side; x += 4)
            {
                // Each strip spans the full height, so the middle row will do whichever end rows
                // are counted from. One step of 255 is allowed for rounding.
                var (card, processor) = (drawn.GetPixel(x, Side / 2), onProcessor.GetPixel(x, Side / 2).ToSkia());
                Assert.True(
                    Math.Abs(card.Red - processor.Red) <= 1
                        && Math.Abs(card.Green - processor.Green) <= 1
                        && Math.Abs(card.Blue - processor.Blue) <= 1,
                    $"at {x} the device drew {card} where the processor drew {processor}"
                );
            }
        }
        finally
        {
            // The field is static and would otherwise outlive the device it points to.
            Texture.Device = null;
        }
    }
}
