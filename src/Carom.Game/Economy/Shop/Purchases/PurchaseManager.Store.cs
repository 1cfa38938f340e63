namespace Carom.Game.Economy;

public sealed partial class PurchaseManager
{
    private const int StoreAnswerValid = 0;
    private const int CancelledByPlayer = 20000;
    private const float UsualTimeout = 10;

    private void _AuthorizedPurchase(string inAppId, Callback callback)
    {
        NetworkIndicator.Init(isMulti: false, disablecollider: false);
        CommonTools.LockInputForUI();
        _resultcallback = callback;
        _result = new(Error.Unknown, false, false);
        if (billing is "Google" or "Apple")
            OrvelPlusManager.instance.Purchase(inAppId, OnPurchase);
    }

    private void OnPurchase(bool ret, string productId, string msg)
    {
        var message = Json.ParseObject(msg) ?? [];
        if (ret && message.Int("response_code", -1) == StoreAnswerValid)
        {
            CommonTools.Log($"PurchaseManager: {productId} paid, asking the server");
            var receipt = message.SectionOrNull("value") ?? [];
            Verify(receipt, recover: false, (reply, error) => OnVerifyIAB(reply, error, receipt));
            return;
        }
        NetworkIndicator.Close();
        CommonTools.UnlockInputForUI();
        var error =
            !ret && message.Has("response_code") && StoreCode(message) == CancelledByPlayer
                ? Error.PurchaseUserCancel
                : Error.PurchaseFailure;
        CommonTools.Log($"PurchaseManager: {productId} not bought ({error}, {StoreCode(message)})");
        Report(error, message);
    }

    private static int StoreCode(JsonObject message) => message.SectionOrNull("value")?.Int("result_code", 0) ?? 0;

    /// <summary>Sends a receipt to the game server; <paramref name="receipt"/> holds the store's members.</summary>
    private void Verify(JsonObject receipt, bool recover, NetworkManager.ResultHandler handler) =>
        StartRoutine(
            NetworkManager.instance.RequestEffectuateAndroid(
                recover,
                receipt.Text("transaction_id", ""),
                receipt.Text("developer_payload", ""),
                receipt.Text("purchase_token", ""),
                receipt.Int("pay_id", 0),
                UserDB.instance.os,
                handler
            )
        );

    private void OnVerifyIAB(JsonObject? reply, string? error, JsonObject receipt)
    {
        if (Granted(reply, error, recover: false, receipt) is { } granted && _resultcallback is not null)
            Report(granted ? Error.None : Error.PurchaseFailure, reply);
    }

    /// <summary>
    /// Whether the server confirmed the purchase, whose grant is then applied; null when it refused, which the request
    /// layer has shown. A purchase whose request failed on the way, or that the server could not handle, stays open for
    /// the next login.
    /// </summary>
    private bool? Granted(JsonObject? reply, string? error, bool recover, JsonObject receipt)
    {
        NetworkIndicator.Close();
        CommonTools.UnlockInputForUI();
        if (reply is not null && RefusedForGood(reply, error))
        {
            // Departure: a purchase the server refuses for good (this month's chosen summon bought already, a full
            // roster) would be sent again at every start and refused with its message each time; it is finished with
            // the store instead, so that its refusal is told once.
            CommonTools.Log($"PurchaseManager: the server refused {receipt.Text("transaction_id", "")} for good");
            OrvelPlusManager.instance.Consume(receipt.Text("transaction_id", ""), $"{receipt.Int("pay_id", 0)}");
            return null;
        }
        if (!string.IsNullOrEmpty(error) || reply is null)
            return null;
        var granted = _OnVerifyIAB(reply, recover);
        NetworkManager.instance.SetTimeOutTime(UsualTimeout);
        return granted;
    }

    /// <summary>
    /// Whether the reply is the server's refusal with a code of its own: a fault of the server's, or a reply without a
    /// code, may pass when sent again.
    /// </summary>
    internal static bool RefusedForGood(JsonObject reply, string? error) =>
        !string.IsNullOrEmpty(error)
        && int.TryParse(reply.Text("ERROR"), out var code)
        && (ServerError)code is not (ServerError.Unknown or ServerError.Unexpected);

    private void Report(Error error, JsonObject? serverResult)
    {
        _result = _result with { error = error, isAlreadyPurchased = false };
        _resultcallback?.Invoke(_result, serverResult);
    }
}
