/*
 * Pins down three pure calculations of the red dragon: its wounded entrance, its earthquake damage
 * and the number of goblins it calls.
 */
namespace Carom.Game.Tests.Modes.Raid;

public class RedDragonTests
{
    /// <summary>
    /// The threshold itself is not wounded: 309 of 1000 is 30.9 percent and counts, while 310 is
    /// exactly 31 and does not.
    /// </summary>
    [Theory]
    [InlineData(309, 1000, true)]
    [InlineData(310, 1000, false)]
    [InlineData(31, 100, false)]
    [InlineData(0, 100, true)]
    [InlineData(100, 100, false)]
    public void A_dragon_that_comes_in_below_31_percent_idles_wounded(long hp, long max, bool wounded) =>
        Assert.Equal(wounded, RaidBossRedDragon.StartsWounded(hp, max));

    [Theory]
    [InlineData(1234, 10, 123)]
    [InlineData(9, 10, 0)]
    [InlineData(5000, 0, 0)]
    public void The_earthquake_takes_a_share_of_health_cut_toward_zero(int hp, int percent, int expected) =>
        Assert.Equal(expected, RaidBossRedDragon.QuakeShare(hp, percent));

    /// <summary>
    /// Room is the most allowed minus those present. With 7 present and 5 allowed the result is -2,
    /// so callers can receive a negative count.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 3, 5, 1)]
    [InlineData(5, 1, 3, 5, 0)]
    [InlineData(7, 1, 3, 5, -2)]
    [InlineData(0, 2, 2, 6, 2)]
    public void The_goblins_called_are_cut_to_the_room_left_on_the_computers_side(
        int present,
        int fewest,
        int bound,
        int most,
        int expected
    )
    {
        var random = new BattleRandom();
        random.Seed(7);
        Assert.Equal(expected, RaidBossRedDragon.SummonCount(present, [148004, fewest, bound, most], random));
    }
}
