/*
 * Checks hit points restored from a share in ten-thousandths: 1001 * 2500 / 10000 = 250.25 gives
 * 250. A positive share leaves at least 1, and shares stay within 0 to 10000.
 */
namespace Carom.Game.Tests.Data.Player;

public sealed class LabyrinthHealthTests
{
    [Theory]
    [InlineData(1001, 2500, 250)]
    [InlineData(1001, 10000, 1001)]
    [InlineData(800, 1, 1)]
    [InlineData(9999, 1, 1)]
    [InlineData(800, 0, 0)]
    [InlineData(800, -3, 0)]
    [InlineData(800, 12000, 800)]
    [InlineData(0, 5000, 0)]
    public void AStoredShareLeavesItsHitPointsAndAUnitStoredAliveEntersAlive(int maxHp, int share, int hp) =>
        Assert.Equal(hp, LabyrinthHealth.Of(maxHp, share));
}
