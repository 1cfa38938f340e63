/*
 * Builds the requests for the dungeons that are entered by id and played stage by stage: progress,
 * entry, start, result, giving up and reset. Entry, re-entry and start run through After with
 * LockInput, and the others are posted directly. The dungeon's id and stage are not kept between
 * calls, so the caller passes them again with the result.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    public IEnumerator RequestDungeonProgress(ResultHandler? OnResult) => Post("getDungeonInfo", OnResult);

    public IEnumerator RequestEnterUserDungeon(int dungeonId, ResultHandler? OnResult) =>
        After(LockInput, Post("enterUserDungeon", OnResult, ("dungeonId", dungeonId)));

    public IEnumerator RequestReEnterUserDungeonByCrystal(int dungeonId, ResultHandler? OnResult) =>
        After(LockInput, Post("reenterUserDungeonByCrystal", OnResult, ("dungeonId", dungeonId)));

    /// <summary>
    /// Both isAuto and byCrystal are sent whether true or false, so one command covers played and
    /// automatic runs.
    /// </summary>
    public IEnumerator RequestStartUserDungeon(
        bool isAuto,
        bool byCrystal,
        long friendGsn,
        long adventurerGsn,
        long mercenarySrl,
        int dungeonId,
        int dungeonStage,
        ResultHandler? OnResult
    ) =>
        After(
            LockInput,
            Post(
                "startUserDungeon",
                OnResult,
                ("isAuto", isAuto),
                ("byCrystal", byCrystal),
                ("friendGsn", friendGsn),
                ("mercenarySrl", mercenarySrl),
                ("dungeonId", dungeonId),
                ("dungeonStage", dungeonStage),
                Adventurer(adventurerGsn),
                BattleSerial
            )
        );

    /// <summary>
    /// Puts the dungeon, stage, win flag and score ahead of the shared Outcome fields. The win flag
    /// is the third parameter here, not the first as in the campaign results.
    /// </summary>
    public IEnumerator RequestUserDungeonResult(
        int dungeonId,
        int dungeonStage,
        bool win,
        int score,
        int myteampower,
        string? strMyCharIdList,
        int enemyteampower,
        int turn,
        int resurrection,
        int resultreason,
        ResultHandler? OnResult
    ) =>
        Post(
            "userDungeonResult",
            OnResult,
            [
                ("dungeonId", dungeonId),
                ("dungeonStage", dungeonStage),
                ("win", win),
                ("score", score),
                .. Outcome(myteampower, strMyCharIdList, enemyteampower, turn, resurrection, resultreason),
            ]
        );

    /// <summary>
    /// Posts to the same userDungeonResult command as RequestUserDungeonResult, but with just Os,
    /// the dungeon and the stage. A change to that command's form therefore concerns both methods.
    /// </summary>
    public IEnumerator RequestUserAutoDungeonResult(int dungeonId, int dungeonStage, ResultHandler? OnResult) =>
        Post("userDungeonResult", OnResult, Os, ("dungeonId", dungeonId), ("dungeonStage", dungeonStage));

    public IEnumerator RequestGiveupDungeon(int dungeonID, ResultHandler? OnResult) =>
        Post("giveupDungeon", OnResult, ("dungeonId", dungeonID));

    public IEnumerator dungeonResetByCrystal(ResultHandler? OnResult) => Post("dungeonResetByCrystal", OnResult);
}
