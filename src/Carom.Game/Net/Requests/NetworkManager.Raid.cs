/*
 * Builds the boss raid requests: information, start, result, ranks and rewards. Each method
 * returns the routine from Post and leaves the reply to OnResult. Most values come from the
 * caller, while the battle serial, the damage fields and the current raid's serial come from
 * members shared with the rest of the class.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    /// <summary>
    /// The serial comes from User.bossRaidInfo, so that must describe the wanted raid;
    /// RequestBossRaidRecord takes the serial from its caller instead.
    /// </summary>
    public IEnumerator RequestGetRaidBossRewardInfo(ResultHandler? OnResult) =>
        Post("getRaidBossRewardInfo", OnResult, Current("raidbossSRL", () => User.bossRaidInfo.raid_srl));

    public IEnumerator RequestGetRaidBossInfo(ResultHandler? OnResult) => Post("getRaidBossInfo", OnResult);

    public IEnumerator RequestStartRaidBoss(ResultHandler? OnResult) => Post("startRaidBoss", OnResult, BattleSerial);

    public IEnumerator RequestRecoveryBossRaidAP(ResultHandler? OnResult) => Post("recoveryBossRaidAP", OnResult);

    /// <summary>
    /// Turn, resultreason and userdamage are neighbouring ints, so swapped arguments still compile;
    /// name them when calling.
    /// </summary>
    public IEnumerator RequestRaidBossResult(
        bool win,
        int totaldamage,
        int myteampower,
        string? strMyCharIdList,
        int turn,
        int resultreason,
        int userdamage,
        ResultHandler? OnResult
    ) =>
        Post(
            "userRaidBossResult",
            OnResult,
            ("win", win),
            ("totaldamage", totaldamage),
            ("myteampower", myteampower),
            TeamIds(strMyCharIdList),
            ("resultreason", resultreason),
            ("turn", turn),
            ("userdamage", userdamage),
            BlueDamage,
            RedDamage
        );

    public IEnumerator RequestGetRaidBossRank(int page, ResultHandler? OnResult) =>
        Post("getRaidBossRankPerPage", OnResult, ("rankpage", page));

    public IEnumerator RequestGetRaidBossBeforeAfterRankPerPage(int page, ResultHandler? OnResult) =>
        Post("getRaidBossBeforeAfterRankPerPage", OnResult, ("rankpage", page));

    public IEnumerator RequestBossRaidReward(ResultHandler? OnResult) => Post("getBossRaidEndReward", OnResult);

    public IEnumerator RequestBossRaidRecord(long raid_srl, ResultHandler? OnResult) =>
        Post("getBossRaidRecord", OnResult, ("raid_srl", raid_srl));
}
