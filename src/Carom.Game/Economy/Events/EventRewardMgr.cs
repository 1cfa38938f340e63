namespace Carom.Game.Economy;

/// <summary>
/// The events that the server has announced. Each loader takes a whole reply, reads only its own section and answers
/// whether that was there. Nothing expires by itself: readers ask a record whether it is on.
/// </summary>
public static partial class EventRewardMgr
{
    public static List<RandomCharacterEventInfo> randomCharacterEventList { get; } = [];
    public static List<SaleEventInfo> saleEventList { get; } = [];
    public static EventInfo? openingLottoEvent { get; set; }
    public static OpeningLottoEventWinner? openingLottoEventWinner { get; set; }
    public static MonsterHuntingEventInfo? monsterHuntingEventInfo { get; set; }
    public static LoginRewardEventInfo? loginRewardEventInfo { get; set; }
    public static List<PackageItemEventInfo> packageItemEventInfo { get; } = [];
    public static List<int> packageItemEventSoldOutList { get; } = [];
    public static WelcomeBonusEventInfo? welcomeBonusEventInfo { get; set; }
    public static EventInfo? surpriseTicketEvent { get; set; }
    public static List<DropItemEventInfo> dropItemEventList { get; } = [];
    public static NewbieRewardInfo? newbieRewardInfo { get; set; }
    public static List<EventSchedule> scheduleList { get; } = [];
    public static BurningAPEventInfo? burningAPEventInfo { get; set; }
    public static AccountLvUpEventInfo? accountLvUpEventInfo { get; set; }
    public static PromotionEventInfo? promotionEventInfo { get; set; }
    public static RefundEventInfo? refundEventInfo { get; set; }
    public static Dictionary<long, QuestEventInfo>? questEventInfoDic { get; set; }

    private static bool Holds(JsonObject reply, string key) => reply.GetValueOrDefault(key) is not null;

    /// <summary>The entries of a list in which anything but an object is an error.</summary>
    private static IEnumerable<JsonObject> Entries(JsonObject section, string key) =>
        section.List(key).Cast<JsonObject>();

    private static GameDB.ItemInfo? ItemOfProduct(int productId) =>
        GameDB.instance.GetItemShopProductInfo(productId) is { } product
            ? GameDB.instance.GetItemInfo(product.item_id)
            : null;
}
