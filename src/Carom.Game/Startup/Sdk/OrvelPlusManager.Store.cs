/*
 * Carries purchases and price lookups between the game and the platform SDK's bridge. A purchase
 * passes the bridge's two outcomes on to one callback, and Consume later closes it by its
 * transaction. GetProductPrice gathers the products, asks the bridge for the missing prices only,
 * and lets TakePrices write the answer into the product records. Its caller therefore gets just a
 * code and reads the prices from those records.
 */
namespace Carom.Game.Startup;

public sealed partial class OrvelPlusManager
{
    /// <summary>
    /// The code for a failed request as well as for an answer that TakePrices rejects; a caller
    /// can't tell the two apart.
    /// </summary>
    private const int PriceLookupFailed = 6000;

    /// <summary>The callback gets whether it worked, the product and the store's answer.</summary>
    public void Purchase(string productId, Action<bool, string, string> callback)
    {
        // Both handlers capture productId, since the bridge's message alone is not relied on to
        // tell which product was meant.
        Bridge.Purchase(productId, new(OnPaid, OnFailed));

        void OnPaid(string msg)
        {
            QVUtils.Log("Purchase succ: ");
            callback(true, productId, msg);
        }

        void OnFailed(string msg)
        {
            QVUtils.Log("Purchase fail: ", msg);
            callback(false, productId, msg);
        }
    }

    /// <summary>Finishes a purchase that the game server has granted.</summary>
    public void Consume(string transaction_id, string pay_id)
    {
        // The log line below marks the request, not its outcome: no handler is passed here.
        Bridge.FinishPurchase(transaction_id, pay_id, null);
        CommonTools.Log($"Consume Purchase : {transaction_id} : {pay_id}");
    }

    public void RetryUnFinishedPurchase(QVEventHandler callback) => Bridge.RetryUnfinishedPurchase(callback);

    public void OnRetryPurchase(string msg) => CommonTools.Log("OnRetryPurchase : ");

    public void OnRetryUnfinishedPurchaseStart(string msg) => CommonTools.Log("OnRetryUnfinishedPurchaseStart : ");

    public void OnRetryUnfinishedPurchaseEnd(string msg) => CommonTools.Log("OnRetryUnfinishedPurchaseEnd : ");

    /// <summary>Asks the store for the price texts of these products, or of all. The callback gets 0 or an error code.</summary>
    public void GetProductPrice(List<int>? productID, Action<int> callback)
    {
        CommonTools.Log("GetProductPrice...");
        // A null list means the whole shop, while an empty list stays empty and ends in
        // callback(0). Ids without a product record, and products without a store id, drop out
        // here.
        var products = (productID ?? GameDB.instance.GetAllItemShopProductList())
            .Select(GameDB.instance.GetItemShopProductInfo)
            .OfType<GameDB.ItemShopProductInfo>()
            .Where(product => !string.IsNullOrEmpty(product.GetItemShopStoreID()))
            .ToList();
        // Only products still without a price are asked for. With A priced and B not, just B's
        // store id goes out, though both remain in products for TakePrices.
        var storeIds = products
            .Where(product => !product.HasOrvelPrice())
            .Select(product => product.GetItemShopStoreID())
            .ToList();
        // Nothing to ask counts as success, and the callback then runs before this method returns.
        if (storeIds.Count == 0)
        {
            CommonTools.Log("GetPriceLocalization: store id list is empty");
            callback(0);
            return;
        }
        CommonTools.Log($"storeId count = {storeIds.Count}");
        storeIds.ForEach(id => CommonTools.Log("storeId = " + id));
        Bridge.GetPriceLocalization(
            storeIds,
            new(msg => callback(TakePrices(msg, products) ? 0 : PriceLookupFailed), OnFailed)
        );

        void OnFailed(string msg)
        {
            QVUtils.Log("GetPriceLocalization fail: ", msg);
            callback(PriceLookupFailed);
        }
    }

    /// <summary>
    /// Returns whether the answer had the expected shape, not whether a price was found: products
    /// that the answer leaves out keep what they had.
    /// </summary>
    private static bool TakePrices(string msg, List<GameDB.ItemShopProductInfo> products)
    {
        QVUtils.Log("GetPriceLocalization succ: ", msg);
        var answer = Json.ParseObject(msg);
        // The code is compared with a long, the type in which the parser's whole numbers are read
        // here. An unreadable answer gives null, which is not 0L either, so it is rejected by the
        // same test.
        if (
            answer?.GetValueOrDefault("response_code") is not 0L
            || answer.SectionOrNull("value") is not { } value
            || !value.Has("price")
        )
            return false;
        CommonTools.Log("value found.");
        CommonTools.Log("price found.");
        // The key is known to exist by now, so this is a price entry that holds no object. It
        // counts as a valid answer without prices, and GetProductPrice reports 0.
        if (value.SectionOrNull("price") is not { } prices)
        {
            CommonTools.Log("price is null.");
            return true;
        }
        foreach (var (storeId, text) in prices)
            CommonTools.Log($"price key = {storeId}, value = {text}");
        foreach (var product in products)
        {
            // A missing, empty or non-text price skips this product only. Products that share a
            // store id each get the same price.
            if (prices.GetValueOrDefault(product.GetItemShopStoreID()) is not string { Length: > 0 } price)
                continue;
            product.orvel_price = price;
            CommonTools.Log(
                $"itemshop productId = {product.product_id}, storeId = {product.GetItemShopStoreID()}, price = {price}"
            );
        }
        return true;
    }
}
