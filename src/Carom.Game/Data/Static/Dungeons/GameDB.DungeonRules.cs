namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The battle rules that event areas, the labyrinth, guild dungeons and sieges have in common.</summary>
    public abstract class DungeonRules(CSVRow row)
    {
        public int map_id = row.Int("map_id");
        public int map_feature_id = row.Int("map_feature_id");
        public int leader_index = row.Int("leader_index");
        public int turn_limit = row.Int("turn_limit");
        public int enemy_turn_point = row.Int("enemy_turn_point");

        /// <summary>The side that wins when the turns run out.</summary>
        public int turnover_win_team = row.Int("turnover_win_team");
        public bool user_win_all_kill = row.Bool("user_win_allkill");
        public bool user_win_leader_kill = row.Bool("user_win_kill_leader");
        public bool user_win_destory_base = row.Bool("user_win_destroy_base");
        public bool com_win_all_kill = row.Bool("com_win_allkill");
        public bool com_win_kill_leader = row.Bool("com_win_kill_leader");
        public bool com_win_destory_base = row.Bool("com_win_destroy_base");
        public AIAggression ai_aggression = row.Enum<AIAggression>("ai_aggression");

        private readonly List<long> _spawn_object_Id_List = row.SpawnList();

        public List<long> GetAllSpawnObjects() => _spawn_object_Id_List;
    }
}
