/*
 * Loads the labyrinth and guild dungeons into dictionaries keyed by dungeon_id and serves them
 * singly or as lists. Each loader pairs a data row with its text row and hands both to the
 * dungeon's constructor, which does the reading. Labyrinth lists come out sorted by dungeon_id,
 * while the guild list follows the order of its dictionary.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<int, LabyrinthDungeonInfo> _labyrinthDungeonInfo = [];
    private readonly Dictionary<int, GuildDungeonInfo> _guildDungeonInfo = [];

    /// <summary>
    /// Reorders the caller's list in place.
    /// </summary>
    public static void sortDungeonList(List<LabyrinthDungeonInfo> dungeonList) =>
        dungeonList.Sort((left, right) => left.dungeon_id.CompareTo(right.dungeon_id));

    public LabyrinthDungeonInfo? GetLabyrinthDungeonInfo(int dungeon_id) =>
        _labyrinthDungeonInfo.GetValueOrDefault(dungeon_id);

    public List<LabyrinthDungeonInfo> GetLabyrinthDungeonList()
    {
        // The list is new at each call, so sorting it or changing it leaves the dictionary alone,
        // though the dungeon objects in it are shared.
        List<LabyrinthDungeonInfo> dungeons = [.. _labyrinthDungeonInfo.Values];
        sortDungeonList(dungeons);
        return dungeons;
    }

    /// <summary>
    /// FindAll keeps the order of its source, so the filtered list is still sorted by id.
    /// </summary>
    public List<LabyrinthDungeonInfo> GetLabyrinthDungeonList(UserLabyrinthInfo.LabyrinthDifficulty difficulty) =>
        GetLabyrinthDungeonList().FindAll(dungeon => dungeon.difficulty == (int)difficulty);

    public GuildDungeonInfo? GetGuildDungeonInfo(int dungeon_id) => _guildDungeonInfo.GetValueOrDefault(dungeon_id);

    public List<GuildDungeonInfo> GetGuildDungeonList() => [.. _guildDungeonInfo.Values];

    public IEnumerator LoadLabyrinthDungeonInfoDB()
    {
        foreach (var (row, text) in PairedRows("LabyrinthDungeonInfo.txt", "dungeon_id"))
            row.Store(_labyrinthDungeonInfo, "dungeon_id", new LabyrinthDungeonInfo(row, text));
        yield break;
    }

    public IEnumerator LoadGuildDungeonInfoDB()
    {
        foreach (var (row, text) in PairedRows("GuildDungeon.txt", "dungeon_id"))
            row.Store(_guildDungeonInfo, "dungeon_id", new GuildDungeonInfo(row, text));
        yield break;
    }
}
