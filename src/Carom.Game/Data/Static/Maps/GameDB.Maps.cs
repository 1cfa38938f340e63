/*
 * Keeps the tables that describe battle fields and their goals, along with the strategy guide
 * links, each in a dictionary by id. Every Load iterator reads one table into one dictionary, and
 * the matching Get method returns the stored record, or null for an id that is not there. Tables
 * with translated texts are read as pairs of a data row and a text row joined by an id column, and
 * the others row by row.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<int, MapInfo> _mapInfos = [];
    private readonly Dictionary<int, MapFeatureInfo> _mapFeatureInfo = [];
    private readonly Dictionary<int, MapObjectPresetInfo> _mapObjectPresetInfo = [];
    private readonly Dictionary<int, BattleSetupInfo> _battleSetupInfo = [];
    private readonly Dictionary<int, MissionInfo> _missionInfo = [];
    private readonly Dictionary<int, MivetInfo> _dicMivetInfo = [];

    public MapInfo? GetMapInfo(int mapID) => _mapInfos.GetValueOrDefault(mapID);

    public MapFeatureInfo? GetMapFeatureInfo(int id) => _mapFeatureInfo.GetValueOrDefault(id);

    public MapObjectPresetInfo? GetMapObjectPresetInfo(int presetSrl) =>
        _mapObjectPresetInfo.GetValueOrDefault(presetSrl);

    public BattleSetupInfo? GetBattleSetupInfo(int id) => _battleSetupInfo.GetValueOrDefault(id);

    public MissionInfo? GetMissionInfo(int id) => _missionInfo.GetValueOrDefault(id);

    /// <summary>
    /// The id is a scene's, so a scene has at most one entry, and sub_type is not part of the key.
    /// </summary>
    public MivetInfo? GetMivetInfo(int id) => _dicMivetInfo.GetValueOrDefault(id);

    public IEnumerator LoadMapDB()
    {
        foreach (var (row, text) in PairedRows("MapInfo.txt", "mapID"))
            row.Store(_mapInfos, "mapID", MapInfo.Read(row, text));
        // Counts the dictionary and not the rows read, so a repeated id counts once.
        CommonTools.Log("MapDB Load Complete: " + _mapInfos.Count);
        // Nothing is awaited here: the statement makes the method an iterator, and the whole table
        // is read in a single step.
        yield break;
    }

    public IEnumerator LoadBattleSetupInfoDB()
    {
        foreach (var (row, text) in PairedRows("BattleSetupInfo.txt", "battle_id"))
            row.Store(_battleSetupInfo, "battle_id", new BattleSetupInfo(row, text));
        yield break;
    }

    public IEnumerator LoadMapFeatureInfoDB()
    {
        // The id serves only as the key, as MapFeatureInfo has no field for it; a caller that
        // needs it later must keep it.
        foreach (var (row, text) in PairedRows("MapFeature.txt", "mapfeature_id"))
            row.Store(_mapFeatureInfo, "mapfeature_id", MapFeatureInfo.Read(row, text));
        CommonTools.Log("MapFeatureInfoDB Load Complete: " + _mapFeatureInfo.Count);
        yield break;
    }

    public IEnumerator LoadMissionInfoDB()
    {
        // The record does not hold its mission_id either, so it cannot be traced back to its key.
        foreach (var (row, text) in PairedRows("Mission.txt", "mission_id"))
            row.Store(_missionInfo, "mission_id", MissionInfo.Read(row, text));
        CommonTools.Log("LoadMissionInfoDB Load Complete: " + _missionInfo.Count);
        yield break;
    }

    public IEnumerator LoadMapObjectPreSet()
    {
        // The key column also fills the record's object_id, so here the record knows its own key.
        foreach (var row in Rows("MapObjectPreset.txt", NoAsset("MapObjectPreset")))
            row.Store(_mapObjectPresetInfo, "object_srl", MapObjectPresetInfo.Read(row));
        yield break;
    }

    public IEnumerator LoadMivetInfoDB()
    {
        foreach (var row in NamedRows("StrategyGuides_SDK.txt"))
            row.Store(_dicMivetInfo, "scene_id", new MivetInfo(row));
        yield break;
    }
}
