/*
 * Builds the requests for the PvP war: entering, scouting an opponent, starting and reporting a
 * battle, and looking after the base with its taxes, towers and defenders. A battle runs through
 * three of them in order: opponent info, start with BattleSerial, then the result. The result
 * mixes the caller's arguments with values the class itself supplies, such as the damage totals.
 * Everything ends in Post, and the caller runs the returned enumerator and takes the reply in
 * OnResult.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    public IEnumerator RequestCreatePVPWarUserInfo(ResultHandler? OnResult) => Post("createPvPWarUserInfo", OnResult);

    public IEnumerator RequestEnterPVPWarSceneInfo(ResultHandler? OnResult) => Post("enterPvPWarSceneInfo", OnResult);

    public IEnumerator RequestGatherPVPWar(ResultHandler? OnResult) => Post("gatherPVPWar", OnResult);

    public IEnumerator RequestPVPWarUserInfo(ResultHandler? OnResult) => Post("getPvPWarUserInfo", OnResult);

    public IEnumerator RequestPVPWarUserRecord(ResultHandler? OnResult) => Post("getPvPWarUserRecord", OnResult);

    public IEnumerator RequestPvPWarRank(int page, ResultHandler? OnResult) =>
        Post("getPvPRank", OnResult, ("page", page));

    public IEnumerator RequestPVPWarExplore(ResultHandler? OnResult) => Post("pvpWarExplore", OnResult);

    public IEnumerator RequestPVPWarAPRecoveryByCrystal(ResultHandler? OnResult) =>
        Post("pvpWarRecoveryAPByCrystal", OnResult);

    /// <summary>
    /// The field revenge_recordID is sent even when revenge is false, so the caller always has to
    /// pass some value for it.
    /// </summary>
    public IEnumerator RequestPVPWarOppUserInfo(
        long oppGsn,
        bool revenge,
        int revenge_recordID,
        ResultHandler? OnResult
    ) =>
        Post(
            "pvpWarOppUserInfo",
            OnResult,
            ("opp_gsn", oppGsn),
            ("revenge", revenge),
            ("revenge_recordID", revenge_recordID)
        );

    /// <summary>
    /// Unlike the guild battle starts, this passes no LockInput step along with the request.
    /// BattleSerial is read at the time of the call, and isAuto goes out as a bool on every call.
    /// </summary>
    public IEnumerator RequestPvPWarStart(long oppGsn, bool isAuto, ResultHandler? OnResult) =>
        Post("pvpWarStart", OnResult, ("oppGsn", oppGsn), ("isAuto", isAuto), BattleSerial);

    /// <summary>
    /// Os, BlueDamage and RedDamage are read from the class when this method is called, so call it
    /// before those damage values are cleared or a new battle changes them. The key oppLeader takes
    /// leaderCharacterId, which therefore means the opponent's leader and not the player's. In
    /// contrast to the start request, isAuto is conditional here and carries the number 1.
    /// </summary>
    public IEnumerator RequestPVPWarResult(
        long oppGsn,
        int mapId,
        bool win,
        int leaderCharacterId,
        int turn,
        int myteampower,
        string? strMyCharIdList,
        int resultreason,
        bool isAuto,
        ResultHandler? OnResult
    ) =>
        Post(
            "pvpWarResult",
            OnResult,
            ("oppGsn", oppGsn),
            ("win", win),
            ("myteampower", myteampower),
            ("mapId", mapId),
            TeamIds(strMyCharIdList),
            ("turn", turn),
            Os,
            ("resultreason", resultreason),
            ("oppLeader", leaderCharacterId),
            OnlyIf(isAuto, "isAuto", 1),
            BlueDamage,
            RedDamage
        );

    public IEnumerator RequestPVPWarGiveUp(ResultHandler? OnResult) => Post("pvpWarGiveUp", OnResult);

    public IEnumerator RequestPVPWarActivateProtection(ResultHandler? OnResult) =>
        Post("pvpWarActivateProtection", OnResult);

    public IEnumerator RequestPVPWarCollectTax(ResultHandler? OnResult) => Post("pvpWarCollectTax", OnResult);

    public IEnumerator RequestPVPWarUpgradeTaxStorage(ResultHandler? OnResult) =>
        Post("pvpWarUpgradeTaxStorage", OnResult);

    public IEnumerator RequestPVPWarUpgradeMercenary(ResultHandler? OnResult) =>
        Post("pvpWarUpgradeMercenary", OnResult);

    /// <summary>
    /// Addresses one tower by slot_index, which is forwarded without a range check; the single
    /// repair below uses the same key.
    /// </summary>
    public IEnumerator RequestPVPWarUpgradeDefenseTower(int slot_index, ResultHandler? OnResult) =>
        Post("pvpWarUpgradeDefenseTower", OnResult, ("slot_index", slot_index));

    public IEnumerator RequestPVPWarRepairDefenseTower(int slot_index, ResultHandler? OnResult) =>
        Post("pvpWarRepairDefenseTower", OnResult, ("slot_index", slot_index));

    /// <summary>
    /// Repairs several towers in one request. The key is slot_index_list and the value a JSON list,
    /// so it cannot stand in for the single repair's slot_index.
    /// </summary>
    public IEnumerator RequestPVPWarRepairDefenseTowerList(IEnumerable<int> slot_index_list, ResultHandler? OnResult) =>
        Post("pvpWarRepairDefenseTowerList", OnResult, AsJson("slot_index_list", slot_index_list));

    public IEnumerator RequestSetPVPUserBaseMap(int base_id, ResultHandler? OnResult) =>
        Post("setPvPWarUserBaseMap", OnResult, ("base_id", base_id));

    /// <summary>
    /// The defence line-up arrives as a ready-made string; building it in the expected layout is
    /// the caller's job, as nothing is parsed or checked here.
    /// </summary>
    public IEnumerator RequestSetupPVPDefenseUnit(string? strDefenseUnit, ResultHandler? OnResult) =>
        Post("setupPVPDefenseUnit", OnResult, ("strDefenseUnit", strDefenseUnit));

    /// <summary>
    /// Sends the character to place, while releasing a defender sends no serial at all.
    /// </summary>
    public IEnumerator RequestArrangePvpWarDefender(long characterSrl, ResultHandler? OnResult) =>
        Post("arrangePvpWarDefender", OnResult, ("characterSrl", characterSrl));

    public IEnumerator RequestReleasePvpWarDefender(ResultHandler? OnResult) => Post("releasePvpWarDefender", OnResult);

    public IEnumerator RequestPVPWarSeasonEndReward(ResultHandler? OnResult) => Post("pvpWarSeasonEndReward", OnResult);

    /// <summary>
    /// A separate reward from the season's: it has its own request name, so claiming one does not
    /// send the other.
    /// </summary>
    public IEnumerator RequestPVPWarRankingEventEndReward(ResultHandler? OnResult) =>
        Post("pvpRankingEventEndReward", OnResult);
}
