/*
 * Sells a batch of weapons from a player's armory. Sell makes its checks before it changes
 * anything, then removes the weapons, pays the silver and has GiveStones put the stones in the
 * bag. GiveStones both grants and builds the reply entry, so each call gives the stones again.
 */
namespace Carom.Server.Weapons;

/// <summary>Selling weapons that nobody wears, for the silver and strength stones of the sale table.</summary>
internal static class WeaponSaleHandlers
{
    public const int MostAtOnce = 50;

    [Handles("sellWeapon")]
    private static Reply Sell(RequestContext context, long[] weaponSrlList)
    {
        Refuse.If(weaponSrlList.Length is 0 or > MostAtOnce, ErrorCode.MalformedRequest);
        // A serial sent twice would be priced twice while only one weapon leaves the armory.
        Refuse.If(weaponSrlList.Distinct().Count() != weaponSrlList.Length, ErrorCode.MalformedRequest);
        var player = context.Player;
        var weapons = weaponSrlList.Select(player.Armory.Get).ToList();
        Refuse.If(weapons.Exists(weapon => weapon.Wearer != 0), ErrorCode.WeaponWorn);

        var catalog = context.Tables.Get<WeaponCatalog>();
        // One weapon that fails its sale lookup refuses the whole batch, so this stays ahead of
        // the removal and the payment.
        var sales = weapons.ConvertAll(weapon => catalog.Sale(weapon).OrRefuse(ErrorCode.MalformedRequest));
        var price = sales.Sum(sale => sale.Int("gold"));
        player.Armory.Weapons.RemoveAll(weapons.Contains);
        player.Wallet.Add(Currency.Silver, price);
        return new()
        {
            ["SALE_PRICE"] = price,
            ["ITEM"] = GiveStones(player, sales),
            ["DEL_WEAPON_LIST"] = weaponSrlList,
        };
    }

    /// <summary>Puts the strength stones of these sale rows in the bag, listed by stone as a reply's "ITEM".</summary>
    internal static List<Reply> GiveStones(Player player, IEnumerable<TableRow> sales)
    {
        // Rows giving 2 and 3 of the same stone become one entry of 5; rows with no stones drop
        // out.
        var stones = sales
            .Where(sale => sale.Int("strengthstone_count") > 0)
            .GroupBy(sale => sale.Int("strengthstone_id"), sale => sale.Int("strengthstone_count"))
            .Select(kind => (Id: kind.Key, Count: kind.Sum()))
            .ToList();
        foreach (var (id, count) in stones)
            player.Bag.Items.Add(id, count);
        return stones.ConvertAll(stone => new Reply
        {
            ["ITEM"] = new Reply { ["ITEM_ID"] = stone.Id, ["ITEM_CNT"] = stone.Count },
        });
    }
}
