namespace Carom.Game.Net;

public partial class NetworkManager
{
    public IEnumerator RequestStartEventDungeon(
        long friendGsn,
        long adventurerGsn,
        long eventsrl,
        int baseId,
        long mercenarySrl,
        int dungeonType,
        int isGuestUser,
        ResultHandler? OnResult
    ) =>
        After(
            LockInput,
            Post(
                "startUserEventDungeon",
                OnResult,
                ("friendGsn", friendGsn),
                ("eventsrl", eventsrl),
                ("baseId", baseId),
                ("mercenarySrl", mercenarySrl),
                Adventurer(adventurerGsn),
                BattleSerial,
                ("dungeontype", dungeonType),
                ("isGuestUser", isGuestUser)
            )
        );

    public IEnumerator RequestStartAdventDungeon(
        long friendGsn,
        long adventurerGsn,
        long eventsrl,
        int baseId,
        long mercenarySrl,
        int dungeonType,
        int isGuestUser,
        ResultHandler? OnResult
    ) =>
        After(
            LockInput,
            Post(
                "startUserAdventDungeon",
                OnResult,
                ("friendGsn", friendGsn),
                ("eventsrl", eventsrl),
                ("baseId", baseId),
                ("mercenarySrl", mercenarySrl),
                Adventurer(adventurerGsn),
                BattleSerial,
                ("dungeontype", dungeonType),
                ("isGuestUser", isGuestUser)
            )
        );

    public IEnumerator RequestEventDungeonResult(
        bool win,
        long eventsrl,
        int baseId,
        int score,
        int resultgrade,
        int myteampower,
        string? strMyCharIdList,
        int enemyteampower,
        int turn,
        int nResurrection,
        int resultreason,
        int missioncomplete,
        string? dropBoxInfo,
        int nDungeonType,
        ResultHandler? OnResult
    ) =>
        Post(
            "userEventDungeonResult",
            OnResult,
            [
                ("win", win),
                ("eventsrl", eventsrl),
                ("baseId", baseId),
                ("score", score),
                ("resultgrade", resultgrade),
                .. Outcome(myteampower, strMyCharIdList, enemyteampower, turn, nResurrection, resultreason),
                ("missioncomplete", missioncomplete),
                IfNotEmpty("dropBoxInfo", dropBoxInfo),
                ("dungeontype", nDungeonType),
            ]
        );

    public IEnumerator RequestAdventResult(
        bool win,
        long eventsrl,
        int baseId,
        int score,
        int resultgrade,
        int myteampower,
        string? strMyCharIdList,
        int enemyteampower,
        int turn,
        int nResurrection,
        int resultreason,
        int missioncomplete,
        string? dropBoxInfo,
        int nDungeonType,
        ResultHandler? OnResult
    ) =>
        Post(
            "userAdventResult",
            OnResult,
            [
                ("win", win),
                ("eventsrl", eventsrl),
                ("baseId", baseId),
                ("score", score),
                ("resultgrade", resultgrade),
                .. Outcome(myteampower, strMyCharIdList, enemyteampower, turn, nResurrection, resultreason),
                ("missioncomplete", missioncomplete),
                IfNotEmpty("dropBoxInfo", dropBoxInfo),
                ("dungeontype", nDungeonType),
            ]
        );
}
