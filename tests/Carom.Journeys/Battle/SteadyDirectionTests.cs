namespace Carom.Journeys;

/// <summary>A scripted launch's direction rounds to the same battle value from a drag at every window size.</summary>
public sealed class SteadyDirectionTests
{
    private const double MostDegreesOff = 0.1;

    [Theory]
    // The shared revival's guest aimed its healer so in its second turn: the drag gave 0.700 at 1280x720 and 0.701 at
    // 1024x768, and the fight went otherwise.
    [InlineData(252.17998f, -256.9149f)]
    [InlineData(1f, 0f)]
    [InlineData(0.6f, -0.8f)]
    [InlineData(-0.0005f, -1f)]
    [InlineData(-359.84903f, -10.425199f)]
    public void ASteadyDirectionStaysNearAndClearOfTheRoundingsEdges(float x, float y)
    {
        var wanted = Vector2.Normalize(new(x, y));
        var steady = BattleSteps.SteadyDirection(wanted);

        Assert.True(Vector2.Dot(wanted, steady) >= Math.Cos(double.DegreesToRadians(MostDegreesOff)), $"{steady}");
        Assert.True(
            BattleSteps.KeepsClearOfTipping(steady.X) && BattleSteps.KeepsClearOfTipping(steady.Y),
            $"{steady}"
        );
        float[] windowHeights = [576, 720, 768, 1080];
        Assert.Single(
            windowHeights
                .Select(height => FixedVector2.FromRounded(Vector2.Normalize(steady * (height / 2))))
                .Distinct()
        );
    }
}
