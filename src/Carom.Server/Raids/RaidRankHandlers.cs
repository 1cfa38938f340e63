namespace Carom.Server.Raids;

/// <summary>The ranking of today's raid, ten a page: the top hundred, and the pages around the player's own place.</summary>
internal static class RaidRankHandlers
{
    private const int PageSize = 10;
    private const int TopCount = 100;
    private const int PagesAround = 4;

    [Handles("getRaidBossRankPerPage")]
    private static Reply TopPage(RequestContext context, [Range(0, TopCount / PageSize - 1)] int rankpage)
    {
        var raid = context.CurrentRaid;
        int skip = rankpage * PageSize;
        return Page(context, raid, skip);
    }

    /// <summary>Page 0 holds the player's place; the others lie up to four pages before and after it.</summary>
    [Handles("getRaidBossBeforeAfterRankPerPage")]
    private static Reply AroundPage(RequestContext context, [Range(-PagesAround, PagesAround)] int rankpage)
    {
        var raid = context.CurrentRaid;
        int rank = raid.RankOf(context.Player.Gsn);
        int own = rank < 1 ? 0 : (rank - 1) / PageSize;
        // A page before the first is empty rather than the first again: the lobby's paging, which counts the player's
        // page from the rank cut to tens, asks for one when that rank is a multiple of ten.
        return Page(context, raid, Math.Max(0, own + rankpage) * PageSize, rankpage + own < 0);
    }

    private static Reply Page(RequestContext context, RaidState raid, int skip, bool beforeTheFirst = false)
    {
        var reply = new Reply
        {
            ["TOTAL_COUNT"] = raid.RankedCount,
            ["START_RANK"] = skip,
            ["RANK_TYPE"] = raid.RankType,
            ["RANK_LIST"] = beforeTheFirst ? new List<Reply>() : RaidRecords.Rows(context, raid, skip, PageSize),
        };
        if (raid.RankOf(context.Player.Gsn) is var rank and > 0)
            reply["MY_RANK"] = rank;
        return reply;
    }
}
