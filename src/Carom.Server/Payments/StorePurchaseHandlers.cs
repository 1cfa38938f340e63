using Carom.Server.Shop;

namespace Carom.Server.Payments;

/// <summary>
/// Finishes the store's purchases, which the store stand-in makes without taking money. The store vouches for the
/// receipt, its product is granted once for each transaction, and a receipt that comes back after its grant (the game
/// ended before it could finish the purchase) is confirmed again without a second grant.
/// </summary>
internal static class StorePurchaseHandlers
{
    private const int Confirmed = 0;

    /// <summary>A purchase the server does not confirm: the client grants nothing and leaves it unfinished.</summary>
    private const int NotConfirmed = 1;

    [Handles("effectuateAndroid")]
    private static Reply Effectuate(
        RequestContext context,
        string transactionId,
        string purchaseToken = "",
        int payid = 0
    )
    {
        var receipt = Vouched(context, transactionId, purchaseToken, payid);
        var product = ShopProduct
            .FindInStore(context.Tables, receipt.StoreProductId)
            .OrRefuse(ErrorCode.UnknownPurchase);
        if (GrantedBefore(context, transactionId))
            return Answer(context, receipt, transactionId, payid, new() { ["crystal"] = 0 }, Confirmed);
        // An offer's limit holds whichever screen sold the product: the shop's package tab shows no count of it. The
        // stand-in store has taken no money, and a purchase left unconfirmed is neither granted nor counted.
        if (PackageEvents.IsSoldOut(context, product))
            return Answer(context, receipt, transactionId, payid, [], NotConfirmed);
        return Answer(context, receipt, transactionId, payid, Grant(context, product, transactionId), Confirmed);
    }

    private static Reply Answer(
        RequestContext context,
        StoreReceipt receipt,
        string transactionId,
        int payid,
        Reply reply,
        int state
    )
    {
        reply["PURCHASE_STATE"] = state;
        reply["PRODUCT_ID"] = receipt.StoreProductId;
        reply["TRANSACTION_ID"] = transactionId;
        reply["PAY_ID"] = $"{payid}";
        reply["VIP_POINT"] = context.Player.Profile.VipPoints;
        return reply.With(ShopSections.Standing(context));
    }

    /// <summary>The store's purchase behind the receipt; the client's word alone buys nothing.</summary>
    private static StoreReceipt Vouched(RequestContext context, string transactionId, string token, int payId)
    {
        var receipt = transactionId.Length == 0 ? null : context.Options.Store?.Find(transactionId);
        Refuse.If(receipt is null || receipt.Token != token || receipt.PayId != payId, ErrorCode.UnknownPurchase);
        return receipt!;
    }

    /// <summary>Whether this account was granted the transaction already; another account's is refused.</summary>
    private static bool GrantedBefore(RequestContext context, string transactionId)
    {
        if (
            context.Store.Where<StoreTransaction>(nameof(StoreTransaction.TransactionId), transactionId)
            is not [var (_, earlier), ..]
        )
            return false;
        Refuse.If(earlier.Gsn != context.Player.Gsn, ErrorCode.UnknownPurchase);
        return true;
    }

    private static Reply Grant(RequestContext context, ShopProduct product, string transactionId)
    {
        var player = context.Player;
        // The chosen summon keeps to the calendar month of its offer, which its own record judges. The shop's limits
        // count the purchase but refuse nothing: a limit such as the bundle's month is one that no screen shows, while
        // the offers and the promotion window sell it on. The offers' own limits were held before the grant.
        if (product.Id != ChosenSummonHandlers.ProductId)
            ShopHandlers.CheckLimit(context, product, paid: true);
        ShopHandlers.CheckRoom(player, product);
        PackageEvents.Buy(context, product, paid: true);
        var reply = Deliver(context, product).With(SaleEvents.Pay(context, product));
        player.Profile.VipPoints += VipPointsOf(context, product);
        context.Store.Put(
            context.Store.NextSerial("storeTransaction"),
            new StoreTransaction
            {
                TransactionId = transactionId,
                Gsn = player.Gsn,
                ProductId = product.Id,
                Granted = context.Now,
            }
        );
        return reply;
    }

    private static Reply Deliver(RequestContext context, ShopProduct product)
    {
        if (product.Id == ChosenSummonHandlers.ProductId)
            return ChosenSummonHandlers.Deliver(context);
        if (product.ItemType == ITEMTYPE.MONTHLY_FIXED_AMOUNT)
            return MonthCardHandlers.Deliver(context, product);
        if (product.ItemType != ITEMTYPE.CRYSTAL)
            return ShopGrants.Give(context, product);
        // Crystals go out as the amount to add.
        var crystals = product.Item.Int("param1") * product.Count;
        GivePaid(context, crystals);
        return new() { ["crystal"] = crystals };
    }

    /// <summary>Bought crystals are counted apart from the free ones.</summary>
    public static void GivePaid(RequestContext context, int crystals)
    {
        context.Player.Wallet.Add(Currency.Crystal, crystals);
        context.Player.Wallet.PaidCrystals += crystals;
    }

    /// <summary>VIP points follow the money spent, at "vip_point_per_dollar" points for each unit of the price.</summary>
    private static int VipPointsOf(RequestContext context, ShopProduct product) =>
        (int)Math.Round(product.Row.Float("price") * context.Balance["vip_point_per_dollar"]);
}
