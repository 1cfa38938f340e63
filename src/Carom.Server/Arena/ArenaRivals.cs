namespace Carom.Server.Arena;

/// <summary>
/// The made-up players climb too: every few hours of the server's clock one of those just below the player challenges
/// the player's defence team, and takes the place if it wins.
/// </summary>
internal static class ArenaRivals
{
    public static readonly TimeSpan Interval = TimeSpan.FromHours(3);
    public const int MostAtOnce = 2;
    public const int Reach = 10;

    extension(RequestContext context)
    {
        public void LetRivalsChallenge(Player player)
        {
            var standing = player.State<ArenaStanding>();
            var visits = player.State<ArenaVisits>();
            if (visits.LastChallenge == default)
                visits.LastChallenge = context.Now;
            var due = (int)((context.Now - visits.LastChallenge) / Interval);
            visits.LastChallenge += Interval * due;
            // The latest challenges of a long absence are fought, each dated when it fell due.
            var fought = Math.Min(due, MostAtOnce);
            for (var challenge = 0; challenge < fought; challenge++)
            {
                var at = visits.LastChallenge - Interval * (fought - 1 - challenge);
                var candidates = Enumerable
                    .Range(standing.Rank + 1, Reach)
                    .Select(context.AtRank)
                    .OfType<Player>()
                    .Where(rival => rival.Profile.IsMadeUp && context.MayChallenge(rival, at))
                    .ToList();
                if (candidates.Count == 0)
                    return;
                var challenger = candidates[context.CrowdRandom.Next(candidates.Count)];
                context.CountChallenge(challenger, at);
                context.FightArena(challenger, player, at);
            }
        }
    }
}
