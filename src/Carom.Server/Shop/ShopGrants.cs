namespace Carom.Server.Shop;

/// <summary>Gives what a product sells and describes it as the buying screen applies it.</summary>
internal static partial class ShopGrants
{
    /// <param name="strParam">The new name that a name-change item is bought with.</param>
    public static Reply Give(RequestContext context, ShopProduct product, string strParam = "")
    {
        var (player, item) = (context.Player, product.Item);
        var received = new Reply { ["ITEM_ID"] = product.ItemId, ["ITEM_CNT"] = product.Count };
        switch (product.ItemType)
        {
            case ITEMTYPE.AP:
                // The item is a refill, never kept: only the new gauge goes back.
                context.ApOf(player).Amount += item.Int("param1") * product.Count;
                return new() { ["RECOVERY_AP"] = Records.Ap(context.ApOf(player)) };
            case ITEMTYPE.MONEY:
                // The client adds the item's amount once, whatever the count; so does the server.
                context.Grant(new Reward(GiftType.SILVER, item.Int("param1")));
                break;
            case ITEMTYPE.CRYSTAL:
                context.Grant(new Reward(GiftType.CRYSTAL, item.Int("param1")));
                break;
            case ITEMTYPE.WEAPON:
                var weapon = context.Grant(new Reward(GiftType.WEAPON, item.Int("param1"))).Weapons[0];
                // A weapon goes at the top level only, or the client would add it twice.
                return new() { ["WEAPON"] = Records.Weapon(weapon) };
            case ITEMTYPE.CHARACTER:
                var unit = context.Grant(new Reward(GiftType.CHARACTER, item.Int("param1"))).Characters[0];
                received["NEWCHAR"] = Records.Character(player, unit);
                break;
            case ITEMTYPE.SOULSTONE:
                var hero = item.Int("param1");
                context.Grant(new Reward(GiftType.SOULSTONE, hero, product.Count));
                (received["CHARACTER_ID"], received["NUM"]) = (hero, player.Bag.SoulStones[hero]);
                break;
            case ITEMTYPE.CHOICE_BOX:
                player.Mailbox.Send(context, new Reward(GiftType.ITEM, product.ItemId, product.Count), "ITEMSHOP");
                // The box waits in the gift box; the client says so from the item's kind.
                return [];
            case ITEMTYPE.RANDOM_PACKAGE:
                received.With(OpenPackage(context, item.Int("param1")));
                break;
            case ITEMTYPE.PERIOD_BOOST:
                received.With(BoostHandlers.Give(context, item, product.Count));
                // The buying client counts the boost among its items as well; so does the save.
                player.Bag.Items.Add(product.ItemId, product.Count);
                break;
            case ITEMTYPE.CHANGE_USER_NAME:
                // The name is checked as a new account's is; a refused one undoes the purchase.
                context.Rename(strParam);
                received["NICK"] = context.Player.Profile.Name;
                break;
            case ITEMTYPE.STRENGTH_STONE:
                // The buying client keeps these in the bag, not among its stones; so does the save.
                player.Bag.Items.Add(product.ItemId, product.Count);
                break;
            default:
                context.Grant(new Reward(GiftType.ITEM, product.ItemId, product.Count));
                break;
        }
        return new() { ["ITEM"] = received };
    }
}
