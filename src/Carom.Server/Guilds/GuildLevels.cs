namespace Carom.Server.Guilds;

/// <summary>The guild levels of the table GuildLV, from 1 up: the experience that reaches each and the members it holds.</summary>
internal sealed class GuildLevels(List<GuildLevel> all) : ITableView<GuildLevels>
{
    public List<GuildLevel> All => all;

    public GuildLevel this[int level] => all[Math.Clamp(level, 1, all.Count) - 1];

    public static GuildLevels Load(GameTables tables) =>
        new([
            .. tables["GuildLV"]
                .Select(row => new GuildLevel(row.Int("level"), row.Int("levelupexp"), row.Int("usernumber"))),
        ]);

    public GuildLevel At(int exp) => all.Last(level => level.Exp <= exp);
}
