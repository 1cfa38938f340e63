namespace Carom.Content.Tables;

/// <summary>The region and stage tables, which the campaign and the weekly dungeons fill together.</summary>
internal sealed class RegionSheets
{
    private readonly Sheet regions = new("PvERegionInfo", "pve_region_id");
    private readonly Sheet stages = new("PvEBaseInfo", "pve_base_id");

    public IEnumerable<Table> Tables => [.. regions.Tables, .. stages.Tables];

    /// <summary>Adds a region; <paramref name="cells"/> overrides the values of one that is not on the world map.</summary>
    public void AddRegion(Row source, int id, Prize[] gradeRewards, object cells)
    {
        var defaults = new
        {
            pve_region_id = id,
            ui_region_id = id,
            type = 0,
            level_mode = 1,
            prev_region = 0,
            next_region = 0,
            maze_unlock_id = 0,
            bg_image = source["background"],
            worldmap_image = source["background"],
            worldmap_unlock = 1,
            page_id = 0,
            region_coordinate_x = 0,
            region_coordinate_y = 0,
            display_reward = false,
            reward_x = 0,
            reward_y = 0,
        };
        regions.Add(
            source,
            Cells.Of(defaults, cells, Prize.Numbered("clear_reward_{0}_{1}", gradeRewards)),
            Cells.Of(new { name = source["name"], fullname = source["fullname"] })
        );
    }

    /// <param name="koreanName">The name in Korean where it is made of words that no single source row holds.</param>
    public void AddStage(
        Row source,
        string name,
        Encounter encounter,
        Prize clearReward,
        Prize[] drops,
        object cells,
        string koreanName = ""
    )
    {
        var defaults = new
        {
            desc = "",
            unlock_lv = 1,
            dungeon_type = 0,
            difficult_string = "",
            banner_name = "",
            rare_reward_type = drops[0].Type,
            rare_reward_value = drops[0].Value,
            display_reward_type = 0,
            display_reward_value = 0,
        };
        stages.Add(
            source,
            Cells.Of(
                cells,
                defaults,
                cells,
                encounter.Rules,
                clearReward.As("stage_clear_reward_{0}"),
                Prize.Numbered("display_reward{1}_{0}", drops, first: 1)
            ),
            Cells.Of(new { name }, encounter.Texts),
            // An empty name keeps the English, which a source row's own Korean may then replace.
            Cells.Of(new { name = koreanName }, encounter.KoreanTexts)
        );
    }
}
