/*
 * Keeps the VIP table as loaded, apart from the list in force that the lookups read. LoadVipInfoDB
 * fills only the loaded form; ApplyVipSwitch, which ReloadVipInfo calls, copies the levels or the
 * single off row into the list in force. Load first, then switch.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    private const string VipFile = "VipInfo.txt";

    // Both forms of the table outlive the load, so that VIP can be switched while the game runs.
    private readonly List<VipLevelInfo> _loadedVipLevels = [];
    private VipLevelInfo? _loadedVipOff;

    /// <summary>The levels in force, by level; with VIP off, only <see cref="vipLevelInfoOff"/>.</summary>
    private readonly List<VipLevelInfo> vipLevelInfoList = [];

    public VipLevelInfo? vipLevelInfoOff => vipEnabled ? null : _loadedVipOff;

    public VipLevelInfo? GetVipLevelInfoByLevel(int level) => vipLevelInfoList.ElementAtOrDefault(level);

    public VipLevelInfo? GetVipLevelInfoByPoint(int points)
    {
        var level = 0;
        // Climbs while the next level's threshold is reached, so thresholds must rise: with 0, 100
        // and 300, 250 points give level 1. Past the last level the comparison with null is false
        // and ends the loop.
        while (vipEnabled && GetVipLevelInfoByLevel(level + 1)?.vip_point <= points)
            level++;
        return GetVipLevelInfoByLevel(level);
    }

    public VipLevelInfo? GetLastVipLevelInfo() => vipLevelInfoList.LastOrDefault();

    /// <summary>
    /// Hands out the live list, whose content changes at the next switch.
    /// </summary>
    public List<VipLevelInfo> _GetVipLevelInfoList() => vipLevelInfoList;

    public void ReloadVipInfo(bool enabled)
    {
        vipEnabled = enabled;
        ApplyVipSwitch();
    }

    public IEnumerator LoadVipInfoDB()
    {
        var levels = new Dictionary<int, VipLevelInfo>();
        foreach (var (row, text) in PairedRows(VipFile, "vip_level"))
        {
            var info = new VipLevelInfo(row, text);
            // Tests the column itself, because vip_level has already been raised to 0.
            if (row.Int("vip_level") < 0)
                _loadedVipOff = info;
            else
                levels[info.vip_level] = info;

            // Moves levels over only in unbroken order, so that index equals level. With rows 0,
            // 2, 1, level 2 waits until 1 has arrived.
            while (levels.Remove(_loadedVipLevels.Count, out var next))
                _loadedVipLevels.Add(next);
        }
        // Whatever still waits sits above a gap or repeats a level already moved.
        if (levels.Count > 0)
            throw new TableException(
                new TableFailure(VipFile, $"level {_loadedVipLevels.Count} is missing, or a lower one is repeated")
            );
        CommonTools.Log("Vip info DB Load Complete: " + _loadedVipLevels.Count);
        yield break;
    }

    private void ApplyVipSwitch()
    {
        vipLevelInfoList.Clear();
        if (vipEnabled)
            vipLevelInfoList.AddRange(_loadedVipLevels);
        else if (_loadedVipOff != null)
            vipLevelInfoList.Add(_loadedVipOff);
    }
}
