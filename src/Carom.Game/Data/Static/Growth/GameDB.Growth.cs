namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The spirit that stands in for each grade of the fallback evolution material.</summary>
    private static readonly Dictionary<int, int> _CompatibleEvolutionMaterial = new()
    {
        [16000] = 15904,
        [16010] = 15914,
        [16020] = 15924,
        [16030] = 15934,
        [16040] = 15944,
        [16050] = 15954,
    };

    private readonly Dictionary<int, Dictionary<int, CharacterStrengthInfo>> _characterStrengthInfo = [];
    private readonly Dictionary<int, CharacterEvolutionInfo> _characterEvolutionInfo = [];
    private readonly Dictionary<int, List<CharacterSalePrice>> _sellcharacterInfo = [];
    private readonly Dictionary<int, List<CharacterSalePrice>> _sellGoldCharacterInfo = [];
    private readonly Dictionary<int, Dictionary<int, List<MaterialSynthesisInfo>>> _materialSynthesisInfo = [];
    private readonly Dictionary<int, List<int[]>> _character_collection_map = [];
    private readonly Dictionary<int, FusionChartInfo> _FusionChartInfo = [];
    private readonly Dictionary<int, Dictionary<int, Dictionary<int, int>>> _FusionInfos = [];
    private readonly Dictionary<int, int> _fusionCostInfo = [];
    private int nMaximumCharacterStrength = -1;

    public Dictionary<int, CharacterCollectionInfo> characterCollectionInfoDic { get; } = [];
    public Dictionary<int, EventIllustTransformData> EventIllustTransformList { get; } = [];

    public CharacterStrengthInfo? GetCharacterStrengthInfo(int strengthGrade, CharacterProperty property) =>
        _characterStrengthInfo.GetValueOrDefault(strengthGrade)?.GetValueOrDefault((int)property);

    public int GetMaximumCharacterStrength() => nMaximumCharacterStrength;

    public CharacterEvolutionInfo? GetCharacterEvolutionInfo(int grade) =>
        _characterEvolutionInfo.GetValueOrDefault(grade);

    // Read straight from the list: its loader demands a price for every grade up to the top one, so only a grade the
    // game does not have misses, and that is a caller's error.
    public int GetCharacterSellPrice(int strengthGrade, int grade, bool isGold) =>
        (isGold ? _sellGoldCharacterInfo : _sellcharacterInfo).GetValueOrDefault(strengthGrade)?[grade].silver ?? 0;

    /// <summary>
    /// The step at position <paramref name="grade"/> among the rows of a group and element; none past the last of them,
    /// so that an element with fewer steps leaves the rest of its cells as they are.
    /// </summary>
    public MaterialSynthesisInfo? GetMaterialSynthesisInfo(int group, int property, int grade) =>
        _materialSynthesisInfo.GetValueOrDefault(group)?.GetValueOrDefault(property)?.ElementAtOrDefault(grade);

    public CharacterCollectionInfo? GetCharacterCollectionInfo(int collectionId) =>
        characterCollectionInfoDic.GetValueOrDefault(collectionId);

    /// <summary>Every [collection id, place] that holds a line.</summary>
    public List<int[]>? GetCharacterCollectionIdListFromMap(int character_original_id) =>
        _character_collection_map.GetValueOrDefault(character_original_id);

    public FusionChartInfo? GetFusionChartInfo(int character_id) => _FusionChartInfo.GetValueOrDefault(character_id);

    public List<FusionChartInfo> GetFusionChartList() => [.. _FusionChartInfo.Values];

    public int GetFixedFusionCharacterID(int id_1, int id_2, int id_3) =>
        _FusionInfos.GetValueOrDefault(id_1)?.GetValueOrDefault(id_2)?.GetValueOrDefault(id_3) ?? 0;

    public int GetFusionCost(int grade) => _fusionCostInfo.GetValueOrDefault(grade);

    public int GetCompatibleEvolutionMaterial(int charId) => _CompatibleEvolutionMaterial.GetValueOrDefault(charId);
}
