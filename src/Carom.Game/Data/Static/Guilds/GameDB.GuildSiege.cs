/*
 * Stores siege rounds by stage and then by round index, next to two lists of score rewards, one
 * for grades and one for single battles. The Load iterators fill these collections, and the
 * lookups only read them. Score searches ask each step in row order whether it holds the score, so
 * the first match wins.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<int, Dictionary<int, GuildSiegeInfo>> _guildSiegeInfo = [];
    private readonly List<GuildSiegeGradeReward> _guildSiegeGradeRewardInfo = [];
    private readonly List<GuildSiegeBattleReward> _guildSiegeBattleRewardInfo = [];

    public GuildSiegeInfo? GetGuildSiegeInfo(int stage_id, int round_index) =>
        _guildSiegeInfo.GetValueOrDefault(stage_id)?.GetValueOrDefault(round_index);

    /// <summary>
    /// The list is a copy made per call, unlike the grade list below; an unknown stage gives null,
    /// not an empty list.
    /// </summary>
    public List<GuildSiegeInfo>? GetGuildSiegeStageInfo(int stage_id) =>
        _guildSiegeInfo.GetValueOrDefault(stage_id)?.Values.ToList();

    public List<GuildSiegeGradeReward> GetGuildSiegeGradeInfos() => _guildSiegeGradeRewardInfo;

    public GuildSiegeGradeReward? GetGuildSiegeGradeReward(int score) =>
        _guildSiegeGradeRewardInfo.Find(grade => grade.Holds(score));

    /// <summary>
    /// The grade number doubles as the position in the list, so the rows must stand in grade order
    /// from 0. A score in grade 2 reads entry 3; a score in grade 4, or in no step at all, gives
    /// null.
    /// </summary>
    public GuildSiegeGradeReward? GetGuildSiegeNextGrade(int score) =>
        GetGuildSiegeGradeReward(score) is { grade: < GuildSiegeGradeReward.TopGrade } reached
            ? _guildSiegeGradeRewardInfo.ElementAtOrDefault(reached.grade + 1)
            : null;

    /// <summary>The step that holds a score; the last step for a score outside them all.</summary>
    public GuildSiegeBattleReward? GetGuildSiegeBattleReward(int score) =>
        _guildSiegeBattleRewardInfo.Find(step => step.Holds(score)) ?? _guildSiegeBattleRewardInfo.LastOrDefault();

    public IEnumerator LoadGuildSiegeInfoDB()
    {
        foreach (var (row, text) in PairedRows("GuildSiege.txt", "stage_id"))
        {
            // The round is built first because its stage_id picks the inner dictionary, which is
            // created when the stage's first round arrives.
            var round = new GuildSiegeInfo(row, text);
            row.Store(_guildSiegeInfo.GetOrCreate(round.stage_id), "round_index", round);
        }
        yield break;
    }

    public IEnumerator LoadGuildSiegeGradeRewardInfoDB()
    {
        foreach (var row in NamedRows("GuildSiegeGradeReward.txt"))
            _guildSiegeGradeRewardInfo.Add(new GuildSiegeGradeReward(row));
        yield break;
    }

    public IEnumerator LoadGuildSiegeBattleRewardInfoDB()
    {
        foreach (var row in NamedRows("GuildSiegeBattleReward.txt"))
            _guildSiegeBattleRewardInfo.Add(new GuildSiegeBattleReward(row));
        yield break;
    }
}
