/*
 * Builds the requests for Kakao friends, invitations, coupons and cross promotion. All but the
 * last go through Post with a fixed request name and report through a ResultHandler.
 * RequestRegisterCrossPromotion is a real iterator instead: nothing in it runs until the caller
 * takes the first step, and it reports failure by throwing, not through its callback.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    /// <summary>
    /// The Kakao ids are strings and are packed into a single JSON field, with gsn as a separate
    /// field beside them.
    /// </summary>
    public IEnumerator RequestKakaoFriendsInfo(long gsn, IEnumerable<string> kakaoIds, ResultHandler? OnResult) =>
        Post("getKakaoFriendsInfo", OnResult, ("gsn", gsn), AsJson("kakaoIds", kakaoIds));

    public IEnumerator RequestAddNewKakaoFriends(long gsn, IEnumerable<string> kakaoIds, ResultHandler? OnResult) =>
        Post("addNewKakaoFriens", OnResult, ("gsn", gsn), AsJson("kakaoIds", kakaoIds));

    public IEnumerator RequestKakaoFriendInvitationEvent(string? kakaoId, string? hashedId, ResultHandler? OnResult) =>
        Post("kakaoFriendInvitationEvent", OnResult, ("kakaoId", kakaoId), ("hashedId", hashedId));

    public IEnumerator RequestSetReceiveKakao(int isEnable, ResultHandler? OnResult) =>
        Post("setReceiveKakao", OnResult, ("isEnable", isEnable));

    public IEnumerator RequestGetKakaoInvitaionEventInfo(ResultHandler? OnResult) =>
        Post("getKakaoInvitationInfo", OnResult);

    /// <summary>
    /// The overlap and invitation coupon methods below take the same couponkey and eventsrl; only
    /// the request name tells the three apart, so the caller must pick by the kind of coupon.
    /// </summary>
    public IEnumerator RequestCouponEvent(string? couponkey, long eventsrl, ResultHandler? OnResult) =>
        Post("getCouponEvent", OnResult, ("couponkey", couponkey), ("eventsrl", eventsrl));

    public IEnumerator RequestOverlapCouponEvent(string? couponkey, long eventsrl, ResultHandler? OnResult) =>
        Post("getOverlapCouponEvent", OnResult, ("couponkey", couponkey), ("eventsrl", eventsrl));

    public IEnumerator RequestInvitationCouponEvent(string? couponkey, long eventsrl, ResultHandler? OnResult) =>
        Post("getInvitationCouponEvent", OnResult, ("couponkey", couponkey), ("eventsrl", eventsrl));

    public IEnumerator RequestGetInvitationCouponEventInfo(ResultHandler? OnResult) =>
        Post("getInvitationCouponEventInfo", OnResult);

    public IEnumerator RequestFriendRecommend(ResultHandler? OnResult) => Post("getRecommendEventInfo", OnResult);

    public IEnumerator RequestOpenInvitationCouponBox(ResultHandler? OnResult) =>
        Post("openInvitationCouponBox", OnResult);

    public IEnumerator RequestFriendInvitationCouponEvent(string? kakaoId, string? coupon, ResultHandler? OnResult) =>
        Post("friendInvitationCouponEvent", OnResult, ("kakaoId", kakaoId), ("coupon", coupon));

    public IEnumerator RequestFriendInvitationCouponEventAdvancedWork(ResultHandler? OnResult) =>
        Post("friendInvitationEventAdvancedWork", OnResult);

    public IEnumerator RequestRegCrossPromotionBannerClick(int tgameId, ResultHandler? OnResult) =>
        Post("regCrossPromotionBannerClick", OnResult, ("tgameId", tgameId));

    /// <summary>A plain download that takes no part in the request queue. A body that is no object arrives as null.</summary>
    public IEnumerator RequestRegisterCrossPromotion(string url, Action<JsonObject?, string?>? OnResult)
    {
        // Disposed when the iterator finishes, throws or is itself disposed. An enumerator dropped
        // halfway without Dispose would leave the download undisposed.
        using var download = CommonTools.DownLoadWithoutCache(url);
        // Hands the download to whatever runs the coroutine, which must wait for it to end; Error
        // and Text are read straight after resuming.
        yield return download;
        // The exception surfaces in the code that steps the enumerator, and OnResult is not called
        // in this case, so a caller waiting only on the callback would hear nothing.
        if (download.Error is not null)
            throw new HttpRequestException("WWW download: " + download.Error);
        // The second argument is null on this path. With no handler, the text is not parsed at
        // all, because the arguments of a null-conditional call are not evaluated.
        OnResult?.Invoke(Json.ParseObject(download.Text), null);
    }
}
