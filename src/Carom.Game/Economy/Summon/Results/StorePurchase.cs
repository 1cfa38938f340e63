namespace Carom.Game.Economy;

/// <summary>A purchase through the device's store, finished with the game server, which grants what was bought.</summary>
public static class StorePurchase
{
    /// <param name="error">The text to show when the purchase failed; null when it went through.</param>
    public readonly record struct Result(string? error, bool isAlreadyPurchased, bool isSaleEvent);

    public static void Buy(string storeId, Action<Result, JsonObject?> done) =>
        OrvelPlusManager.instance.Purchase(
            storeId,
            (paid, product, message) =>
            {
                if (paid)
                    Finish(product, message, done);
                else
                    done(Failed, null);
            }
        );

    private static Result Failed => new(Localization.Localize("STORE_PURCHASE_FAILED"), false, false);

    /// <summary>The server is told the store's product with the receipt, as the stand-in store's receipt does not name it.</summary>
    private static void Finish(string storeId, string message, Action<Result, JsonObject?> done)
    {
        var receipt = Json.ParseObject(message)?.SectionOrNull("value") ?? [];
        var (transaction, payId) = (receipt.Text("transaction_id", ""), receipt.Int("pay_id", 0));
        CommonTools.LockInputForUI();
        NetworkManager.instance.StartRoutine(
            NetworkManager.instance.RequestEffectuateAndroid(
                recover: false,
                transaction,
                storeId,
                receipt.Text("purchase_token", ""),
                payId,
                "desktop",
                (reply, error) =>
                {
                    CommonTools.UnlockInputForUI();
                    if (!string.IsNullOrEmpty(error) || reply is null)
                    {
                        done(Failed, null);
                        return;
                    }
                    OrvelPlusManager.instance.Consume(transaction, $"{payId}");
                    done(new(null, false, reply.Bool("IS_SALE_EVENT", false)), reply);
                }
            )
        );
    }
}
