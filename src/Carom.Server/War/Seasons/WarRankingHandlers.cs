/*
 * Answers the client's questions about war seasons and rankings, and adds war data to the profile
 * and login replies. The running season is read live from the indexed standings through Live,
 * while a finished one comes from the stored archive and from each account's own history. Most
 * paths let the league catch up before they read a standing or the league clock, because that step
 * closes ended seasons and moves the standings into the running one. Played bounds which seasons a
 * client may ask about, and WarStandingReplies shapes the rows.
 */
using System.Text.Json;

namespace Carom.Server.War;

/// <summary>The seasons, their rankings and an account's past seasons.</summary>
internal static class WarRankingHandlers
{
    /// <summary>
    /// Rows on one ranking page; it also sets how many places each earlier page skips.
    /// </summary>
    public const int PageSize = 10;
    /// <summary>
    /// With ten rows to a page, the ranking can be browsed down to place 1000.
    /// </summary>
    private const int LastPage = 100;
    private const int PreSeasonRankersShown = 3;

    /// <summary>"RANK_LIST": a page of the running season's ranking; "TOTAL_COUNT" and the player's own "MY_RANK".</summary>
    [Handles("getPvPRank")]
    private static Reply Ranking(RequestContext context, [Range(1, LastPage)] int page)
    {
        // Refuses the request when no season runs yet, so the code below can rely on one.
        var season = WarSeasons.Running(context);
        context.CatchUpLeague();
        // Page 3 skips 20 places and lists ranks 21 to 30. The total counts every standing in the
        // season, not just this page, and the player's own rank is 0 if the account never joined,
        // since nothing here makes it join.
        return new()
        {
            ["RANK_LIST"] = Live(context, season, PageSize, (page - 1) * PageSize)
                .Select(entry => WarStandingReplies.Ranker(entry.Ranker, entry.Rank))
                .ToList(),
            ["TOTAL_COUNT"] = context.Store.Where<WarStanding>(nameof(WarStanding.SeasonId), season.Id).Count,
            ["MY_RANK"] = context.WarRankOf(context.Player),
        };
    }

    /// <summary>"PVP_WAR_SEASON_HISTORY": every season of this world, oldest first.</summary>
    [Handles("getPvpSeasonPeriodHistory")]
    private static Reply Seasons(RequestContext context) =>
        new() { ["PVP_WAR_SEASON_HISTORY"] = Played(context).Select(WarStandingReplies.Period).ToList() };

    /// <summary>"RANKER_LIST" and the player's "MY_INFO" of a season: as it ended, or as the running one stands.</summary>
    [Handles("getPvpSeasonInfo")]
    private static Reply Season(RequestContext context, int seasonId)
    {
        // Played catches the league up first, so the standing read below is already past any
        // season that has ended. A number before this world's first season or after the running
        // one is refused.
        var season = Played(context).Find(season => season.Id == seasonId).OrRefuse(ErrorCode.WarNoSuchSeason);
        var standing = context.Player.State<WarStanding>();
        var reply = new Reply();
        if (season.Id == WarSeasons.Running(context).Id)
        {
            // The live list stops at the last place that a rank grade holds, the same cut that the
            // archive of a finished season gets.
            reply["RANKER_LIST"] = Live(context, season, context.Tables.Get<WarGrades>().LastRankedPlace, 0)
                .Select(entry => WarStandingReplies.Ranker(entry.Ranker, entry.Rank))
                .ToList();
            // An account that never joined has no season number, so it gets the ranking without
            // its own entry.
            if (standing.SeasonId == season.Id)
                reply["MY_INFO"] = MyInfo(
                    context.Tables.Get<WarGrades>().Of(standing.Points, context.WarRankOf(context.Player)).Id,
                    standing.Points,
                    standing.Wins,
                    standing.Losses
                );
            return reply;
        }
        // The archive keeps its rankers best first, so the position in the list plus one is the
        // rank. Without an archive the list is empty rather than refused.
        var archive = context.Store.Find<WarSeasonArchive>(season.Id);
        reply["RANKER_LIST"] = (archive?.Rankers ?? [])
            .Select((ranker, i) => WarStandingReplies.Ranker(ranker, i + 1))
            .ToList();
        // History holds only seasons in which the account fought at least one battle; for others
        // the reply carries no entry of its own.
        if (standing.History.Find(result => result.SeasonId == season.Id) is { } mine)
            reply["MY_INFO"] = MyInfo(mine.Grade, mine.Points, mine.Wins, mine.Losses);
        return reply;
    }

    /// <summary>"SEASON_INFO" and "SEASON_HISTORY": the finished seasons in which an account fought.</summary>
    [Handles("getUserPvPSeasonDetail")]
    private static Reply Detail(RequestContext context, long gsn)
    {
        // No catch-up of the league here: the page opens from a profile whose war section has just caught it up.
        var player = context.Store.FindPlayer(gsn).OrRefuse(ErrorCode.WarNoSuchPlayer);
        // Both lists below are built from this one history, so they name the same seasons in the
        // same order. The start date is not stored in a result but computed again from the season
        // number.
        var history = player.State<WarStanding>().History;
        return new()
        {
            ["SEASON_INFO"] = history
                .Select(result => new Reply
                {
                    ["SEASON_ID"] = result.SeasonId,
                    ["START_DATE"] = WarSeasons.Numbered(context, result.SeasonId).Start,
                })
                .ToList(),
            ["SEASON_HISTORY"] = history
                .Select(result => new Reply
                {
                    ["SEASON_ID"] = result.SeasonId,
                    ["GRADE"] = result.Grade,
                    ["GRADE_POINT"] = result.Points,
                    ["WIN"] = result.Wins,
                    ["LOSE"] = result.Losses,
                })
                .ToList(),
        };
    }

    /// <summary>A profile's war section: the running season as the account stands in it.</summary>
    [AddsTo("getUserDetailInfo")]
    private static Reply OnProfile(RequestContext context, long gsn)
    {
        // Uses Current and not Running: before the first season, the war section is left out
        // instead of the whole profile being refused.
        if (context.Store.FindPlayer(gsn) is not { } player || WarSeasons.Current(context) is not { } season)
            return [];
        // Must come before the standing is compared with the season, or an account still standing
        // in a season that has just ended would lose its war section.
        context.CatchUpLeague();
        var standing = player.State<WarStanding>();
        if (standing.SeasonId != season.Id)
            return [];
        return new()
        {
            ["PVP_SEASON_INFO"] = new Reply
            {
                ["SEASON_ID"] = season.Id,
                ["START_DATE"] = season.Start,
                ["GRADE_POINT"] = standing.Points,
                ["WIN"] = standing.Wins,
                ["LOSE"] = standing.Losses,
                ["RANK"] = context.WarRankOf(player),
            },
        };
    }

    /// <summary>"PRE_SEASON_RANKERS": the best of the season before, whom the lobby's guide names.</summary>
    [AddsTo(LoginHandlers.Login)]
    private static Reply OnLogin(RequestContext context)
    {
        // The first season has none before it, so nothing is looked up for it.
        if (WarSeasons.Current(context) is not { Id: > 1 } season)
            return [];
        // Login does not catch the league up, so the archive is there only once another war
        // request has closed that season. Until then the login reply goes out without these names.
        var archive = context.Store.Find<WarSeasonArchive>(season.Id - 1);
        if (archive is null)
            return [];
        // Each ranker is sent as a string of JSON text inside the list, not as a nested object.
        return new()
        {
            ["PRE_SEASON_RANKERS"] = archive
                .Rankers.Take(PreSeasonRankersShown)
                .Select(ranker =>
                    JsonSerializer.Serialize(
                        new Dictionary<string, object> { ["GSN"] = ranker.Gsn, ["NAME"] = ranker.Name }
                    )
                )
                .ToList(),
        };
    }

    /// <summary>The seasons from this world's first to the running one.</summary>
    private static List<WarSeason> Played(RequestContext context)
    {
        // The catch-up opens the league on first use and so sets the first season's number, which
        // is read below; before that it is still NoSeason.
        context.CatchUpLeague();
        var running = WarSeasons.Running(context);
        var first = context.Store.Shared<WarLeagueClock>().FirstSeasonId;
        // Both ends are included: first season 3 and running season 5 give a count of 3, the
        // seasons 3, 4 and 5.
        return [.. Enumerable.Range(first, running.Id - first + 1).Select(id => WarSeasons.Numbered(context, id))];
    }

    /// <summary>A stretch of the running season's ranking, best first.</summary>
    private static IEnumerable<(WarRanker Ranker, int Rank)> Live(
        RequestContext context,
        WarSeason season,
        int count,
        int skip
    )
    {
        // Score is the season number times ten million plus the points, so any standing of season
        // 5 sorts above all of season 4. Standings left in older seasons therefore come only after
        // the running ones, and filtering them out leaves no gap in the ranks. The result is
        // evaluated lazily; callers turn it into a list.
        var grades = context.Tables.Get<WarGrades>();
        return context
            .Store.Top<WarStanding>(nameof(WarStanding.Score), count, skip)
            .Where(entry => entry.Document.SeasonId == season.Id)
            .Select(
                (entry, i) =>
                {
                    var profile = context.Store.FindPlayer(entry.Id)!.Profile;
                    // Rank continues across pages: the first entry after skipping 10 is rank 11.
                    // The grade needs it, because the top grades depend on position as well as
                    // points.
                    var rank = skip + i + 1;
                    return (
                        new WarRanker(
                            entry.Id,
                            profile.Name,
                            profile.Exp,
                            grades.Of(entry.Document.Points, rank).Id,
                            entry.Document.Points
                        ),
                        rank
                    );
                }
            );
    }

    private static Reply MyInfo(int grade, int points, int wins, int losses) =>
        new()
        {
            ["GRADE"] = grade,
            ["GRADE_POINT"] = points,
            ["WIN"] = wins,
            ["LOSE"] = losses,
        };
}
