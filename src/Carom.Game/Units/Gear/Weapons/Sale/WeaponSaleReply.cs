namespace Carom.Game.Units;

/// <summary>What a weapon sale's reply changes in the player's store, from whichever screen sold.</summary>
public static class WeaponSaleReply
{
    /// <summary>
    /// Pays the price, puts what the sale gave into the inventory and drops the weapons sold; returns the price and
    /// what the sale gave, in the reply's order.
    /// </summary>
    public static (int Price, List<(int Id, int Count)> Items) Apply(JsonObject result)
    {
        var user = UserDB.instance;
        var price = result.Int("SALE_PRICE");
        user.silver += price;
        List<(int Id, int Count)> items = [];
        foreach (var entry in result.Sections("ITEM"))
        {
            var item = entry.Section("ITEM");
            var (id, count) = (item.Int("ITEM_ID"), item.Int("ITEM_CNT"));
            user.AddItemToInventory(id, count);
            items.Add((id, count));
        }
        foreach (var serial in result.ListOrNull("DEL_WEAPON_LIST").Longs())
            user.RemoveUserOwnedWeapon(serial);
        return (price, items);
    }

    /// <summary>How many strength stones of each kind, bronze, silver and gold, a sale gave.</summary>
    public static int[] Stones(IEnumerable<(int Id, int Count)> items)
    {
        var stones = new int[3];
        foreach (var (id, count) in items)
            if (id is >= WeaponSelectManager.StoneBronze and <= WeaponSelectManager.StoneGold)
                stones[id - WeaponSelectManager.StoneBronze] += count;
        return stones;
    }
}
