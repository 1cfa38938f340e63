namespace Carom.Server.Battles;

/// <summary>The stages and regions of the campaign and the weekly dungeons. An unknown id refuses the request.</summary>
internal sealed class StageCatalog(GameTables tables) : ITableView<StageCatalog>
{
    public const int NoGrade = -1;
    public const int TopGrade = 2;

    public const int CampaignRegionType = 0;
    public const int WeeklyRegionType = 1;

    private readonly Dictionary<int, TableRow> stages = tables["PvEBaseInfo"]
        .ToDictionary(row => row.Int("pve_base_id"));
    private readonly Dictionary<int, TableRow> regions = tables["PvERegionInfo"]
        .ToDictionary(row => row.Int("pve_region_id"));
    private readonly ILookup<int, int> stagesByRegion = tables["PvEBaseInfo"]
        .ToLookup(row => row.Int("pve_region_id"), row => row.Int("pve_base_id"));
    private readonly Dictionary<long, int> presets = tables["CharacterPreset"]
        .ToDictionary(row => row.Long("ai_character_srl"), row => row.Int("character_id"));

    public static StageCatalog Load(GameTables tables) => new(tables);

    public TableRow Stage(int id) => stages.GetValueOrDefault(id).OrRefuse(ErrorCode.MalformedRequest);

    public TableRow Region(int id) => regions.GetValueOrDefault(id).OrRefuse(ErrorCode.MalformedRequest);

    public bool IsWeekly(TableRow stage) => Region(stage.Int("pve_region_id")).Int("type") == WeeklyRegionType;

    /// <summary>Whether the stage is the campaign's or a weekly dungeon's, not an event dungeon's of the same table.</summary>
    public bool IsCampaignOrWeekly(TableRow stage) =>
        Region(stage.Int("pve_region_id")).Int("type") is CampaignRegionType or WeeklyRegionType;

    /// <summary>The grade of a region's worst stage; <see cref="NoGrade"/> until all are cleared.</summary>
    public int RegionGrade(CampaignProgress progress, int regionId) =>
        stagesByRegion[regionId].Min(stage => progress.Find(stage)?.Grade ?? NoGrade);

    public int CharacterOf(long preset) => presets[preset];

    /// <summary>The hero or monster of a preset, or 0 for one the tables lack.</summary>
    public int CharacterOrNone(long preset) => presets.GetValueOrDefault(preset);
}
