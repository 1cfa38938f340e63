namespace Carom.Server.GuildDungeons;

/// <summary>Who has gone furthest in the guild dungeons: players and guilds of the whole world, and a dungeon's clears.</summary>
internal static class DungeonRankingHandlers
{
    public const int ListSize = 50;

    /// <summary>
    /// The members of every guild by their score in it. One who has left keeps its score in its old guild's, but
    /// stands here for its guild of now alone, or a member who moved would stand twice.
    /// </summary>
    [Handles("getGuildDungeonUserList")]
    private static Reply Players(RequestContext context)
    {
        context.OwnGuild();
        var lines = Books(context)
            .SelectMany(entry =>
                entry
                    .Book.Scores.Where(score => entry.Guild.Members.ContainsKey(score.Key))
                    .Select(score => (Gsn: score.Key, Score: score.Value, entry.Book.Current))
            )
            .Where(line => line.Score > 0)
            .OrderByDescending(line => line.Score)
            .Take(ListSize)
            .Select(line => (line, player: context.Store.FindPlayer(line.Gsn)))
            .Where(pair => pair.player is not null)
            .Select(pair => new Reply
            {
                ["GSN"] = pair.line.Gsn,
                ["NAME"] = pair.player!.Profile.Name,
                ["SCORE"] = pair.line.Score,
                ["PROGRESS_DUNGEON_ID"] = pair.line.Current,
            });
        return new() { ["USER_LIST"] = lines.ToList() };
    }

    [Handles("getGuildDungeonGuildList")]
    private static Reply Guilds(RequestContext context)
    {
        context.OwnGuild();
        var lines = Books(context)
            .Where(entry => entry.Book.Score > 0)
            .OrderByDescending(entry => entry.Book.Score)
            .Take(ListSize)
            .Select(entry => new Reply
            {
                ["SRL"] = entry.Srl,
                ["NAME"] = entry.Guild.Name,
                ["SCORE"] = entry.Book.Score,
            });
        return new() { ["GUILD_LIST"] = lines.ToList() };
    }

    [Handles("getGuildDungeonClearUserList")]
    private static Reply ClearList(RequestContext context, int dungeonId)
    {
        var own = context.OwnGuild();
        Refuse.If(context.DungeonRow(dungeonId) is null, ErrorCode.NotTheGuildsDungeon);
        var clears = context.DungeonBookOf(own.Srl, own.Guild).Clears.GetValueOrDefault(dungeonId) ?? [];
        return new() { ["CLEAR_LIST"] = DungeonReplies.Clears(context, dungeonId, clears).ToList() };
    }

    /// <summary>Every guild's book, each brought up to now.</summary>
    private static IEnumerable<(long Srl, Guild Guild, DungeonBook Book)> Books(RequestContext context) =>
        context
            .Store.All<Guild>()
            .Where(entry => entry.Document.Members.Count > 0)
            .Select(entry => (entry.Id, entry.Document, context.DungeonBookOf(entry.Id, entry.Document)));
}
