/*
 * Checks three small display rules of the friend screens: the date of a match, the overall grade
 * of a profile and the coloured friend counter.
 */
namespace Carom.Game.Tests.Social;

public sealed class FriendDisplayTests
{
    [Theory]
    [InlineData(2017, 3, 5, "2017.03.5")]
    [InlineData(2017, 10, 5, "2017.10.5")]
    [InlineData(2026, 12, 31, "2026.12.31")]
    public void AMatchDayHasATwoDigitMonthAndAPlainDay(int year, int month, int day, string shown) =>
        Assert.Equal(shown, FriendGridItem.MatchDay(new DateTime(year, month, day)));

    /// <summary>
    /// The overall grade equals the lowest section: 2, 1, 2 gives 1, and a single 0 pulls two 2s
    /// down to 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 2 }, 2)]
    [InlineData(new[] { 2, 1, 2 }, 1)]
    [InlineData(new[] { 2, 2, 0 }, 0)]
    [InlineData(new[] { 1, 1, 1 }, 1)]
    public void TheProfilesFrameIsGoldOnlyWhenEveryRecordIsAndBronzeWhenAnyIs(int[] sections, int overall) =>
        Assert.Equal(overall, UserDetailInfoPanel.OverallGrade(sections));

    [Fact]
    public void TheFriendCounterShowsTheNumberInItsColourAgainstTheLimit() =>
        Assert.Equal("[fff0d7]12[-]/50", FriendCount.Text(12));
}
