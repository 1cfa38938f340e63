namespace Carom.Server.Shop;

/// <summary>A row of the shop's table with the item it sells.</summary>
internal sealed record ShopProduct(TableRow Row, TableRow Item)
{
    public int Id => Row.Int("product_id");
    public int Category => Row.Int("category_id");
    public int ItemId => Item.Int("item_id");
    public ITEMTYPE ItemType => (ITEMTYPE)Item.Int("item_type");

    /// <summary>How many of the item one purchase gives.</summary>
    public int Count => Math.Max(1, Row.Int("guage"));
    public int SaleType => Row.Int("sale_type");
    public long Price => (long)Math.Round(Row.Float("price"));
    public int Limit => Row.Int("limit_goods_num");

    /// <summary>The start of the purchase limit's window that ends at <paramref name="now"/>, or null without a limit.</summary>
    public DateTimeOffset? LimitWindowStart(DateTimeOffset now)
    {
        var period = Row["limit_goods_period"];
        if (Limit < 1 || period.Length < 2 || !int.TryParse(period[..^1], out var length) || length < 1)
            return null;
        return period[^1] switch
        {
            'd' => now.AddDays(-length),
            'm' => now.AddMonths(-length),
            _ => null,
        };
    }

    public static ShopProduct? Find(GameTables tables, int productId)
    {
        var row = tables["ItemShop"].FirstOrDefault(product => product.Int("product_id") == productId);
        return row is null || !row.Bool("is_show") ? null : WithItem(tables, row);
    }

    /// <summary>The product that the store sells under this name, whether the shop shows it or another screen sells it.</summary>
    public static ShopProduct? FindInStore(GameTables tables, string storeProductId)
    {
        var row = tables["ItemShop"]
            .FirstOrDefault(product =>
                product.Int("sale_type") == CashSale
                && (product["google_id"] == storeProductId || product["apple_id"] == storeProductId)
            );
        return row is null ? null : WithItem(tables, row);
    }

    /// <summary>The sale type of a product sold for real money, through the store.</summary>
    public const int CashSale = 2;

    private static ShopProduct? WithItem(GameTables tables, TableRow row)
    {
        var item = tables["ItemTable"].FirstOrDefault(item => item.Int("item_id") == row.Int("item_id"));
        return item is null ? null : new(row, item);
    }
}
