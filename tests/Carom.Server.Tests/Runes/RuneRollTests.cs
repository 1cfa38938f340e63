namespace Carom.Server.Tests.Runes;

/// <summary>A new rune's values lie in the range that the enchant screen shows for its rarity, never beyond.</summary>
public sealed class RuneRollTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    public void A_new_rune_rolls_within_the_range_of_its_rarity(int rarity, bool highest)
    {
        using var server = new TestServer(options => options with { Random = new Extreme(highest) });
        var client = server.SignInGuest();
        client.Arrange(context =>
        {
            var rune = context.Tables.Get<RuneCatalog>().Roll(context, 11, rarity);
            var modifier = context.Balance[RuneFormulas.ValueModifierKey(rarity)!];
            Assert.Equal(2 + rarity, rune.Options.Count);
            foreach (var option in rune.Options)
            {
                var row = context.Tables["RuneOptionList"].Single(row => row.Int("option_id") == option.Id);
                var (low, high) = RuneFormulas.EnchantRange(row.Int("value_min"), row.Int("value_max"), modifier);
                Assert.Equal(highest ? high : low, option.Value);
            }
        });
    }

    /// <summary>Draws the highest or the lowest value every time, and the first of everything else.</summary>
    private sealed class Extreme(bool highest) : Random
    {
        public override int Next(int minValue, int maxValue) => highest ? maxValue - 1 : minValue;

        public override int Next(int maxValue) => 0;

        public override int Next() => 0;

        public override double NextDouble() => 0;
    }
}
