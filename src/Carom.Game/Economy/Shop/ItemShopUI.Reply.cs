/*
 * Applies the reply to a purchase to the player's data and reports it to the statistics services.
 * ItemBuyResult handles the open window: it passes the reply to ApplyPurchase, then refreshes the
 * sold-out marks and calls Report. ApplyPurchase is static and needs no window, so purchases made
 * elsewhere follow the same rules. It takes the costs first, then grants the item, shows the
 * messages and stores the resent records.
 */
namespace Carom.Game.Economy;

public partial class ItemShopUI
{
    private const int TicketEventOver = 832;

    /// <summary>Applies a purchase: the costs, what came, the events and records that the reply resends.</summary>
    public void ItemBuyResult(JsonObject? reply, string? error)
    {
        if (!string.IsNullOrEmpty(error) || reply is null)
        {
            // A failed purchase changes no balance. This one code also fetches the ticket event
            // again, and if that has ended, OnGetSurpriseTicketEventResult hides its tab.
            if (int.TryParse(error, out var code) && code == TicketEventOver)
                StartRoutine(NetworkManager.instance.RequestGetSurpriseTicketEvent(OnGetSurpriseTicketEventResult));
            return;
        }
        if (ApplyPurchase(reply, mSelectedProductID, Transform) is not { } bought)
            return;
        var (product, item, crystalCost) = bought;
        // Without this entry the known sold-out list stays; an empty one clears it.
        if (reply.ListOrNull("RANDOM_SHOP_SOLDOUT_INFO") is { } soldOut)
        {
            soldOutProductList.Clear();
            soldOutProductList.AddRange(soldOut.OfType<JsonObject>().Select(entry => entry.Int("PRODUCT_ID")));
        }
        // Comes after the records and the sold-out list are in place, so that the cells are
        // refreshed from the new state.
        UpdateItemSoldOut();
        Report(product, item, crystalCost);
    }

    /// <summary>
    /// Applies a purchase by the shop's rules, wherever it was bought: the costs, what came, the events and records
    /// that the reply resends. Null when the product or its item is unknown here.
    /// </summary>
    internal static (GameDB.ItemShopProductInfo Product, GameDB.ItemInfo Item, int CrystalCost)? ApplyPurchase(
        JsonObject reply,
        int selectedProductId,
        Transform popupParent
    )
    {
        // Costs and sale events are applied before the product is looked up, so a null result does
        // not mean that nothing changed: the balances already follow the reply.
        var crystalCost = PayCosts(reply);
        EventRewardMgr.LoadSaleEvent(reply);

        var productId = reply.Int("PRODUCT_ID");
        var received = reply.GetValueOrDefault("ITEM") as JsonObject;
        var product = GameDB.instance.GetItemShopProductInfo(productId);
        if (product is null || GameDB.instance.GetItemInfo(product.item_id) is not { } item)
        {
            CommonTools.Log("itemInfo is null, item_id : " + product?.item_id);
            return null;
        }
        // The type that the reply names wins over the item's own, so the gift box message goes by
        // what was received.
        var kind = received?.ContainsKey("GOT_ITEM_TYPE") == true ? (ITEMTYPE)received.Int("GOT_ITEM_TYPE") : item.Kind;
        if (received is not null)
            ItemHelper.OnGetItem(received, ItemHelper.OnGetItem_GetType.ITEMSHOP, popupParent);
        if (kind == ITEMTYPE.CHOICE_BOX)
            CommonTools.MessageBox(Localization.Localize("BUYITEM_TO_GIFTBOX"));
        if (reply.GetValueOrDefault("WEAPON") is JsonObject weapon)
            User.AddUserOwnedWeapon(new UserDB.UserOwnedWeapon(weapon), isNew: true);
        if (reply.GetValueOrDefault("RECOVERY_AP") is JsonObject ap)
        {
            NetworkCommonHandler.instance.OnAPInfoResult(ap);
            SoundManager.instance.Play("GET_GIFT");
        }
        // The id that the player selected is used here, while everything above goes by the reply's
        // PRODUCT_ID.
        ShowUseAfterText(reply, item, selectedProductId);
        ApplyRecords(reply, received);
        return (product, item, crystalCost);
    }

    /// <summary>Takes the reply's costs off the balances; returns the crystals spent.</summary>
    internal static int PayCosts(JsonObject reply)
    {
        var user = User;
        // Overwritten each time: a reply without NEW_GIFT_BOX sets the flag to false.
        user.newGift = reply.Int("NEW_GIFT_BOX", 0) != 0;
        // A missing cost counts as 0. A reply with only SILVER_COST 500 lowers silver by 500,
        // leaves the other balances alone and returns 0, so Report sends no crystal event.
        var crystals = reply.Int("CRYSTAL_COST", 0);
        user.silver -= reply.Int("SILVER_COST", 0);
        user.crystal -= crystals;
        user.honor -= reply.Int("HONOR_COST", 0);
        user.guildPoint -= reply.Int("GUILD_COST", 0);
        user.arenaPoint -= reply.Int("ARENA_COST", 0);
        user.userCustomEventPoint -= reply.Int("EVENT_POINT_COST", 0);
        user.RemoveItemFromInventory((int)ITEMID.ARTIFACT_SHARD, reply.Int("ARTIFACT_SHARD_COST", 0));
        user.RemoveItemFromInventory((int)ITEMID.SURPRISE_TICKET, reply.Int("SURPRISE_TICKET_COST", 0));
        return crystals;
    }

    /// <summary>
    /// The item's own words after a purchase. A sale's gift is told beside them; the rest of the reply still
    /// applies, so that nothing that it brings is lost.
    /// </summary>
    internal static void ShowUseAfterText(JsonObject reply, GameDB.ItemInfo item, int selectedProductId)
    {
        if (item.use_after_text.Length == 0)
            return;
        // Both must hold: the product is in a sale event and the reply brings at least one reward.
        // An empty reward list shows the plain text.
        var saleGift =
            EventRewardMgr.IsSaleEvent(selectedProductId) && reply.ListOrNull("SALE_EVENT_REWARD") is { Count: > 0 };
        CommonTools.MessageBox(
            saleGift ? $"{item.use_after_text}\n\n{Localization.Localize("EVENT_REWARD_DESC")}" : item.use_after_text
        );
    }

    private static void ApplyRecords(JsonObject reply, JsonObject? received)
    {
        if (reply.GetValueOrDefault("ARENA_SHOP_PURCHASE_INFO") is JsonObject arena)
        {
            var id = arena.Int("PRODUCT_ID");
            // Keyed by product, so buying the same product again replaces its record.
            User.arenaShopPurchaseInfoList[id] = new UserDB.ShopPurchaseInfo(id, arena.Text("PURCHASE_DATE"));
        }
        if (received?.ListOrNull("BOOST_ITEMS") is { } boosts)
            User.LoadUserBoostItemInventoryInfo(boosts);
        // Stone arrives as the new total and is set, unlike the costs, which are subtracted.
        if (received?.ContainsKey("STONE") == true)
            User.stone = received.Int("STONE");
        EventRewardMgr.LoadPackageItemEvent(reply);
        if (reply.GetValueOrDefault("GUILD_SHOP_PURCHASE_INFO") is JsonObject guild)
            User.AddGuildPurchaseInfo(guild);
    }

    internal static void Report(GameDB.ItemShopProductInfo product, GameDB.ItemInfo item, int crystalCost)
    {
        var services = ExternalSDKManager.instance;
        services.sendStatisticEvent("Itemshop", "Buy Item", $"{product.product_id}", "Buy Item", 1);
        // The plain statistic goes out for every purchase, the second event only when at least one
        // crystal was spent.
        if (crystalCost < 1)
            return;
        services.sendAppsFlyerEvent(
            "USE_CRYSTAL_BUYITEM",
            new Dictionary<string, string>
            {
                ["ITEM_TYPE"] = item.Kind.ToString(),
                ["PRODUCT_ID"] = $"{product.product_id}",
                ["CRYSTAL_COST"] = $"{crystalCost}",
                ["COUNT"] = "1",
            }
        );
    }
}
