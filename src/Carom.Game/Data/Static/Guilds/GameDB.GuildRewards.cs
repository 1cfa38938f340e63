/*
 * Keeps the guild's ranking, hunting point and attendance rewards and finds the one that a count
 * has earned or is heading for. The Load iterators append to the collections without clearing
 * them, so running one twice would double its rows. Ranking and hunting rewards are lists in row
 * order, while attendance rewards are grouped by guild level. The searches take the first or last
 * match and do not compare matches, so they rely on rows that rise by their condition.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly List<GuildRankRewardInfo> _guildRankRewardList = [];
    private readonly List<GuildHuntingPointReward> _guildHuntingPointReward = [];
    private readonly Dictionary<int, List<GuildAttendanceReward>> _guildAttendanceRewardInfo = [];

    /// <summary>
    /// Hands out the stored list itself, so a change made by a caller changes the table for later
    /// callers too.
    /// </summary>
    public List<GuildRankRewardInfo> GetGuildRankRewardList() => _guildRankRewardList;

    public List<GuildHuntingPointReward> GetGuildHuntingPointRewardList() => _guildHuntingPointReward;

    /// <summary>The reward at a place of the list, counted from 1.</summary>
    public GuildHuntingPointReward? GetGuildHuntingPointReward(int index) =>
        _guildHuntingPointReward.ElementAtOrDefault(index - 1);

    /// <summary>
    /// The comparison is strict: with conditions 100, 200 and 300, 100 points give the 200 reward
    /// and 300 points give null.
    /// </summary>
    public GuildHuntingPointReward? GetGuildHuntingPointNextReward(int point) =>
        _guildHuntingPointReward.Find(reward => reward.condition_point > point);

    /// <summary>
    /// Takes the last row as the highest without comparing; an empty list gives 0.
    /// </summary>
    public int GetGuildHuntingMaxPoint() => _guildHuntingPointReward.LastOrDefault()?.condition_point ?? 0;

    public List<GuildAttendanceReward>? GetGuildAttendanceRewardList(int guild_level) =>
        _guildAttendanceRewardInfo.GetValueOrDefault(guild_level);

    /// <summary>
    /// With conditions 5, 10 and 20, an attendance of 12 gives the row of 10. An attendance of 3,
    /// or a level without rewards, gives null.
    /// </summary>
    public GuildAttendanceReward? GetGuildAttendanceRewardInfo(int guild_level, int attend_count) =>
        GetGuildAttendanceRewardList(guild_level)?.FindLast(reward => reward.member_condition <= attend_count);

    public IEnumerator LoadGuildRankRewardDB()
    {
        foreach (var (row, text) in PairedRows("GuildRankingReward.txt", "Guild_Reward_ID"))
            _guildRankRewardList.Add(new GuildRankRewardInfo(row, text));
        yield break;
    }

    public IEnumerator LoadGuildHuntingPointRewardDB()
    {
        foreach (var row in Rows("HuntingPointReward.txt", NoAsset("HuntingPointReward")))
            _guildHuntingPointReward.Add(new GuildHuntingPointReward(row));
        yield break;
    }

    public IEnumerator LoadGuildAttendanceRewardInfoDB()
    {
        foreach (var reward in NamedRows("GuildAttendanceReward.txt").Select(row => new GuildAttendanceReward(row)))
            _guildAttendanceRewardInfo.GetOrCreate(reward.guild_level).Add(reward);
        yield break;
    }
}
