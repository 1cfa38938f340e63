using System.Security.Cryptography;
using Carom.Server;
using static Carom.Game.Startup.Constants.Callbacks;

namespace Carom.Desktop;

internal sealed partial class PlatformStandIn
{
    /// <summary>The store's word on a receipt that it has not finished, as the game server asks for it.</summary>
    public StoreReceipt? Find(string transactionId)
    {
        lock (Gate)
            return Record.Unfinished.Find(receipt => receipt.TransactionId == transactionId) is { } receipt
                ? new(receipt.ProductId, receipt.PayId, receipt.Token)
                : null;
    }

    private static GameDB.ItemShopProductInfo? Product(string storeId) =>
        GameDB.instance.GetItemShopProductInfoFromProductname(storeId);

    private static bool ListPrices(string[] storeIds)
    {
        var price = storeIds
            .Distinct()
            .ToDictionary(id => id, object? (id) => Product(id) is { } product ? $"${product.price:N2}" : "");
        return Answer(QVPlugController.MainId, onPriceLocalization, Success(new JsonObject { ["price"] = price }));
    }

    private static bool Decline(Constants.ResponseCode response, Constants.ErrorCode reason) =>
        Answer(
            QVPlugController.MainId,
            onPurchaseFail,
            Json.Write(
                new
                {
                    response_code = (int)response,
                    value = new { result_code = (int)reason, result_msg = reason.ToString() },
                }
            )
        );

    private static JsonObject Describe(PlatformRecord.Receipt receipt) =>
        new()
        {
            ["store_product_id"] = receipt.ProductId,
            ["store_product_type"] = "inapp",
            ["is_already_purchased"] = false,
            ["purchased_time"] = $"{receipt.Time.ToUnixTimeMilliseconds()}",
            ["developer_payload"] = "",
            ["user_payload"] = "",
            ["pay_id"] = receipt.PayId,
            ["purchase_token"] = receipt.Token,
            ["transaction_id"] = receipt.TransactionId,
        };

    /// <summary>A store's own sheet lies over the game, so this box takes taps whatever the game has locked.</summary>
    private bool OfferPurchase(string storeId)
    {
        if (Product(storeId) is not { } product)
            return Decline(Constants.ResponseCode.MARKET_FAIL, Constants.ErrorCode.API_ERR_NOT_EXIST_PRODUCT);
        var gameWasWaiting = CommonTools.IsLockInputForUI();
        NetworkIndicator.Close();
        CommonTools.UnlockInputForUI(manualLock: true);
        CommonTools.MessageBox(
            Localization.LocalizeFormat("DESKTOP_STORE_OFFER", product.product_name),
            Localization.Localize("DESKTOP_STORE_TITLE"),
            UIPopupType.YN,
            state =>
            {
                // The game waits on as it did under the store's sheet.
                if (gameWasWaiting)
                {
                    NetworkIndicator.Init();
                    CommonTools.LockInputForUI();
                }
                if (state == UIPopupState.SUBMIT)
                    Sell(storeId);
                else
                    Decline(Constants.ResponseCode.USER_CANCEL, Constants.ErrorCode.API_ERR_PAY_USER_CANCEL);
            }
        );
        return true;
    }

    private void Sell(string storeId)
    {
        var receipt = new PlatformRecord.Receipt(
            storeId,
            RandomNumberGenerator.GetInt32(1, int.MaxValue),
            PlatformRecord.NewToken(),
            PlatformRecord.NewToken(),
            App.Clock.GetUtcNow()
        );
        Change(() => Record.Unfinished.Add(receipt));
        Answer(QVPlugController.MainId, onPurchase, Success(Describe(receipt)));
    }
}
