/*
 * Loads shop products and package contents, answers lookups on them and works out when the random
 * shop next resets. LoadItemShopInfo stores products by id, lists their ids by category and
 * registers the visible ones as sources of their items. LoadPackageInfoDB collects the reward
 * groups of each package. Lookups for a single product, category or package give null when nothing
 * matches.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private const int RandomShopResetsPerDay = 5;
    private const int HoursPerDay = 24;

    private readonly Dictionary<int, ItemShopProductInfo> _ItemShopProductInfos = [];
    private readonly Dictionary<ITEMSHOPCATEGORY, List<int>> _ItemShopProductIdsByCategory = [];
    private readonly Dictionary<int, List<PackageItemInfo>> _packageItemInfoDB = [];

    public ItemShopProductInfo? GetItemShopProductInfo(int product_id) =>
        _ItemShopProductInfos.GetValueOrDefault(product_id);

    /// <summary>
    /// Several products may sell the same item; the first one found is returned.
    /// </summary>
    public ItemShopProductInfo? GetItemShopProductInfoByItemid(int item_id) =>
        _ItemShopProductInfos.Values.FirstOrDefault(product => product.item_id == item_id);

    /// <summary>
    /// Compares with google_id only, never with apple_id.
    /// </summary>
    public ItemShopProductInfo? GetItemShopProductInfoFromProductname(string storeName) =>
        _ItemShopProductInfos.Values.FirstOrDefault(product => product.google_id == storeName);

    public List<int>? GetItemShopProductCategoryProducts(ITEMSHOPCATEGORY category) =>
        _ItemShopProductIdsByCategory.GetValueOrDefault(category);

    /// <summary>
    /// False both for a category that is unknown and for one whose list is empty.
    /// </summary>
    public bool HasItemShopProductCategoryProducts(ITEMSHOPCATEGORY category) =>
        GetItemShopProductCategoryProducts(category) is [_, ..];

    public List<int> GetAllItemShopProductList() => [.. _ItemShopProductInfos.Keys];

    public List<string> GetItemShopGoogleProductList() => StoreIds(product => product.google_id);

    public List<string> GetItemShopAppleProductList() => StoreIds(product => product.apple_id);

    /// <summary>
    /// Replaces the category's whole list, and null empties it. LoadItemShopInfo adds to whatever
    /// list is there, so the load belongs before this call.
    /// </summary>
    public void UpdateItemShopSurpriseTicketProducts(List<int>? productIds) =>
        _ItemShopProductIdsByCategory[ITEMSHOPCATEGORY.SURPRISE_TICKET] = productIds ?? [];

    public List<PackageItemInfo>? GetPackageItemInfo(int package_id) =>
        _packageItemInfoDB.GetValueOrDefault(package_id);

    /// <summary>The next of today's reset hours in server time, or tomorrow's first when none is left.</summary>
    public DateTime GetRandomShopNextResetTime()
    {
        // Read once, so that the hour and the date below come from the same moment.
        var now = TimeTool.ServerNow;
        // Takes the first later hour in setting order, so the five hours must be set in ascending
        // order.
        for (var reset = 1; reset <= RandomShopResetsPerDay; reset++)
        {
            var hour = RandomShopResetHour(reset);
            // An hour that has begun counts as past: with resets at 9, 12 and 18, a time of 12:30
            // gives 18:00. The cap turns 24 or more into the coming midnight.
            if (now.Hour < hour)
                return now.Date.AddHours(Math.Min(hour, HoursPerDay));
        }
        // Departure: with no reset hour left today, tomorrow's first; the last hour of today would lie in the past.
        return now.Date.AddDays(1).AddHours(RandomShopResetHour(1));
    }

    public IEnumerator LoadPackageInfoDB()
    {
        foreach (var row in Rows("PackageItem.txt", NoAsset("packageInfoAsset")))
        {
            var rewards = new PackageItemInfo(row);
            var groups = _packageItemInfoDB.GetOrCreate(rewards.ramdom_package_id);
            // A group may span several rows. The first row of a group becomes its entry and later
            // rows add their slots to it, so two rows of group 1 make one entry with ten slots.
            if (groups.Find(known => known.group == rewards.group) is { } begun)
                begun.Append(rewards);
            else
                groups.Add(rewards);
        }
        CommonTools.Log("LoadPackageInfoDB Complete: " + _packageItemInfoDB.Count);
        yield break;
    }

    public IEnumerator LoadItemShopInfo()
    {
        foreach (var (row, text) in PairedRows("ItemShop.txt", "product_id"))
        {
            var product = new ItemShopProductInfo(row, text);
            row.Store(_ItemShopProductInfos, "product_id", product);
            // Hidden products are listed here too; the two show flags decide only whether a source
            // is registered.
            _ItemShopProductIdsByCategory.GetOrCreate((ITEMSHOPCATEGORY)product.category_id).Add(product.product_id);
            if (product.is_show && product.is_show_client)
                AddShopSource(product);
        }
        CommonTools.Log("ItemShopDB Load Complete: " + _ItemShopProductInfos.Count);
        yield break;
    }

    private int RandomShopResetHour(int reset) => GetBalanceSettingValue($"reset_random_auto_{reset}");

    /// <summary>
    /// Leaves out products with an empty id for the store in question.
    /// </summary>
    private List<string> StoreIds(Func<ItemShopProductInfo, string> idOf) =>
        [.. _ItemShopProductInfos.Values.Select(idOf).Where(id => id.Length > 0)];

    /// <summary>
    /// Registers the shop as a place where the product's item can be had. Only the four categories
    /// named here count, and a product whose item_id finds no item is passed over.
    /// </summary>
    private void AddShopSource(ItemShopProductInfo product)
    {
        var shop = (ITEMSHOPCATEGORY)product.category_id switch
        {
            ITEMSHOPCATEGORY.HONOR_SHOP => DiscoveLockType.HonorShop,
            ITEMSHOPCATEGORY.GUILD => DiscoveLockType.GuildShop,
            ITEMSHOPCATEGORY.ARENA => DiscoveLockType.ArenaShop,
            ITEMSHOPCATEGORY.RUNE_SHOP => DiscoveLockType.LabyrinthRewardExchange,
            _ => DiscoveLockType.None,
        };
        if (shop == DiscoveLockType.None || GetItemInfo(product.item_id) is not { } item)
            return;

        // A weapon, character or soulstone is registered under param1, a choice box under its own
        // item id. Other kinds go on as NaV with id 0.
        var (type, id) = item.Kind switch
        {
            ITEMTYPE.WEAPON => (GiftType.WEAPON, item.param1),
            ITEMTYPE.CHARACTER => (GiftType.CHARACTER, item.param1),
            ITEMTYPE.SOULSTONE => (GiftType.SOULSTONE, item.param1),
            ITEMTYPE.CHOICE_BOX => (GiftType.ITEM, item.item_id),
            _ => (GiftType.NaV, 0),
        };
        AddRewardSource((int)type, id, shop);
    }
}
