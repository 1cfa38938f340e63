/*
 * Closes one season for every account that stands in it. Finish sorts the field by points, then
 * for each account works out rank, grade and rewards, records the result, pays real players by
 * mail and restarts the standing at its reset grade. The league calls it once per ended season, in
 * order, after that season's last simulated attacks. The top places go into an archive that the
 * ranking requests read later.
 */
namespace Carom.Server.War;

/// <summary>
/// The close of a season: every account in it ranked, rewarded by the best grade it reached and moved on to the next
/// from the grade it finished in.
/// </summary>
internal static class WarSeasonEnd
{
    public const string GiftMessage = "PVPWAR_SEASON_REWARD_GIFT";

    public static void Finish(RequestContext context, WarSeason ended, int nextSeasonId)
    {
        var grades = context.Tables.Get<WarGrades>();
        var minimumAttacks = context.Balance["pvp_season_play_min_count"];
        // Equal points are ordered by account number, so ranks are unique and repeatable. The list
        // is complete before the loop changes the season number it was selected by.
        var field = context
            .Store.Where<WarStanding>(nameof(WarStanding.SeasonId), ended.Id)
            .OrderByDescending(entry => entry.Document.Points)
            .ThenBy(entry => entry.Id)
            .ToList();
        var archive = new WarSeasonArchive();
        foreach (var (place, (gsn, standing)) in field.Index())
        {
            var rank = place + 1;
            var grade = grades.Of(standing.Points, rank);
            // A grade whose next grade is not in the table falls back to the lowest one.
            var reset = grades.Find(grade.ResetGradeId) ?? grades.Of(0, 0);
            var player = context.Store.FindPlayer(gsn)!;
            // Only the account's own attacks count towards the minimum, not its defences. Below
            // it, the account is still ranked and recorded but paid nothing.
            List<Reward> rewards =
                standing.AttackWins + standing.AttackLosses >= minimumAttacks
                    ? [.. grades.Rewarding(standing, rank).Rewards.Take(WarGrades.MaxRewards)]
                    : [];
            var result = new WarSeasonResult(
                ended.Id,
                grade.Id,
                standing.Points,
                standing.MaxPoints,
                rank,
                standing.Wins,
                standing.Losses,
                reset.Id,
                reset.ScoreMin,
                rewards
            );
            if (rank <= grades.LastRankedPlace)
                archive.Rankers.Add(new(gsn, player.Profile.Name, player.Profile.Exp, grade.Id, standing.Points));
            if (standing.Battles > 0)
                standing.History.Add(result);
            // Made-up players get their history and next season like the rest, but no mail and no
            // result to be shown.
            if (!player.Profile.IsMadeUp)
            {
                foreach (var reward in rewards)
                    player.Mailbox.Send(context, reward, GiftMessage);
                standing.Unseen = result;
            }
            // Has to come last: it clears the counts and best marks that the result and rewards
            // are taken from.
            standing.Begin(nextSeasonId, reset.ScoreMin);
        }
        context.Store.Put(ended.Id, archive);
    }
}
