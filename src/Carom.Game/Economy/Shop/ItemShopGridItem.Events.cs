using static Carom.Game.Economy.EventRewardMgr;
using static Carom.Game.Economy.EventRewardMgr.PackageItemEventInfo;

namespace Carom.Game.Economy;

public sealed partial class ItemShopGridItem
{
    private const int UnlimitedPurchases = 999;
    private const int DaysShown = 200;
    private const string ClockFormat = "{0:00}:{1:00}:{2:00} ";
    private static readonly DateTime NoCycleYet = new(2000, 1, 1);

    /// <summary>
    /// The sale's mark stands at the picture's right, a little smaller: at (55, 73) and full size it covered the
    /// product's name and the sale's days left on our card.
    /// </summary>
    private static readonly Vector3 BonusMarkPlace = new(82, 10, -10);

    private const float BonusMarkScale = 0.7f;

    public SceneObject? eventBonusMark;
    public PackageItemEventInfo? _eventInfo;
    public bool timeOut;
    public bool cycleUpdate;

    [Transient]
    private bool endedByServer;
    public DateTime prevEndDateTime = NoCycleYet;
    public SceneObject eventTrans = null!;
    public SceneObject packageitemEventCount = null!;
    public Label packageitemEventCountText = null!;
    public SceneObject expire_day = null!;
    public Label expire_text = null!;
    public SceneObject period = null!;
    private SceneObject packageitemEventBg = null!;
    public float updatetime = 1;

    private void ShowEventArea()
    {
        endedByServer = false;
        eventTrans.SetActive(false);
        nameLabel.Color = PlainName;
        packageitemEventCount.SetActive(false);
    }

    private void ShowEvents(GameDB.ItemShopProductInfo product)
    {
        if (GetSaleEventInfo(product.product_id) is { } sale)
        {
            eventTrans.SetActive(true);
            nameLabel.Color = Color.White;
            ShowDaysLeft(TimeTool.DateTimeParse(sale.endDate));
            DisplayEventBonus(product.product_id, sale);
        }
        else
            DisplayEventBonus(product.product_id, null);

        // A product that the server lists as ended stays sold out whatever the package records say, and shows no
        // purchase limit nor its reset: it can no longer be bought at all.
        endedByServer = product.is_limited_period && packageItemEventSoldOutList.Contains(product.product_id);
        if (endedByServer)
            SetSoldOut(true);
        if (!product.is_limited_period || packageItemEventInfo.Count == 0 || endedByServer)
            return;
        foreach (var package in packageItemEventInfo)
        foreach (var (slot, id) in package.packageEventInfos.product_id.Index())
            if (id == product.product_id)
                ShowPackageSlot(package, slot);
    }

    private void ShowPackageSlot(PackageItemEventInfo package, int slot)
    {
        var offer = package.packageEventInfos;
        if (CheckPackageItemSoldOut(offer.event_srl, productID))
        {
            SetSoldOut(true);
            if (offer.limitType != LimitType.Cycle)
                return;
            eventTrans.SetActive(true);
            period.SetActive(false);
            packageitemEventCount.SetActive(true);
            updatePackateItemEventCountText(getCycleEndDateTime());
            return;
        }
        SetSoldOut(false);
        eventTrans.SetActive(true);
        nameLabel.Color = Color.White;
        ShowDaysLeft(getEndTime(TimeTool.DateTimeParse(package.endDate), package));
        packageitemEventCount.SetActive(true);
        var background = packageitemEventBg;
        background.SetActive(true);
        var limit = offer.max_buy_count[slot];
        var text = LimitText(offer, limit);
        if (text.Length == 0)
            background.SetActive(false);
        else
            text += $" {getPackageItemUserBuyCount(offer.event_srl, productID)}/{limit}";
        packageitemEventCountText.Text = text;
    }

    /// <summary>How often the product may be bought, and in what cycle; empty when there is no limit.</summary>
    public static string LimitText(PackageItemInfo offer, int limit)
    {
        var length = offer.limitCyclePeriodNum;
        // A cycle shorter than one day or month would never end; it counts as no cycle.
        if (offer.limitType == LimitType.Cycle && length >= 1)
            return ShopCycleText.Of(offer.limitCyclePeriodType != PeriodType.Day, length, limit);
        return limit < UnlimitedPurchases ? Localization.LocalizeFormat("SHOP_BUY_NO_CYCLE", limit) : "";
    }

    /// <summary>"Ends today", the days left, or nothing when the end is far off or long past.</summary>
    private void ShowDaysLeft(DateTime end)
    {
        var days = (end - TimeTool.ServerNow).Days;
        period.SetActive(days is >= 0 and < DaysShown);
        expire_text.Text =
            days == 0 ? Localization.Localize("END_TODAY") : Localization.LocalizeFormat("HOWLONG_DAY", days);
    }

    public void DisplayEventBonus(int productId, SaleEventInfo? sale)
    {
        if (sale is null)
        {
            eventBonusMark.OrNull()?.SetActive(false);
            return;
        }
        if (eventBonusMark == null)
        {
            var mark = CommonTools.AddChild<ShopEventBonus>(Owner, ShopEventBonus.TemplatePath);
            eventBonusMark = mark.Owner;
            if (sale.GetProductInfo(productId) is not { } entry)
                return;
            if (entry.one_plus_one == 1)
                mark.SetInfo(0, 0, 0, 1);
            else if (sale.GetFirstReward(productId) is { } reward)
                mark.SetInfo(reward.reward_type, reward.reward_value, reward.reward_count, entry.one_plus_one);
            else
                // A sale that gives nothing with the product has nothing to show on it.
                mark.filled = false;
        }
        eventBonusMark.SetActive(eventBonusMark.Get<ShopEventBonus>()!.filled);
        eventBonusMark.Transform.LocalPosition = BonusMarkPlace;
        eventBonusMark.Transform.LocalScale = new Vector3(BonusMarkScale, BonusMarkScale, 1);
    }

    public int getPackageItemUserBuyCount(long eventSrl, int productId)
    {
        foreach (var package in packageItemEventInfo)
        foreach (var purchase in package.userPackageInfos)
        foreach (var (slot, id) in package.packageEventInfos.product_id.Index())
            if (
                purchase.event_srl == eventSrl
                && purchase.product_id == productId
                && id == productId
                && purchase.buy_count <= package.packageEventInfos.max_buy_count[slot]
            )
                return purchase.buy_count;
        return 0;
    }

    public static DateTime getEndTime(DateTime end, PackageItemEventInfo package)
    {
        var offer = package.packageEventInfos;
        if (offer.limitType is not (LimitType.Time or LimitType.Cycle))
            return end;
        var ownEnd = package.limitTimeLoginTime.AddHours(offer.limitTimeHour + 24 * offer.limitTimeDay);
        return ownEnd < end ? ownEnd : end;
    }

    /// <summary>The first cycle boundary after the cycle's start that is not before now.</summary>
    public DateTime getCycleEndDateTime() => CycleEnd(_eventInfo?.packageEventInfos, TimeTool.ServerNow);

    public static DateTime CycleEnd(PackageItemInfo? offer, DateTime now)
    {
        if (offer is null || offer.limitCyclePeriodNum < 1)
            return DateTime.MaxValue;
        var end = offer.limitCycleStartDate;
        do end =
            offer.limitCyclePeriodType == PeriodType.Month
                ? end.AddMonths(offer.limitCyclePeriodNum)
                : end.AddDays(offer.limitCyclePeriodNum);
        while (end < now);
        return end;
    }

    public void setTimeLeft(DateTime end)
    {
        var left = end - TimeTool.ServerNow;
        if (left < TimeSpan.Zero)
            left = TimeSpan.Zero;
        expire_text.Text =
            left.TotalHours > 24
                ? Localization.LocalizeFormat("SHOP_EXPIRE_DAY", (int)left.TotalDays)
                : Clock(left) + Localization.Localize("ADVENT_DUNGEON_CLOSE_REMAIN_TIME");
    }

    /// <summary>Marks a sold-out cycle product and counts down to its reset by the server's clock.</summary>
    // The server's clock, as the cycle's end is reckoned by it: a device set otherwise would count to another moment.
    // A monthly cycle's last day counts down as a daily one's does, rather than leaving the line empty.
    public void updatePackateItemEventCountText(DateTime _)
    {
        SetSoldOut(true);
        if (_eventInfo is null)
            return;
        var left = getCycleEndDateTime() - TimeTool.ServerNow;
        if (left.TotalSeconds <= 0)
        {
            packageitemEventCount.SetActive(false);
            timeOut = true;
            return;
        }
        packageitemEventCount.SetActive(true);
        packageitemEventCountText.Text =
            left.TotalHours > 24
                ? Localization.LocalizeFormat("RESET_BUY_CYCLE_DAY", left.Days)
                : Clock(left) + Localization.Localize("ADVENT_DUNGEON_CLOSE_REMAIN_TIME");
    }

    private static string Clock(TimeSpan span) =>
        string.Format(ClockFormat, (int)span.TotalHours, span.Minutes, span.Seconds);
}
