/*
 * Tests the rounding of rating averages and note scores.
 */
namespace Carom.Game.Tests.Units;

public sealed class RatingBoardTests
{
    /// <summary>
    /// Tenths are cut, not rounded: 15 / 4 is 3.75 and gives 3 and 7. A count of zero gives 0 and
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(23, 5, 4, 6)]
    [InlineData(21, 5, 4, 2)]
    [InlineData(15, 4, 3, 7)]
    [InlineData(5, 1, 5, 0)]
    [InlineData(7, 0, 0, 0)]
    public void TheAverageIsCutToWholeTenths(int sum, int count, int whole, int tenth) =>
        Assert.Equal((whole, tenth), CharacterRate.Average(sum, count));

    /// <summary>
    /// The difference is cut towards zero after halving: 0 - 1.5 gives -1, and 10 - 0.5 gives 9.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 0)]
    [InlineData(0, 3, -1)]
    [InlineData(10, 1, 9)]
    public void ANotesScoreCountsHalfTheHate(int love, int hate, int score) =>
        Assert.Equal(score, CharacterRate.ReputeData.Score(love, hate));
}
