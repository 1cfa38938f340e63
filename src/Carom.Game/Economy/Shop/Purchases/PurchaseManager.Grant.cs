namespace Carom.Game.Economy;

public sealed partial class PurchaseManager
{
    private const int ServerConfirmed = 0;
    private static readonly int[] CountedTickets = [10050, 10030];

    /// <summary>Applies what the server granted for a purchase and finishes it with the store.</summary>
    /// <param name="recover">The purchase is one of an earlier run: a package's contents are applied unseen.</param>
    /// <returns>Whether the server confirmed the purchase; only then is it finished.</returns>
    private bool _OnVerifyIAB(JsonObject reply, bool recover)
    {
        var user = UserDB.instance;
        user.universalInfo.Update(reply);
        if (reply.GetValueOrDefault("PACKAGEITEM") is not null)
            TakePackageCounts(reply);
        if (!reply.Has("PURCHASE_STATE") || !reply.Has("PRODUCT_ID"))
            return false;
        var (productId, transaction, payId) = (
            reply.Text("PRODUCT_ID"),
            reply.Text("TRANSACTION_ID"),
            reply.Text("PAY_ID")
        );
        if (reply.Int("PURCHASE_STATE") != ServerConfirmed || productId.Length == 0)
            return false;

        if (reply.Has("MONTHLY_FIXED_AMOUNT"))
            TakeMonthCard(reply);
        else
            TakeCrystals(reply);
        TakeVipPoints(reply);
        EventRewardMgr.LoadSaleEvent(reply);
        EventRewardMgr.LoadPackageItemEvent(reply);
        RefreshShop(reply);
        (user.everIap, user.fromIap) = (true, 0);

        OrvelPlusManager.instance.Consume(transaction, payId);
        ExternalSDKManager.instance.sendStatisticEvent("Itemshop", "Buy InApp", productId, "google", 1);
        if (GameDB.instance.GetItemShopProductInfoFromProductname(productId) is { } product)
            ExternalSDKManager.OnPurchase(productId, product.price);
        if (reply.SectionOrNull("ITEM") is { } item)
            TakeItem(item, recover);
        return true;
    }

    /// <summary>Applies the chosen summon's heroes and offer, as the summon screen does for a purchase of its own.</summary>
    private static void TakeChosenSummon(JsonObject item)
    {
        foreach (var hero in item.ListOrNull("NEWCHAR_LIST") ?? [])
            InstantRewardHelper.ApplyCharacter(hero);
        if (item.Has("USER_SELECTIVE_SUMMON_INFO"))
            UserDB.instance.selectiveSummonInfo.Load(item);
    }

    private static void TakePackageCounts(JsonObject reply)
    {
        EventRewardMgr.LoadPackageItemEvent(reply);
        foreach (var package in EventRewardMgr.packageItemEventInfo)
        foreach (var bought in package.userPackageInfos)
            NewPackageItemEventPopup.UpdateBuyCount(bought.product_id, bought.buy_count);
    }

    /// <summary>
    /// The card's reply carries the crystals that it granted at once, but not the new balance, so they are added here
    /// to keep the counters true.
    /// </summary>
    private static void TakeMonthCard(JsonObject reply)
    {
        var user = UserDB.instance;
        user.LoadMonthlyFixedAmountInfo(reply.SectionOrNull("MONTHLY_FIXED_AMOUNT"));
        var crystals = reply.SectionOrNull("MONTHLY_FIXED_AMOUNT")?.Int("CRYSTAL", 0) ?? 0;
        user.crystal += crystals;
        user.crystal_paid += crystals;
    }

    /// <summary>Bought crystals count as paid ones too.</summary>
    private void TakeCrystals(JsonObject reply)
    {
        var user = UserDB.instance;
        var crystals = reply.Int("crystal", 0);
        user.crystal += crystals;
        user.crystal_paid += crystals;
        var gifts = reply.ListOrNull("SALE_EVENT_REWARD")?.Count ?? 0;
        if (gifts > 0)
            _result = _result with { isSaleEvent = true };
        CommonTools.Log($"PurchaseManager: {gifts} sale gifts");
    }

    /// <summary>The VIP points come as the new total.</summary>
    private static void TakeVipPoints(JsonObject reply)
    {
        // The month card earns them too; taken only with crystals, its points stayed off the client until the next login.
        if (!reply.Has("VIP_POINT"))
            return;
        UserDB.instance.vipPoint = reply.Int("VIP_POINT");
        // A purchase recovered at login is granted while the lobby already shows the old level.
        SceneObject.FindFirst<MainMenu>().OrNull()?.UpdateVip();
    }

    private static void RefreshShop(JsonObject reply)
    {
        if (CommonTools.FindObectFromActiveScene<ItemShopUI>().OrNull() is not { } shop)
            return;
        shop.SelectCategoryMenu(shop.getSelectedCategory());
        if (reply.Has("RANDOM_SHOP_SOLDOUT_INFO"))
            shop.updateSoldOutList(reply.ListOrNull("RANDOM_SHOP_SOLDOUT_INFO"));
    }

    private void TakeItem(JsonObject item, bool recover)
    {
        // Not in the grant's steps: a recovered chosen summon's heroes otherwise stayed off the list until another login.
        if (recover)
            TakeChosenSummon(item);
        var info = GameDB.instance.GetItemInfo(item.Int("ITEM_ID", 0));
        if (!item.Has("GOT_ITEM_TYPE") && info is null)
            return;
        var type = item.Has("GOT_ITEM_TYPE") ? (ITEMTYPE)item.Int("GOT_ITEM_TYPE") : info!.Kind;
        switch (type)
        {
            case ITEMTYPE.MONTHLY_FIXED_AMOUNT when item.Has("MONTHLY_FIXED_AMOUNT"):
                UserDB.instance.LoadMonthlyFixedAmountInfo(item.SectionOrNull("MONTHLY_FIXED_AMOUNT"));
                break;
            case ITEMTYPE.INVENTORY_ACCUM
                when info is not null && CountedTickets.Contains(info.item_id) && item.Has("ITEM_CNT"):
                UserDB.instance.AddItemToInventory(info.item_id, item.Int("ITEM_CNT"));
                break;
            case ITEMTYPE.RANDOM_PACKAGE when info is not null:
                // The package's own display stands in for the caller's message, unless the caller asked to hear.
                DropBoxOpenUI.OpenDropBoxUI_RandomPackage(item, info, null, recover);
                if (!_dontRemoveCallback)
                    _resultcallback = null;
                break;
        }
    }
}
