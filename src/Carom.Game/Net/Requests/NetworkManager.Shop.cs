/*
 * Builds the requests for buying in the item shop, for the random shop's stock and for confirming
 * store purchases. A purchase is marked as coming from the random shop in one of two ways:
 * RequestItemShopBuy goes by the category its caller passes, while the store purchase requests use
 * InRandomShop, which looks at the shop screen.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    /// <summary>
    /// Wraps the check in a delegate, so the answer depends on the screen at the moment the field
    /// is evaluated and not on any argument of the purchase.
    /// </summary>
    private static FormField InRandomShop => Current("randomShopItem", () => Word(IsRandomShopShown()));

    /// <summary>
    /// Without an ItemShopUI in the active scene the left side is null, and null compared with
    /// RANDOM_SHOP gives false, so no separate check is needed.
    /// </summary>
    private static bool IsRandomShopShown() =>
        CommonTools.FindObectFromActiveScene<ItemShopUI>().OrNull()?.selectedCategory == ITEMSHOPCATEGORY.RANDOM_SHOP;

    public IEnumerator RequestItemShopBuy(
        int productID,
        ITEMSHOPCATEGORY shopCategory,
        string? strParam,
        ResultHandler? OnResult
    ) =>
        Post(
            "buyItem",
            OnResult,
            ("product_id", productID),
            Word("randomShopItem", shopCategory == ITEMSHOPCATEGORY.RANDOM_SHOP),
            IfNotEmpty("strParam", strParam)
        );

    public IEnumerator RequestRandomShopInfo(ResultHandler? OnResult) => Post("getRandomShopInfo", OnResult);

    public IEnumerator RequestResetRandomShopInfo(ResultHandler? OnResult) => Post("resetRandomShopInfo", OnResult);

    public IEnumerator RequestEffectuateAndroid(
        bool recover,
        string? transactionId,
        string? developerPayload,
        string? purchaseToken,
        int pay_id,
        string? os,
        ResultHandler? OnResult
    ) =>
        Post(
            "effectuateAndroid",
            OnResult,
            ("recover", recover),
            ("transactionId", transactionId),
            ("developerPayload", developerPayload),
            ("purchaseToken", purchaseToken),
            ("os", os),
            ("payid", pay_id),
            InRandomShop
        );

    public IEnumerator RequestCheckEffectuate(long gsn, string? transactionId, ResultHandler? OnResult) =>
        Post("checkEffectuate", OnResult, ("gsn", gsn), ("transactionId", transactionId));

    /// <summary>
    /// Logs the product id only, not the receipt or signature. The onlogin argument is optional and
    /// stands after the handler, so ordinary purchases can leave it out.
    /// </summary>
    public IEnumerator RequestIABVerify(
        string? receipt,
        string? signature,
        string? productid,
        ResultHandler? OnResult,
        bool onlogin = false
    ) =>
        After(
            () => CommonTools.Log("RequestIABVerify : " + productid),
            Post(
                "buyItemIAB",
                OnResult,
                ("platform", "google"),
                ("receipt", receipt),
                ("signature", signature),
                ("productid", productid),
                Current("packagename", () => KXMobileSettings.Instance.GoogleID),
                InRandomShop,
                OnlyIf(onlogin, "onlogin", 1)
            )
        );
}
