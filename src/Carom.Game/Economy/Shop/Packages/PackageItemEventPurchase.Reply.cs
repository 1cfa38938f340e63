/*
 * Takes in the server's answer to a purchase paid with something other than real money; the
 * confirm box's request hands ItemBuyResult over as its callback. ItemBuyResult books the costs
 * first, looks up the product and its item, lets TakeItem credit and show what came, then stores
 * purchase records and refreshed offers. The success callback that PurchaseProduct kept runs last,
 * so it finds the player's data already updated. A return inside TakeItem ends only the showing of
 * the item; the later steps still run.
 */
namespace Carom.Game.Economy;

public sealed partial class PackageItemEventPurchase
{
    /// <summary>Applies a purchase: the costs, what came (told by the item's kind), the records and the offers.</summary>
    public void ItemBuyResult(JsonObject? reply, string? error)
    {
        // A failed or empty reply ends here, before any balance or record changes and without the
        // success callback.
        if (!string.IsNullOrEmpty(error) || reply is null)
            return;
        // Every cost the shop takes, not only the five of silver to arena points: a package sold for event points,
        // shards or tickets would otherwise leave those balances as they were.
        ItemShopUI.PayCosts(reply);
        EventRewardMgr.LoadSaleEvent(reply);
        // The product is read from the reply, not from _productId, so the crediting follows what
        // the server says was sold.
        var product = GameDB.instance.GetItemShopProductInfo(reply.Int("PRODUCT_ID"));
        // Costs and the sale event are already applied by now, so an unknown product or item stops
        // only the crediting, the records and the callback.
        if (product is null || GameDB.instance.GetItemInfo(product.item_id) is not { } item)
        {
            CommonTools.Log("itemInfo is null, item_id : " + product?.item_id);
            return;
        }
        if (reply.GetValueOrDefault("ITEM") is JsonObject received)
            TakeItem(received, product, item);
        if (reply.GetValueOrDefault("WEAPON") is JsonObject weapon)
            User.AddUserOwnedWeapon(new UserDB.UserOwnedWeapon(weapon), isNew: true);
        if (reply.GetValueOrDefault("RECOVERY_AP") is JsonObject ap)
            NetworkCommonHandler.instance.OnAPInfoResult(ap);
        ItemShopUI.ShowUseAfterText(reply, item, _productId);
        if (reply.GetValueOrDefault("GUILD_SHOP_PURCHASE_INFO") is JsonObject guild)
            User.AddGuildPurchaseInfo(guild);
        // The record is stored by product id through the indexer, so buying the same product again
        // replaces its earlier entry instead of throwing on a duplicate key.
        if (reply.GetValueOrDefault("ARENA_SHOP_PURCHASE_INFO") is JsonObject arena)
        {
            var id = arena.Int("PRODUCT_ID");
            User.arenaShopPurchaseInfoList[id] = new UserDB.ShopPurchaseInfo(id, arena.Text("PURCHASE_DATE"));
        }
        // The offers are reloaded before the callback runs, so a listener that redraws them reads
        // the new state.
        EventRewardMgr.LoadPackageItemEvent(reply);
        ExternalSDKManager.instance.sendStatisticEvent("Itemshop", "Buy Item", $"{product.product_id}", "Buy Item", 1);
        _successCallback?.Invoke();
    }

    /// <summary>The package's item by its kind, not by what the reply calls it.</summary>
    private void TakeItem(JsonObject received, GameDB.ItemShopProductInfo product, GameDB.ItemInfo item)
    {
        // The order of cases matters for the guarded kinds: a WEAPON_TICKET is tried as a weapon,
        // then as a strength stone, and with neither section it ends in the default case, as does
        // a MONTHLY_FIXED_AMOUNT without its own section.
        switch (item.Kind)
        {
            case ITEMTYPE.CHARACTER_TICKET or ITEMTYPE.CHARACTER:
                // With no hero to show, neither the reveal nor the message opens, and
                // ItemBuyResult carries on.
                if (InstantRewardHelper.ApplyCharacter(received.GetValueOrDefault("NEWCHAR")) is not { } hero)
                    return;
                if (item.Kind == ITEMTYPE.CHARACTER_TICKET)
                    OpenCharacterResultOne.SetResultInfoAsChracter(
                        hero.characterSerial,
                        OpenCharacterResultScene.CharacterAcquireType.PvE,
                        false,
                        true,
                        true,
                        null
                    );
                else
                    CommonTools.MessageBoxWithReward(
                        Localization.LocalizeFormat("ITEMSHOPBUYUI_MSG02", item.name),
                        GiftType.CHARACTER,
                        item.param1
                    );
                return;
            case ITEMTYPE.WEAPON_TICKET when received.GetValueOrDefault("WEAPON") is JsonObject weapon:
                var owned = new UserDB.UserOwnedWeapon(weapon);
                User.AddUserOwnedWeapon(owned, isNew: true);
                WeaponResultUI.Show(GiftType.WEAPON, owned.weaponID, Transform);
                return;
            case ITEMTYPE.WEAPON_TICKET when received.GetValueOrDefault("STRENGTH_STONE") is JsonObject stone:
                User.AddItemToInventory(stone.Int("ITME_ID"), stone.Int("COUNT"));
                WeaponResultUI.Show(GiftType.STRENGTH_STONE, stone.Int("ITME_ID"), Transform);
                return;
            case ITEMTYPE.MONTHLY_FIXED_AMOUNT
                when received.GetValueOrDefault("MONTHLY_FIXED_AMOUNT") is JsonObject card:
                User.LoadMonthlyFixedAmountInfo(card);
                // The value replaces the crystal balance rather than adding to it, so it is set
                // only when the reply carries the key.
                if (card.Has("CRYSTAL"))
                    User.crystal = card.Int("CRYSTAL");
                return;
            case ITEMTYPE.SOULSTONE:
                // A missing key reads as 0, so the soul stones are updated only when the reply
                // names both a character and a positive number.
                if (received.Int("CHARACTER_ID", 0) > 0 && received.Int("NUM", 0) > 0)
                    User.UpdateSoulStoneInfo(received.Int("CHARACTER_ID"), received.Int("NUM"));
                CommonTools.MessageBoxWithReward(
                    Localization.LocalizeFormat("ITEMSHOPBUYUI_MSG03", item.name),
                    GiftType.SOULSTONE,
                    item.param1
                );
                return;
            case ITEMTYPE.SOULSTONE_TICKET:
                SoulStoneResultUI.Show(received);
                return;
            case ITEMTYPE.RANDOM_PACKAGE:
                DropBoxOpenUI.OpenDropBoxUI_RandomPackage(received, item, null, false);
                return;
            default:
                User.AddItemToInventory(product.product_id);
                return;
        }
    }
}
