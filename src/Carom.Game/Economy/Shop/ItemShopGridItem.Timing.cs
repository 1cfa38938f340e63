using static Carom.Game.Economy.EventRewardMgr;
using static Carom.Game.Economy.EventRewardMgr.PackageItemEventInfo;

namespace Carom.Game.Economy;

public sealed partial class ItemShopGridItem
{
    private const int MarqueeFrom = 12;
    private const float MarqueeSpeed = 50;
    private const float MarqueeStep = 10;

    // Our name banner is narrower than the room the marquee was measured for: it scrolls within the banner.
    private const float NameRoom = 196;
    private const float MarqueeX = -NameRoom / 2;
    private const string MarqueeGap = "\u3000\u3000";

    /// <summary>
    /// A name a little wider than the banner's room, by no more than this share of its size, is drawn smaller to fit
    /// and stands still: scrolled, it came round cut to a name of its own ("Handful of Crystal").
    /// </summary>
    private const float LeastNameShrink = 0.9f;

    /// <summary>The name's size as the cell's template sets it, before a name was drawn smaller.</summary>
    private float? nameSize;

    public string ItemStr = "";
    public string realShowStr = "";
    public float nextPos = MarqueeStep;
    public bool firstString = true;

    protected override void OnFrame()
    {
        updatetime += CommonTools.GetDeltaTime();
        if (updatetime < 1)
            return;
        updatetime = 0;
        // An ended product is not counted down: the cycle's check would offer it again.
        if (!initialized || !Owner.ActiveInHierarchy || _eventInfo is null || endedByServer)
            return;
        var offer = _eventInfo.packageEventInfos;
        if (offer.limitType == LimitType.Time && !timeOut)
            CheckTimeLimit();
        else if (offer.limitType == LimitType.Cycle && !cycleUpdate)
            CheckCycle(offer);
    }

    private void CheckTimeLimit()
    {
        var end = getEndTime(TimeTool.DateTimeParse(_eventInfo!.endDate), _eventInfo);
        if (TimeTool.ServerNow >= end)
        {
            period.SetActive(false);
            packageitemEventCount.SetActive(false);
            timeOut = true;
            SetSoldOut(true);
            return;
        }
        period.SetActive(true);
        setTimeLeft(end);
    }

    private void CheckCycle(PackageItemInfo offer)
    {
        var end = getCycleEndDateTime();
        var passed = end != prevEndDateTime && prevEndDateTime.Year != NoCycleYet.Year;
        // The countdown stops at zero until the reset; the new cycle starts it again.
        if (passed)
            timeOut = false;
        if (timeOut)
            return;
        if (CheckPackageItemSoldOut(offer.event_srl, productID))
            updatePackateItemEventCountText(end);
        else
            SetSoldOut(false);
        if (passed)
        {
            if (soldout)
                packageitemEventCountText.Text =
                    string.Format(ClockFormat, 0, 0, 0) + Localization.Localize("RESET_BUY_CYCLE_DAY_ADD");
            if (GetPackageItemBuyCount(offer.event_srl, productID) >= 1)
            {
                cycleUpdate = true;
                CommonWaitIndicator.Init("");
                StartRoutine(updateCyclePackageInfo());
            }
        }
        prevEndDateTime = end;
    }

    public IEnumerator updateCyclePackageInfo()
    {
        yield return WaitFor.Seconds(Rng.Range(1f, 3f));
        CommonWaitIndicator.Close();
        yield return NetworkManager.instance.RequestEventPackageInfo(
            (reply, error) =>
            {
                if (!string.IsNullOrEmpty(error) || reply is null)
                    return;
                LoadPackageItemEvent(reply);
                SetProduct(productID);
                cycleUpdate = false;
                prevEndDateTime = getCycleEndDateTime();
            }
        );
    }

    /// <summary>
    /// Starts the name's marquee afresh, so that a cell shown again (the list refreshes after every purchase) keeps the
    /// gap between the name's last word and its first rather than running them together ("WhetstonesBronze").
    /// </summary>
    private void RestartMarquee()
    {
        ItemStr = nameLabel.Text;
        (firstString, nextPos) = (true, MarqueeStep);
        nameLabel.FontSize = nameSize ??= nameLabel.FontSize;
        var width = WidthOf(nameLabel, ItemStr);
        if (width > NameRoom && width * LeastNameShrink <= NameRoom)
            // A unit short of the room, so that the marquee's own measure finds that it fits whatever the rounding.
            nameLabel.FontSize *= (NameRoom - 1) / width;
        nameLabel.Pivot = Pivot.Center;
        nameLabel.Transform.LocalPosition = nameLabel.Transform.LocalPosition.WithX(0);
    }

    private static float WidthOf(Label label, ReadOnlySpan<char> text) => label.Font.Measure(text) * label.FontSize;

    private static string StartThatFits(Label label, string text)
    {
        var count = 0;
        while (count < text.Length && WidthOf(label, text.AsSpan(0, count + 1)) <= NameRoom)
            count++;
        return text[..count];
    }

    /// <summary>A long name scrolls through its label, one letter every fifth of a second.</summary>
    protected override void OnLateFrame()
    {
        if (ItemStr.Length < MarqueeFrom)
            return;
        // A name that fits is shown whole and stays still.
        if (firstString && WidthOf(nameLabel, ItemStr) <= NameRoom)
            return;
        nameLabel.Pivot = Pivot.Left;
        nextPos -= MarqueeSpeed * CommonTools.GetDeltaTime();
        if (nextPos >= 0)
            return;
        nameLabel.Transform.LocalPosition = nameLabel.Transform.LocalPosition.WithX(MarqueeX);
        var moved = ItemStr[0];
        ItemStr = ItemStr[1..] + (firstString ? MarqueeGap : "") + moved;
        firstString = false;
        realShowStr = StartThatFits(nameLabel, ItemStr);
        nameLabel.Text = realShowStr;
        nextPos = MarqueeStep;
    }
}
