/*
 * Builds the arena requests: the player's arena record and shop, finding and playing an opponent,
 * and the rankings of events and seasons. Each method is a single Post whose form holds just the
 * caller's arguments, or nothing where the command needs none. The order in which a screen sends
 * them is left to its callers, as no state is kept between calls.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    public IEnumerator RequestCreateArenaUserInfo(ResultHandler? OnResult) => Post("createArenaUserInfo", OnResult);

    public IEnumerator RequestEnterArenaSceneInfo(ResultHandler? OnResult) => Post("enterArenaSceneInfo", OnResult);

    public IEnumerator RequestGetArenaUserInfo(ResultHandler? OnResult) => Post("getArenaUserInfo", OnResult);

    public IEnumerator RequestGetArenaUserRecord(ResultHandler? OnResult) => Post("getArenaUserRecord", OnResult);

    public IEnumerator RequestArenaExplore(ResultHandler? OnResult) => Post("arenaExplore", OnResult);

    /// <summary>
    /// OnResult comes before oppGsn here, while the other requests in this group take it last.
    /// </summary>
    public IEnumerator RequestArenaPlay(ResultHandler? OnResult, long oppGsn) =>
        Post("arenaPlay", OnResult, ("oppGsn", oppGsn));

    public IEnumerator RequestUpdateLastArenaBattleTime(ResultHandler? OnResult) =>
        Post("updateLastArenaBattleTime", OnResult);

    /// <summary>
    /// Asks by a begin and end position, not by page as the event rankings do. Both go out as
    /// given, so a begin beyond end is not caught here.
    /// </summary>
    public IEnumerator RequestGetArenaRanking(int begin, int end, ResultHandler? OnResult) =>
        Post("getArenaRanking", OnResult, ("begin", begin), ("end", end));

    public IEnumerator RequestSetArenaDefenseUnit(int unitIdx, ResultHandler? OnResult) =>
        Post("setArenaDefenseUnit", OnResult, ("unitIdx", unitIdx));

    public IEnumerator RequestResetArenaCoolTime(ResultHandler? OnResult) => Post("resetArenaCoolTime", OnResult);

    public IEnumerator RequestGetArenaShopInfo(ResultHandler? OnResult) => Post("getArenaShopInfo", OnResult);

    public IEnumerator RequestResetArenaShop(ResultHandler? OnResult) => Post("resetArenaShop", OnResult);

    public IEnumerator RequestGetPvpRankingEventInfo(long eventsrl, ResultHandler? OnResult) =>
        Post("getPvpRankingEventInfo", OnResult, ("eventsrl", eventsrl));

    /// <summary>
    /// The page is sent under the key rankpage. The command spells Pvp where the method has PVP, so
    /// the literal cannot be derived from the method's name.
    /// </summary>
    public IEnumerator RequestGetPVPRankingEventRank(long eventsrl, int page, ResultHandler? OnResult) =>
        Post("getPvpRankingEventRankPerPage", OnResult, ("eventsrl", eventsrl), ("rankpage", page));

    public IEnumerator RequestGetPVPRankingEventMyRank(long eventsrl, ResultHandler? OnResult) =>
        Post("getPvpRankingEventMyRank", OnResult, ("eventsrl", eventsrl));

    /// <summary>
    /// Sends the same form as RequestGetPVPRankingEventRank; only the Prev in the command selects
    /// the earlier ranking.
    /// </summary>
    public IEnumerator RequestGetPVPPrevRankingEventRank(long eventsrl, int page, ResultHandler? OnResult) =>
        Post("getPvpPrevRankingEventRankPerPage", OnResult, ("eventsrl", eventsrl), ("rankpage", page));

    public IEnumerator RequestGetPVPPrevRankingEventMyRank(long eventsrl, ResultHandler? OnResult) =>
        Post("getPvpPrevRankingEventMyRank", OnResult, ("eventsrl", eventsrl));

    public IEnumerator RequestGetPVPSeasonPeriodHistory(ResultHandler? OnResult) =>
        Post("getPvpSeasonPeriodHistory", OnResult);

    /// <summary>
    /// The key is seasonId although the parameter ends in ID.
    /// </summary>
    public IEnumerator RequestGetPVPSeasonInfo(int seasonID, ResultHandler? OnResult) =>
        Post("getPvpSeasonInfo", OnResult, ("seasonId", seasonID));
}
