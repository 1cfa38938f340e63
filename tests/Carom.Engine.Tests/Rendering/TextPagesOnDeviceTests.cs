/*
 * Checks that the pages holding drawn text are the same on an OpenGL device as in the processor's
 * memory, and how many pixels are sent to keep them so. Each test points the static Texture.Device
 * at a surfaceless device, adds text to a page already sent, and reads
 * FrameCounters.PixelsSentToDevice before and after. AssertCardHolds both compares the page and,
 * by drawing it, makes the device take it.
 */
using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public class TextPagesOnDeviceTests : EngineTest
{
    [Fact]
    public void ACardTakesOnlyTheNewTextOfAPageAndHoldsWhatTheProcessorPainted()
    {
        using var device = SurfacelessDevice.Open();
        Texture.Device = device.Device;
        try
        {
            TextImages.Clear();
            var first = TextImages.Get(Font.Bold, "1234", size: 40, outline: 0.1f, backing: 0xFF1B1B3A);
            var page = first.Page;
            AssertCardHolds(page, device);

            // Read after the first comparison has drawn the page, so that only what the later text
            // adds is counted.
            long sentBefore = FrameCounters.PixelsSentToDevice;
            var second = TextImages.Get(Font.Bold, "-56789", size: 32, outline: 0, ink: 0xFFE4572E);
            var third = TextImages.Get(Font.Bold, "Critical!", size: 24, outline: 0.15f);
            Assert.Same(page, second.Page);
            Assert.Same(page, third.Page);
            AssertCardHolds(page, device);

            // Both runs stand on the page's first row, so what went is at most the row's width over their height.
            long sent = FrameCounters.PixelsSentToDevice - sentBefore;
            float rowWidth = first.Size.X + second.Size.X + third.Size.X;
            Assert.InRange(sent, 1, (long)(rowWidth * Math.Max(second.Size.Y, third.Size.Y)));
        }
        finally
        {
            // Runs before the using disposes the device, so the text images and the static field
            // are let go while it still exists.
            TextImages.Clear();
            Texture.Device = null;
        }
    }

    [Fact]
    public void WhereTheDeviceIsTheProcessorAChangedPageGoesWholeAndNoCopyIsKept()
    {
        using var device = SurfacelessDevice.Open();
        (Texture.Device, Texture.DeviceIsProcessor) = (device.Device, true);
        try
        {
            TextImages.Clear();
            var page = TextImages.Get(Font.Bold, "1234", size: 40, outline: 0.1f).Page;
            AssertCardHolds(page, device);

            long sentBefore = FrameCounters.PixelsSentToDevice;
            Assert.Same(page, TextImages.Get(Font.Bold, "-56789", size: 32, outline: 0).Page);
            AssertCardHolds(page, device);
            // The whole page is counted although only one short run was added to it.
            Assert.Equal((long)page.Width * page.Height, FrameCounters.PixelsSentToDevice - sentBefore);
        }
        finally
        {
            TextImages.Clear();
            (Texture.Device, Texture.DeviceIsProcessor) = (null, false);
        }
    }

    // Draws the page on the card texel for texel and compares it with the processor's pixels.
    private static void AssertCardHolds(Texture page, SurfacelessDevice device)
    {
        using var held = device.Sample(page);

        int differing = 0;
        // The bitmap's rows run from the top and the texture's from the bottom: row 0 of the page
        // is compared with row Height - 1 of the bitmap.
        for (int y = 0; y < page.Height; y++)
        for (int x = 0; x < page.Width; x++)
            if (held.GetPixel(x, page.Height - 1 - y).ToColor() != page.GetPixel(x, y))
                differing++;
        Assert.Equal(0, differing);
    }
}
