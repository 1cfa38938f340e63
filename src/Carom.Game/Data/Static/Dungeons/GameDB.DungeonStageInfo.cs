namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One stage of an ancient dungeon: its rewards and its battle rules.</summary>
    public sealed class DungeonStageInfo(CSVRow row, CSVRow text)
    {
        private const int RewardCount = 4;

        public int dungeon_id = row.Int("dungeon_id");
        public int stage_index = row.Int("stage_index");
        public int reward_money = row.Int("reward_money");
        public int reward_exp = row.Int("reward_exp");
        public int[] reward_type = CSVRow.Series("reward", 1, RewardCount, slot => row.Int(slot + "_type"));
        public int[] reward_value = CSVRow.Series("reward", 1, RewardCount, slot => row.Int(slot + "_value"));
        public int map_id = row.Int("map_id");
        public int enemy_turn_point = row.Int("enemy_turn_point");
        public int ap = row.Int("ap");
        public int turn_limit = row.Int("turn_limit");
        public int turnover_win_team = row.Int("turnover_win_team");
        public bool user_win_allkill = row.IsExactlyTrue("user_win_allkill");
        public bool user_win_kill_leader = row.Bool("user_win_kill_leader");
        public bool user_win_destroy_base = row.IsExactlyTrue("user_win_destroy_base");
        public bool com_win_allkill = row.IsExactlyTrue("com_win_allkill");
        public bool com_win_kill_leader = row.IsExactlyTrue("com_win_kill_leader");
        public bool com_win_destroy_base = row.IsExactlyTrue("com_win_destroy_base");
        public int leader_index = row.Int("leader_index");
        public string win_condition_text = text.Text("win_condition_text");
        public List<long> spawn_object_srl = row.SpawnList();
        public AIAggression ai_aggression = row.Enum<AIAggression>("ai_aggression");
        public int ai_power = row.Int("ai_power");
        public int map_feature_id = row.Int("map_feature_id");
        public int boss_display = row.Int("boss_display");
        public BattleTip battleTip = BattleTip.Read<BattleTip>(row, text);
        public int getrandomreward_id = row.Int("getrandomreward_id");

        public string GetWinCoditionText() =>
            win_condition_text.Replace("[turn]", turn_limit.ToString(), StringComparison.Ordinal);
    }
}
