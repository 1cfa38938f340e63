/*
 * Claims transfer bonuses by name and key against one server, first with a wrong name, then
 * rightly, then again from the same account and from another. Both the account and the key are
 * spent by one payment.
 */
namespace Carom.Server.Tests;

public sealed class TransferBonusTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void ATransferPaysOnceToOneAccountAndOnlyWithItsName()
    {
        var client = server.SignInGuest();
        // The same key pays below, so a wrong name must not use it up.
        Assert.Equal(
            ErrorCode.NoSuchTransfer,
            client.ErrorOf("reqTransferBonus", new { name = "Someone", uuid = "MOON-4821-TIDE" })
        );
        var crystals = client.State<Wallet>()[Currency.Crystal];
        var paid = client.Post("reqTransferBonus", new { name = "Wanderer1", uuid = "MOON-4821-TIDE" });
        // The 420 is the 120 paid crystals and the 300 free ones together.
        Assert.Equal(crystals + 420, (int)paid["Crystal"]!);
        Assert.Equal(120, (int)paid["CrystalPaid"]!);
        Assert.Equal(300, (int)paid["transferData"]!["CRYSTAL_FREE"]!);
        Assert.Equal(
            ErrorCode.TransferBonusTaken,
            client.ErrorOf("reqTransferBonus", new { name = "Lanternfox", uuid = "STAR-1093-EMBER" })
        );
        Assert.True(
            (bool)client.Post("loginByGsn", new { gsn = client.Gsn })["USER_INFO"]!["IS_RECEIVED_TRANSFER_BONUS"]!
        );

        var other = server.SignInGuest();
        Assert.Equal(
            ErrorCode.TransferBonusTaken,
            other.ErrorOf("reqTransferBonus", new { name = "Wanderer1", uuid = "MOON-4821-TIDE" })
        );
    }
}
