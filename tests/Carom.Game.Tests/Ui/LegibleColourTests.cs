namespace Carom.Game.Tests.Ui;

/// <summary>The lift that the colour tags of texts get on the night grounds.</summary>
public sealed class LegibleColourTests
{
    private const float LeastBrightness = 0.55f;

    /// <summary>A colour keeps its hue and comes out at least as bright as the grounds need; a bright one is kept.</summary>
    [Theory]
    [InlineData(0x878787)] // the inactive set line of a rune, which came out white
    [InlineData(0x404040)]
    [InlineData(0x800000)]
    [InlineData(0x008000)]
    [InlineData(0x20206A)]
    [InlineData(0xF6EBD0)]
    [InlineData(0x3FB8AF)]
    public void ATagsColourKeepsItsHueAndIsLiftedOnlyToTheLeastBrightness(int rgb)
    {
        var given = Color.FromRgb(rgb);
        var shown = Theme.Legible(given);

        Assert.InRange(Brightness(shown), LeastBrightness - 0.01f, 1f);
        Assert.Equal(Order(given), Order(shown));
        if (Brightness(given) >= LeastBrightness)
            Assert.Equal(given, shown);
        else if (given.R == given.G && given.G == given.B)
            Assert.InRange(Brightness(shown), LeastBrightness - 0.01f, LeastBrightness + 0.01f);
    }

    [Fact]
    public void BlackStaysBlack() => Assert.Equal(Color.Black, Theme.Legible(Color.Black));

    private static float Brightness(Color c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    /// <summary>Which channels lead: the hue as far as the lift must keep it.</summary>
    private static (int, int, int) Order(Color c) => (c.R.CompareTo(c.G), c.G.CompareTo(c.B), c.R.CompareTo(c.B));
}
