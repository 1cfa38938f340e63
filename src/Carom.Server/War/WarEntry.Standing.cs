/*
 * Feeds the player's season standing into the war replies: rewards and a finished season's result
 * for the entry, and the keys of "PVP_WAR_INFO" for both entry and login.
 */
namespace Carom.Server.War;

internal static partial class WarEntry
{
    /// <summary>The season may have ended many times over: the league settles each, and the player stands in the new one.</summary>
    static partial void TurnSeason(RequestContext context, Player player, WarSeason? ended, WarSeason current) =>
        context.StandingOf(player, current);

    static partial void WriteStanding(RequestContext context, Player player, WarEntrySections entry)
    {
        var grades = context.Tables.Get<WarGrades>();
        var standing = context.StandingOf(player, WarSeasons.Running(context));
        entry.Season["REWARDS"] = WarStandingReplies.Rewards(grades);
        var grade = grades.Rewarding(standing, context.WarRankOf(player));
        entry.Reply["CURRENT_REWARD"] = new Reply
        {
            ["GRADE_ID"] = grade.Id,
            ["REWARD_LIST"] = WarStandingReplies.RewardList(grade.Rewards),
        };
        // Clearing the result once written keeps "SEASON_END_INFO" out of the next entry; the
        // login's Info call leaves it pending.
        if (standing.Unseen is { } result)
        {
            entry.Reply["SEASON_END_INFO"] = WarStandingReplies.SeasonEnd(result);
            standing.Unseen = null;
        }
    }

    static partial void WriteStandingInfo(RequestContext context, Player player, Reply info)
    {
        // Overwrites the defaults that WarReplies.Info set earlier, so a key not returned here
        // keeps its own, such as 1001 for "GRADE".
        foreach (var (key, value) in WarStandingReplies.Info(context, player))
            info[key] = value;
    }
}
