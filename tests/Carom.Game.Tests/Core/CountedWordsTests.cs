namespace Carom.Game.Tests.Core;

public sealed class CountedWordsTests
{
    [Theory]
    [InlineData("{0} {0:day|days}", 1, "1 day")]
    [InlineData("{0} {0:day|days}", 0, "0 days")]
    [InlineData("{0} {0:day|days}", 2, "2 days")]
    [InlineData("{0} {0:day|days} left", 1f, "1 day left")]
    [InlineData("{0} {0:day|days} left", 1.5f, "1.5 days left")]
    [InlineData("{0:n0} {0:hero|heroes}", 12000, "12,000 heroes")]
    [InlineData("{0:D2}:{1}", 7, "07:x")]
    // A count left out, as a shop's cycle of one day leaves it, reads as one: Korean says "매일" where English drops the 1.
    [InlineData("{0:every day|}{0}{0:| days}", "", "every day")]
    [InlineData("{0:every day|}{0}{0:| days}", 2, "2 days")]
    public void AWordIsChosenByItsCountAndOtherItemsFormatAsUsual(string text, object count, string shown) =>
        Assert.Equal(shown, string.Format(CountedWords.Provider, text, count, "x"));

    [Fact]
    public void AChoiceOverAnythingButANumberIsLeftToItsOwnFormatting() =>
        Assert.Equal("a|b", string.Format(CountedWords.Provider, "{0:a|b}", "a|b"));
}
