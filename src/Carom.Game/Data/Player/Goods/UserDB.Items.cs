/*
 * Holds the player's goods as counts by item id, while a few kinds are kept as counters of the
 * account. A load rebuilds the table; later goods come in through AddItemToInventory, which looks
 * up the item's type and raises either a counter or the stored count. An id that was never stored
 * reads as zero. The gift box count and its flag sit beside the table and are refreshed from
 * replies.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    private const int AutoBattleTicketId = 10000;
    private const int ArtifactShardId = 10020;
    private const int SurpriseTicketId = 10040;

    private readonly Dictionary<int, int> _userItemInventory = [];

    /// <summary>The item types that turn into a counter of the account when they arrive.</summary>
    private enum CurrencyItem
    {
        ResurrectionStone = 1,
        SummonStone = 2,
        Silver = 3,
        Crystal = 6,
        StrengthStone = 8,
    }

    public int giftsCount { get; set; }
    public bool newGift { get; set; }

    public int autobattleTicketCount
    {
        get => GetItemCount(AutoBattleTicketId);
        set => SetItemCount(AutoBattleTicketId, value);
    }

    /// <summary>Reads the "ITEM_INVENTORY" section.</summary>
    public bool LoadUserItemInventoryInfo(JsonArray? items)
    {
        // Clearing first drops the items that the server no longer lists. If an id comes twice,
        // the last entry wins.
        _userItemInventory.Clear();
        foreach (var entry in items.Sections())
            SetItemCount(entry.Int("ITEM_ID"), entry.Int("ITEM_COUNT"));
        return items is not null && Loaded(nameof(LoadUserItemInventoryInfo), _userItemInventory.Count);
    }

    public bool LoadGiftBoxInfo(JsonObject data)
    {
        giftsCount = data.Int("GIFT_BOX_COUNT");
        newGift = giftsCount > 0;
        return Loaded(nameof(LoadGiftBoxInfo));
    }

    /// <summary>Takes the number of waiting gifts from a reply that gives it, which also marks the gift box.</summary>
    public void TakeGiftBoxCount(JsonObject reply)
    {
        if (reply.Has("GIFT_BOX_COUNT"))
            newGift = (giftsCount = reply.Int("GIFT_BOX_COUNT")) > 0;
    }

    /// <summary>
    /// Hands out the live dictionary, so a caller's changes reach the inventory and a later load
    /// changes what the caller holds.
    /// </summary>
    public Dictionary<int, int> GetItemInventory() => _userItemInventory;

    public int GetItemCount(int item_id) => _userItemInventory.GetValueOrDefault(item_id);

    /// <summary>What the player holds of the goods that a price is given in.</summary>
    public int GetItemCount(ITEMSALETYPE sale_type) =>
        sale_type switch
        {
            ITEMSALETYPE.SURPRISE_TICKET => GetItemCount(SurpriseTicketId),
            ITEMSALETYPE.ARTIFACT_SHARD => GetItemCount(ArtifactShardId),
            _ => 0,
        };

    public void SetItemCount(int item_id, int item_count) => _userItemInventory[item_id] = item_count;

    /// <summary>Adds goods. A purse of silver or crystals is worth its own amount, whatever the count.</summary>
    public void AddItemToInventory(int item_id, int item_cnt)
    {
        // The id must be in the item tables, as the result is used without a null check.
        var item = Tables.GetItemInfo(item_id)!;
        switch ((CurrencyItem)item.item_type)
        {
            case CurrencyItem.ResurrectionStone:
                resurrection_stone += item_cnt;
                break;
            case CurrencyItem.SummonStone:
                stone += item_cnt;
                break;
            case CurrencyItem.Silver:
                silver += item.param1;
                break;
            case CurrencyItem.Crystal:
                crystal += item.param1;
                break;
            default:
                SetItemCount(item_id, GetItemCount(item_id) + item_cnt);
                break;
        }
    }

    /// <summary>
    /// The amount comes from the product's guage, and the product id must be in the shop table.
    /// </summary>
    public void AddItemToInventory(int product_id)
    {
        var product = Tables.GetItemShopProductInfo(product_id)!;
        AddItemToInventory(product.item_id, product.guage);
    }

    /// <summary>
    /// Adds to what is held, whatever the name suggests: an ordinary item with 3 in stock and a
    /// call with 2 ends at 5. Strength stones are caught here because AddItemToInventory has no
    /// case for them and would store them as plain items.
    /// </summary>
    public void SetItemToInventory(int item_id, int item_cnt)
    {
        if ((CurrencyItem)Tables.GetItemInfo(item_id)!.item_type == CurrencyItem.StrengthStone)
            strengthStone += item_cnt;
        else
            AddItemToInventory(item_id, item_cnt);
    }

    /// <summary>
    /// An id without an entry is ignored, so a removal creates no entry.
    /// </summary>
    public void RemoveItemFromInventory(int item_id, int item_cnt)
    {
        if (_userItemInventory.TryGetValue(item_id, out int count))
            SetItemCount(item_id, count - item_cnt);
    }
}
