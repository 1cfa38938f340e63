namespace Carom.Engine.Tests.Rendering;

public class SlicedSeamTests : EngineTest
{
    /// <summary>
    /// A frame far into a large page, scaled so that the edges between its slices fall a hair from pixel centres, as a
    /// team tab did at 1920x1080: each pixel along a row through it belongs to one slice or the next, never to neither.
    /// </summary>
    [Fact]
    public void NeighbouringSlicesLeaveNoPixelBetweenThem()
    {
        var page = new Texture(2606, 128);
        page.SetPixels(Enumerable.Repeat(Color.White, page.Width * page.Height).ToArray());
        var tab = new Atlas().Add("tab", page, new Rect(1998, 16, 128, 96), new SliceBorder(36, 36, 36, 16), null, 2);
        const float Scale = 1.5f;
        var lefts = Enumerable.Range(0, 40).Select(i => 2 + i * 121 + (i % 2 == 0 ? 0.49994f : 0.50006f)).ToArray();
        var picture = new Texture(40 * 121 + 8, 80);
        Batcher.Paint(
            picture,
            batcher =>
            {
                foreach (var left in lefts)
                    batcher.Sliced(tab, new Rect(left, 5.5f, 64 * Scale, 48 * Scale), new Vector2(Scale), Color.White);
            }
        );
        foreach (var left in lefts)
        {
            for (int x = (int)MathF.Round(left) + 1; x < (int)MathF.Round(left + 64 * Scale) - 1; x++)
                Assert.True(picture.GetPixel(x, 40).A > 0.99f, $"the tab at {left} leaves pixel {x} undrawn");
        }
    }
}
