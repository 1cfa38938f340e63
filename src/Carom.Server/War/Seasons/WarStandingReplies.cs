/*
 * Turns standings, seasons, rankers, grades and results into the replies that the client reads.
 * The methods only read their input and keep no state, so a caller must have the league caught up
 * before it asks for a standing. Rank and grade of a live standing are worked out on the spot,
 * while those of a ranker or a finished season are written as recorded.
 */
namespace Carom.Server.War;

/// <summary>The writers of the standing's records on the wire.</summary>
internal static class WarStandingReplies
{
    /// <summary>The standing's share of "PVP_WAR_INFO", also for a battle's result.</summary>
    public static Reply Info(RequestContext context, Player player)
    {
        var standing = player.State<WarStanding>();
        // The same rank goes into the reply and into the choice of grade, so the two agree. An
        // account outside the war has rank 0, which leaves the grade to its points alone.
        var rank = context.WarRankOf(player);
        return new()
        {
            ["RANK"] = rank,
            ["GRADE"] = context.Tables.Get<WarGrades>().Of(standing.Points, rank).Id,
            ["GRADE_POINT"] = standing.Points,
            ["LAND"] = standing.Points,
            ["MAX_GRADE_POINT"] = standing.MaxPoints,
            ["MAX_RANK"] = standing.MaxRank,
            ["ATTACK_WIN_COUNT"] = standing.AttackWins,
            ["ATTACK_LOST_COUNT"] = standing.AttackLosses,
            ["DEFENSE_WIN_COUNT"] = standing.DefenceWins,
            ["DEFENSE_LOST_COUNT"] = standing.DefenceLosses,
            ["STREAK_COUNT"] = standing.Streak,
        };
    }

    /// <summary>A season's span as the season lists name it.</summary>
    public static Reply Period(WarSeason season) =>
        new()
        {
            ["SEASON_ID"] = season.Id,
            ["START_DATE"] = season.Start,
            ["END_DATE"] = season.End,
        };

    /// <summary>One row of a ranking.</summary>
    public static Reply Ranker(WarRanker ranker, int rank) =>
        new()
        {
            ["RANK"] = rank,
            ["GSN"] = ranker.Gsn,
            ["NAME"] = ranker.Name,
            ["EXP"] = ranker.Exp,
            ["GRADE"] = ranker.Grade,
            ["GRADE_POINT"] = ranker.Points,
            ["LAND"] = ranker.Points,
        };

    /// <summary>A season's rewards by grade, in the grade table's order; every slot is named, an empty one with zeros.</summary>
    public static List<Reply> Rewards(WarGrades grades) =>
        [
            .. grades.All.Select(grade =>
            {
                var row = new Reply { ["GRADE_ID"] = grade.Id };
                // Slots are numbered from 0 here, though the grade table's reward columns start at
                // 1.
                for (var slot = 0; slot < WarGrades.MaxRewards; slot++)
                {
                    // A grade's list holds only the rewards it has, so it may be shorter than the
                    // slots. With two rewards, slots 0 and 1 are filled and slots 2 and 3 are
                    // written as zeros.
                    var reward = grade.Rewards.ElementAtOrDefault(slot);
                    row[$"REWARD_TYPE_{slot}"] = reward is null ? 0 : (int)reward.Type;
                    row[$"REWARD_VALUE_{slot}"] = reward?.Value ?? 0;
                    row[$"REWARD_COUNT_{slot}"] = reward?.Count ?? 0;
                }
                return row;
            }),
        ];

    /// <summary>
    /// Writes just the rewards given, without padding to a fixed number of slots; an account that
    /// was paid nothing gets an empty list. The keys are lower case here, unlike those of the grade
    /// rows.
    /// </summary>
    public static List<Reply> RewardList(IEnumerable<Reward> rewards) =>
        [
            .. rewards.Select(reward => new Reply
            {
                ["type"] = (int)reward.Type,
                ["value"] = reward.Value,
                ["count"] = reward.Count,
            }),
        ];

    /// <summary>"SEASON_END_INFO": how the player finished the season that ended.</summary>
    public static Reply SeasonEnd(WarSeasonResult result) =>
        new()
        {
            ["SEASON_ID"] = result.SeasonId,
            ["GRADE"] = result.Grade,
            ["GRADE_POINT"] = result.Points,
            ["MAX_GRADE_POINT"] = result.MaxPoints,
            ["RANK"] = result.Rank,
            ["WIN"] = result.Wins,
            ["LOSE"] = result.Losses,
            ["RESET_GRADE_ID"] = result.ResetGrade,
            ["RESET_GRADE_POINT"] = result.ResetPoints,
            ["SEASON_REWARD_LIST"] = RewardList(result.Rewards),
        };
}
