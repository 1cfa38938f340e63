/*
 * Builds the requests that start event and advent dungeon battles and report how they ended. The
 * two kinds run in parallel: their forms come from the same private helpers and only the command
 * name tells them apart. A start goes through After with LockInput before its Post, while a result
 * is posted directly. A result form is joined from three pieces, DungeonScore, Outcome and
 * DungeonFinds, in that order. A field added to one of the helpers therefore reaches both kinds of
 * dungeon at once.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    /// <summary>
    /// Post is an argument of After, so the form, with its Adventurer and BattleSerial fields, is
    /// put together before After's own body begins. The first three parameters are all long and can
    /// be swapped without a compiler error. The dungeonType argument is sent under the lower-case
    /// key dungeontype.
    /// </summary>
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
                DungeonStart(friendGsn, adventurerGsn, eventsrl, baseId, mercenarySrl, dungeonType, isGuestUser)
            )
        );

    /// <summary>
    /// Same arguments and form as RequestStartEventDungeon; a field that only advent dungeons need
    /// has to be added here and not in DungeonStart.
    /// </summary>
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
                DungeonStart(friendGsn, adventurerGsn, eventsrl, baseId, mercenarySrl, dungeonType, isGuestUser)
            )
        );

    /// <summary>
    /// The spreads flatten the helpers' arrays into one form. With win true, eventsrl 12, baseId 3,
    /// score 500 and resultgrade 2, it opens with those five fields, goes on with what Outcome
    /// makes of the team and turn values, and ends with missioncomplete, the dropBoxInfo entry and
    /// dungeontype. The run of int parameters makes a misplaced argument easy to miss.
    /// </summary>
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
                .. DungeonScore(win, eventsrl, baseId, score, resultgrade),
                .. Outcome(myteampower, strMyCharIdList, enemyteampower, turn, nResurrection, resultreason),
                .. DungeonFinds(missioncomplete, dropBoxInfo, nDungeonType),
            ]
        );

    /// <summary>
    /// Differs from RequestEventDungeonResult in the command alone, so the parameter lists of the
    /// two should change together.
    /// </summary>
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
                .. DungeonScore(win, eventsrl, baseId, score, resultgrade),
                .. Outcome(myteampower, strMyCharIdList, enemyteampower, turn, nResurrection, resultreason),
                .. DungeonFinds(missioncomplete, dropBoxInfo, nDungeonType),
            ]
        );

    /// <summary>The start of an event or an advent dungeon's battle, alone or in a room: both send these fields.</summary>
    private static FormField[] DungeonStart(
        long friendGsn,
        long adventurerGsn,
        long eventsrl,
        int baseId,
        long mercenarySrl,
        int dungeonType,
        int isGuestUser
    ) =>
        [
            ("friendGsn", friendGsn),
            ("eventsrl", eventsrl),
            ("baseId", baseId),
            ("mercenarySrl", mercenarySrl),
            Adventurer(adventurerGsn),
            BattleSerial,
            ("dungeontype", dungeonType),
            ("isGuestUser", isGuestUser),
        ];

    /// <summary>Which dungeon a result is of and how it went, ahead of the battle's outcome.</summary>
    private static FormField[] DungeonScore(bool win, long eventsrl, int baseId, int score, int resultgrade) =>
        [("win", win), ("eventsrl", eventsrl), ("baseId", baseId), ("score", score), ("resultgrade", resultgrade)];

    /// <summary>What a dungeon result ends with: the mission, the boxes found and the mode it was played in.</summary>
    private static FormField[] DungeonFinds(int missioncomplete, string? dropBoxInfo, int nDungeonType) =>
        [("missioncomplete", missioncomplete), IfNotEmpty("dropBoxInfo", dropBoxInfo), ("dungeontype", nDungeonType)];
}
