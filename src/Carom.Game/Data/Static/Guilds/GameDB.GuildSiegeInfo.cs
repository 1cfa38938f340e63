namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One round of a guild siege. A siege stage is a day of the week.</summary>
    public sealed class GuildSiegeInfo(CSVRow row, CSVRow text) : DungeonRules(row)
    {
        public int stage_id = row.Int("stage_id");
        public int round_index = row.Int("round_index");
        public int map_position_x = row.Int("map_position_x");
        public int map_position_y = row.Int("map_position_y");
        public string name = text.Text("name");
        public string illust_name = row.Text("illust_name");
        public string desc = "";
        public string win_condition_text = text.Text("win_condition_text");
        public int ap = row.Int("ap");
        public string battle_tip_text = "";
        public int ai_power = row.Int("ai_power");
        public int high_score_reward_type = row.Int("high_score_reward_type_0");
        public int high_score_reward_value = row.Int("high_score_reward_value_0");
        public int high_score_reward_count = row.Int("high_score_reward_count_0");
        public string boss_info = text.Text("boss_info");
        public BattleTip battleTip = BattleTip.Read<BattleTip>(row, text);

        public List<long> spawn_object_srl_List => GetAllSpawnObjects();
    }
}
