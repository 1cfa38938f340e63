namespace Carom.Server.GuildDungeons;

/// <summary>
/// The guild dungeon's seasons of two weeks, each beginning on a Monday at the dungeon's reset. A season's close
/// ranks the guilds by their score, and every guild starts the next one at the first dungeon with no points.
/// </summary>
internal static class DungeonSeasons
{
    public const int SeasonDays = 14;
    public const string RewardTable = "GuildDungeonSeasonReward";
    private const string GiftMessage = "GUILD_DUNGEON_SEASON_REWARD_GIFT";

    /// <summary>The Monday on which the first season began, at the dungeon's reset.</summary>
    public static readonly DateTimeOffset FirstSeason = new(2026, 1, 5, 3, 0, 0, GameTime.Zone);

    private static readonly SeasonCalendar Seasons = new(FirstSeason, SeasonDays);

    public static int SeasonOf(DateTimeOffset moment) => Seasons.SeasonOf(moment);

    public static DateTimeOffset SeasonStart(int season) => Seasons.SeasonStart(season);

    /// <summary>"GUILD_DUNGEON_SEASON_INFO": the season under way, whose window always holds now.</summary>
    public static Reply Season(RequestContext context) => Seasons.Window(context.Now);

    [AddsTo("getGuildMainInfo")]
    private static Reply OnLobby(RequestContext context)
    {
        context.OwnGuild();
        return new()
        {
            ["GUILD_DUNGEON_SEASON_INFO"] = Season(context),
            ["DUNGEON_SEASON_ID"] = context.Player.State<DungeonSeasonRecord>().SeasonId,
        };
    }

    /// <summary>
    /// Once a season, the reward of the guild's place in the season before, into the gift box. It is due to a member
    /// who scored for the guild in that season; the others only learn that the season has turned.
    /// </summary>
    [Handles("guildDungeonSeasonEndReward")]
    private static Reply SeasonEndReward(RequestContext context)
    {
        var own = context.OwnGuild();
        var season = SeasonOf(context.Now);
        var record = context.Player.State<DungeonSeasonRecord>();
        var reply = new Reply { ["SEASON_ID"] = season };
        if (record.SeasonId >= season)
            return reply;
        record.SeasonId = season;
        var standings = context.CloseSeasons();
        if (
            !standings.TryGetValue(own.Srl, out var place)
            || context.Store.Find<DungeonBook>(own.Srl)?.Seasons.GetValueOrDefault(season - 1) is not { } result
            || result.Scores.GetValueOrDefault(context.Player.Gsn) <= 0
        )
            return reply;
        var band = context
            .Tables[RewardTable]
            .FirstOrDefault(row => row.Int("rank_max") is var last && (last <= 0 || place <= last));
        if (band is null || Reward.Read(band) is not { } reward)
            return reply;
        context.Player.Mailbox.Send(context, reward, GiftMessage);
        return reply.With(
            new()
            {
                ["RANK"] = place,
                ["SCORE"] = result.Score,
                ["REWARD_TYPE"] = reward.Type,
                ["REWARD_VALUE"] = reward.Value,
                ["REWARD_COUNT"] = reward.Count,
            }
        );
    }

    extension(RequestContext context)
    {
        /// <summary>
        /// Brings every guild's book into the season under way and answers each guild's place in the season before,
        /// from 1, the higher score and then the lower serial first; a guild that scored nothing has no place.
        /// </summary>
        public Dictionary<long, int> CloseSeasons()
        {
            int last = SeasonOf(context.Now) - 1;
            return context
                .Store.All<Guild>()
                .Where(entry => entry.Document.Members.Count > 0)
                .Select(entry =>
                    (entry.Id, Result: context.DungeonBookOf(entry.Id, entry.Document).Seasons.GetValueOrDefault(last))
                )
                .Where(entry => entry.Result is { Score: > 0 })
                .OrderByDescending(entry => entry.Result!.Score)
                .ThenBy(entry => entry.Id)
                .Select((entry, index) => (entry.Id, Place: index + 1))
                .ToDictionary(entry => entry.Id, entry => entry.Place);
        }
    }
}
