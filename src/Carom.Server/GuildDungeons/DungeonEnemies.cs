/*
 * Joins the dungeon table to the character presets once, when an instance is built, so that a
 * lookup by dungeon id only reads the finished result. A preset gives an enemy's health directly
 * or through the character catalog's stats.
 */
namespace Carom.Server.GuildDungeons;

/// <summary>The full hit points of each guild dungeon's enemies by their place, as their presets give them.</summary>
internal sealed class DungeonEnemies(GameTables tables) : ITableView<DungeonEnemies>
{
    private const int Spawns = 6;

    private readonly Dictionary<int, Dictionary<int, int>> health = Read(tables);

    public static DungeonEnemies Load(GameTables tables) => new(tables);

    /// <summary>A dungeon's enemies' full HP by place; a dungeon the tables lack refuses the request.</summary>
    public Dictionary<int, int> Of(int dungeonId) =>
        health.GetValueOrDefault(dungeonId).OrRefuse(ErrorCode.DungeonBadReport);

    private static Dictionary<int, Dictionary<int, int>> Read(GameTables tables)
    {
        var catalog = tables.Get<CharacterCatalog>();
        // Keyed for the spawn lookups below; two presets with the same serial would throw here.
        var presets = tables["CharacterPreset"].ToDictionary(row => row.Long("ai_character_srl"));
        var dungeons = new Dictionary<int, Dictionary<int, int>>();
        foreach (var dungeon in tables[GuildDungeons.Table])
        {
            var full = dungeons[dungeon.Int("dungeon_id")] = [];
            for (int place = 0; place < Spawns; place++)
            {
                // An absent column counts as no enemy. Places are not renumbered: with only spawn0
                // and spawn2 filled, the keys are 0 and 2.
                long serial = dungeon.Has($"spawn{place}_object_srl") ? dungeon.Long($"spawn{place}_object_srl") : 0;
                if (serial <= 0)
                    continue;
                // A spawn whose serial has no preset throws, which fails the whole read and not
                // just its dungeon.
                var preset = presets[serial];
                int fixedHealth = preset.Int("hp");
                // A preset's own positive hp wins; at 0 or below, the health follows from its
                // character, level and strength.
                full[place] =
                    fixedHealth > 0
                        ? fixedHealth
                        : catalog.Stat(
                            preset.Int("character_id"),
                            preset.Int("level"),
                            preset.Int("strength_grade"),
                            "hp"
                        );
            }
        }
        return dungeons;
    }
}
