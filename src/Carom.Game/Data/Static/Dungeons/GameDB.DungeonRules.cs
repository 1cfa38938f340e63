namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The battle rules that event areas, the labyrinth, guild dungeons and sieges have in common.</summary>
    public abstract class DungeonRules
    {
        private readonly List<long> _spawn_object_Id_List;

        /// <summary>Fills the whole dungeon from its row, the kind's own fields included.</summary>
        protected DungeonRules(CSVRow row, CSVRow? text = null)
        {
            ai_aggression = row.Enum<AIAggression>("ai_aggression");
            _spawn_object_Id_List = row.SpawnList();
            row.Fill(this, text);
        }

        public int map_id;
        public int map_feature_id;
        public int leader_index;
        public int turn_limit;
        public int enemy_turn_point;

        /// <summary>The side that wins when the turns run out.</summary>
        public int turnover_win_team;

        [Column("user_win_allkill")]
        public bool user_win_all_kill;

        [Column("user_win_kill_leader")]
        public bool user_win_leader_kill;

        [Column("user_win_destroy_base")]
        public bool user_win_destory_base;

        [Column("com_win_allkill")]
        public bool com_win_all_kill;
        public bool com_win_kill_leader;

        [Column("com_win_destroy_base")]
        public bool com_win_destory_base;
        public AIAggression ai_aggression;

        public List<long> GetAllSpawnObjects() => _spawn_object_Id_List;
    }
}
