/*
 * Adds a region to the given sheets for each row of the weekly source, then a stage in it for each
 * row of the shared floor source. The day supplies the monsters, map and drops, while the floor
 * supplies the level, line-up, feature and mission. Stage ids are computed from the region and the
 * floor's position, which is how neighbouring floors are linked.
 */
namespace Carom.Content.Tables;

/// <summary>Gives each weekday's region the same ladder of floors, peopled by that day's monsters.</summary>
internal static class WeeklyDungeons
{
    private const int WeeklyRegionType = 1;

    public static void Add(RegionSheets sheets, TableSet tables)
    {
        var bestiary = new Bestiary(tables);
        IReadOnlyList<Row> floors = tables["WeeklyFloor.source"].Rows;
        Func<Row, string, string> korean = SourceTranslations.Reader(tables, "WeeklyRegion.source");
        foreach (Row day in tables["WeeklyRegion.source"].Rows)
        {
            int region = day.Int("region");
            Prize[] drops = Prize.ReadList(day, "drops", 3);
            sheets.AddRegion(day, region, Prize.ReadList(day, "prizes", 3), new { type = WeeklyRegionType });
            foreach ((int index, Row floor) in floors.Index())
            {
                var encounter = new Encounter(bestiary, day, floor.Int("level"), floor["line_up"])
                {
                    Map = day.Int("map"),
                    Feature = floor.Int("feature"),
                };
                var cells = new
                {
                    pve_base_id = StageId(index),
                    pve_region_id = region,
                    pre_pve_base_id = StageId(index - 1),
                    next_pve_base_id = StageId(index + 1),
                    ap = floor["ap"],
                    mission_id = floor["mission"],
                };
                // The floor's drop column is a zero-based index into the day's drops, so a number
                // beyond that list throws.
                sheets.AddStage(
                    floor,
                    $"{day["name"]} {floor["numeral"]}",
                    encounter,
                    drops[floor.Int("drop")],
                    drops,
                    cells,
                    koreanName: $"{korean(day, "name")} {floor["numeral"]}"
                );
            }

            // Region 7 numbers its floors 701, 702 and so on, and 0 stands for no neighbour at
            // either end. A 101st floor would get 801, the first id of region 8.
            int StageId(int index) => index < 0 || index >= floors.Count ? 0 : region * 100 + index + 1;
        }
    }
}
