/*
 * Groups the rows of EventDungeon.source by region number and adds one region per group, then a
 * stage per row, to the sheets that the campaign fills as well.
 */
namespace Carom.Content.Tables;

/// <summary>Puts the stages of event dungeons in a region of their own, which is on no map.</summary>
internal static class EventDungeons
{
    private const int EventRegionType = 2;

    public static void Add(RegionSheets sheets, TableSet tables)
    {
        var bestiary = new Bestiary(tables);
        foreach (var region in tables["EventDungeon.source"].Rows.GroupBy(row => row.Int("region")))
        {
            var first = region.First();
            // The name, full name and background come from the group's first row alone; those of
            // later rows are not read for the region.
            sheets.AddRegion(first, region.Key, [Prize.None, Prize.None, Prize.None], new { type = EventRegionType });
            foreach (Row stage in region)
            {
                // Region 900 with index 2 gives stage 90002, so indexes must stay below 100. The
                // zero links leave the stages unchained.
                var cells = new
                {
                    pve_base_id = region.Key * 100 + stage.Int("index"),
                    pve_region_id = region.Key,
                    pre_pve_base_id = 0,
                    next_pve_base_id = 0,
                    ap = stage["ap"],
                    mission_id = stage["mission"],
                };
                var prize = Prize.Read(stage, "prize");
                // One prize serves as the clear reward and as all three drops shown.
                sheets.AddStage(
                    stage,
                    stage["stage"],
                    Encounter.Of(bestiary, stage, stage.Int("level")),
                    prize,
                    [prize, prize, prize],
                    cells
                );
            }
        }
    }
}
