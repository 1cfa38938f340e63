namespace Carom.Server.Arena;

/// <summary>
/// The arena's ranks: 1 and up without gaps, one account each. The made-up players stand on it from the first start,
/// strongest first; a newcomer joins at the bottom, and a won challenge of a better rank swaps the two places.
/// </summary>
internal static class Ladder
{
    [AtStartup(Order = 2)]
    private static void SeatTheMadeUpPlayers(RequestContext context)
    {
        // A made-up player is seated at the start that adds it, and nothing takes its seat away again.
        if (context.HasRunFor(nameof(SeatTheMadeUpPlayers), MadeUpPlayers.Table))
            return;
        var waiting = context
            .MadeUpPlayers()
            .Where(player => !player.State<ArenaStanding>().IsRanked)
            .OrderByDescending(player => player.Profile.TeamPower)
            .ThenBy(player => player.Gsn);
        foreach (var player in waiting)
            context.Join(player);
    }

    extension(RequestContext context)
    {
        /// <summary>The worst rank taken; accounts that never entered have rank 0 and do not count.</summary>
        public int LadderSize =>
            context.Store.Top<ArenaStanding>(nameof(ArenaStanding.Rank), 1) is [var (_, last)] ? last.Rank : 0;

        /// <summary>Puts an account at the bottom of the ladder, unless it stands on it already.</summary>
        public ArenaStanding Join(Player player)
        {
            var standing = player.State<ArenaStanding>();
            if (!standing.IsRanked)
            {
                var bottom = context.LadderSize + 1;
                standing.MoveTo(bottom, context.Now);
                standing.PrevRank = bottom;
                standing.RewardRank = bottom;
                standing.RewardRcvTime = context.Now;
            }
            return standing;
        }

        public Player? AtRank(int rank) => context.Store.FindPlayer<ArenaStanding>(nameof(ArenaStanding.Rank), rank);

        /// <summary>Swaps two places, now or when a challenge fell due; the better goes to the first account.</summary>
        public void Swap(Player winner, Player loser, DateTimeOffset? at = null)
        {
            var (up, down) = (winner.State<ArenaStanding>(), loser.State<ArenaStanding>());
            var (better, worse) = (down.Rank, up.Rank);
            if (better >= worse)
                return;
            up.MoveTo(better, at ?? context.Now);
            down.MoveTo(worse, at ?? context.Now);
        }
    }
}
