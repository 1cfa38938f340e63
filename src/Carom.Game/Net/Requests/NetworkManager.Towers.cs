/*
 * Builds the requests for the infinity tower and the labyrinth, from entry to result, with the
 * labyrinth's exchange and gacha. Both infinity tower results share the fields made by
 * TowerOutcome, while the labyrinth result uses Outcome and adds the state of both sides'
 * characters. Every method returns the routine from Post, directly or through After, and leaves
 * the reply to OnResult.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    /// <summary>
    /// Sent both when the labyrinth is fetched and when its result is reported, so the server gets
    /// the client's balance setting each time. The value is passed on as GameDB returns it.
    /// </summary>
    private static FormField LevelChoice =>
        Current("levelChoiceEnabled", () => GameDB.instance.GetBalanceSettingValue("labyrinth_level_choice_enabled"));

    public IEnumerator RequestInfinityTowerStats(ResultHandler? OnResult) => Post("infinityTower/stats", OnResult);

    /// <summary>
    /// Only the level is sent; the adventurer variant below takes no level at all.
    /// </summary>
    public IEnumerator RequestInfinityTowerEnter(int level, ResultHandler? OnResult) =>
        Post("infinityTower/enter", OnResult, ("level", level));

    public IEnumerator RequestInfinityTowerEnterAdventurer(ResultHandler? OnResult) =>
        Post("infinityTower/enterAdventurer", OnResult);

    /// <summary>
    /// Sends the eight fields of TowerOutcome followed by userdamage, BlueDamage and RedDamage,
    /// eleven in all. The two damage fields are not parameters but come from shared members of the
    /// class.
    /// </summary>
    public IEnumerator RequestInfinityTowerResult(
        bool win,
        int baseId,
        int score,
        int myteampower,
        string? strMyCharIdList,
        int turn,
        int nResurrection,
        int resultreason,
        int userdamage,
        ResultHandler? OnResult
    ) =>
        Post(
            "infinityTower/clear",
            OnResult,
            [
                .. TowerOutcome(win, myteampower, strMyCharIdList, turn, nResurrection, resultreason, score),
                ("userdamage", userdamage),
                BlueDamage,
                RedDamage,
            ]
        );

    /// <summary>
    /// Sends the eight fields of TowerOutcome and nothing more, so a field added there reaches both
    /// tower results, while one added to RequestInfinityTowerResult stays out of this one.
    /// </summary>
    public IEnumerator RequestInfinityTowerResultAdventurer(
        bool win,
        int baseId,
        int score,
        int myteampower,
        string? strMyCharIdList,
        int turn,
        int nResurrection,
        int resultreason,
        ResultHandler? OnResult
    ) =>
        Post(
            "infinityTower/clearAdventurer",
            OnResult,
            TowerOutcome(win, myteampower, strMyCharIdList, turn, nResurrection, resultreason, score)
        );

    public IEnumerator RequestInfinityTowerResetTicket(ResultHandler? OnResult) =>
        Post("infinityTower/resetTicket", OnResult);

    public IEnumerator RequestGetUserLabyrinth(ResultHandler? OnResult) =>
        Post("getUserLabyrinth", OnResult, LevelChoice);

    public IEnumerator RequestResetLabyrinth(ResultHandler? OnResult) => Post("resetLabyrinth", OnResult);

    /// <summary>
    /// The whole line-up travels as one JSON field, not as one field for each slot.
    /// </summary>
    public IEnumerator RequestSetUserLabyrinthCharacterSlot(IEnumerable<long> slots, ResultHandler? OnResult) =>
        Post("setUserLabyrinthCharacterSlot", OnResult, AsJson("slots", slots));

    /// <summary>
    /// LockInput goes with the request, but this method has no matching unlock. OnReceiveServerUUID
    /// shows the pattern for its own request: the reply handler unlocks, on failure too.
    /// </summary>
    public IEnumerator RequestStartUserLabyrinth(int dungeonId, ResultHandler? OnResult) =>
        After(LockInput, Post("startUserLabyrinth", OnResult, ("dungeonId", dungeonId), BattleSerial));

    /// <summary>
    /// Score comes before baseId here, the other way round from the infinity tower results. Both
    /// are ints, so arguments copied from one call to the other compile but swap the values. The
    /// three enemy lists may be null, while those for the player's own side must be given. Each
    /// list becomes a JSON field of its own, so srl, hp and dead are not tied together by anything
    /// but their order.
    /// </summary>
    public IEnumerator RequestUserLabyrinthResult(
        bool win,
        int score,
        int baseId,
        int myteampower,
        string? strMyCharIdList,
        int enemyteampower,
        int turn,
        int resurrection,
        int resultreason,
        IEnumerable<long> srl,
        IEnumerable<int> hp,
        IEnumerable<int> dead,
        IEnumerable<int>? enemyIndex,
        IEnumerable<int>? enemyHp,
        IEnumerable<int>? enemyDead,
        string? dropBoxInfo,
        ResultHandler? OnResult
    ) =>
        Post(
            "userLabyrinthResult",
            OnResult,
            [
                ("win", win),
                ("score", score),
                ("baseId", baseId),
                .. Outcome(myteampower, strMyCharIdList, enemyteampower, turn, resurrection, resultreason),
                LevelChoice,
                AsJson("srl", srl),
                AsJson("hp", hp),
                AsJson("dead", dead),
                AsJson("enemyindex", enemyIndex),
                AsJson("enemyhp", enemyHp),
                AsJson("enemydead", enemyDead),
                IfNotEmpty("dropBoxInfo", dropBoxInfo),
            ]
        );

    public IEnumerator RequestLabyrinthExchangeItemList(ResultHandler? OnResult) =>
        Post("getLabyrinthExchangeItemList", OnResult);

    public IEnumerator RequestExchangeRelic(int productId, ResultHandler? OnResult) =>
        Post("exchangeRelic", OnResult, ("productId", productId));

    public IEnumerator RequestLabyrinthGacha(ResultHandler? OnResult) => Post("getLabyrinthGacha", OnResult);

    /// <summary>How a climb went, as both towers' results report it.</summary>
    private static FormField[] TowerOutcome(
        bool win,
        int myteampower,
        string? strMyCharIdList,
        int turn,
        int nResurrection,
        int resultreason,
        int score
    ) =>
        [
            ("win", win),
            ("myteampower", myteampower),
            TeamIds(strMyCharIdList),
            ("turn", turn),
            ("resurrection", nResurrection),
            Os,
            ("resultreason", resultreason),
            ("score", score),
        ];
}
