/*
 * Builds the requests for guild dungeons and guild sieges, from entry and character slots through
 * battle start and result to rewards and records. Both start requests are wrapped in After with
 * LockInput and carry BattleSerial, which comes from the class and not from the caller. The siege
 * result joins its own fields with the shared Outcome fields and, for a dungeon battle, the lists
 * made by Wounds. Those lists are parallel: entry n of srl, hp and dead describes the same hero,
 * and the enemy lists work alike.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    public IEnumerator RequestEnterGuildDungeon(ResultHandler? OnResult) => Post("enterGuildDungeon", OnResult);

    /// <summary>Takes the hunting-point rewards that the guild's points have reached, into the gift box.</summary>
    public IEnumerator RequestGetGuildDungeonHuntingReward(ResultHandler? OnResult) =>
        Post("getGuildDungeonHuntingReward", OnResult);

    public IEnumerator RequestGetGuildDungeonCharacterList(ResultHandler? OnResult) =>
        Post("getGuildDungeonCharacterList", OnResult);

    public IEnumerator RequestGetUserGuildDungeonCharacterSlot(ResultHandler? OnResult) =>
        Post("getGuildDungeonCharacterSlot", OnResult);

    /// <summary>
    /// The list is sent as given, with nothing added for empty places, so the caller must represent
    /// an empty slot itself.
    /// </summary>
    public IEnumerator RequestSetUserGuildDungeonCharacterSlot(IEnumerable<long> slots, ResultHandler? OnResult) =>
        Post("setGuildDungeonCharacterSlot", OnResult, AsJson("slots", slots));

    /// <summary>
    /// LockInput goes to After together with the request, tying the input lock to the start of the
    /// battle. BattleSerial is read when this method is called, so the value must be current by
    /// then.
    /// </summary>
    public IEnumerator RequestStartUserGuildDungeon(int dungeonId, ResultHandler? OnResult) =>
        After(LockInput, Post("startUserGuildDungeon", OnResult, ("dungeonId", dungeonId), BattleSerial));

    public IEnumerator RequestGetGuildDungeonUserList(ResultHandler? OnResult) =>
        Post("getGuildDungeonUserList", OnResult);

    public IEnumerator RequestGetGuildDungeonGuildList(ResultHandler? OnResult) =>
        Post("getGuildDungeonGuildList", OnResult);

    public IEnumerator RequestGetGuildDungeonClearUserList(int dungeonId, ResultHandler? OnResult) =>
        Post("getGuildDungeonClearUserList", OnResult, ("dungeonId", dungeonId));

    public IEnumerator RequestGetGuildDungeonGuildInfo(long srl, ResultHandler? OnResult) =>
        Post("getGuildDungeonGuildInfo", OnResult, ("guildSrl", srl));

    public IEnumerator RequestGuildDungeonSeasonEndReward(ResultHandler? OnResult) =>
        Post("guildDungeonSeasonEndReward", OnResult);

    public IEnumerator RequestGetGuildSiegeInfo(ResultHandler? OnResult) => Post("getGuildSiegeInfo", OnResult);

    /// <summary>
    /// Same pattern as the dungeon start, with a mercenary added. The field is present on every
    /// call, so a caller without a mercenary still has to pass a value.
    /// </summary>
    public IEnumerator RequestStartUserGuildSiege(int stageId, long mercenarySrl, ResultHandler? OnResult) =>
        After(
            LockInput,
            Post("startUserGuildSiege", OnResult, ("stageId", stageId), BattleSerial, ("mercenarySrl", mercenarySrl))
        );

    /// <summary>
    /// The fields are spread into one flat list. With wounds left null, Wounds yields an empty
    /// array and nothing is added. Otherwise six fields follow: heroes with 350 and 0 hit points
    /// give hp 350, 0 and dead 0, 1, because only exactly 0 counts as dead. Enemies may be null by
    /// itself, in which case AsJson receives null for the three enemy lists while the hero lists
    /// are still filled.
    /// </summary>
    public IEnumerator RequestUserGuildSiegeResult(
        bool win,
        int score,
        int stageId,
        int roundIndex,
        int myteampower,
        string? strMyCharIdList,
        int enemyteampower,
        int turn,
        int resurrection,
        int resultreason,
        ResultHandler? OnResult,
        GuildDungeonWounds? wounds = null
    ) =>
        Post(
            "userGuildSiegeResult",
            OnResult,
            [
                ("win", win),
                ("score", score),
                ("stageId", stageId),
                ("roundindex", roundIndex),
                .. Outcome(myteampower, strMyCharIdList, enemyteampower, turn, resurrection, resultreason),
                .. Wounds(wounds),
            ]
        );

    /// <summary>
    /// A dungeon battle's wounds, in the labyrinth result's lists though in hit points: the siege's result has no
    /// field for them, and without them the dungeon's records that the next attempt starts from were never filled.
    /// </summary>
    private static FormField[] Wounds(GuildDungeonWounds? wounds) =>
        wounds is null
            ? []
            :
            [
                AsJson("srl", wounds.Heroes.Select(hero => hero.Serial)),
                AsJson("hp", wounds.Heroes.Select(hero => hero.Hp)),
                AsJson("dead", wounds.Heroes.Select(hero => hero.Hp == 0 ? 1 : 0)),
                AsJson("enemyindex", wounds.Enemies?.Select(enemy => enemy.Place)),
                AsJson("enemyhp", wounds.Enemies?.Select(enemy => enemy.Hp)),
                AsJson("enemydead", wounds.Enemies?.Select(enemy => enemy.Hp == 0 ? 1 : 0)),
            ];

    public IEnumerator RequestGetGuildSiegeResultReward(ResultHandler? OnResult) =>
        Post("getGuildSiegeResultReward", OnResult);

    /// <summary>
    /// The day is forwarded as a plain int under day_of_week, with no range check, so the caller
    /// must use the numbering the request expects.
    /// </summary>
    public IEnumerator RequestGetGuildSiegeLastRecord(int dayOfWeek, ResultHandler? OnResult) =>
        Post("getGuildSiegeLastRecord", OnResult, ("day_of_week", dayOfWeek));

    public IEnumerator RequestGetGuildSiegeScoreList(long gsn, ResultHandler? OnResult) =>
        Post("getGuildSiegeScoreList", OnResult, ("gsn", gsn));
}
