/*
 * Checks three rules of the shop: when a purchase limit's cycle ends, which addresses may be
 * opened, and how a limit's renewal is worded. Each is a static function whose result is compared
 * directly.
 */
using Carom.Game.Tests.Data;
using static Carom.Game.Economy.EventRewardMgr.PackageItemEventInfo;

namespace Carom.Game.Tests.Economy;

public sealed class ShopCellTests
{
    private static readonly DateTime Start = new(2030, 5, 1);

    public ShopCellTests() => TimeTool.Init(new DateTime(2030, 5, 10, 3, 0, 0, DateTimeKind.Utc));

    // A cycle of no length once looped for ever; it now counts as no cycle at all.
    [Theory]
    [InlineData(PeriodType.Day, 7, "2030-05-15")]
    [InlineData(PeriodType.Day, 1, "2030-05-11")]
    [InlineData(PeriodType.Month, 1, "2030-06-01")]
    [InlineData(PeriodType.Day, 0, null)]
    [InlineData(PeriodType.Month, -2, null)]
    public void ACycleEndsAtItsFirstBoundaryAfterNow(PeriodType period, int length, string? end)
    {
        // Boundaries are counted from the start date: 7 days from 1 May give 8 May, then 15 May,
        // the first after noon on 10 May. A length of zero or less gives DateTime.MaxValue.
        var offer = new PackageItemInfo
        {
            limitType = LimitType.Cycle,
            limitCycleStartDate = Start,
            limitCyclePeriodType = period,
            limitCyclePeriodNum = length,
        };
        var now = new DateTime(2030, 5, 10, 12, 0, 0);
        Assert.Equal(end is null ? DateTime.MaxValue : DateTime.Parse(end), ItemShopGridItem.CycleEnd(offer, now));
    }

    /// <summary>
    /// Only the http and https schemes pass; an empty address is refused as well.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/banner", true)]
    [InlineData("http://example.org", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("", false)]
    public void OnlyWebAddressesFromDataAreOpened(string address, bool opens) =>
        Assert.Equal(opens, WebAddress.IsWeb(address));
}

/// <summary>
/// Days that make whole weeks are worded as weeks, so 14 becomes 2 weeks while 10 stays in days,
/// and a length of one drops its number.
/// </summary>
public sealed class ShopCycleTextTests
{
    public ShopCycleTextTests() => StaticData.Load();

    // A limit renewed every month once read "renewed every month(s)".
    [Theory]
    [InlineData(true, 1, 1, "Limit 1 per month")]
    [InlineData(true, 3, 2, "Limit 2 per 3 months")]
    [InlineData(false, 7, 3, "Limit 3 per week")]
    [InlineData(false, 14, 3, "Limit 3 per 2 weeks")]
    [InlineData(false, 1, 5, "Limit 5 per day")]
    [InlineData(false, 10, 5, "Limit 5 per 10 days")]
    public void ALimitSaysHowOftenItIsRenewedInPlainWords(bool months, int length, int limit, string text) =>
        Assert.Equal(text, ShopCycleText.Of(months, length, limit));
}
