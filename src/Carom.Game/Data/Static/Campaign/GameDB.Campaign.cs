/*
 * Loads the campaign's regions and their stages, called bases, and finds them by id, map place,
 * page, chapter or difficulty. LoadPvERegionDB must finish before LoadPvEBaseDB, because each
 * stage looks up its region and is added to it. Both loaders also register where rewards can be
 * earned, but only for released regions. "First" and "last" region follow the enumeration order of
 * the region table; nothing here sorts it.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>
    /// Pages count from 1 and chapters from 0. (page_id + 1) / 2 gives 1 for pages 1 and 2, and 2
    /// for pages 3 and 4, which GetRegionListByChapter compares with chapter + 1.
    /// </summary>
    private const int PagesPerChapter = 2;

    private readonly Dictionary<int, GamePvERegion> _pveRegions = [];
    private readonly Dictionary<int, GamePvEBase> _pveBaseInfos = [];

    public bool ContainPvERegion(int pveRegionID) => _pveRegions.ContainsKey(pveRegionID);

    public GamePvERegion? GetPvERegion(int pveRegionID) => _pveRegions.GetValueOrDefault(pveRegionID);

    /// <summary>
    /// Null when no PvEManager exists, as well as when its selected id is not in the table.
    /// </summary>
    public GamePvERegion? GetSelectedPvERegion() =>
        PvEManager.instance == null ? null : GetPvERegion(PvEManager.instance.SelectedRegionID);

    /// <summary>The id of the region at a place of the world map; 0 when there is none.</summary>
    public int GetPvERegionByUIRegion(int uiregion, Difficultlist.GameDifficult diff) =>
        RegionsAt(diff).FirstOrDefault(region => region.ui_region_id == uiregion)?.id ?? 0;

    /// <summary>The regions of a chapter. Chapter 0 is pages 1 and 2.</summary>
    public List<GamePvERegion> GetRegionListByChapter(int chapter, Difficultlist.GameDifficult diff) =>
        [.. RegionsAt(diff).Where(region => (region.page_id + 1) / PagesPerChapter == chapter + 1)];

    public GamePvERegion? GetFirstRegionByChapter(int chapter, Difficultlist.GameDifficult diff) =>
        GetRegionListByChapter(chapter, diff).FirstOrDefault();

    /// <summary>The last region of a page: despite its name, <paramref name="chapter"/> is a page id.</summary>
    public GamePvERegion? GetLastRegionByChapter(int chapter, Difficultlist.GameDifficult diff) =>
        RegionsAt(diff).LastOrDefault(region => region.page_id == chapter);

    /// <summary>
    /// Counts whole pairs of pages, rounding down: a highest page of 4 gives 2, and so does 5. The
    /// result is not the zero-based number that GetRegionListByChapter takes, where page 4 belongs
    /// to chapter 1.
    /// </summary>
    public int GetMaxRegionChapter() => HighestPage(_pveRegions.Values) / PagesPerChapter;

    /// <summary>The highest page that holds a released region.</summary>
    public int MaxOpenedChapter() => HighestPage(_pveRegions.Values.Where(region => region.IsReleased));

    /// <summary>
    /// Searches region by region and depends on the base ids that LoadPvEBaseDB adds.
    /// </summary>
    public GamePvERegion? GetRegionByBaseID(int baseid) =>
        _pveRegions.Values.FirstOrDefault(region => region.GetBaseIds().Contains(baseid));

    public List<GamePvERegion> GetPvERegionList() => [.. _pveRegions.Values];

    public List<GamePvERegion> GetPvERegionList(Difficultlist.GameDifficult difficult) => [.. RegionsAt(difficult)];

    public GamePvEBase? GetPvEBaseInfo(int pveBaseID) => _pveBaseInfos.GetValueOrDefault(pveBaseID);

    public List<int>? GetPveBaseIdsByRegionId(int pveRegionID) => GetPvERegion(pveRegionID)?.GetBaseIds();

    /// <summary>
    /// The list pattern matches neither null nor an empty list, so -1 covers both an unknown region
    /// and one without stages.
    /// </summary>
    public int GetPveFirstBaseIdByRegionId(int pveRegionID) =>
        GetPveBaseIdsByRegionId(pveRegionID) is [var first, ..] ? first : -1;

    public int GetPveLastBaseIdByRegionId(int pveRegionID) =>
        GetPveBaseIdsByRegionId(pveRegionID) is [.., var last] ? last : -1;

    /// <summary>The region one place earlier at the same difficulty; 0 when there is none.</summary>
    public int GetPvEPrevRegionID(int regionid) =>
        GetPvERegion(regionid) is { } region
            ? Math.Max(
                0,
                GetPvERegionByUIRegion(region.ui_region_id - 1, (Difficultlist.GameDifficult)(region.level_mode - 1))
            )
            : 0;

    /// <summary>The place before a place of the world map.</summary>
    public int GetPvEPrevUIRegionID(int regionid) => Math.Max(0, regionid - 1);

    public IEnumerator LoadPvERegionDB()
    {
        foreach (var (row, text) in PairedRows("PvERegionInfo.txt", "pve_region_id"))
        {
            var region = new GamePvERegion(row, text);
            row.Store(_pveRegions, "pve_region_id", region);
            // Grades are tried from 0 until one has no reward, so grades 0 to 2 add three sources
            // and a gap would end the loop. An unreleased region fails the first test and adds
            // none.
            for (var grade = 0; region.IsReleased && region.GetPvERegionReward(grade) is { } reward; grade++)
                AddRewardSource(reward.reward_type, reward.reward_value, DiscoveLockType.PvEGrade, region.id, grade);
        }
        CommonTools.Log("GamePvERegion Load Complete: " + _pveRegions.Count);
        yield break;
    }

    public IEnumerator LoadPvEBaseDB()
    {
        foreach (var (row, text) in PairedRows("PvEBaseInfo.txt", "pve_base_id"))
        {
            var stage = new GamePvEBase(row, text);
            row.Store(_pveBaseInfos, "pve_base_id", stage);
            // A stage whose region is not loaded stops the whole load with an error that names the
            // column.
            var region = GetPvERegion(stage.pveRegionID) ?? throw row.Error("pve_region_id", "no such region");
            region.AddBase(stage.id);
            // By now the stage is stored and attached to its region, so lookups find it even when
            // unreleased; only its rewards are left out.
            if (!region.IsReleased)
                continue;
            foreach (var reward in stage.GetDisplayRewardList())
                AddRewardSource(reward.rewardType, reward.rewardValue, DiscoveLockType.PvE, stage.id);
        }
        CommonTools.Log("PvEBaseDB Load Complete: " + _pveBaseInfos.Count);
        yield break;
    }

    /// <summary>
    /// level_mode is the difficulty's number plus 1, so difficulty 0 selects level_mode 1.
    /// GetPvEPrevRegionID subtracts that 1 to get back to a difficulty.
    /// </summary>
    private IEnumerable<GamePvERegion> RegionsAt(Difficultlist.GameDifficult diff) =>
        _pveRegions.Values.Where(region => region.level_mode == (int)diff + 1);

    /// <summary>
    /// The appended 0 keeps Max from throwing on an empty sequence, so the answer is 0 when no
    /// region is loaded or none is released.
    /// </summary>
    private static int HighestPage(IEnumerable<GamePvERegion> regions) =>
        regions.Select(region => region.page_id).Append(0).Max();
}
