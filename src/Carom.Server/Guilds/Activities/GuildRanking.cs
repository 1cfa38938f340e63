namespace Carom.Server.Guilds;

/// <summary>
/// The weekly guild ranking, by the experience gained since Monday 03:00, and its seasons of four weeks. Made-up guilds
/// score on the server's clock; a week's close remembers each guild's place.
/// </summary>
internal static class GuildRanking
{
    public const int PageSize = 4;
    public const int LastPage = 100;
    public const int CloseHour = 3;
    public const int SeasonWeeks = 4;
    private const int SecondsAnHour = 3600;

    /// <summary>Set a made-up guild's draws of the hour and of the day apart from others made from its serial.</summary>
    private const long HourSalt = 24,
        DaySalt = 25;

    /// <summary>How much quieter or busier than its rate a made-up guild is on a day.</summary>
    private const double QuietestDay = 0.4,
        BusiestDay = 1.6;

    /// <summary>The Monday on which the first season began, at the closing hour in the game's time zone.</summary>
    public static readonly DateTimeOffset FirstSeason = new(2026, 1, 5, CloseHour, 0, 0, GameTime.Zone);

    /// <summary>The start of the week that a moment lies in: the last Monday 03:00 at or before it.</summary>
    public static DateTimeOffset WeekStart(DateTimeOffset now)
    {
        var local = now.ToOffset(GameTime.Zone);
        var monday = local.Date.AddDays(-(((int)local.DayOfWeek + 6) % 7)).AddHours(CloseHour);
        var start = new DateTimeOffset(monday, GameTime.Zone);
        return start > local ? start.AddDays(-7) : start;
    }

    private static readonly SeasonCalendar Seasons = new(FirstSeason, 7 * SeasonWeeks);

    public static int SeasonOf(DateTimeOffset moment) => Seasons.SeasonOf(moment);

    public static DateTimeOffset SeasonStart(int season) => Seasons.SeasonStart(season);

    /// <summary>Experience for the guild, which also counts towards its week and season.</summary>
    public static void AddScore(RequestContext context, long srl, Guild guild, int exp)
    {
        Roll(context);
        if (exp <= 0)
            return;
        GuildProgress.AddExp(context, guild, exp);
        (guild.WeekEarned, guild.SeasonEarned) = (guild.WeekEarned + exp, guild.SeasonEarned + exp);
        Rescore(context, srl, guild);
    }

    /// <summary>
    /// Experience that a made-up member earned its guild, as a player's battle or donation does. A made-up guild's
    /// score is its own rate, which stands for its members' work, so they add nothing to it.
    /// </summary>
    public static void AddMadeUpMemberScore(RequestContext context, long srl, Guild guild, int exp)
    {
        if (!guild.IsMadeUp)
            AddScore(context, srl, guild, exp);
    }

    /// <summary>Closes the weeks and seasons that have passed, for all guilds at once, and brings the made-up guilds' scores up to now.</summary>
    public static void Roll(RequestContext context)
    {
        var week = WeekStart(context.Now);
        var guilds = context.Store.All<Guild>();
        if (guilds.Exists(entry => entry.Document.WeekStart < week))
        {
            foreach (
                var (id, guild) in guilds.Where(entry =>
                    entry.Document.WeekStart != default && entry.Document.WeekStart < week
                )
            )
                ScoreAtClose(id, guild, week);
            var weekly = Places(guilds, guild => guild.WeekScore);
            var seasonal = Places(guilds, guild => guild.SeasonScore);
            foreach (var (id, guild) in guilds.Where(entry => entry.Document.WeekStart < week))
            {
                guild.PrevRank = guild.WeekScore > 0 ? weekly[id] : 0;
                if (guild.WeekStart != default && SeasonOf(guild.WeekStart) < SeasonOf(week))
                {
                    if (guild.SeasonScore > 0)
                        guild.Seasons[SeasonOf(guild.WeekStart)] = new(seasonal[id], guild.SeasonScore);
                    guild.SeasonEarned = 0;
                }
                (guild.WeekEarned, guild.WeekStart) = (0, week);
            }
        }
        foreach (var (id, guild) in guilds)
            Rescore(context, id, guild);
    }

    /// <summary>
    /// A made-up guild's scores at the close of its week, and of its season once that has closed too: they stood as of
    /// the last look, and the guild went on gaining until then. What members earned was all counted as it came.
    /// </summary>
    private static void ScoreAtClose(long srl, Guild guild, DateTimeOffset week)
    {
        if (!guild.IsMadeUp)
            return;
        var season = SeasonOf(guild.WeekStart);
        guild.WeekScore = guild.WeekEarned + MadeUpScore(srl, guild.WeekStart, Min(guild.WeekStart.AddDays(7), week));
        guild.SeasonScore =
            guild.SeasonEarned + MadeUpScore(srl, SeasonStart(season), Min(SeasonStart(season + 1), week));
    }

    private static DateTimeOffset Min(DateTimeOffset one, DateTimeOffset other) => one < other ? one : other;

    /// <summary>The scores of the week and season: what members earned, and a made-up guild's own gain on top.</summary>
    private static void Rescore(RequestContext context, long srl, Guild guild)
    {
        var (week, season) = guild.IsMadeUp
            ? (
                MadeUpScore(srl, WeekStart(context.Now), context.Now),
                MadeUpScore(srl, SeasonStart(SeasonOf(context.Now)), context.Now)
            )
            : (0, 0);
        (guild.WeekScore, guild.SeasonScore) = (guild.WeekEarned + week, guild.SeasonEarned + season);
    }

    /// <summary>
    /// What a made-up guild gained in the whole hours from a moment until another. Each hour brings anything from
    /// nothing to twice a rate of the guild's own, and each day the guild is busier or quieter than its rate, so that
    /// guilds of near rates pass one another in the week. A steady gain kept their order from Monday to Sunday, and
    /// every week alike.
    /// </summary>
    public static int MadeUpScore(long srl, DateTimeOffset from, DateTimeOffset until)
    {
        var rate = 3 + (int)(srl * 7 % 11);
        var first = from.ToUnixTimeSeconds() / SecondsAnHour;
        var score = 0.0;
        for (var hour = first; hour < first + (long)Math.Max(0, (until - from).TotalHours); hour++)
        {
            var day =
                QuietestDay + (BusiestDay - QuietestDay) * StableDraw.Unit(StableDraw.Mix(srl, hour / 24, DaySalt));
            score += day * (StableDraw.Mix(srl, hour, HourSalt) % (ulong)(2 * rate + 1));
        }
        return (int)score;
    }

    [Handles("getguildRankTotalCount")]
    private static Reply TotalCount(RequestContext context)
    {
        Roll(context);
        return new() { ["TOTAL_COUNT"] = context.Store.Count<Guild>(nameof(Guild.WeekScore)) };
    }

    [Handles("getGuildRankList")]
    private static Reply Page(RequestContext context, [Range(1, LastPage)] int page)
    {
        var own = context.OwnGuild();
        Roll(context);
        return new() { ["GUILD_RANK_LIST"] = Entries(context, page), ["GUILD_WEEK_EXP"] = own.Guild.WeekScore };
    }

    [Handles("getMyGuildRank")]
    private static Reply Mine(RequestContext context)
    {
        var own = context.OwnGuild();
        Roll(context);
        var rank = (context.Store.RankOf<Guild>(nameof(Guild.WeekScore), own.Srl) ?? -1) + 1;
        if (rank < 1)
            return new() { ["RANK"] = 0, ["GUILD_INFO"] = Entry(context, own.Srl, own.Guild, 0) };
        var page = (rank - 1) / PageSize + 1;
        return new()
        {
            ["RANK"] = rank,
            ["PAGE"] = page,
            ["GUILD_RANK_LIST"] = Entries(context, page),
        };
    }

    /// <summary>"GUILD_SEASON_INFO": the season under way, whose window always holds now.</summary>
    public static Reply Season(RequestContext context) => Seasons.Window(context.Now);

    /// <summary>Once a season, the reward of the guild's place in the season before, into the gift box.</summary>
    [Handles("guildRankSeasonEndReward")]
    private static Reply SeasonReward(RequestContext context)
    {
        var (_, guild, me) = context.OwnGuild();
        Roll(context);
        var membership = context.Player.State<Membership>();
        var season = SeasonOf(context.Now);
        var reply = new Reply { ["SEASON_ID"] = season };
        var due = membership.SeasonId < season && me.Joined < SeasonStart(season);
        membership.SeasonId = season;
        if (!due || !guild.Seasons.TryGetValue(season - 1, out var result))
            return reply;
        var band = context
            .Tables["GuildRankingReward"]
            .FirstOrDefault(row => row.Int("rank_max") is var last && (last <= 0 || result.Rank <= last));
        if (band is null)
            return reply;
        var reward = new Reward(GiftType.GUILD_POINT, band.Int("guildpoint"));
        context.Player.Mailbox.Send(context, reward, "GUILD_RANKING_REWARD_GIFT");
        return reply.With(
            new()
            {
                ["RANK"] = result.Rank,
                ["EXP"] = result.Score,
                ["REWARD_GIFT_TYPE_1"] = reward.Type,
                ["REWARD_GIFT_VALUE_1"] = reward.Value,
            }
        );
    }

    private static List<Reply> Entries(RequestContext context, int page)
    {
        var top = context.Store.Top<Guild>(nameof(Guild.WeekScore), PageSize, (page - 1) * PageSize);
        return
        [
            .. top.Select(
                (entry, index) => Entry(context, entry.Id, entry.Document, (page - 1) * PageSize + index + 1)
            ),
        ];
    }

    private static Reply Entry(RequestContext context, long srl, Guild guild, int rank) =>
        GuildRecords
            .Info(context, srl, guild)
            .With(
                new()
                {
                    ["RANK"] = rank,
                    ["PREV_RANK"] = guild.PrevRank,
                    ["WEEK_EXP"] = guild.WeekScore,
                    ["WEEK_SCORE"] = guild.WeekScore,
                }
            );

    /// <summary>Each guild's place by a score, from 1, the higher score and then the lower serial first.</summary>
    private static Dictionary<long, int> Places(List<(long Id, Guild Document)> guilds, Func<Guild, int> score) =>
        guilds
            .OrderByDescending(entry => score(entry.Document))
            .ThenBy(entry => entry.Id)
            .Select((entry, index) => (entry.Id, Place: index + 1))
            .ToDictionary(entry => entry.Id, entry => entry.Place);
}
