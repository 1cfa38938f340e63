/*
 * Holds four guild tables in memory and answers lookups on them. The Load methods are iterators,
 * so calling one reads nothing: its table is filled when the returned enumerator is first
 * advanced, and until then the lookups give null, 0 or an empty list. Emblems and levels are found
 * by key. Experience and donation steps stay in row order and are searched by range, so where two
 * ranges overlap the earlier row wins.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<int, GuildEmblemInfo> _guildEmblemInfo = [];
    private readonly Dictionary<int, GuildLevelInfo> _guildLevelInfo = [];
    private readonly List<GuildExpInfo> _guildExpInfo = [];
    private readonly List<GuildDonationLevel> _guildDonationLevel = [];

    public GuildEmblemInfo? GetGuildEmblemInfo(int index) => _guildEmblemInfo.GetValueOrDefault(index);

    public GuildLevelInfo? GetGuildLevelInfo(int level) => _guildLevelInfo.GetValueOrDefault(level);

    /// <summary>
    /// The list is new on each call, so a caller may sort or trim it, but its entries are the
    /// stored records themselves.
    /// </summary>
    public List<GuildLevelInfo> GetGuildLevelInfoList() => [.. _guildLevelInfo.Values];

    /// <summary>The experience of the next level; at the top, that of the last.</summary>
    public int GetGuildLevelUpExp(int level)
    {
        // Count stands in for the highest level, which holds while levels run from 1 without gaps.
        // With levels 1 to 10, level 9 reads entry 10, level 10 finds no 11 and takes the last
        // entry, and level -5 finds nothing and gives 0.
        var top = level >= _guildLevelInfo.Count ? _guildLevelInfo.Values.LastOrDefault() : null;
        return (GetGuildLevelInfo(level + 1) ?? top)?.levelUpExp ?? 0;
    }

    /// <summary>
    /// With steps 0 to 100 and 100 to -1, 99 falls in the first and 100 in the second, which has no
    /// upper end. A point below both gives 0.
    /// </summary>
    public int GetGuildExpBySiegePoint(int point) =>
        _guildExpInfo.Find(step => IsInGuildRange(point, step.siege_point_min, step.siege_point_max))?.guild_exp ?? 0;

    public int GetGuildDonationLevel(int gauge) =>
        _guildDonationLevel.Find(step => IsInGuildRange(gauge, step.gauge_min, step.gauge_max))?.level ?? 0;

    public IEnumerator LoadGuildEmblemInfoDB()
    {
        foreach (var row in Rows("GuildEmblem.txt", NoAsset("GuildEmblemAsset")))
            row.Store(_guildEmblemInfo, "index", new GuildEmblemInfo(row));
        yield break;
    }

    public IEnumerator LoadGuildLevelInfoDB()
    {
        foreach (var row in Rows("GuildLV.txt", NoAsset("GuildLV")))
            row.Store(_guildLevelInfo, "level", new GuildLevelInfo(row));
        yield break;
    }

    public IEnumerator LoadGuildDonationLevelDB()
    {
        foreach (var row in NamedRows("DonationLevel.txt"))
            _guildDonationLevel.Add(new GuildDonationLevel(row));
        yield break;
    }

    /// <summary>Not a step of the load order.</summary>
    public IEnumerator LoadGuildExpInfoDB()
    {
        foreach (var row in NamedRows("GuildExpInfo.txt"))
            _guildExpInfo.Add(new GuildExpInfo(row));
        yield break;
    }

    /// <summary>The end lies outside the range; -1 means that it has none.</summary>
    private static bool IsInGuildRange(int value, int start, int end) => start <= value && (value < end || end == -1);
}
