/*
 * Checks the amounts at which BigDisplayRewardCommon moves from a plain icon to a grander one,
 * mostly on either side of a threshold.
 */
namespace Carom.Game.Tests.Economy;

public sealed class BigRewardTests
{
    /// <summary>
    /// The largest amount here falls back to the plain box, so the icon does not simply grow
    /// without end.
    /// </summary>
    [Theory]
    [InlineData(99_999, "silverbox")]
    [InlineData(100_000, "silverbox_1")]
    [InlineData(5_000_000, "silverbox_5")]
    [InlineData(999_999_999, "silverbox")]
    public void SilverGrowsGranderWithTheAmount(int amount, string icon) =>
        Assert.Equal(icon, BigDisplayRewardCommon.SilverIcon(amount));

    [Theory]
    [InlineData(0, "crystal")]
    [InlineData(34, "crystal")]
    [InlineData(35, "crystal_1")]
    [InlineData(400, "crystal_5")]
    public void CrystalsGrowGranderWithTheAmount(int amount, string icon) =>
        Assert.Equal(icon, BigDisplayRewardCommon.CrystalIcon(amount));

    /// <summary>
    /// A negative amount gets the plain icon instead of failing.
    /// </summary>
    [Theory]
    [InlineData(-1, "aprecovery")]
    [InlineData(49, "aprecovery")]
    [InlineData(50, "aprecovery_1")]
    [InlineData(300, "aprecovery_5")]
    public void ApGrowsGranderWithTheAmount(int amount, string icon) =>
        Assert.Equal(icon, BigDisplayRewardCommon.ApIcon(amount));
}
