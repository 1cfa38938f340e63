/*
 * Checks overlap, the rectangle around two corners and the union, asking the first two in both
 * orders since neither may depend on it.
 */
namespace Carom.Engine.Tests.Maths;

public sealed class RectTests
{
    [Theory]
    [InlineData(5, 5, 10, 10, true)] // a corner inside
    [InlineData(-5, -5, 30, 30, true)] // all around
    [InlineData(2, -5, 2, 30, true)] // a bar right across
    [InlineData(10, 0, 5, 5, false)] // touching the right edge
    [InlineData(0, 10, 5, 5, false)] // touching the top edge
    [InlineData(-6, 0, 5, 5, false)] // apart to the left
    public void RectanglesOverlapOnlyWhereTheyShareArea(float x, float y, float width, float height, bool overlaps)
    {
        var square = new Rect(0, 0, 10, 10);
        var other = new Rect(x, y, width, height);
        Assert.Equal(overlaps, square.Overlaps(other));
        Assert.Equal(overlaps, other.Overlaps(square));
    }

    [Fact]
    public void TheRectangleAroundTwoCornersDoesNotCareWhichComesFirst()
    {
        // The lower corner takes the least of both axes, (-2, 1), and the size is 5 - -2 = 7 by 4
        // - 1 = 3.
        var expected = new Rect(-2, 1, 7, 3);
        Assert.Equal(expected, Rect.Around(new(5, 1), new(-2, 4)));
        Assert.Equal(expected, Rect.Around(new(-2, 4), new(5, 1)));
    }

    /// <summary>
    /// The far corner is (6 + 4, 5 + 3) = (10, 8), hence 11 by 8 from (-1, 0).
    /// </summary>
    [Fact]
    public void TheUnionHoldsBothRectanglesAndTheGapBetweenThem() =>
        Assert.Equal(new Rect(-1, 0, 11, 8), new Rect(-1, 0, 2, 2).Union(new Rect(6, 5, 4, 3)));
}
