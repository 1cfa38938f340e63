namespace Carom.Engine.Tests.Rendering;

public sealed class ReducedRowsTests
{
    // Sides even and odd down the chain, sides of 1, and copies tall and wide enough for several bands of their own.
    [Theory]
    [InlineData(8, 8, 3)]
    [InlineData(5, 3, 1)]
    [InlineData(1, 9, 4)]
    [InlineData(37, 61, 7)]
    [InlineData(600, 300, 128)]
    [InlineData(301, 257, 50)]
    public void CopiesMadeFromBandsAsTheyPassAreThoseOfTheWholePicture(int width, int height, int bandRows)
    {
        var picture = new byte[4 * width * height];
        new Random(width * height).NextBytes(picture);
        int levels = ReducedRows.Levels(width, height);
        var sent = new byte[levels][];
        var next = new int[levels];
        for (int level = 1; level < levels; level++)
            sent[level] = new byte[4 * Side(width, level) * Side(height, level)];
        var copies = new ReducedRows(
            width,
            height,
            (level, top, rows, pixels) =>
            {
                // Each copy's rows come once, in order, and no band is larger than its room.
                Assert.Equal(next[level], top);
                Assert.InRange(pixels.Length, 1, Math.Max(ReducedRows.BandBytes, 4 * Side(width, level)));
                pixels.CopyTo(sent[level].AsSpan(4 * Side(width, level) * top));
                next[level] = top + rows;
            }
        );
        for (int top = 0; top < height; top += bandRows)
            copies.Add(picture.AsSpan(4 * width * top), Math.Min(bandRows, height - top));

        var above = picture;
        for (int level = 1; level < levels; level++)
        {
            var whole = Halved(above, Side(width, level - 1), Side(height, level - 1));
            Assert.Equal(Side(height, level), next[level]);
            Assert.Equal(whole, sent[level]);
            above = whole;
        }
        Assert.Equal(1, Math.Max(Side(width, levels - 1), Side(height, levels - 1)));
    }

    private static int Side(int side, int level) => Math.Max(1, side >> level);

    // The copy below, made from the whole of the one above: each pixel a weighted mean of the 1, 2 or 3 pixels along
    // each side from twice its place.
    private static byte[] Halved(byte[] above, int width, int height)
    {
        int[] across = Weights(width),
            down = Weights(height);
        (int halfWidth, int halfHeight) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        var made = new byte[4 * halfWidth * halfHeight];
        for (int y = 0; y < halfHeight; y++)
        for (int x = 0; x < halfWidth; x++)
        for (int channel = 0; channel < 4; channel++)
        {
            int sum = 0,
                weight = 0;
            for (int j = 0; j < down.Length; j++)
            for (int i = 0; i < across.Length; i++)
            {
                int at = 4 * ((2 * y + j) * width + 2 * x + i) + channel;
                sum += down[j] * across[i] * above[at];
                weight += down[j] * across[i];
            }
            made[4 * (y * halfWidth + x) + channel] = (byte)((sum + weight / 2) / weight);
        }
        return made;
    }

    private static int[] Weights(int side) =>
        side == 1 ? [1]
        : side % 2 == 0 ? [1, 1]
        : [1, 2, 1];
}
