/*
 * Loads the shop's events: random characters, sales, surprise tickets and the opening lotto with
 * its winner. A missing section does not mean the same throughout: sales and the surprise ticket
 * are cleared, while random characters, the lotto and its winner stay as they were. The surprise
 * ticket loader also writes to GameDB and UserDB, so its order of steps matters beyond this class.
 */
namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    private const int SurpriseTicketItemId = 10040;

    public static bool LoadRandomCharacterEvent(JsonObject reply)
    {
        const string key = "RANDOM_CHARACTER_EVENT";
        if (!Holds(reply, key))
            return false;
        randomCharacterEventList.Clear();
        randomCharacterEventList.AddRange(Entries(reply, key).Select(entry => new RandomCharacterEventInfo(entry)));
        return true;
    }

    public static bool LoadSaleEvent(JsonObject reply)
    {
        // Cleared before the check, so a reply without sales ends the earlier ones.
        saleEventList.Clear();
        if (!Holds(reply, "SALE_EVENT"))
        {
            CommonTools.Log(Localization.Localize("HAVENT_PURCHASE_EVENT"));
            return false;
        }
        saleEventList.AddRange(Entries(reply, "SALE_EVENT").Select(entry => new SaleEventInfo(entry)));
        return true;
    }

    /// <summary>The first sale that offers the product now.</summary>
    public static SaleEventInfo? GetSaleEventInfo(int productID) =>
        SalesOf(productID).FirstOrDefault(sale => sale.IsOnNow);

    /// <summary>Whether any sale lists the product, be it on or not.</summary>
    public static bool IsSaleEvent(int productID) => SalesOf(productID).Any();

    public static void LoadSurpriseTicketEvent(JsonObject reply)
    {
        surpriseTicketEvent = null;
        if (!reply.Has("SURPRISE_TICKET_EVENT"))
            return;
        var section = reply.Section("SURPRISE_TICKET_EVENT");
        // The event and the player's ticket count are separate: without EVENT_INFO the event stays
        // null, but the count below is still stored.
        if (section["EVENT_INFO"] is not null)
        {
            var info = section.Section("EVENT_INFO");
            surpriseTicketEvent = new EventInfo(info);
            GameDB.instance.UpdateItemShopSurpriseTicketProducts(SurpriseTicketProducts(info));
        }
        UserDB.instance.SetItemCount(SurpriseTicketItemId, section.Int("USER_SURPRISE_TICKET_COUNT"));
    }

    /// <summary>
    /// A running event is not enough; the shop category must also hold at least one product.
    /// </summary>
    public static bool IsSurpriseTicketEventOn() =>
        surpriseTicketEvent is { IsOnNow: true }
        && GameDB.instance.GetItemShopProductCategoryProducts(ITEMSHOPCATEGORY.SURPRISE_TICKET) is { Count: > 0 };

    public static bool LoadOpeningLottoEvent(JsonObject reply)
    {
        if (!reply.Has("OPENING_LOTTO_EVENT"))
            return false;
        openingLottoEvent = new EventInfo(reply.Section("OPENING_LOTTO_EVENT"));
        return true;
    }

    public static bool IsOpeningLottoEvent() => openingLottoEvent is not null;

    public static bool LoadOpeningLottoEventWinner(JsonObject reply)
    {
        if (!reply.Has("OPENING_LOTTO_WINNER"))
            return false;
        // Made anew for each reply, so nothing of an earlier winner remains.
        openingLottoEventWinner = new OpeningLottoEventWinner();
        openingLottoEventWinner.SetInfo(reply.Section("OPENING_LOTTO_WINNER"));
        MemPlayerPrefs.instance.SetInt("OpeningLottoEventWinner", 1);
        return true;
    }

    public static bool HasOpeningLottoEventWinner() => openingLottoEventWinner is not null;

    /// <summary>
    /// A product that the shop or the item table does not know has no sales, even if a sale lists
    /// it.
    /// </summary>
    private static IEnumerable<SaleEventInfo> SalesOf(int productId) =>
        ItemOfProduct(productId) is null ? [] : saleEventList.Where(sale => sale.GetProductInfo(productId) is not null);

    /// <summary>
    /// Orders the products by SLOT_INDEX, whatever their order in the reply, and a repeated slot
    /// keeps its last product: slots 2, 1, 2 with products 900, 700, 950 give [700, 950]. Null
    /// means that no product list was sent.
    /// </summary>
    private static List<int>? SurpriseTicketProducts(JsonObject info)
    {
        const string key = "SURPRISE_TICKET_PRODUCTS";
        if (!info.Has(key))
            return null;
        SortedDictionary<int, int> bySlot = [];
        foreach (var entry in Entries(info, key))
            bySlot[entry.Int("SLOT_INDEX")] = entry.Int("PRODUCT_ID");
        return [.. bySlot.Values];
    }
}
