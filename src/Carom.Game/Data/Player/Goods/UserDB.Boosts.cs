/*
 * Keeps the player's timed boosts and answers which one runs now, waits behind another or has yet
 * to start. A load files the boosts under their serials, and the queries scan them from the front,
 * so the order of the list decides which boost is the first of its type. Dates are compared with
 * the server's clock at each call, so the answers change without a reload.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    private readonly OrderedDictionary<long, UserBoostItem> _boostItemList = [];

    /// <summary>Reads a "BOOST_ITEMS" section.</summary>
    public bool LoadUserBoostItemInventoryInfo(JsonArray? items)
    {
        Refill(_boostItemList, items, entry => new UserBoostItem(entry), boost => boost.itemSrl);
        return items is not null && Loaded(nameof(LoadUserBoostItemInventoryInfo), _boostItemList.Count);
    }

    public UserBoostItem? GetFirstBoostItem(BoostItemType type) =>
        _boostItemList.Values.FirstOrDefault(boost => boost.type == type);

    /// <summary>
    /// Both ends of the span count, and where two boosts of the type overlap the one earlier in the
    /// list wins. Null means that none runs now.
    /// </summary>
    public UserBoostItem? GetCurrentValidBoostItem(BoostItemType type) =>
        _boostItemList.Values.FirstOrDefault(boost =>
            boost.type == type && IsNowWithin(boost.startDate, boost.endDate)
        );

    /// <summary>The boosts that are queued behind the first of their type.</summary>
    public List<UserBoostItem> GetBoostItemAfterSchedule() =>
        [.. _boostItemList.Values.Where(boost => boost != GetFirstBoostItem(boost.type))];

    /// <summary>
    /// Goes by date alone, so a boost that is the first of its type is listed too while its start
    /// lies ahead.
    /// </summary>
    public List<UserBoostItem> GetBoostItemSchedule() =>
        [.. _boostItemList.Values.Where(boost => boost.startDate > TimeTool.ServerNow)];

    private static bool IsNowWithin(DateTime start, DateTime end) =>
        start <= TimeTool.ServerNow && TimeTool.ServerNow <= end;

    /// <summary>A bonus that runs between two dates.</summary>
    public sealed class UserBoostItem(JsonObject entry)
    {
        public long itemSrl = entry.Long("ITEM_SRL");
        public int itemID = entry.Int("ITEM_ID");
        public BoostItemType type = (BoostItemType)entry.Int("TYPE");
        public DateTime startDate = entry.Date("START_DATE", ReplyFields.LongAgo);
        public DateTime endDate = entry.Date("END_DATE", ReplyFields.LongAgo);

        /// <summary>Whether it ends in less than this many hours.</summary>
        public bool IsRemainTime(int hour) => (endDate - TimeTool.ServerNow).TotalHours < hour;
    }
}
