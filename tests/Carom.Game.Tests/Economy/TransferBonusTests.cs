/*
 * Checks that a transfer bonus reply succeeds when its error code is null, empty or "0", and fails
 * for other codes.
 */
namespace Carom.Game.Tests.Economy;

public sealed class TransferBonusTests
{
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData("0", true)]
    [InlineData("10", false)]
    [InlineData("510", false)]
    [InlineData("90655", false)]
    public void OnlyNoCodeOrZeroIsASuccess(string? error, bool success) =>
        Assert.Equal(success, TransferBonusRequestPopup.IsSuccess(error));
}
