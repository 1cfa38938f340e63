namespace Carom.Game.Economy;

/// <summary>A purchase through the device's store, finished with the game server, which grants what was bought.</summary>
public static class StorePurchase
{
    /// <param name="error">The text to show when the purchase failed; null when it went through.</param>
    public readonly record struct Result(string? error, bool isAlreadyPurchased, bool isSaleEvent);

    public static void Buy(string storeId, Action<Result, JsonObject?> done)
    {
        CommonTools.LockInputForUI();
        QVPlugController.Instance.Purchase(
            storeId,
            new QVEventHandler(
                message => Finish(message, done),
                _ =>
                {
                    CommonTools.UnlockInputForUI();
                    done(new(Localization.Localize("STORE_PURCHASE_FAILED"), false, false), null);
                }
            )
        );
    }

    private static void Finish(string message, Action<Result, JsonObject?> done)
    {
        var receipt = Json.ParseObject(message)?.SectionOrNull("value") ?? [];
        var transaction = receipt.Text("transaction_id", "");
        NetworkManager.instance.StartRoutine(
            NetworkManager.instance.RequestEffectuateAndroid(
                recover: false,
                transaction,
                receipt.Text("developer_payload", ""),
                receipt.Text("purchase_token", ""),
                receipt.Int("pay_id", 0),
                "desktop",
                (reply, error) =>
                {
                    CommonTools.UnlockInputForUI();
                    if (!string.IsNullOrEmpty(error) || reply is null)
                    {
                        done(new(Localization.Localize("STORE_PURCHASE_FAILED"), false, false), null);
                        return;
                    }
                    QVPlugController.Instance.FinishPurchase(transaction, $"{receipt.Int("pay_id", 0)}", null);
                    done(new(null, false, reply.Bool("IS_SALE_EVENT", false)), reply);
                }
            )
        );
    }
}
