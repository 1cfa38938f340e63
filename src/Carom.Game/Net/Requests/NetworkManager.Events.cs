/*
 * Builds the requests that read the running events and claim their rewards. They fall into pairs:
 * one asks for an event's state, and another names the reward wanted by day, index, category or
 * score. Each is one Post with no state behind it, so the caller takes the event's serial and
 * reward position from what it already holds. The serial's key is eventSrl for some commands and
 * eventsrl for others, and has to stay as each command spells it.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    /// <summary>
    /// The gsn is an explicit argument here and in the sale, random character and main menu
    /// requests; the other event requests name no player in their own fields.
    /// </summary>
    public IEnumerator RequestGetFeverEventInfo(long gsn, int gameMode, ResultHandler? OnResult) =>
        Post("getFeverEventInfo", OnResult, ("gsn", gsn), ("gameMode", gameMode));

    public IEnumerator RequestGetSaleEventInfo(long gsn, ResultHandler? OnResult) =>
        Post("getSaleEventInfo", OnResult, ("gsn", gsn));

    public IEnumerator RequestGetRandomCharacterEventInfo(long gsn, ResultHandler? OnResult) =>
        Post("getRandomCharacterEventInfo", OnResult, ("gsn", gsn));

    public IEnumerator RequestGetIllustBookEvent(ResultHandler? OnResult) => Post("getIllustBookEvent", OnResult);

    /// <summary>
    /// The nType argument is sent as gacha_type, so neither the parameter nor the method's name
    /// leads to the key.
    /// </summary>
    public IEnumerator RequestGetGachaProbability(int nType, int eventSrl, ResultHandler? OnResult) =>
        Post("getGachaProbList", OnResult, ("gacha_type", nType), ("eventSrl", eventSrl));

    public IEnumerator RequestMonsterHuntingEventUserInfo(ResultHandler? OnResult) =>
        Post("getMonsterHuntingEventUserInfo", OnResult);

    public IEnumerator RequestMonsterHuntingEventReward(int group_idx, ResultHandler? OnResult) =>
        Post("getMonsterHuntingEventReward", OnResult, ("group_idx", group_idx));

    public IEnumerator RequestResetMainMenuEvent(long gsn, int flag, ResultHandler? OnResult) =>
        Post("resetMainMenuEvent", OnResult, ("gsn", gsn), ("flag", flag));

    public IEnumerator RequestEventPackageInfo(ResultHandler? OnResult) => Post("getEventPackageInfo", OnResult);

    public IEnumerator RequestGetLoginRewardEvent(ResultHandler? OnResult) =>
        Post("getLoginRewardEventListInfo", OnResult);

    /// <summary>
    /// Claims by day number, which is sent as given; the VIP claim has the same form and differs in
    /// its command alone.
    /// </summary>
    public IEnumerator RequestGetLoginRewardEventGetReward(int day, ResultHandler? OnResult) =>
        Post("getLoginRewardEventGetReward", OnResult, ("day", day));

    public IEnumerator RequestGetLoginRewardEventGetVipReward(int day, ResultHandler? OnResult) =>
        Post("getLoginRewardEventGetVipReward", OnResult, ("day", day));

    public IEnumerator RequestGetBurningAPEvent(ResultHandler? OnResult) => Post("getBurningAPEventInfo", OnResult);

    /// <summary>
    /// A reward is picked by three values together: periodType 1 with idx 2 is a different claim
    /// from periodType 2 with idx 1. Both are ints, so swapping them compiles.
    /// </summary>
    public IEnumerator RequestGetBurningAPReward(long eventSrl, int periodType, int idx, ResultHandler? OnResult) =>
        Post("getBurningAPReward", OnResult, ("eventSrl", eventSrl), ("periodType", periodType), ("idx", idx));

    public IEnumerator RequestGetAccountLvUpEvent(ResultHandler? OnResult) => Post("getAccountLvUpEventInfo", OnResult);

    /// <summary>
    /// The last field is the account level and not an index, unlike in the other claims that carry
    /// an eventSrl.
    /// </summary>
    public IEnumerator RequestGetAccountLvUpReward(
        long eventSrl,
        int rewardCategory,
        int accountLevel,
        ResultHandler? OnResult
    ) =>
        Post(
            "getAccountLvUpReward",
            OnResult,
            ("eventSrl", eventSrl),
            ("rewardCategory", rewardCategory),
            ("accountLevel", accountLevel)
        );

    /// <summary>
    /// Same fields as RequestGetBurningAPReward, so the command alone says which event pays out.
    /// </summary>
    public IEnumerator RequestGetPromotionReward(long eventSrl, int periodType, int idx, ResultHandler? OnResult) =>
        Post("getPromotionReward", OnResult, ("eventSrl", eventSrl), ("periodType", periodType), ("idx", idx));

    /// <summary>
    /// Takes a rewardCategory where the promotion claim has periodType; both are ints in the same
    /// position, so the compiler will not notice a mix-up.
    /// </summary>
    public IEnumerator RequestGetRefundReward(long eventSrl, int rewardCategory, int idx, ResultHandler? OnResult) =>
        Post("getRefundReward", OnResult, ("eventSrl", eventSrl), ("rewardCategory", rewardCategory), ("idx", idx));

    public IEnumerator RequestCommonPopupEventInfo(ResultHandler? OnResult) =>
        Post("getCommonPopupEventInfo", OnResult);

    public IEnumerator RequestGetCustomEventInfo(long eventsrl, ResultHandler? OnResult) =>
        Post("getCustomEventInfo", OnResult, ("eventsrl", eventsrl));

    /// <summary>
    /// The score comes from the caller and is sent beside the event's serial, with no index for the
    /// reward.
    /// </summary>
    public IEnumerator RequestGetCustomEventReward(long eventsrl, int score, ResultHandler? OnResult) =>
        Post("getCustomEventReward", OnResult, ("eventsrl", eventsrl), ("score", score));

    /// <summary>
    /// The page travels as rankpage, the same key the arena's event rankings use.
    /// </summary>
    public IEnumerator RequestGetCustomEventTotalRank(long eventsrl, int page, ResultHandler? OnResult) =>
        Post("getCustomEventRankPerPage", OnResult, ("eventsrl", eventsrl), ("rankpage", page));

    public IEnumerator RequestGetSurpriseTicketEvent(ResultHandler? OnResult) =>
        Post("getUserSurpriseTicketEvent", OnResult);
}
