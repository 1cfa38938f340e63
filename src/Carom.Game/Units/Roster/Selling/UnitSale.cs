namespace Carom.Game.Units;

/// <summary>What a sale reply gave, taken into the player's state: silver, the stones received, and the units and weapons gone.</summary>
public readonly record struct UnitSale(int Silver, int BronzeStones, int SilverStones, int GoldStones)
{
    /// <summary>Applies the "RESULT" section, and takes the sold units out of the list when one is given.</summary>
    public static UnitSale Apply(JsonObject result, UnitInventory? list)
    {
        var user = UserDB.instance;
        var silver = result.Int("TOTAL_SALE_PRICE");
        user.silver += silver;
        foreach (var serial in result.ListOrNull("CHARACTER_LIST").Longs())
        {
            user.RemoveUserOwnedCharacter(serial);
            list.OrNull()?.RemoveItem(serial);
        }
        list.OrNull()?.Refresh(true);

        Dictionary<int, int> stones = [];
        foreach (var entry in result.ListOrNull("ITEM").Sections())
            if (entry.SectionOrNull("ITEM") is { } item)
            {
                var (id, count) = (item.Int("ITEM_ID"), item.Int("ITEM_CNT"));
                user.AddItemToInventory(id, count);
                stones[id] = stones.GetValueOrDefault(id) + count;
            }
        foreach (var weapon in result.ListOrNull("DEL_WEAPON_LIST").Sections())
            user.RemoveUserOwnedWeapon(weapon.Long("srl"));
        return new UnitSale(
            silver,
            stones.GetValueOrDefault((int)ITEMID.STRENGTH_STONE_BRONZE),
            stones.GetValueOrDefault((int)ITEMID.STRENGTH_STONE_SILVER),
            stones.GetValueOrDefault((int)ITEMID.STRENGTH_STONE_GOLD)
        );
    }

    public void Show() =>
        CommonSaleResultUI.Show(
            CommonSellUI.SaleType.Character,
            Silver,
            0,
            BronzeStones,
            SilverStones,
            GoldStones,
            null
        );
}
