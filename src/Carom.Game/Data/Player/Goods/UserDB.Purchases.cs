namespace Carom.Game.Data;

public partial class UserDB
{
    public readonly SelectiveSummonInfo selectiveSummonInfo = new();
    public readonly MonthlyFixedAmountInfo monthlyFixedAmountInfo = new();

    /// <summary>The hero lines that the stone machine can give at present.</summary>
    public readonly HashSet<int> gachaListStone = [];

    /// <summary>The hero lines that the crystal machine can give at present.</summary>
    public readonly HashSet<int> gachaListCrystal = [];

    public readonly Dictionary<int, ShopPurchaseInfo> arenaShopPurchaseInfoList = [];
    public ShopResetInfo arenaShopResetInfo = new();
    public int roulletteCount;

    private FreeCharacter? _freeCharacter;

    public FreeCharacter freeCharacter => _freeCharacter ??= new();
    public DateTime lastRoulletteTime { get; set; }

    public bool hasGachaListStone(int charID) =>
        gachaListStone.Contains(Tables.GetCharacterInfo(charID)!.character_original_id);

    public bool hasGachaListCrystal(int charID) =>
        gachaListCrystal.Contains(Tables.GetCharacterInfo(charID)!.character_original_id);

    /// <summary>The arena shop's purchases since its last reset and its resets of today, when the reply holds them.</summary>
    public void LoadArenaShopInfo(JsonObject result)
    {
        if (result.ListOrNull("PURCHASE_LIST") is { } bought)
        {
            arenaShopPurchaseInfoList.Clear();
            foreach (var entry in bought.Sections())
            {
                var purchase = new ShopPurchaseInfo(entry);
                arenaShopPurchaseInfoList[purchase.productID] = purchase;
            }
        }
        if (result.SectionOrNull("RESET_INFO") is { } reset)
            arenaShopResetInfo = new ShopResetInfo(reset);
    }

    public void LoadMonthlyFixedAmountInfo(JsonObject? result)
    {
        if (result?.SectionOrNull("MONTHLY_FIXED_AMOUNT") is not { } pass)
            return;
        monthlyFixedAmountInfo.Load(pass);
        monthlyFixedAmountInfo.crystal = result.Int("CRYSTAL");
    }

    public bool IsValidMonthlyFixedAmount() =>
        IsNowWithin(monthlyFixedAmountInfo.startDate, monthlyFixedAmountInfo.endDate);

    public bool CanGetMonthlyFixedAmountRewardToday() =>
        IsValidMonthlyFixedAmount() && monthlyFixedAmountInfo.lastGetDailyRewardDate.Date != TimeTool.ServerNow.Date;

    public bool CanBuyMonthlyFixedAmount() =>
        FirstOfMonth(monthlyFixedAmountInfo.purchaseDate) != FirstOfMonth(TimeTool.ServerNow);

    public bool IsPackageEventItem(int productid) => EventRewardMgr.IsPackageEventProduct(productid);

    internal static DateTime FirstOfMonth(DateTime date) => new(date.Year, date.Month, 1);

    /// <summary>One purchase in a point shop.</summary>
    public class ShopPurchaseInfo(int id, string date)
    {
        public int productID = id;
        public string purchaseDate = date;

        public ShopPurchaseInfo(JsonObject? data)
            : this(data?.Int("PRODUCT_ID") ?? 0, data?.DateText("PURCHASE_DATE") ?? ReplyFields.NeverText) { }
    }

    /// <summary>
    /// A shop's restocks of the server's day. The server counts them afresh at its midnight, so what was counted
    /// before the day turned while the game ran is a day with none used: the free restocks come back, and a restock
    /// is no longer offered for crystals that the server would not take.
    /// </summary>
    public class ShopResetInfo(JsonObject? data = null)
    {
        private GuildShopResetType counted = (GuildShopResetType?)data?.Int("TYPE") ?? GuildShopResetType.Free;
        private int used = data?.Int("COUNT") ?? 0;
        private DateTime countedOn = TimeTool.ServerNow.Date;

        private bool IsToday => countedOn == TimeTool.ServerNow.Date;

        // A new day reads as the shops' first state, free: at a VIP level with no free restock the VIP notice then
        // leads to the crystal offer, where the server's own word would have offered crystals at once.
        public GuildShopResetType type
        {
            get => IsToday ? counted : GuildShopResetType.Free;
            set => (counted, used, countedOn) = (value, count, TimeTool.ServerNow.Date);
        }

        public int count
        {
            get => IsToday ? used : 0;
            set => (counted, used, countedOn) = (type, value, TimeTool.ServerNow.Date);
        }
    }
}
