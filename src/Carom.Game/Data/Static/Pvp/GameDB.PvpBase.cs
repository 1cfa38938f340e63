/*
 * Loads and looks up the tables of a player's PvP base: tax storage and mercenary by level,
 * defense buildings by slot and level, and maps by id. Each loader fills one dictionary and logs
 * its count, all in the first step of its enumeration. A look-up before loading, or for a key with
 * no row, gives null.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private readonly Dictionary<int, PVPTaxStorageInfo> _PVPTaxStorageInfos = [];

    // Keyed by the pair rather than a "slot_level" text: the same one-to-one key, without building a text per look-up.
    private readonly Dictionary<(int Slot, int Level), PVPDefenseTowerInfo> _PVPDefenseTowerInfos = [];
    private readonly Dictionary<int, PVPMercenary> _PVPMercenaryInfos = [];
    private readonly Dictionary<int, PVPUserBaseMapInfo> _PVPUserBaseMapInfos = [];

    public PVPTaxStorageInfo? GetPVPTaxStorageInfo(int level) => _PVPTaxStorageInfos.GetValueOrDefault(level);

    public PVPDefenseTowerInfo? GetPVPDefenseTowerInfo(int slot, int level) =>
        _PVPDefenseTowerInfos.GetValueOrDefault((slot, level));

    public PVPMercenary? GetPVPMercenaryInfo(int level) => _PVPMercenaryInfos.GetValueOrDefault(level);

    public PVPUserBaseMapInfo? GetPVPUserBaseMapInfo(int id) => _PVPUserBaseMapInfos.GetValueOrDefault(id);

    /// <summary>
    /// Hands out the store itself, so a change by the caller shows in GetPVPUserBaseMapInfo too.
    /// </summary>
    public Dictionary<int, PVPUserBaseMapInfo> GetPVPUserBaseMapInfos() => _PVPUserBaseMapInfos;

    public IEnumerator LoadPVPTaxStorageDB()
    {
        foreach (var row in Rows("PvP_TaxBuilding.txt", NoAsset("pvpTaxStorageAsset")))
            row.Store(_PVPTaxStorageInfos, "building_level", new PVPTaxStorageInfo(row));
        CommonTools.Log("PVPTaxStorage Load Complete: " + _PVPTaxStorageInfos.Count);
        yield break;
    }

    public IEnumerator LoadPVPDefenseTowerDB()
    {
        const string key = "building_slot_idx";
        foreach (var (row, text) in RowsSideBySide("PvP_DefenseBuilding.txt"))
        {
            // Rows are paired by position here, and this check stops a text from landing on
            // another slot's building. Only the slots are compared, so the levels within a slot
            // must stand in the same order in both tables.
            if (row.Cell(key) != text.Cell(key))
                throw RowsOutOfStep(row, text, key, "LoadPVPDefenseTowerDB >> key mismatch.");
            var tower = new PVPDefenseTowerInfo(row, text);
            // A level repeats across slots, so the key is the pair: slot 2 at levels 0 and 1 is
            // stored under (2, 0) and (2, 1).
            row.Store(_PVPDefenseTowerInfos, "level", (tower.building_slot_idx, tower.level), tower);
        }
        CommonTools.Log("PVPDefenseTower Load Complete: " + _PVPDefenseTowerInfos.Count);
        yield break;
    }

    public IEnumerator LoadPVPUserBaseMapDB()
    {
        foreach (var (row, text) in PairedRows("PvPUserBaseMapInfo.txt", "id"))
            row.Store(_PVPUserBaseMapInfos, "id", new PVPUserBaseMapInfo(row, text));
        CommonTools.Log("LoadPVPUserBaseMapDB Complete: " + _PVPUserBaseMapInfos.Count);
        yield break;
    }

    public IEnumerator LoadPVPMercenaryDB()
    {
        foreach (var row in Rows("PvP_Mercenary.txt", NoAsset("pvpMercenaryAsset")))
            row.Store(_PVPMercenaryInfos, "level", new PVPMercenary(row));
        CommonTools.Log("PVPMercenary Load Complete: " + _PVPMercenaryInfos.Count);
        yield break;
    }
}
