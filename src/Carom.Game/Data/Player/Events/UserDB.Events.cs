/*
 * Keeps the state of the player's events: the custom event with its score and rewards, the coupon
 * and recommendation lists, the cross promotions and the login event. SetCustomEvent stores an
 * event, but its enable flags stay false until CheckCustomEvent runs. They show the moment of that
 * call, so it has to be repeated as time passes.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    public readonly MainManuEventChecker mainmenueventchecker = new();
    public readonly StraightLoginEvent _straightLoginEvent = new();
    public readonly List<FeverInfo.EventInfo> feverEventInfoList = [];
    public readonly List<int> userCustomEventRewardReceived = [];

    public CustomEvent? customevent;
    public int userCustomEventScore;
    public int userCustomEventPoint;
    public int monsterHuntingEventCompleteCount;
    public string? eventImageURL;
    public bool onPopupRoullette;
    public bool onPopupPackageEvent;

    private readonly JsonArray _couponeventlist = [];
    private readonly JsonArray _recommendeventlist = [];
    private readonly List<CrossPromotion> _crossPromotionList = [];

    public void AddCouponEvent(object? obj) => _couponeventlist.Add(obj);

    /// <summary>
    /// Hands out the stored list itself, so a caller's changes stay in it.
    /// </summary>
    public JsonArray GetCouponEvent() => _couponeventlist;

    public void AddRecommendEvent(object? obj) => _recommendeventlist.Add(obj);

    public JsonArray GetRecommendEvent() => _recommendeventlist;

    public void SetCustomEvent(JsonObject obj)
    {
        // An object that lacks one of the identifying keys is ignored, and the event held before
        // stays.
        if (CustomEvent.IsIdentified(obj))
            customevent = new(obj);
    }

    /// <summary>Drops the custom event once it is over, and otherwise notes which of its parts run now.</summary>
    public void CheckCustomEvent()
    {
        // The comparison is strict, so an event exactly at its end date is still kept.
        if (customevent is not null && TimeTool.ServerNow > TimeTool.DateTimeParse(customevent.endDate))
            customevent = null;
        if (customevent is null)
            return;
        var start = TimeTool.DateTimeParse(customevent.startTime);
        // Both parts share the start but have their own end. With a start at 10:00, an end at
        // 12:00 and a PVE end at 14:00, at 13:00 only enablePVE is true.
        customevent.enableEvent = IsNowWithin(start, TimeTool.DateTimeParse(customevent.endTime));
        customevent.enablePVE = IsNowWithin(start, TimeTool.DateTimeParse(customevent.pveEndTime));
    }

    public bool isCustomEventRewardReceived(int score) => userCustomEventRewardReceived.Contains(score);

    public void AddCustomEventRewardReceived(int score)
    {
        // Keeps each score in the list once, however often it is reported.
        if (!isCustomEventRewardReceived(score))
            userCustomEventRewardReceived.Add(score);
    }

    public void LoadCrossPromotion(JsonObject result)
    {
        _crossPromotionList.Clear();
        _crossPromotionList.AddRange(
            result
                .Sections("CROSS_PROMOTION")
                .Select(entry => new CrossPromotion(entry.Long("NOTICE_SRL"), entry.Text("URL"), entry.Int("TGAME_ID")))
        );
    }

    /// <summary>
    /// Offers the first entry in the order of the reply, or null when there is none.
    /// </summary>
    public CrossPromotion? GetCrossPromotion() => _crossPromotionList.FirstOrDefault();

    /// <summary>An advertisement for another game.</summary>
    public sealed record CrossPromotion(long noticeSrl, string url, int tgameId);

    /// <summary>The consecutive-login event as the server sent it.</summary>
    public sealed class StraightLoginEvent
    {
        public bool isNewReward;
        public JsonObject? eventinfo;
    }
}
