namespace Carom.Server.War;

/// <summary>
/// The war's league on the server's clock. Every hour of a season some made-up players attack others near their
/// points, won by the stronger team more often; when a season ends, every account in it is ranked, paid the rewards of
/// the best grade it reached into the gift box and starts the next season at the grade that its final grade names. A
/// request of the war runs whatever the clock has brought since the last one.
/// </summary>
internal static class WarLeague
{
    private static readonly TimeSpan Tick = TimeSpan.FromHours(1);

    /// <summary>At most this many hours are played at once: a server that was off for long plays only the latest.</summary>
    private const int MaxTicks = WarSeasons.Days * 24;

    private const int NearbyRivals = 8;

    /// <summary>Made-up players that attack in an hour: one in this many.</summary>
    private const int AttackersShare = 24;

    /// <summary>The points of the strongest made-up player on the first season, the others spread below it.</summary>
    private const int TopSeat = 3400;

    extension(RequestContext context)
    {
        /// <summary>The account's standing in the running season, which it joins at the lowest grade.</summary>
        public WarStanding StandingOf(Player player, WarSeason season)
        {
            context.CatchUpLeague();
            var standing = player.State<WarStanding>();
            if (!standing.HasJoined)
                standing.Begin(season.Id, context.Tables.Get<WarGrades>().Of(0, 0).ScoreMin);
            return standing;
        }

        /// <summary>The ranking position in the running season, from 1; 0 for an account outside the war.</summary>
        public int WarRankOf(Player player) =>
            player.State<WarStanding>().HasJoined
                ? (context.Store.RankOf<WarStanding>(nameof(WarStanding.Score), player.Gsn) ?? -1) + 1
                : 0;

        public void CatchUpLeague()
        {
            if (WarSeasons.Current(context) is not { } current)
                return;
            var clock = context.Store.Shared<WarLeagueClock>();
            if (clock.SeasonId == WarSeasons.NoSeason)
                Open(context, clock, current);
            while (clock.SeasonId < current.Id)
            {
                var ended = WarSeasons.Numbered(context, clock.SeasonId);
                Play(context, clock, ended);
                WarSeasonEnd.Finish(context, ended, clock.SeasonId + 1);
                clock.SeasonId++;
                clock.PlayedUntil = WarSeasons.Numbered(context, clock.SeasonId).Start;
            }
            Play(context, clock, current);
        }
    }

    /// <summary>The first season of this world: the made-up players take their places, the strongest highest.</summary>
    private static void Open(RequestContext context, WarLeagueClock clock, WarSeason season)
    {
        (clock.SeasonId, clock.FirstSeasonId, clock.PlayedUntil) = (season.Id, season.Id, season.Start);
        var seated = context.MadeUpPlayers().OrderByDescending(player => player.Profile.TeamPower).ToList();
        foreach (var (place, player) in seated.Index())
            player
                .State<WarStanding>()
                .Begin(season.Id, (int)(TopSeat * Math.Pow(1 - (double)place / seated.Count, 1.2)));
    }

    /// <summary>The made-up players' attacks of the hours from the last one played until now or the season's end.</summary>
    private static void Play(RequestContext context, WarLeagueClock clock, WarSeason season)
    {
        var until = context.Now < season.End ? context.Now : season.End;
        var from = clock.PlayedUntil > season.Start ? clock.PlayedUntil : season.Start;
        var hours = (int)((until - from) / Tick);
        if (hours <= 0)
            return;
        var skipped = Math.Max(0, hours - MaxTicks);
        var field = context
            .MadeUpPlayers()
            .Select(player => (player, standing: player.State<WarStanding>()))
            .Where(entry => entry.standing.SeasonId == season.Id)
            .ToList();
        for (var hour = skipped; hour < hours && field.Count > 1; hour++)
        {
            var at = from + hour * Tick;
            PlayHour(context, field, new Random((season.Id * 1000) + (int)((at - season.Start) / Tick)));
        }
        clock.PlayedUntil = from + hours * Tick;
    }

    private static void PlayHour(
        RequestContext context,
        List<(Player player, WarStanding standing)> field,
        Random random
    )
    {
        for (var attack = 0; attack < Math.Max(1, field.Count / AttackersShare); attack++)
        {
            var attacker = field[random.Next(field.Count)];
            var rivals = field
                .Where(entry => entry.player != attacker.player)
                .OrderBy(entry => Math.Abs(entry.standing.Points - attacker.standing.Points))
                .Take(NearbyRivals)
                .ToList();
            var defender = rivals[random.Next(rivals.Count)];
            var won =
                random.NextDouble()
                < Rivals.WinChance(attacker.player.Profile.TeamPower, defender.player.Profile.TeamPower);
            WarScoring.Settle(context.Balance, attacker.standing, defender.standing, won);
        }
    }
}
