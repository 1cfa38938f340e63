/*
 * Builds region and stage rows for each difficulty from the same source rows, then lets the weekly
 * and event dungeons add theirs to the same RegionSheets. RegionId and StageId work the
 * difficulty's mode into each id, so one source row yields a distinct id per difficulty, and
 * stages find their region by computing the same id. Links to neighbours follow the order of the
 * source rows and stay within one difficulty.
 */
namespace Carom.Content.Tables;

/// <summary>
/// Lays the story's stages out once for each difficulty, with enemy levels rising evenly from the first stage to the
/// last. The weekly dungeons follow them in the same tables.
/// </summary>
internal sealed class CampaignTables : ITableExpander
{
    private const int DropSlots = 3;

    /// <summary>The middles of a chapter's two pages, which lie side by side on the world map.</summary>
    private static readonly int[] PageCentres = [-550, 730];

    /// <summary>
    /// Where a region's prize stands from its button: beside it, clear of the name below and of the warning that a
    /// locked region raises above itself.
    /// </summary>
    private const int PrizeRight = 115;
    private const int PrizeRise = -5;

    public IEnumerable<Table> Expand(TableSet tables)
    {
        var sheets = new RegionSheets();
        foreach (Row difficulty in tables["Difficulty.source"].Rows)
        {
            AddRegions(sheets, tables["Region.source"].Rows, difficulty);
            AddStages(sheets, tables, difficulty);
        }
        // Both write into the sheets that the campaign has just filled, so they must run before
        // the tables are returned.
        WeeklyDungeons.Add(sheets, tables);
        EventDungeons.Add(sheets, tables);
        return sheets.Tables;
    }

    /// <summary>
    /// Region 3 in mode 2 becomes 302. A missing neighbour becomes 0, which ends the chain of
    /// links.
    /// </summary>
    private static int RegionId(Row? row, Row difficulty) =>
        row is null ? 0 : row.Int("region") * 100 + difficulty.Int("mode");

    /// <summary>
    /// Region 3, mode 2, stage 7 becomes 3207. The digits stay apart only while modes are below 10
    /// and stages below 100.
    /// </summary>
    private static int StageId(Row? row, Row difficulty) =>
        row is null ? 0 : row.Int("region") * 1000 + difficulty.Int("mode") * 100 + row.Int("stage");

    private static void AddRegions(RegionSheets sheets, IReadOnlyList<Row> regions, Row difficulty)
    {
        foreach ((int index, Row region) in regions.Index())
        {
            // Pages take the two centres in turn: page 1 starts from -550, page 2 from 730 and
            // page 3 from -550 again. Pages count from 1; page 0 would give index -1 and fail.
            int x = PageCentres[(region.Int("page") - 1) % PageCentres.Length] + region.Int("x");
            Prize[] gradeRewards =
            [
                new(Prize.Silver, difficulty.Int("region_silver") * region.Int("region")),
                new(Prize.Crystal, difficulty.Int("region_crystal")),
                Prize.Read(region, "prize_" + difficulty["name"]),
            ];
            // ElementAtOrDefault returns null before the first row and after the last, which
            // RegionId turns into 0. These cells replace the defaults that AddRegion sets.
            var cells = new
            {
                ui_region_id = region["region"],
                level_mode = difficulty["mode"],
                prev_region = RegionId(regions.ElementAtOrDefault(index - 1), difficulty),
                next_region = RegionId(regions.ElementAtOrDefault(index + 1), difficulty),
                worldmap_image = region["worldmap"],
                page_id = region["page"],
                region_coordinate_x = x,
                region_coordinate_y = region["y"],
                display_reward = true,
                reward_x = x + PrizeRight,
                reward_y = region.Int("y") + PrizeRise,
            };
            sheets.AddRegion(region, RegionId(region, difficulty), gradeRewards, cells);
        }
    }

    private static void AddStages(RegionSheets sheets, TableSet tables, Row difficulty)
    {
        var bestiary = new Bestiary(tables);
        IReadOnlyList<Row> stages = tables["Stage.source"].Rows;
        (int first, int last) = (difficulty.Int("first_level"), difficulty.Int("last_level"));
        foreach ((int index, Row stage) in stages.Index())
        {
            // The region cells are compared as text, so both sources must write the number in the
            // same way.
            Row region =
                tables["Region.source"].Rows.FirstOrDefault(region => region["region"] == stage["region"])
                ?? throw new ContentException(stage.Problem("region", "there is no such region"));
            Row? next = stages.ElementAtOrDefault(index + 1);
            // After the last stage next is null, which differs from any region, so that stage ends
            // its region too. Stages of one region must stand together in the source, or the
            // finale would be paid at each break.
            bool endsRegion = next?["region"] != stage["region"];
            Prize clearReward = endsRegion
                ? Prize.Read(region, "finale")
                : new Prize(Prize.Crystal, difficulty.Int("stage_crystal"));
            // Only a stage that ends its region announces its clear reward; for the others None
            // writes zeros.
            Prize shown = endsRegion ? clearReward : Prize.None;
            var cells = new
            {
                pve_base_id = StageId(stage, difficulty),
                pve_region_id = RegionId(region, difficulty),
                pre_pve_base_id = StageId(stages.ElementAtOrDefault(index - 1), difficulty),
                next_pve_base_id = StageId(next, difficulty),
                ap = region.Int("ap") + difficulty.Int("extra_ap"),
                mission_id = stage["mission"],
                display_reward_type = shown.Type,
                display_reward_value = shown.Value,
            };
            // Multiplying before the whole-number division keeps the rise even: from 1 to 40 over
            // 11 stages, index 5 gives 1 + 195 / 10 = 20 and index 10 gives 40. The Max keeps a
            // lone stage from dividing by zero and leaves it at the first level.
            int level = first + (last - first) * index / Math.Max(1, stages.Count - 1);
            sheets.AddStage(
                stage,
                stage["name"],
                Encounter.Of(bestiary, stage, level),
                clearReward,
                Prize.ReadList(region, "drops", DropSlots),
                cells
            );
        }
    }
}
