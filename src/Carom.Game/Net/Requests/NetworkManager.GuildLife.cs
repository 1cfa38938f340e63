/*
 * Builds the requests for a guild's daily running: mercenaries, rankings, the shop, attendance and
 * buff donations. Methods are single Post calls without shared state, and a change such as a shop
 * reset or a donation is visible to the caller only through OnResult.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    /// <summary>
    /// Asks about the guild named by srl, while placing or recovering a mercenary sends just the
    /// character's serial.
    /// </summary>
    public IEnumerator RequestGetGuildMercenaryList(long srl, ResultHandler? OnResult) =>
        Post("getGuildMercenaryList", OnResult, ("guildSrl", srl));

    public IEnumerator RequestSetGuildMercenary(long characterSrl, ResultHandler? OnResult) =>
        Post("setGuildMercenary", OnResult, ("characterSrl", characterSrl));

    public IEnumerator RequestRecoveryGuildMercenary(long characterSrl, ResultHandler? OnResult) =>
        Post("recoveryGuildMercenary", OnResult, ("characterSrl", characterSrl));

    public IEnumerator RequestGetArrangeGuildMercenary(ResultHandler? OnResult) =>
        Post("getArrangeGuildMercenary", OnResult);

    /// <summary>
    /// Gives one page of the ranking. Paging also needs RequestGetGuildRankTotalCount, and the
    /// caller's own rank comes from RequestGetMyGuildRank.
    /// </summary>
    public IEnumerator RequestGetGuildRankList(int page, ResultHandler? OnResult) =>
        Post("getGuildRankList", OnResult, ("page", page));

    public IEnumerator RequestGetGuildRankTotalCount(ResultHandler? OnResult) =>
        Post("getguildRankTotalCount", OnResult);

    public IEnumerator RequestGetMyGuildRank(ResultHandler? OnResult) => Post("getMyGuildRank", OnResult);

    public IEnumerator RequestGuildRankSeasonEndReward(ResultHandler? OnResult) =>
        Post("guildRankSeasonEndReward", OnResult);

    public IEnumerator RequestGetTeampowerRank(int page, ResultHandler? OnResult) =>
        Post("getTeamPowerRank", OnResult, ("page", page));

    public IEnumerator RequestGetGuildShopInfo(ResultHandler? OnResult) => Post("getGuildShopInfo", OnResult);

    public IEnumerator RequestResetGuildShop(ResultHandler? OnResult) => Post("resetGuildShop", OnResult);

    public IEnumerator RequestGetUserGuildAttendList(ResultHandler? OnResult) =>
        Post("getUserGuildAttendList", OnResult);

    public IEnumerator RequestGetUserGuildAttendReward(ResultHandler? OnResult) =>
        Post("getUserGuildAttendReward", OnResult);

    public IEnumerator RequestGetGuildBuffInfo(ResultHandler? OnResult) => Post("getGuildBuffInfo", OnResult);

    /// <summary>
    /// All three ints sit side by side in the signature, so swapped arguments compile without
    /// complaint; the order is buff, type, value.
    /// </summary>
    public IEnumerator RequestUserGuildBuffDonation(int buff, int type, int value, ResultHandler? OnResult) =>
        Post("userGuildBuffDonation", OnResult, ("buff", buff), ("type", type), ("value", value));
}
