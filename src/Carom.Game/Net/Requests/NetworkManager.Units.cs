/*
 * Builds the requests for a player's characters and teams: listing, locking, selling, slot changes
 * and the choice of active or defense team. Several of them add a sceneInfo field that tells which
 * use of a team is meant, made by TeamUse or DefenseTeamUse. Replies go to OnResult, and no method
 * here changes the local teams.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    /// <summary>
    /// Teams are numbered from 0, so this gives 0 to 8.
    /// </summary>
    private const int TeamCount = 9;

    private static FormField TeamUse => Current("sceneInfo", () => $"{CommonTools.GetUserSelectSceneUnitInfo(false)}");

    /// <summary>
    /// Has the same field name as TeamUse but passes true, so a request should carry only one of
    /// the two.
    /// </summary>
    private static FormField DefenseTeamUse =>
        Current("sceneInfo", () => $"{CommonTools.GetUserSelectSceneUnitInfo(true)}");

    public IEnumerator RequestGetUserCharacterList(ResultHandler? OnResult) => Post("getUserCharacterList", OnResult);

    public IEnumerator RequestGetUserCharacterSlotInfo(ResultHandler? OnResult) =>
        Post("getUserCharacterSlotInfo", OnResult);

    /// <summary>
    /// Saves one team from the slots the caller passes; RequestSetUserAllCharacterSlotInfo reads
    /// the teams from User instead.
    /// </summary>
    public IEnumerator RequestSetUserCharacterSlotInfo(int unitIdx, IEnumerable<long> slots, ResultHandler? OnResult) =>
        Post("setUserCharacterSlotInfo", OnResult, ("unitIdx", unitIdx), TeamUse, AsJson("slots", slots));

    /// <summary>
    /// Sends ten fields: unit0 to unit8, then sceneInfo. The local teams must be up to date first,
    /// because they are what gets stored.
    /// </summary>
    public IEnumerator RequestSetUserAllCharacterSlotInfo(ResultHandler? OnResult) =>
        Post("setUserAllCharacterSlotInfo", OnResult, [.. Enumerable.Range(0, TeamCount).Select(TeamSlots), TeamUse]);

    /// <summary>
    /// Takes sceneInfo from the caller, so a team can be activated for another use than the one
    /// TeamUse reports.
    /// </summary>
    public IEnumerator RequestSetUserActiveUnit(int unitIdx, string? sceneInfo, ResultHandler? OnResult) =>
        Post("setUserActiveUnit", OnResult, ("unitIdx", unitIdx), ("sceneInfo", sceneInfo));

    public IEnumerator RequestSetUserDefenseUnit(int unitIdx, ResultHandler? OnResult) =>
        Post("setUserDefenseUnit", OnResult, ("unitIdx", unitIdx), DefenseTeamUse);

    /// <summary>
    /// This method locks input but does not unlock it.
    /// </summary>
    public IEnumerator RequestOpenNewSlot(ResultHandler? OnResult) =>
        After(LockInput, PostOnce("openNewSlot", OnResult, TeamUse));

    public IEnumerator RequestSetCharacterSlotExpand(ResultHandler? OnResult) =>
        Post("setCharacterSlotExpand", OnResult);

    public IEnumerator RequestCharacterinfo(long gsn, ResultHandler? OnResult) =>
        Post("getCharacterinfo", OnResult, ("gsn", gsn));

    public IEnumerator RequestSetCharacterConsumptionLock(long characterSrl, bool bLock, ResultHandler? OnResult) =>
        Post("setCharacterConsumptionLock", OnResult, ("characterSrl", characterSrl), ("bLock", bLock));

    public IEnumerator RequestSellCharacter(IEnumerable<long> characterSrlList, ResultHandler? OnResult) =>
        Post("sellCharacter", OnResult, AsJson("characterSrlList", characterSrlList));

    public IEnumerator RequestSelectCharacter(long gsn, int character, ResultHandler? OnResult) =>
        Post("selectCreateCharacter", OnResult, ("gsn", gsn), ("character", character));

    /// <summary>
    /// Team 3, for example, gives the field unit3 with that team's slots as JSON. The slots are
    /// read in a delegate, when the field is evaluated.
    /// </summary>
    private static FormField TeamSlots(int team) =>
        Current($"unit{team}", () => Json.Write(User.GetCharacterSlotInfo(team)));
}
