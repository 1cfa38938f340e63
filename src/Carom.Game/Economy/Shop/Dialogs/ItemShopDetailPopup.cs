/*
 * Lists the possible contents of a random package. The first init resolves a product to its item
 * and package entries and passes them to the second, which adds a row to the grid for each reward;
 * a caller with its own title and entries can use the second directly.
 */
namespace Carom.Game.Economy;

/// <summary>What a random package may hold, a row for each reward.</summary>
public sealed class ItemShopDetailPopup : Behaviour
{
    public const string TemplatePath = "Prefabs/UI/@ItemShop/ItemShopDetailPopup";

    public Grid uigrid = null!;
    public Label titleName = null!;

    public void init(int productId)
    {
        var tables = GameDB.instance;
        // The product must exist and its item must be a random package; otherwise the popup closes
        // itself.
        if (
            tables.GetItemShopProductInfo(productId) is not { } product
            || tables.GetItemInfo(product.item_id) is not { Kind: ITEMTYPE.RANDOM_PACKAGE } item
        )
        {
            popupClose();
            return;
        }
        init(item.name, tables.GetPackageItemInfo(item.param1) ?? []);
    }

    /// <summary>
    /// Rows are added to those already there, so call it once for each popup.
    /// </summary>
    public void init(string title, List<GameDB.PackageItemInfo> contents)
    {
        titleName.Text = title;
        foreach (var entry in contents)
        foreach (var (place, type) in entry.reward_type.Index())
        {
            // Types of 0 or less are empty places. Types 3, 0, 5 give two rows, which read value
            // and count at places 0 and 2.
            if (type <= 0)
                continue;
            CommonTools
                .AddChild<ItemShopDetailPopupItem>(uigrid.Owner, ItemShopDetailPopupItem.TemplatePath)
                .init(type, entry.reward_value[place], entry.reward_count[place]);
        }
        uigrid.RepositionNow = true;
    }

    public void popupClose() => Owner.Destroy();

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ItemShopDetailPopup();
        return Dialog(
                "ItemShopDetailPopup",
                "",
                out view.titleName,
                DialogSize.Medium,
                ScrollList("List", ItemGrid("Grid", columns: 1, 520, 96).Out(out view.uigrid)).Size(560, 320),
                CloseButton(view, nameof(popupClose)).With<BackButtonManager>()
            )
            .Front(20)
            .With(view)
            .Build();
    }
}
