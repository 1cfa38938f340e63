/*
 * Pins down the battle's random numbers: the sequence from a given seed, the range of a draw, and
 * how many draws a roll uses. States are compared through GetSeed, which can also seed a second
 * generator.
 */
namespace Carom.Game.Tests.Battle;

public sealed class BattleRandomTests
{
    [Fact]
    public void SeedZeroGivesTheAgreedSequence()
    {
        var random = new BattleRandom();

        Assert.Equal([0x00100000, 0x00001000, 0x000003DC], random.GetSeed());
        Assert.Equal([0x07A10001u, 0x00177400u, 0xAB00073Eu], [random.Random(), random.Random(), random.Random()]);
    }

    /// <summary>
    /// The draw is scaled to the span, not taken as a remainder: half of the uint range gives 5 of
    /// 10, and the largest gives 9.
    /// </summary>
    [Theory]
    [InlineData(0u, 10, 0)]
    [InlineData(0x80000000u, 10, 5)]
    [InlineData(uint.MaxValue, 10, 9)]
    [InlineData(uint.MaxValue, 0, 0)]
    public void ADrawStaysInsideItsRange(uint draw, int span, int offset) =>
        Assert.Equal(offset, CRand32.Reduce(draw, span));

    [Fact]
    public void EveryKindOfRollTakesOneDrawFromARestoredState()
    {
        BattleRandom rolled = new(),
            counted = new();
        rolled.Seed(77);
        counted.Seed(rolled.GetSeed());
        // These rolls have a foregone result, yet each must use up one draw.
        Action[] rolls =
        [
            () => rolled.Range(3, 3),
            () => rolled.Range(0f, 1f),
            () => rolled.TrueOrFalse(100f),
            () => rolled.DistortDamage(0),
        ];

        foreach (var roll in rolls)
        {
            roll();
            counted.Random();
            Assert.Equal(counted.GetSeed(), rolled.GetSeed());
        }
    }

    [Fact]
    public void DamageSpreadsOverAFifthEachWay()
    {
        var random = new BattleRandom();

        var spread = Enumerable.Range(0, 2000).Select(_ => random.DistortDamage(100)).Distinct().Order();

        // 41 values from 80 to 120, both ends included.
        Assert.Equal(Enumerable.Range(80, 41), spread);
    }
}
