/*
 * Checks the count of pixels that each texture's shapes fill in a picture drawn by the software
 * path. The canvas discards its output, so the numbers come from the counters alone. Counting is a
 * static switch, turned on before the first picture and off in the finally block, so that a failed
 * assertion does not leave it on for other tests.
 */
using SkiaSharp;

namespace Carom.Engine.Tests.Rendering;

public class FilledPixelsTests : PictureTest
{
    [Fact]
    public void EachTextureCountsThePixelsItsShapesFilledInTheLastPicture()
    {
        var under = Square(Color.White, z: 2, size: 200);
        under.Material.MainTexture = Texture.Solid(Color.Green);
        // Larger than the window and opaque: its count stops at the window's size, and the square
        // beneath still counts in full.
        var ground = Square(Color.White, z: 1, size: 4000);
        ground.Material.MainTexture = Texture.Solid(Color.Blue);
        var mark = Square(Color.Red);
        var glow = Square(Color.White, z: -1, size: 50);
        glow.Material.MainTexture = Texture.Solid(new Color(1, 1, 0, 0.5f));
        using var canvas = new SKNoDrawCanvas(Screen.Width, Screen.Height);
        FrameCounters.CountsFilledPixels = true;
        try
        {
            SceneRenderer.DrawFrame(canvas, software: true);
            // Each layer counts its own pixels, under another or over it: the ground the window's each pixel once.
            Assert.Equal(
                new Dictionary<Texture, long>
                {
                    [under.Material.MainTexture] = 200 * 200,
                    [ground.Material.MainTexture] = Screen.Width * Screen.Height,
                    [Texture.White] = 100 * 100,
                    [glow.Material.MainTexture] = 50 * 50,
                },
                FrameCounters.FilledByTexture.ToDictionary(entry => entry.Key, entry => (long)Math.Round(entry.Value))
            );
            // The total is rounded from the sum, not summed from rounded entries.
            Assert.Equal(FrameCounters.FilledPixels, (long)Math.Round(FrameCounters.FilledByTexture.Values.Sum()));

            // A shape of alpha 0 fills nothing, and the next picture counts afresh.
            mark.Material.Color = Color.Red with
            {
                A = 0,
            };
            // Together with the red mark's alpha of 0 this leaves two textures, and the others
            // must vanish from the table, not stay with 0.
            glow.Owner.SetActive(false);
            SceneRenderer.DrawFrame(canvas, software: true);
            Assert.Equal(
                [under.Material.MainTexture, ground.Material.MainTexture],
                FrameCounters.FilledByTexture.Keys.ToHashSet()
            );
        }
        finally
        {
            FrameCounters.CountsFilledPixels = false;
        }
        // Turning the switch off also empties the table.
        Assert.Empty(FrameCounters.FilledByTexture);
    }
}
