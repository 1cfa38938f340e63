namespace Carom.Server.GuildSieges;

/// <summary>
/// The siege's clock and book: a castle a weekday, closed from 23:30 until the day turns, and the made-up members
/// who fight at their own hour of the day.
/// </summary>
internal static class Sieges
{
    public static readonly TimeSpan Closing = new(23, 30, 0);
    private const int LeastMadeUpScore = 8000;
    private const int MostMadeUpScore = 60000;

    extension(RequestContext context)
    {
        public TimeSpan TimeOfGameDay => context.Now.ToOffset(GameTime.Zone).TimeOfDay;

        public bool IsSiegeClosed => context.TimeOfGameDay >= Closing;

        /// <summary>
        /// Whether a member of the guild has been paid a share of the day's siege, or of a later one, which it is paid
        /// only after this one: the day's result is then settled.
        /// </summary>
        public bool IsPaidOut(Guild guild, SiegeDay day) =>
            day.Date < context.Today
            && context.MembersOf(guild).Any(entry => entry.Player.State<SiegeRecord>().PaidFor >= day.Date);

        /// <summary>
        /// The guild's book, with the made-up members' battles entered: all of every day since the book was last
        /// opened, and today's of those who have fought by now.
        /// </summary>
        public SiegeBook SiegeBookOf(long guildSrl, Guild guild)
        {
            var firstWeek = context.Today.AddDays(-SiegeBook.Weekdays);
            var book = context.Store.Find<SiegeBook>(guildSrl);
            bool isNew = book is null;
            // A guild met for the first time has fought the week before, so every weekday has a record.
            book ??= context.Store.Put(guildSrl, new SiegeBook { MadeUpUntil = firstWeek });
            if (book.MadeUpUntil == default)
                book.MadeUpUntil = firstWeek;
            for (var date = book.MadeUpUntil.AddDays(1); date < context.Today; date = date.AddDays(1))
                context.EnterMadeUp(
                    guildSrl,
                    guild,
                    book.On(date),
                    wholeDay: true,
                    sinceJoining: !isNew,
                    earns: !isNew
                );
            if (book.MadeUpUntil < context.Today.AddDays(-1))
                book.MadeUpUntil = context.Today.AddDays(-1);
            context.EnterMadeUp(
                guildSrl,
                guild,
                book.On(context.Today),
                wholeDay: false,
                sinceJoining: false,
                earns: !isNew
            );
            return book;
        }

        /// <summary>
        /// An account's siege record. A made-up member fights on the server's clock, so its guild's book first enters
        /// the battles it has fought by now.
        /// </summary>
        public SiegeRecord SiegeRecordOf(Player player)
        {
            if (
                player.Profile.IsMadeUp
                && player.State<Membership>().GuildSrl is > 0 and var srl
                && context.Store.Find<Guild>(srl) is { } guild
            )
                context.SiegeBookOf(srl, guild);
            return player.State<SiegeRecord>();
        }

        /// <param name="earns">Whether the battles entered earn the guild experience.</param>
        /// <param name="sinceJoining">
        /// Whether only those who were members at their minute of the day fought it, as on the day itself: one that came
        /// in later that day has not fought it, once the day has passed either.
        /// </param>
        private void EnterMadeUp(long guildSrl, Guild guild, SiegeDay day, bool wholeDay, bool sinceJoining, bool earns)
        {
            foreach (var (player, member) in context.MembersOf(guild))
                if (
                    player.Profile.IsMadeUp
                    && day.Of(player.Gsn) is null
                    && (!sinceJoining || guild.HadMemberBy(member, FightsAt(player.Gsn, day.Date)))
                    && (wholeDay || context.HasFoughtByNow(player.Gsn, guild, member))
                )
                {
                    int score = context.CrowdRandom.Next(LeastMadeUpScore, MostMadeUpScore);
                    day.Entries.Add(
                        new()
                        {
                            Gsn = player.Gsn,
                            Score = score,
                            Leader = LeaderOf(player),
                        }
                    );
                    // A made-up member keeps its own record as a player does, for its profile's siege page.
                    player.State<SiegeRecord>().Book(day.Date, score);
                    // A battle earns the guild experience only if the member was in it by then, and not when a guild
                    // met for the first time has its week filled.
                    if (earns && guild.HadMemberBy(member, FightsAt(player.Gsn, day.Date)))
                        GuildRanking.AddMadeUpMemberScore(
                            context,
                            guildSrl,
                            guild,
                            SiegeHandlers.GuildExpFor(context, score)
                        );
                }
        }

        /// <summary>
        /// A made-up member fights once a day, at a minute of its own before the siege closes, and only if it was in
        /// the guild by then: one that joined later in the day fights from the next day on.
        /// </summary>
        private bool HasFoughtByNow(long gsn, Guild guild, GuildMember member)
        {
            var fightsAt = FightsAt(gsn, context.Today);
            return context.Now >= fightsAt && guild.HadMemberBy(member, fightsAt);
        }
    }

    /// <summary>A made-up member's minute of a siege day, before the siege closes, the same whenever it is asked.</summary>
    private static DateTimeOffset FightsAt(long gsn, DateOnly date)
    {
        int minutes = (int)Closing.TotalMinutes;
        long mixed = gsn * 7919 + date.DayNumber * 104729L;
        return date.Start() + TimeSpan.FromMinutes(Math.Abs(mixed) % minutes);
    }

    public static long LeaderOf(Player player) =>
        player.TeamFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE) is [var leader, ..] ? leader.Serial : 0;

    /// <summary>"JOIN_LIST": the members who fought, highest score first, each with its best and its leader.</summary>
    public static List<Reply> JoinList(RequestContext context, SiegeDay day, int weekday) =>
        day.Ranked()
            .Select(entry => (entry, player: context.Store.FindPlayer(entry.Gsn)))
            .Where(pair => pair.player is not null)
            .Select(pair => Entry(pair.player!, pair.entry, weekday))
            .ToList();

    private static Reply Entry(Player player, SiegeEntry entry, int weekday)
    {
        var best = Math.Max(player.State<SiegeRecord>().Best[weekday], entry.Score);
        var leader = player.Roster.Characters.Find(unit => unit.Serial == entry.Leader);
        var line = leader is null ? new Reply() : Records.Character(player, leader);
        line["GSN"] = player.Gsn;
        line["NAME"] = player.Profile.Name;
        line["SCORE"] = entry.Score;
        line["BEST_SCORE"] = best;
        return line;
    }
}
