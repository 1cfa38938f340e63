/*
 * Holds one campaign stage, filled from a table row and its paired text row. The field
 * initializers parse the spawns, map objects, displayed rewards and tips first, and the StageRules
 * constructor then fills the mapped members. GetRegionType alone reaches outside the stage: it
 * asks the shared GameDB instance on each call, so its answer depends on the regions loaded by
 * then.
 */
namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One stage of a region. Names and columns call a stage a base.</summary>
    public sealed class GamePvEBase(CSVRow row, CSVRow text) : StageRules(row, text)
    {
        private const string NoMapObject = "0";

        /// <summary>
        /// Is not filtered as the maze's list is, so an entry of 0 keeps its place and an index
        /// still matches its position.
        /// </summary>
        private readonly List<long> _spawnObjectIdList = row.SpawnList();
        private readonly Dictionary<string, int> _mapObjectPresets = ReadMapObjectPresets(row);
        private readonly List<RandomRewardMgr.RandomRewardBox> _displayRewardList = row.DisplayRewards(count: 0);

        [Column("display_reward_type")]
        public int displayRewardType;

        [Column("display_reward_value")]
        public int displayRewardValue;
        public int leader_index;
        public int map_feature_id;
        public int mission_id;
        public BattleGradeCondition gradeCondition = row.Read<BattleGradeCondition>();
        public int boss_display;
        public int unlock_lv;

        [Column("dungeon_type")]
        public int dungeonType;
        public string difficult_string = "";
        public string banner_name = "";
        public BattleTip battleTip = BattleTip.Read<BattleTip>(row, text);

        [Column("rare_reward_type")]
        public int rareRewardType;

        [Column("rare_reward_value")]
        public int rareRewardValue;

        // Older tables lack the column, and only a 1 shows the icon.
        [NotRead]
        public bool character_exp_icon = row.OptionalInt("character_exp_icon") == 1;

        [Column("pve_base_id")]
        public int id { get; set; }

        [Column("pve_region_id")]
        public int pveRegionID { get; set; }

        [Column("pre_pve_base_id")]
        public int prevPveBaseID { get; set; }

        [Column("next_pve_base_id")]
        public int nextPveBaseID { get; set; }

        [Strings]
        public string name { get; set; } = "";

        [Strings, Column("win_condition_text")]
        public string winConditionText { get; set; } = "";

        [Column("user_win_kill_leader")]
        public bool userWinLeaderkill { get; set; }

        [Column("ai_power")]
        public int teamPower { get; set; }

        [Column("stage_clear_reward_type")]
        public int stageClearRewardType { get; set; }

        [Column("stage_clear_reward_value")]
        public int stageClearRewardValue { get; set; }

        [Column("stage_clear_reward_count")]
        public int stageClearRewardCount { get; set; }
        /// <summary>
        /// Leaves out the empty positions: a list of 5, 0, 7 counts 2, though GetAllSpawnObjects
        /// returns all three entries.
        /// </summary>
        public int initSpwanObjectCount => _spawnObjectIdList.Count(serial => serial != 0);

        /// <summary>
        /// Hands out the stage's own list, not a copy, so a caller that changes it changes the
        /// stage.
        /// </summary>
        public List<long> GetAllSpawnObjects() => _spawnObjectIdList;

        /// <summary>The preset of each map object that this stage changes, by the object's name.</summary>
        public Dictionary<string, int> GetAllMapObjectPresetInfo() => _mapObjectPresets;

        public List<RandomRewardMgr.RandomRewardBox> GetDisplayRewardList() => _displayRewardList;

        /// <summary>
        /// Gives None when pveRegionID matches no region.
        /// </summary>
        public PVERegionType GetRegionType() => instance.GetPvERegion(pveRegionID)?.regionType ?? PVERegionType.None;

        /// <summary>
        /// Is static because a field initializer calls it, at a point where instance members can't
        /// be used.
        /// </summary>
        private static Dictionary<string, int> ReadMapObjectPresets(CSVRow row)
        {
            var presets = new Dictionary<string, int>();
            foreach (var slot in row.Slots("object_{0}_name", first: 1))
            {
                var nameColumn = $"object_{slot}_name";
                // Slot 1 pairs object_1_name with object_1_value. The value is read before the
                // name is checked, so an unused slot has its value read too.
                var preset = row.Int($"object_{slot}_value");
                if (row.Cell(nameColumn) != NoMapObject)
                    row.Store(presets, nameColumn, preset);
            }
            return presets;
        }
    }
}
