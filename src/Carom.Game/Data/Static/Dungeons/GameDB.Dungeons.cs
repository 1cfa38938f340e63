/*
 * Loads the ancient dungeons, their stages, first-clear rewards and reward previews, and answers
 * queries about them. All stages share one dictionary under a combined key, so a query about a
 * whole dungeon goes through every stage. The stage and first-clear loaders also pass rewards to
 * AddRewardSource. LoadDungeonInfoDB must finish before LoadDungeonStageInfoDB, which checks each
 * dungeon's worldmap_unlock.
 */
using System.Collections;

namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>
    /// Keeps keys distinct for stage numbers 0 to 99. Stage 100 of dungeon 3 would get 400, the key
    /// of stage 0 in dungeon 4.
    /// </summary>
    private const int StageKeysPerDungeon = 100;

    private readonly Dictionary<int, DungeonInfo> _dungeonInfo = [];
    private readonly Dictionary<int, DungeonStageInfo> _dungeonstageInfo = [];
    /// <summary>
    /// The outer key is the reward set and the inner key the dungeon.
    /// </summary>
    private readonly Dictionary<int, Dictionary<int, DungeonFirstReward>> _dungeonFirstReward = [];
    private readonly Dictionary<int, DungeonDisplayRewardInfo> _dungeonDisplayRewardInfo = [];

    public DungeonInfo? GetDungeonInfo(int id) => _dungeonInfo.GetValueOrDefault(id);

    public List<DungeonInfo> GetDungeonList() => [.. _dungeonInfo.Values];

    public DungeonStageInfo? GetDungeonStageInfo(int dungeonid, int stageid) =>
        _dungeonstageInfo.GetValueOrDefault(DungeonStageKey(dungeonid, stageid));

    public List<DungeonStageInfo> GetDungeonStageList() => [.. _dungeonstageInfo.Values];

    public int GetStageNumber(int dungeonid) => StagesOfDungeon(dungeonid).Count();

    /// <summary>
    /// Takes the first match in the dictionary's order without comparing stage_index, so the order
    /// in which stages are stored matters here and in GetFinalStage. A dungeon without stages gives
    /// 0.
    /// </summary>
    public int GetFirstStage(int dungeonid) => StagesOfDungeon(dungeonid).FirstOrDefault()?.stage_index ?? 0;

    public int GetFinalStage(int dungeonid) => StagesOfDungeon(dungeonid).LastOrDefault()?.stage_index ?? 0;

    /// <summary>
    /// Keeps a serial for each spawn, repeats included, whereas GetDungeonEmenylist lists each
    /// serial once. An unknown stage gives an empty list.
    /// </summary>
    public List<int> GetDungeonAllEmenylist(int dungeonid, int stageid) =>
        GetDungeonStageInfo(dungeonid, stageid)?.spawn_object_srl.ConvertAll(serial => (int)serial) ?? [];

    public List<long> GetDungeonEmenylist(int dungeonid, int stageid) =>
        DistinctEnemies(GetDungeonStageInfo(dungeonid, stageid));

    public List<long> GetFinalStageEmenylist(int dungeonid) =>
        DistinctEnemies(StagesOfDungeon(dungeonid).LastOrDefault());

    /// <summary>The first-clear reward in the set of the current month.</summary>
    public DungeonFirstReward? GetDungeonFirstReward(int dungeonId)
    {
        // The set is worked out at each call, so a new month on the server changes the answer
        // without a reload. An unknown set and an unknown dungeon both end in null and a logged
        // error.
        var set = CurrentFirstRewardSet();
        var reward = _dungeonFirstReward.GetValueOrDefault(set)?.GetValueOrDefault(dungeonId);
        if (reward == null)
            CommonTools.LogError($"GetDungeonFirstReward, Not Exist, SetId : {set}, DungeonId : {dungeonId}");
        return reward;
    }

    public DungeonDisplayRewardInfo? GetDungeonDisplayRewardInfo(int display_reward_id) =>
        _dungeonDisplayRewardInfo.GetValueOrDefault(display_reward_id);

    public IEnumerator LoadDungeonInfoDB()
    {
        foreach (var (row, text) in PairedRows("DungeonInfo.txt", "dungeon_id"))
            row.Store(_dungeonInfo, "dungeon_id", new DungeonInfo(row, text));
        yield break;
    }

    public IEnumerator LoadDungeonStageInfoDB()
    {
        foreach (var (row, text) in RowsSideBySide("DungeonStageInfo.txt"))
        {
            var stage = new DungeonStageInfo(row, text);
            // Stage 3 of dungeon 12 is stored under 1203.
            row.Store(_dungeonstageInfo, "stage_index", DungeonStageKey(stage.dungeon_id, stage.stage_index), stage);
            // The stage is already stored, so this skips only the reporting of weapons. An unknown
            // dungeon gives null, which is not 1, and is skipped as well.
            if (
                GetDungeonInfo(stage.dungeon_id)?.worldmap_unlock != 1
                || GetRandomWeapon(stage.getrandomreward_id) is not { } rule
            )
                continue;
            // Only the dungeon's id is passed on, so two stages that drop the same weapon report
            // the same place.
            foreach (var weapon in GetWeaponInfolist(rule))
                AddRewardSource(
                    (int)GiftType.WEAPON,
                    weapon.weapon_id,
                    DiscoveLockType.Dungeon,
                    stage.dungeon_id,
                    released: weapon.is_release
                );
        }
        yield break;
    }

    public IEnumerator LoadDungeonFirstRewardDB()
    {
        var rows = RowsSideBySide("DungeonFirstReward.txt", NoAsset("DungeonFirstReward"));
        var currentSet = FirstRewardSet(_loadMonth);
        foreach (var (row, text) in rows)
        {
            var reward = new DungeonFirstReward(row, text);
            // Rewards of every set are stored, because GetDungeonFirstReward chooses by the month
            // of the call; only the set of _loadMonth is reported as a source. A later row for the
            // same set and dungeon replaces the earlier one.
            _dungeonFirstReward.GetOrCreate(reward.set_id)[reward.dungeon_id] = reward;
            if (reward.set_id == currentSet)
                AddRewardSource(
                    reward.first_reward_type,
                    reward.first_reward_value,
                    DiscoveLockType.DungeonMonthly,
                    reward.dungeon_id
                );
        }
        yield break;
    }

    public IEnumerator LoadDungeonDisplayRewardDB()
    {
        foreach (var (row, text) in RowsSideBySide("DungeonDisplayReward.txt", NoAsset("DungeonDisplayReward")))
            row.Store(_dungeonDisplayRewardInfo, "display_reward_id", new DungeonDisplayRewardInfo(row, text));
        yield break;
    }

    private static int DungeonStageKey(int dungeon, int stage) => dungeon * StageKeysPerDungeon + stage;

    /// <summary>
    /// A missing stage becomes an empty list, so callers need no null check.
    /// </summary>
    private static List<long> DistinctEnemies(DungeonStageInfo? stage) => [.. stage?.spawn_object_srl.Distinct() ?? []];

    private IEnumerable<DungeonStageInfo> StagesOfDungeon(int dungeon) =>
        _dungeonstageInfo.Values.Where(stage => stage.dungeon_id == dungeon);

    private int CurrentFirstRewardSet() => FirstRewardSet(TimeTool.ServerNow.Month);

    /// <summary>
    /// The month goes into the setting's name as a plain number: month 3 reads
    /// dungeon_first_clear_reward_set_3.
    /// </summary>
    private int FirstRewardSet(int month) => GetBalanceSettingValue($"dungeon_first_clear_reward_set_{month}");
}
