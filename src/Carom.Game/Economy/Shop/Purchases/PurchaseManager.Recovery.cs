namespace Carom.Game.Economy;

public sealed partial class PurchaseManager
{
    /// <summary>Has the server grant the purchases that were paid in an earlier run but never finished.</summary>
    public void RetryUnFinishedPurchase() =>
        OrvelPlusManager.instance.RetryUnFinishedPurchase(new(OnUnfinishedPurchases, _ => { }));

    private void OnUnfinishedPurchases(string msg)
    {
        var message = Json.ParseObject(msg);
        if (message is null || !message.Has("response_code"))
            return;
        if (message.ListOrNull("value") is { Count: > 0 })
            RecoverBuyitem(msg);
    }

    /// <summary>Sends every open receipt at once, in the store's order, and shows nothing of it.</summary>
    public void RecoverBuyitem(string msg)
    {
        foreach (var receipt in Json.ParseObject(msg)?.ListOrNull("value")?.OfType<JsonObject>() ?? [])
            Verify(receipt, recover: true, (reply, error) => OnRecoverVerifyIAB(reply, error, receipt));
    }

    private void OnRecoverVerifyIAB(JsonObject? reply, string? error, JsonObject receipt)
    {
        if (Granted(reply, error, recover: true, receipt) is { } granted)
            CommonTools.Log($"PurchaseManager: an unfinished purchase was {(granted ? "granted" : "not granted")}");
    }
}
