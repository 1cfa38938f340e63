using Carom.Server;

namespace Carom.Desktop;

/// <summary>Lets the local server ask the store stand-in about a receipt, as a game server asks a phone's store.</summary>
internal sealed class StandInStoreLedger : IStoreLedger
{
    public StoreReceipt? Find(string transactionId) =>
        NativePlugIn.Facade.Implementation is PlatformStandIn store ? store.Find(transactionId) : null;
}
