/*
 * Expands three source tables, one battle to a row, into the tables for event areas, the labyrinth
 * and guild dungeons. Each mode's method walks Battles, which pairs a source row with the
 * encounter made from it, then merges the row's own columns, the encounter's rules and the prizes
 * into a Sheet. A sheet takes its header from the first row added, so the rows of one mode must
 * all bring the same columns. The two dungeon modes also hand over names and battle texts, from
 * which their sheets make string tables keyed by dungeon_id.
 */
namespace Carom.Content.Tables;

/// <summary>Makes the tables of the modes with one battle to a source row: event areas, labyrinth and guild dungeons.</summary>
internal sealed class SingleBattleTables : ITableExpander
{
    private const int ArtifactShard = 10020;
    private const int GuildPoint = 15;

    public IEnumerable<Table> Expand(TableSet tables) =>
        [.. EventAreas(tables), .. Labyrinth(tables), .. GuildDungeons(tables)];

    /// <summary>
    /// The bestiary is built once for the source, but the encounters are made lazily, each when the
    /// caller's loop reaches its row.
    /// </summary>
    private static IEnumerable<(Row Row, Encounter Battle)> Battles(TableSet tables, string source)
    {
        var bestiary = new Bestiary(tables);
        return tables[source].Rows.Select(row => (row, Encounter.Of(bestiary, row, row.Int("level"))));
    }

    private static IEnumerable<Table> EventAreas(TableSet tables)
    {
        var sheet = new Sheet("EventAreaInfo");
        foreach ((Row row, Encounter battle) in Battles(tables, "EventArea.source"))
        {
            var cells = new
            {
                eventarea_id = row["area"],
                area_index = row["index"],
                ap = row["ap"],
                mission_id = row["mission"],
            };
            // No texts are passed and the sheet has no key, so only the data table comes out.
            sheet.Add(row, Cells.Of(cells, battle.Rules, Prize.Read(row, "prize").As("stage_clear_reward_{0}")));
        }
        return sheet.Tables;
    }

    private static IEnumerable<Table> Labyrinth(TableSet tables)
    {
        var sheet = new Sheet("LabyrinthDungeonInfo", "dungeon_id");
        foreach ((Row row, Encounter battle) in Battles(tables, "Labyrinth.source"))
        {
            // This is the least a clear gives; the most is half as much again, rounded down by
            // integer division, so 5 shards give a range of 5 to 7.
            int shards = row.Int("shards");
            Prize prize = Prize.Read(row, "prize");
            var cells = new
            {
                dungeon_id = row["id"],
                pre_dungeon_id = row["after"],
                difficulty = row["difficulty"],
                reward_shard_num_min = shards,
                reward_shard_num_max = shards * 3 / 2,
                first_clear_reward_num = prize.Count,
            };
            // The display is the same for every labyrinth row: it does not follow the row's own
            // prize or shard count.
            Prize[] shown = [new(Prize.Item, ArtifactShard), Prize.None, Prize.None];
            sheet.Add(
                row,
                Cells.Of(
                    cells,
                    battle.Rules,
                    prize.As("first_clear_reward_{0}"),
                    Prize.Numbered("display_reward{1}_{0}", shown, first: 1)
                ),
                Cells.Of(new { name = row["name"] }, battle.Texts),
                battle.KoreanTexts
            );
        }
        return sheet.Tables;
    }

    private static IEnumerable<Table> GuildDungeons(TableSet tables)
    {
        var sheet = new Sheet("GuildDungeon", "dungeon_id");
        foreach ((Row row, Encounter battle) in Battles(tables, "GuildDungeon.source"))
        {
            var cells = new
            {
                dungeon_id = row["id"],
                pre_dungeon_id = row["after"],
                desc = "",
                hunting_point = row["hunting_point"],
                guild_exp = row["guild_exp"],
                guild_point = row["guild_point"],
            };
            // Guild points lead the displayed rewards, using the same column as guild_point above,
            // and the row's drops follow in their order.
            Prize[] shown = [new(GuildPoint, row.Int("guild_point")), .. Prize.ReadList(row, "drops", 2)];
            sheet.Add(
                row,
                Cells.Of(cells, battle.Rules, Prize.Numbered("display_reward{1}_{0}", shown, first: 1)),
                Cells.Of(new { name = row["name"] }, battle.Texts),
                battle.KoreanTexts
            );
        }
        return sheet.Tables;
    }
}
