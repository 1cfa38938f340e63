/*
 * Builds the campaign and event area requests, from opening a stage to reporting its result.
 * Starts pass through After with LockInput; the campaign results are posted directly, but the
 * event area result takes the LockInput step too. Played battles report through the shared Outcome
 * fields, while automatic runs send a play count instead. Start and result share no state here, so
 * the caller must pass the same baseId or eventSrl to both.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    public IEnumerator RequestGetPvEEventInfo(int gameMode, ResultHandler? OnResult) =>
        Post("getPvEEventInfo", OnResult, ("gameMode", gameMode));

    /// <summary>
    /// Adventurer turns the gsn into its own field, so adventurerGsn has no literal key in this
    /// form. BattleSerial is added without a parameter.
    /// </summary>
    public IEnumerator RequestStartUserPvE(
        long friendGsn,
        long adventurerGsn,
        int baseId,
        long mercenarySrl,
        ResultHandler? OnResult
    ) =>
        After(
            LockInput,
            Post(
                "startUserPvE",
                OnResult,
                ("friendGsn", friendGsn),
                ("baseId", baseId),
                ("mercenarySrl", mercenarySrl),
                Adventurer(adventurerGsn),
                BattleSerial
            )
        );

    /// <summary>
    /// The byCrystal field goes through OnlyIf with the value 1, whereas RequestStartUserDungeon
    /// sends its byCrystal as a bool. The command ends in PVE, in capitals, unlike the startUserPvE
    /// beside it.
    /// </summary>
    public IEnumerator RequestStartUserAutoPvE(int baseId, int playCount, bool byCrystal, ResultHandler? OnResult) =>
        After(
            LockInput,
            Post(
                "startUserAutoPVE",
                OnResult,
                ("baseId", baseId),
                ("playCount", playCount),
                OnlyIf(byCrystal, "byCrystal", 1),
                BattleSerial
            )
        );

    /// <summary>
    /// The form is one collection expression because Outcome yields several fields that must be
    /// spread among single ones. AutoRepeat, BlueDamage and RedDamage come from this class and not
    /// from the caller, so they are read as the form is built.
    /// </summary>
    public IEnumerator RequestUserPvEResult(
        bool win,
        int regionId,
        int baseId,
        int score,
        int resultgrade,
        int myteampower,
        string? strMyCharIdList,
        int enemyteampower,
        int turn,
        int nResurrection,
        int resultreason,
        string? dropBoxInfo,
        int userdamage,
        ResultHandler? OnResult
    ) =>
        Post(
            "userPvEResult",
            OnResult,
            [
                ("win", win),
                ("regionId", regionId),
                ("baseId", baseId),
                ("score", score),
                ("resultgrade", resultgrade),
                .. Outcome(myteampower, strMyCharIdList, enemyteampower, turn, nResurrection, resultreason),
                IfNotEmpty("dropBoxInfo", dropBoxInfo),
                AutoRepeat,
                ("userdamage", userdamage),
                BlueDamage,
                RedDamage,
            ]
        );

    /// <summary>
    /// Reports the whole automatic run with one win flag and its playCount; no score, team or turns
    /// are sent.
    /// </summary>
    public IEnumerator RequestUserAutoPvEResult(bool win, int baseId, int playCount, ResultHandler? OnResult) =>
        Post("userAutoPvEResult", OnResult, ("win", win), ("baseId", baseId), Os, ("playCount", playCount));

    public IEnumerator RequestUserPvEAllClear(ResultHandler? OnResult) => Post("userPvEAllClear", OnResult);

    public IEnumerator RequestUserPvEInit(ResultHandler? OnResult) => Post("initPve", OnResult);

    public IEnumerator RequestOpenPveWeeklyDungeon(int regionId, bool useKey, ResultHandler? OnResult) =>
        Post("openPveWeeklyDungeon", OnResult, ("regionId", regionId), ("useKey", useKey));

    public IEnumerator RequestStartEventArea(
        long friendGsn,
        long adventurerGsn,
        long mercenarySrl,
        int eventSrl,
        int eventAreaID,
        ResultHandler? OnResult
    ) =>
        After(
            LockInput,
            Post(
                "startUserEventArea",
                OnResult,
                ("friendGsn", friendGsn),
                ("mercenarySrl", mercenarySrl),
                Adventurer(adventurerGsn),
                ("eventSrl", eventSrl),
                ("eventAreaID", eventAreaID),
                BattleSerial
            )
        );

    /// <summary>
    /// Unlike RequestUserPvEResult, it sends no resultgrade, drop boxes or damage, and the area's
    /// id is not repeated: eventSrl alone names the event. Here eventSrl is an int, while the event
    /// dungeons use a long under the key eventsrl.
    /// </summary>
    public IEnumerator RequestEventAreaResult(
        bool win,
        int eventSrl,
        int score,
        int myteampower,
        string? strMyCharIdList,
        int enemyteampower,
        int turn,
        int nResurrection,
        int resultreason,
        ResultHandler? OnResult
    ) =>
        After(
            LockInput,
            Post(
                "userEventAreaResult",
                OnResult,
                [
                    ("win", win),
                    ("eventSrl", eventSrl),
                    ("score", score),
                    .. Outcome(myteampower, strMyCharIdList, enemyteampower, turn, nResurrection, resultreason),
                ]
            )
        );
}
