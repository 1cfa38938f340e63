namespace Carom.Game.Economy;

public partial class ItemShopUI
{
    /// <summary>A product for a limited period is on sale only while a package event lists it.</summary>
    public static bool IsOnSaleProduct(GameDB.ItemShopProductInfo? product) =>
        product is { is_show: true, is_show_client: true }
        && (!product.is_limited_period || UserDB.instance.IsPackageEventItem(product.product_id));
}
