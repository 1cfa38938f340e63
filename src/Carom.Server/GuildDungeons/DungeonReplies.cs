namespace Carom.Server.GuildDungeons;

/// <summary>The guild dungeon's records on the wire.</summary>
internal static class DungeonReplies
{
    /// <summary>
    /// A hero that no battle has wounded today is sent with the largest value: the server does not reckon a hero's
    /// full HP, and the client reads any value at or above it as a full bar.
    /// </summary>
    public const int Unhurt = int.MaxValue;

    public static Reply Guild(long srl, Guild guild, DungeonBook book) =>
        new()
        {
            ["GUILD_SRL"] = srl,
            ["NAME"] = guild.Name,
            ["HUNTING_POINT"] = book.HuntingPoint,
            ["SCORE"] = book.Score,
        };

    public static Reply Progress(DungeonBook book) =>
        new() { ["PROGRESS_DUNGEON_ID"] = book.Cleared, ["LAST_DATE"] = book.LastCleared };

    /// <summary>"CHARACTER_LIST" and "SLOT_INFO", which every change of the party answers with.</summary>
    public static Reply Party(DungeonRecord record) =>
        new() { ["CHARACTER_LIST"] = Heroes(record), ["SLOT_INFO"] = Slots(record) };

    public static List<Reply> Heroes(DungeonRecord record) =>
        [
            .. record.Heroes.Select(entry => new Reply
            {
                ["CHARACTER_SRL"] = entry.Key,
                ["CURRENT_HP"] = entry.Value.Dead ? 0 : entry.Value.Health ?? Unhurt,
                ["IS_DEAD"] = entry.Value.Dead,
                ["DEAD_TIME"] = entry.Value.DeadTime,
                ["IS_JOINED_BATTLE"] = entry.Value.Joined,
            }),
        ];

    public static Reply Slots(DungeonRecord record)
    {
        var slots = new Reply();
        foreach (var (index, serial) in record.Slots.Index())
            slots[$"SLOT_{index}"] = serial;
        return slots;
    }

    /// <summary>The members who cleared a dungeon, as they did, with their level and the hero who led them.</summary>
    public static IEnumerable<Reply> Clears(RequestContext context, int dungeonId, List<DungeonClear> clears) =>
        clears
            .Select(clear => (clear, player: context.Store.FindPlayer(clear.Gsn)))
            .Where(pair => pair.player is not null)
            .Select(pair => new Reply
            {
                ["GSN"] = pair.clear.Gsn,
                ["NAME"] = pair.player!.Profile.Name,
                ["LEVEL"] = context.LevelOf(pair.player!).Level,
                ["LEADER_CHARACTER_ID"] = pair.clear.LeaderId,
                ["SCORE"] = pair.clear.Score,
                ["PROGRESS_DUNGEON_ID"] = dungeonId,
            });
}
