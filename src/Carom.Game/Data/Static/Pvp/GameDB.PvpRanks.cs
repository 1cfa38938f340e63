/*
 * Finds the PvP grade for points or a rank, the rules of a ranking map and the arena reward of a
 * rank. The loaders fill grades and maps by key, and arena rewards as a list in table order.
 * Grades and rewards are found by scanning for the first band that fits, so where bands overlap
 * the order decides.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<int, PVPGradeInfo> _PVPGradeInfos = [];
    /// <summary>
    /// Keyed by map_id, not by the row's own id.
    /// </summary>
    private readonly Dictionary<int, PvpMapInfo> _pvpMapInfo = [];
    private readonly List<ArenaRewardInfo> _arenaRewardList = [];

    public Dictionary<int, PVPGradeInfo> GetPVPGradeInfoList() => _PVPGradeInfos;

    public PVPGradeInfo? GetPVPGradeInfo(int gradeId) => _PVPGradeInfos.GetValueOrDefault(gradeId);

    /// <summary>A player's grade: by points, and by rank once the points reach the rank grades.</summary>
    public PVPGradeInfo? GetPVPGradeInfo(int gradePoints, int rank)
    {
        // The points choose first. A rank below 1, a grade below the rank grades or a rank in no
        // band all leave this grade as the answer.
        var grade = GetPVPGradeInfoByGradePoint(gradePoints);
        return rank >= 1 && grade?.grade_id >= PVPGradeInfo.FirstRankGrade
            ? GetPVPGradeInfoByRank(rank) ?? grade
            : grade;
    }

    /// <summary>
    /// Both bounds count: 100 to 199 holds 199 but not 200, and 200 to -1 holds everything from 200
    /// up.
    /// </summary>
    public PVPGradeInfo? GetPVPGradeInfoByGradePoint(int gradePoints) =>
        _PVPGradeInfos.Values.FirstOrDefault(grade =>
            grade.score_min <= gradePoints && (gradePoints <= grade.score_max || grade.score_max < 0)
        );

    /// <summary>
    /// A rank of 0 would fit a grade whose bounds are both 0; GetPVPGradeInfo asks only from rank
    /// 1.
    /// </summary>
    public PVPGradeInfo? GetPVPGradeInfoByRank(int rank) =>
        _PVPGradeInfos.Values.FirstOrDefault(grade =>
            grade.condition_ranking_min <= rank && rank <= grade.condition_ranking_max
        );

    public int GetPvpMapProperty(int mapId) => _pvpMapInfo.GetValueOrDefault(mapId)?.property ?? 0;

    public int GetPvpMapFeatureId(int mapId) => _pvpMapInfo.GetValueOrDefault(mapId)?.mapfeature_id ?? 0;

    public List<ArenaRewardInfo> GetArenaRewardList() => _arenaRewardList;

    /// <summary>
    /// A tier with a maximum of -1 must stand last, as it would hide the tiers after it. Null while
    /// the player has no arena record.
    /// </summary>
    public ArenaRewardInfo? GetArenaReward(int rank) =>
        UserDB.instance.arenaUserInfo == null ? null : _arenaRewardList.Find(tier => tier.Holds(rank));

    /// <summary>The tier of the player's own rank.</summary>
    public ArenaRewardInfo? GetArenaReward() =>
        UserDB.instance.arenaUserInfo is { } arena ? GetArenaReward(arena.rank) : null;

    public IEnumerator LoadPVPGradeDB()
    {
        foreach (var (row, text) in PairedRows("PvP_Grade.txt", "id"))
            row.Store(_PVPGradeInfos, "id", new PVPGradeInfo(row, text));
        CommonTools.Log("PVPGradeDB Load Complete: " + _PVPGradeInfos.Count);
        yield break;
    }

    public IEnumerator LoadPvpMapInfoDB()
    {
        foreach (var row in NamedRows("PvP_RankingMapInfo.txt"))
            row.Store(_pvpMapInfo, "map_id", new PvpMapInfo(row));
        yield break;
    }

    public IEnumerator LoadArenaRewardDB()
    {
        foreach (var (row, text) in PairedRows("ArenaReward.txt", "rank_id"))
            _arenaRewardList.Add(new ArenaRewardInfo(row, text));
        yield break;
    }
}
