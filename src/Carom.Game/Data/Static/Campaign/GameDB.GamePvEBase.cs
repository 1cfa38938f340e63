namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One stage of a region. Names and columns call a stage a base.</summary>
    public sealed class GamePvEBase(CSVRow row, CSVRow text) : StageRules(row)
    {
        private const string NoMapObject = "0";

        private readonly List<long> _spawnObjectIdList = row.SpawnList();
        private readonly Dictionary<string, int> _mapObjectPresets = ReadMapObjectPresets(row);
        private readonly List<RandomRewardMgr.RandomRewardBox> _displayRewardList = row.DisplayRewards(count: 0);

        public int displayRewardType = row.Int("display_reward_type");
        public int displayRewardValue = row.Int("display_reward_value");
        public int leader_index = row.Int("leader_index");
        public int map_feature_id = row.Int("map_feature_id");
        public int mission_id = row.Int("mission_id");
        public BattleGradeCondition gradeCondition = BattleGradeCondition.Read(row);
        public int boss_display = row.Int("boss_display");
        public int unlock_lv = row.Int("unlock_lv");
        public int dungeonType = row.Int("dungeon_type");
        public string difficult_string = row.Text("difficult_string");
        public string banner_name = row.Text("banner_name");
        public BattleTip battleTip = BattleTip.Read<BattleTip>(row, text);
        public int rareRewardType = row.Int("rare_reward_type");
        public int rareRewardValue = row.Int("rare_reward_value");
        public bool character_exp_icon = row.OptionalInt("character_exp_icon") == 1;

        public int id { get; set; } = row.Int("pve_base_id");
        public int pveRegionID { get; set; } = row.Int("pve_region_id");
        public int prevPveBaseID { get; set; } = row.Int("pre_pve_base_id");
        public int nextPveBaseID { get; set; } = row.Int("next_pve_base_id");
        public string name { get; set; } = text.Text("name");
        public string winConditionText { get; set; } = text.Text("win_condition_text");
        public bool userWinLeaderkill { get; set; } = row.Bool("user_win_kill_leader");
        public int teamPower { get; set; } = row.Int("ai_power");
        public int stageClearRewardType { get; set; } = row.Int("stage_clear_reward_type");
        public int stageClearRewardValue { get; set; } = row.Int("stage_clear_reward_value");
        public int stageClearRewardCount { get; set; } = row.Int("stage_clear_reward_count");
        public int initSpwanObjectCount => _spawnObjectIdList.Count(serial => serial != 0);

        public List<long> GetAllSpawnObjects() => _spawnObjectIdList;

        /// <summary>The preset of each map object that this stage changes, by the object's name.</summary>
        public Dictionary<string, int> GetAllMapObjectPresetInfo() => _mapObjectPresets;

        public List<RandomRewardMgr.RandomRewardBox> GetDisplayRewardList() => _displayRewardList;

        public PVERegionType GetRegionType() => instance.GetPvERegion(pveRegionID)?.regionType ?? PVERegionType.None;

        private static Dictionary<string, int> ReadMapObjectPresets(CSVRow row)
        {
            var presets = new Dictionary<string, int>();
            foreach (var slot in row.Slots("object_{0}_name", first: 1))
            {
                var nameColumn = $"object_{slot}_name";
                var preset = row.Int($"object_{slot}_value");
                if (row.Cell(nameColumn) != NoMapObject)
                    row.Store(presets, nameColumn, preset);
            }
            return presets;
        }
    }
}
