/*
 * Builds the requests for AP, crystals, stones, timed rewards and the gift box. Amounts and
 * rewards are not worked out here: methods only name the request, attach what the caller chose and
 * leave the result to OnResult. Gift handling runs from listing the box with RequestOpenGiftBox to
 * taking one entry by its srl, or to taking many at once by type and sort.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    public IEnumerator RequestUpdateUserAp(ResultHandler? OnResult) => Post("updateUserAp", OnResult);

    public IEnumerator RequestAPRecoveryByCrystal(ResultHandler? OnResult) => Post("apRecoveryByCrystal", OnResult);

    public IEnumerator RequestGatherFreeAP(ResultHandler? OnResult) => Post("gatherFreeAP", OnResult);

    public IEnumerator RequestGatherCrystal(ResultHandler? OnResult) => Post("gatherCrystal", OnResult);

    /// <summary>
    /// The count comes from the caller and is forwarded without a range check.
    /// </summary>
    public IEnumerator RequestGatherStone(int occupied_count, ResultHandler? OnResult) =>
        Post("gatherStone", OnResult, ("occupied_count", occupied_count));

    public IEnumerator RequestVipReward(string? rewardName, ResultHandler? OnResult) =>
        Post("gatherVipReward", OnResult, ("rewardName", rewardName));

    public IEnumerator RequestGatherMainMenuReward(int rewardID, ResultHandler? OnResult) =>
        Post("gatherMainmenuReward", OnResult, ("rewardID", rewardID));

    public IEnumerator RequestGetMonthlyFixedAmountReward(ResultHandler? OnResult) =>
        Post("getMonthlyFixedAmountReward", OnResult);

    public IEnumerator RequestTransferBonus(string? name, string? uuid, ResultHandler? OnResult) =>
        Post("reqTransferBonus", OnResult, ("name", name), ("uuid", uuid));

    public IEnumerator RequestexchangeCrystalToSilver(ResultHandler? OnResult) =>
        Post("exchangeCrystalToSilver", OnResult);

    public IEnumerator RequestTryRoullette(ResultHandler? OnResult) => Post("tryRoullette", OnResult);

    /// <summary>
    /// Posts addGiftBox with keys that differ from the parameter names: msg becomes message and
    /// sender becomes from. Renaming a parameter is harmless, but changing a key alters the
    /// request.
    /// </summary>
    public IEnumerator RequestGiftItemTest(
        int giftType,
        int giftValue,
        int count,
        string? msg,
        string? sender,
        ResultHandler? OnResult
    ) =>
        Post(
            "addGiftBox",
            OnResult,
            ("gift_type", giftType),
            ("gift_value", giftValue),
            ("gift_count", count),
            ("message", msg),
            ("from", sender)
        );

    public IEnumerator RequestOpenGiftBox(int type, int sort, ResultHandler? OnResult) =>
        Post("getGiftBoxList", OnResult, ("type", type), ("sort", sort));

    /// <summary>
    /// The null test goes to OnlyIf as the condition for the strParam field. An empty string is not
    /// null, so it still counts as a supplied value.
    /// </summary>
    public IEnumerator RequestGetGiftItem(long srl, string? strParam, ResultHandler? OnResult) =>
        Post("getGiftItem", OnResult, ("srl", srl), OnlyIf(strParam is not null, "strParam", strParam));

    /// <summary>
    /// A choice box needs two more values than a plain gift: the category and the index selected
    /// within the request.
    /// </summary>
    public IEnumerator RequestGetGiftItemChoiceBox(
        long srl,
        int categoryId,
        int selectedIndex,
        ResultHandler? OnResult
    ) =>
        Post(
            "getGiftItemChoiceBox",
            OnResult,
            ("srl", srl),
            ("categoryId", categoryId),
            ("selectedIndex", selectedIndex)
        );

    public IEnumerator RequestGetGiftChangeUserName(long srl, string? changeName, ResultHandler? OnResult) =>
        Post("getGiftChangeUserName", OnResult, ("srl", srl), ("changeName", changeName));

    /// <summary>
    /// Takes the same type and sort pair as RequestOpenGiftBox, so pass the values used for the
    /// list on screen to keep the two requests in step.
    /// </summary>
    public IEnumerator RequestGetAllGiftItems(int type, int sort, ResultHandler? OnResult) =>
        Post("getAllGiftItems", OnResult, ("type", type), ("sort", sort));

    /// <summary>
    /// The friendGsn key is singular but holds a whole list, written as one JSON field.
    /// </summary>
    public IEnumerator RequestSendGiftApAll(IEnumerable<long> friendGsn, ResultHandler? OnResult) =>
        Post("sendGiftApAll", OnResult, AsJson("friendGsn", friendGsn));
}
