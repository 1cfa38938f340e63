/*
 * Builds the requests for quest information, quest rewards and the review reward. Each method only
 * pairs a server command with its form fields and returns the routine made by Post, which the
 * caller must run; the reply goes to OnResult.
 */
namespace Carom.Game.Net;

public partial class NetworkManager
{
    public IEnumerator RequestGetQuestInfo(ResultHandler? OnResult) => Post("getQuestInfo", OnResult);

    public IEnumerator RequestGetQuestReward(long eventSrl, int quest_id, ResultHandler? OnResult) =>
        Post("getQuestReward", OnResult, ("eventSrl", eventSrl), ("quest_id", quest_id));

    public IEnumerator RequestGetQuestRewardChoiceBox(
        long eventSrl,
        int quest_id,
        int categoryId,
        int selectedIndex,
        ResultHandler? OnResult
    ) =>
        Post(
            "getQuestRewardChoiceBox",
            OnResult,
            ("eventSrl", eventSrl),
            ("quest_id", quest_id),
            ("categoryId", categoryId),
            ("selectedIndex", selectedIndex)
        );

    /// <summary>
    /// This command is spelt like the method itself, but it is a separate literal, so renaming the
    /// method leaves the request unchanged.
    /// </summary>
    public IEnumerator RequestImmediateCommitDailyQuest(int quest_id, ResultHandler? OnResult) =>
        Post("RequestImmediateCommitDailyQuest", OnResult, ("quest_id", quest_id));

    public IEnumerator RequestGoogleReviewReward(ResultHandler? OnResult) => Post("googleReviewReward", OnResult);
}
