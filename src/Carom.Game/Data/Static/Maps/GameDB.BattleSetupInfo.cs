namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The table row from which a raid battle is set up.</summary>
    public sealed class BattleSetupInfo(CSVRow row, CSVRow text)
    {
        public int game_mode = row.Int("game_mode");
        public int battle_id = row.Int("battle_id");
        public int map_id = row.Int("map_id");
        public string name = text.Text("name");
        public string desc = row.Text("desc");
        public string tip = row.Text("tip");
        public int enemy_turn_point = row.Int("enemy_turn_point");
        public int ap = row.Int("ap");
        public int turn_limit = row.Int("turn_limit");
        public int turnover_win_team = row.Int("turnover_win_team");
        public bool user_win_allkill = row.IsExactlyTrue("user_win_allkill");
        public bool user_win_destroy_base = row.IsExactlyTrue("user_win_destroy_base");
        public bool com_win_allkill = row.IsExactlyTrue("com_win_allkill");
        public bool com_win_kill_leader = row.IsExactlyTrue("com_win_kill_leader");
        public bool com_win_destroy_base = row.IsExactlyTrue("com_win_destroy_base");
        public int leader_index = row.Int("leader_index");
        public int giant_boss_id = row.Int("giant_boss_srl");
        public string win_condition_text = text.Text("win_condition_text");
        public List<long> spawn_object_srl = row.SpawnList();
        public AIAggression ai_aggression = row.Enum<AIAggression>("ai_aggression");
        public int ai_power = row.Int("ai_power");
        public string bg_image = row.Text("bg_image");
        public int map_feature_id = row.Int("map_feature_id");
        public BattleTip battleTip = BattleTip.Read<BattleTip>(row, text);
    }
}
