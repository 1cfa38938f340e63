using System.Numerics;

namespace Carom.Game.Tests.Modes.Raid;

public class GolemSummonTests
{
    private static readonly Vector3 Free = new(5, 6, 0);

    /// <summary>
    /// The place that the golem's summon finds after a number of taken places, with the draws it made and the places
    /// left: a failed place stays on the list, and every failed try, the fifth too, draws again.
    /// </summary>
    [Theory]
    [InlineData(0, true, 1, 2)]
    [InlineData(2, true, 3, 2)]
    [InlineData(4, true, 5, 2)]
    [InlineData(5, false, 6, 3)]
    [InlineData(9, false, 6, 3)]
    public void A_summoned_golem_tries_five_places_and_draws_again_after_each_failure(
        int taken,
        bool placed,
        int draws,
        int left
    )
    {
        List<Vector3> places = [new(1, 0, 0), new(2, 0, 0), new(3, 0, 0)];
        int drawn = 0;
        int asked = 0;
        var spot = RaidBossStone.FindSpot(
            places,
            count =>
            {
                drawn++;
                return drawn % count;
            },
            _ => asked++ < taken ? Vector3.Zero : Free
        );
        Assert.Equal(placed ? Free : null, spot);
        Assert.Equal(draws, drawn);
        Assert.Equal(left, places.Count);
    }

    [Fact]
    public void With_no_place_left_the_summon_draws_nothing()
    {
        int drawn = 0;
        Assert.Null(RaidBossStone.FindSpot([], _ => ++drawn, _ => Free));
        Assert.Equal(0, drawn);
    }
}
