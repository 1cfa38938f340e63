namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The battle rules that campaign and maze stages have in common.</summary>
    public abstract class StageRules(CSVRow row)
    {
        public string desc { get; set; } = row.Text("desc");
        public int ap { get; set; } = row.Int("ap");
        public bool userWinAllkill { get; set; } = row.Bool("user_win_allkill");
        public bool userWinDestoryBase { get; set; } = row.Bool("user_win_destroy_base");
        public bool comWinAllkill { get; set; } = row.Bool("com_win_allkill");
        public bool comWinKillLeader { get; set; } = row.Bool("com_win_kill_leader");
        public bool comWinDestoryBase { get; set; } = row.Bool("com_win_destroy_base");
        public int turnLimit { get; set; } = row.Int("turn_limit");
        public int enemyTurnPoint { get; set; } = row.Int("enemy_turn_point");

        /// <summary>The side that wins when the turns run out.</summary>
        public int turnoverWinTeam { get; set; } = row.Int("turnover_win_team");
        public int mapID { get; set; } = row.Int("map_id");
        public int leaderCharacterSpawnIndex { get; set; } = row.Int("leader_index");
        public AIAggression aiAggression { get; set; } = row.Enum<AIAggression>("ai_aggression");
    }
}
