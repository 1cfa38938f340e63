namespace Carom.Server;

/// <summary>
/// The store's own record of what it sold, which the server asks about a receipt before it grants anything, as a game
/// server asks a phone's store. Called on the server's worker.
/// </summary>
public interface IStoreLedger
{
    /// <summary>The purchase that the store knows by this transaction, or null when it sold none such.</summary>
    StoreReceipt? Find(string transactionId);
}
