using System.Collections.Concurrent;

namespace Carom.Server.Tests.Support;

/// <summary>A store that sells whatever a test asks for and vouches for its own receipts.</summary>
internal sealed class TestStore : IStoreLedger
{
    private readonly ConcurrentDictionary<string, StoreReceipt> sold = [];
    private int serial;

    public StoreReceipt? Find(string transactionId) => sold.GetValueOrDefault(transactionId);

    /// <summary>The form that a client sends to finish the purchase.</summary>
    public object Sell(string storeProductId)
    {
        var number = Interlocked.Increment(ref serial);
        var receipt = new StoreReceipt(storeProductId, number, $"token-{number}");
        sold[$"t{number}"] = receipt;
        return new
        {
            transactionId = $"t{number}",
            purchaseToken = receipt.Token,
            payid = receipt.PayId,
            developerPayload = "",
            recover = false,
            os = "android",
        };
    }
}
