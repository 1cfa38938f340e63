/*
 * Loads the ranking event's item drops, score rewards and rank rewards, and serves them to
 * callers. Each of the three loaders fills its own collection on the first MoveNext, so it must be
 * stepped before the matching getter has anything to give.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<int, CustomEventInfo> customEventInfo = [];
    private readonly Dictionary<int, CustomEventScoreReward> customEventScoreReward = [];
    private readonly List<CustomEventRankReward> customEventRankReward = [];

    /// <summary>
    /// The table counts difficulties from 1, so the enumeration value is raised by one: value 0
    /// finds the row for 1. Null when there is no such row.
    /// </summary>
    public CustomEventInfo? GetCustomEventInfo(Difficultlist.GameDifficult difficulty) =>
        customEventInfo.GetValueOrDefault((int)difficulty + 1);

    public Dictionary<int, CustomEventScoreReward> GetCustomEventScoreReward() => customEventScoreReward;

    public List<CustomEventRankReward> GetCustomEventRankReward() => customEventRankReward;

    public IEnumerator LoadCustomEventInfo()
    {
        // A repeated difficulty keeps its first row, with no error.
        foreach (var row in Rows("RankingEvent_Info.txt", NoAsset("RankingEvent_Info")))
            customEventInfo.TryAdd(row.Int("pve_game_difficult"), new CustomEventInfo(row));
        CommonTools.Log("RankingEvent_Info Complete: " + customEventInfo.Count);
        yield break;
    }

    public IEnumerator LoadCustomEventScoreReward()
    {
        // The score is the key, so of two rows for 500 only the first is kept and counted in the
        // log.
        foreach (
            var (row, text) in PairedRows("RankingEvent_Score_Reward.txt", "score", "RankingScore_Reward_String.txt")
        )
            customEventScoreReward.TryAdd(row.Int("score"), new CustomEventScoreReward(row, text));
        CommonTools.Log("RankingEvent_Score_Reward Complete: " + customEventScoreReward.Count);
        yield break;
    }

    public IEnumerator LoadCustomEventRankReward()
    {
        // Bands go into a list in table order, with no check for duplicates here.
        foreach (
            var (row, text) in PairedRows(
                "RankingEvent_Ranking_Reward.txt",
                "Ranking_Reward_ID",
                "RankingReward_String.txt"
            )
        )
            customEventRankReward.Add(new CustomEventRankReward(row, text));
        CommonTools.Log("RankingEvent_Ranking_Reward Complete: " + customEventRankReward.Count);
        yield break;
    }
}
