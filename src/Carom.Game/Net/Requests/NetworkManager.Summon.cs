/*
 * Builds the summon and refusion requests and does the local work that goes with a summon.
 * RequestNewCharacter pairs its request with BeginSummon, which silences the quest popups and
 * reports the summon to the statistics services. The selective summon list only silences the
 * popups, and the remaining requests have no local step.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    /// <summary>
    /// The flags isMulti and isFree go to the server in every request, but byMilage depends on
    /// OnlyIf. BeginSummon is given neither summonCount nor byMilage, so a change to either does
    /// not reach the statistics.
    /// </summary>
    public IEnumerator RequestNewCharacter(
        string? summonType,
        bool isMulti,
        int summonCount,
        bool isFree,
        bool byMilage,
        int eventSrl,
        ResultHandler? OnResult
    ) =>
        After(
            () => BeginSummon(summonType, isMulti, isFree, eventSrl),
            Post(
                "getNewCharacter",
                OnResult,
                ("summonType", summonType),
                Word("isMulti", isMulti),
                ("summonCount", summonCount),
                Word("isFree", isFree),
                ("eventSrl", eventSrl),
                OnlyIf(byMilage, "byMilage", "true")
            )
        );

    public IEnumerator RequestNewCharacterInfo(ResultHandler? OnResult) => Post("getNewCharacterInfo", OnResult);

    public IEnumerator RequestGetNewSelectiveSummonCharacterList(bool isFirstSummon, ResultHandler? OnResult) =>
        After(
            SilenceQuestPopups,
            Post("getNewSelectiveSummonCharacterList", OnResult, Word("isFirstSummon", isFirstSummon))
        );

    public IEnumerator RequestSoulStoneSummon(int characterid, ResultHandler? OnResult) =>
        Post("soulstonesummon", OnResult, ("characterid", characterid));

    public IEnumerator RequestRefusion(long characterSrl, ResultHandler? OnResult) =>
        Post("getCharacterRefusion", OnResult, ("characterSrl", characterSrl));

    private static void SilenceQuestPopups() => QuestManager.instance.SetActive(false);

    /// <summary>
    /// Reports the attempt, not its success, since it has no access to the server's reply.
    /// </summary>
    private static void BeginSummon(string? summonType, bool isMulti, bool isFree, int eventSrl)
    {
        SilenceQuestPopups();
        // The reported count follows isMulti alone: "10" when it is true, otherwise "1".
        var count = isMulti ? "10" : "1";
        var services = ExternalSDKManager.instance;
        services.sendAppsFlyerEvent(
            "Gacha",
            new Dictionary<string, string>
            {
                ["EVENT_SRL"] = $"{eventSrl}",
                ["SUMMON_COST_TYPE"] = summonType ?? "",
                ["IS_FREE"] = isFree ? "1" : "0",
                ["SUMMON_COUNT"] = count,
            }
        );
        // Other summon types, and null, send only the first event. The count is joined on without
        // a space: a multiple Crystal summon gives "Gacya Crystal10", a single SummonStone one
        // "Gacya Strone1".
        if (summonType is "SummonStone" or "Crystal")
            services.sendStatisticEvent(
                "Gacya",
                (summonType == "Crystal" ? "Gacya Crystal" : "Gacya Strone") + count,
                1
            );
    }
}
