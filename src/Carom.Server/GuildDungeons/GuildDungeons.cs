namespace Carom.Server.GuildDungeons;

/// <summary>
/// The guild dungeon's clock and books: a day that turns at 03:00, twelve dungeons fought in order, and the made-up
/// members who each fight once a dungeon day at a minute of their own.
/// </summary>
internal static class GuildDungeons
{
    public const string Table = "GuildDungeon";
    public static readonly TimeSpan ResetTime = TimeSpan.FromHours(3);

    /// <summary>How many dungeon days a made-up guild met for the first time has been fighting already, at most.</summary>
    private const int MostDaysBefore = 3;

    /// <summary>
    /// What a made-up battle scores, in percent of its dungeon's enemies' full HP: a real clear deals their HP and
    /// more, in overkill and combos, at half a point a damage; a lost battle deals less.
    /// </summary>
    private const int ClearLeast = 55,
        ClearSpread = 13,
        LossLeast = 20,
        LossSpread = 35;

    /// <summary>The dungeon day of a moment: the one that began at the last 03:00 of the game's clock.</summary>
    public static DateOnly DungeonDay(DateTimeOffset moment) => (moment - ResetTime).GameDay();

    public static DateTimeOffset DayStart(DateOnly day) => day.Start() + ResetTime;

    extension(RequestContext context)
    {
        public DateOnly DungeonToday => DungeonDay(context.Now);

        public TableRow? DungeonRow(int dungeonId) =>
            context.Tables[Table].FirstOrDefault(row => row.Int("dungeon_id") == dungeonId);

        public int DungeonCount => context.Tables[Table].Count;

        /// <summary>The player's own record of today's dungeon day.</summary>
        public DungeonRecord DungeonRecord => context.Player.State<DungeonRecord>().On(context.DungeonToday);

        /// <summary>The guild's book, with the made-up members' battles up to now entered.</summary>
        public DungeonBook DungeonBookOf(long guildSrl, Guild guild)
        {
            int season = DungeonSeasons.SeasonOf(context.Now);
            var book = context.Store.Find<DungeonBook>(guildSrl);
            // The days that a guild met for the first time has been at it earn it nothing now.
            bool earns = book is not null;
            if (book is null)
            {
                // A guild met for the first time has fought for a few days already, more or fewer by guild, though
                // not before the season began.
                var began = DayStart(context.DungeonToday.AddDays(-(int)(guildSrl % MostDaysBefore)));
                var seasonStart = DungeonSeasons.SeasonStart(season);
                book = context.Store.Put(
                    guildSrl,
                    new DungeonBook { MadeUpUntil = began > seasonStart ? began : seasonStart, Season = season }
                );
            }
            if (book.Season == 0)
                book.Season = season;
            // The made-up members finish each season that has passed before the book turns to the next.
            for (; book.Season < season; book.CloseSeason())
            {
                var end = DungeonSeasons.SeasonStart(book.Season + 1);
                context.FightMadeUp(guildSrl, guild, book, end, earns);
                book.MadeUpUntil = end;
                context.PayHuntingRewardsAtClose(guild, book, end);
            }
            context.FightMadeUp(guildSrl, guild, book, context.Now, earns);
            return book;
        }

        private void FightMadeUp(long guildSrl, Guild guild, DungeonBook book, DateTimeOffset until, bool earns)
        {
            var fights = new List<(DateTimeOffset At, Player Member)>();
            for (var day = DungeonDay(book.MadeUpUntil); day <= DungeonDay(until); day = day.AddDays(1))
                fights.AddRange(
                    context
                        .MembersOf(guild)
                        .Where(entry => entry.Player.Profile.IsMadeUp)
                        .Select(entry => (At: FightTime(entry.Player.Gsn, day), entry.Player, entry.Member))
                        // One that came in later fights from its first battle time after it came.
                        .Where(fight =>
                            fight.At > book.MadeUpUntil
                            && fight.At <= until
                            && guild.HadMemberBy(fight.Member, fight.At)
                        )
                        .Select(fight => (fight.At, Member: fight.Player))
                );
            foreach (var (at, member) in fights.OrderBy(fight => fight.At))
                context.FightOnce(earns ? guildSrl : null, guild, book, member, at);
            book.MadeUpUntil = until;
        }

        /// <summary>A made-up member's battle in the dungeon under way: it always scores, and wins less often the deeper it goes.</summary>
        /// <param name="earnsFor">The guild's serial when a win earns it experience.</param>
        private void FightOnce(long? earnsFor, Guild guild, DungeonBook book, Player member, DateTimeOffset at)
        {
            if (context.DungeonRow(book.Current) is not { } dungeon)
                return;
            long roll = Mix(member.Gsn, DungeonDay(at).DayNumber, book.Current);
            bool won = roll % 100 < 60 - 5 * book.Current;
            int score = context.MadeUpScore(book.Current, roll / 100, won);
            if (won)
            {
                book.Win(at, member.Gsn, LeaderId(member), score, dungeon.Int("hunting_point"));
                if (earnsFor is { } srl)
                    GuildRanking.AddMadeUpMemberScore(context, srl, guild, dungeon.Int("guild_exp"));
            }
            else
                book.AddScore(member.Gsn, score);
        }

        /// <summary>A made-up battle's score in a dungeon, by a roll of its own: a clear about what a real one scores.</summary>
        public int MadeUpScore(int dungeonId, long roll, bool won)
        {
            long health = DungeonWounds.FullHealth(context, dungeonId).Values.Sum();
            long percent = won ? ClearLeast + roll % ClearSpread : LossLeast + roll % LossSpread;
            return (int)(health * percent / 100);
        }
    }

    /// <summary>The hero who leads an account's team, by character id; 0 for none.</summary>
    public static int LeaderId(Player player) =>
        player.TeamFor(ActiveUnitSceneInfo.ACTIVE_UNIT_PVE) is [var leader, ..] ? leader.Id : 0;

    /// <summary>A made-up member's minute of a dungeon day, the same whenever it is asked.</summary>
    private static DateTimeOffset FightTime(long gsn, DateOnly day) =>
        DayStart(day) + TimeSpan.FromMinutes(Mix(gsn, day.DayNumber, 0) % (24 * 60));

    private static long Mix(long gsn, int day, int dungeon) =>
        Math.Abs((gsn * 7919 + day * 104729L + dungeon * 15485863L) ^ (gsn >> 3));
}
