namespace Carom.Game.Tests.Battle;

public sealed class WordsAsideTests
{
    private static readonly Rect Window = new(0, 0, 1000, 800);

    /// <summary>Words 100 by 20 at (400, 400), among boxes taken, each as (x, y, width, height), with a gap of 2.</summary>
    [Theory]
    // Nothing in the way: the words stay.
    [InlineData(new float[] { }, 800, 0, 0)]
    [InlineData(new float[] { 520, 400, 50, 50 }, 800, 0, 0)]
    // The nearest side of what they meet: 19 to the right here, 22 up there.
    [InlineData(new float[] { 390, 380, 27, 60 }, 800, 19, 0)]
    [InlineData(new float[] { 300, 380, 300, 40 }, 800, 0, 22)]
    // Up, they meet another box: down is nearer than around both.
    [InlineData(new float[] { 300, 380, 300, 40, 300, 422, 300, 60 }, 800, 0, -42)]
    // Up, they would leave the window.
    [InlineData(new float[] { 300, 380, 300, 30 }, 430, 0, -42)]
    public void WordsMoveTheLeastWayThatFreesThem(float[] boxes, float windowHeight, float x, float y)
    {
        var taken = boxes.Chunk(4).Select(box => new Rect(box[0], box[1], box[2], box[3])).ToList();
        var window = Window with { Height = windowHeight };
        var move = WordsAside.Find(new Rect(400, 400, 100, 20), taken, window, gap: 2, farthest: 200);
        Assert.Equal(x, move.X, 0.1f);
        Assert.Equal(y, move.Y, 0.1f);
    }

    [Fact]
    public void WordsWithNoRoomNearStayWhereTheyAre() =>
        Assert.Equal(
            Vector2.Zero,
            WordsAside.Find(new Rect(400, 400, 100, 20), [new Rect(100, 100, 800, 600)], Window, 2, farthest: 150)
        );
}
