namespace Carom.Server.Arena;

/// <summary>
/// The made-up players fight one another on the server's clock, so that the ladder moves while the player is away:
/// every hour a few of them challenge a made-up player a few places above, the stronger team winning more often, and a
/// won challenge swaps the two places as a player's does. Nobody reads their battles, so they fight by the odds of
/// their team powers and keep no record.
/// </summary>
internal static class ArenaCrowd
{
    public static readonly TimeSpan Tick = TimeSpan.FromHours(1);

    /// <summary>A challenge reaches this many places up, as a player's search offers rivals close above.</summary>
    public const int Reach = 5;

    /// <summary>A server that was off for long plays only the last two days.</summary>
    private const int MostTicks = 48;

    /// <summary>Made-up players that challenge in an hour: one in this many.</summary>
    private const int ChallengersShare = 30;

    private const int Percent = 100;

    extension(RequestContext context)
    {
        public void LetCrowdFight()
        {
            var clock = context.Store.Shared<ArenaCrowdClock>();
            if (clock.PlayedUntil == default)
                clock.PlayedUntil = context.Now;
            var hours = (int)((context.Now - clock.PlayedUntil) / Tick);
            if (hours <= 0)
                return;
            clock.PlayedUntil += hours * Tick;
            var field = context.MadeUpPlayers().Where(player => player.State<ArenaStanding>().IsRanked).ToList();
            var buff = context.Balance["arena_defensive_power_buff"];
            var played = Math.Min(hours, MostTicks);
            for (var hour = 0; hour < played && field.Count > 1; hour++)
            for (var challenge = 0; challenge < Math.Max(1, field.Count / ChallengersShare); challenge++)
                Challenge(context, field, buff, clock.PlayedUntil - Tick * (played - 1 - hour));
        }
    }

    private static void Challenge(RequestContext context, List<Player> field, int defenceBuff, DateTimeOffset at)
    {
        var challenger = field[context.CrowdRandom.Next(field.Count)];
        // A challenger at its day's limit, or resting, lets its turn go, as a real player would have to.
        if (!context.MayChallenge(challenger, at))
            return;
        var rank = challenger.State<ArenaStanding>().Rank;
        var above = field.FindAll(other =>
            other.State<ArenaStanding>().Rank is var their && their < rank && their >= rank - Reach
        );
        if (above.Count == 0)
            return;
        var defender = above[context.CrowdRandom.Next(above.Count)];
        context.CountChallenge(challenger, at);
        var defence = (long)defender.Profile.TeamPower * (Percent + defenceBuff) / Percent;
        // The swap is dated at the fight's own hour, so a late ask keeps the history that an earlier ask saw.
        if (context.CrowdRandom.NextDouble() < Rivals.WinChance(challenger.Profile.TeamPower, defence))
            context.Swap(challenger, defender, at);
    }
}
