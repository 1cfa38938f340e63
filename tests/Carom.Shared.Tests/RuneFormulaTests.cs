namespace Carom.Shared.Tests;

public sealed class RuneFormulaTests
{
    [Theory]
    [InlineData(5, 20, 20, 9, 20)] // a positive modifier raises the lowest value
    [InlineData(5, 20, 0, 5, 20)]
    [InlineData(5, 20, -20, 5, 16)] // a negative one lowers the highest
    [InlineData(30, 40, 80, 40, 40)] // raised past the top, the range keeps one value rather than none
    public void An_enchant_range_follows_the_rarity_modifier(int min, int max, float modifier, int low, int high) =>
        Assert.Equal((low, high), RuneFormulas.EnchantRange(min, max, modifier));
}
