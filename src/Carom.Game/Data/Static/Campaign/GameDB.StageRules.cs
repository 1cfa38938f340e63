namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The rules that a campaign stage and a maze stage have in common.</summary>
    public abstract class StageRules
    {
        /// <summary>Fills the whole stage from its row, the kind's own fields included.</summary>
        protected StageRules(CSVRow row, CSVRow? text = null)
        {
            aiAggression = row.Enum<AIAggression>("ai_aggression");
            row.Fill(this, text);
        }

        public string desc { get; set; } = "";
        public int ap { get; set; }

        [Column("user_win_allkill")]
        public bool userWinAllkill { get; set; }

        [Column("user_win_destroy_base")]
        public bool userWinDestoryBase { get; set; }

        [Column("com_win_allkill")]
        public bool comWinAllkill { get; set; }

        [Column("com_win_kill_leader")]
        public bool comWinKillLeader { get; set; }

        [Column("com_win_destroy_base")]
        public bool comWinDestoryBase { get; set; }

        [Column("turn_limit")]
        public int turnLimit { get; set; }

        [Column("enemy_turn_point")]
        public int enemyTurnPoint { get; set; }

        /// <summary>The side that wins when the turns run out.</summary>
        [Column("turnover_win_team")]
        public int turnoverWinTeam { get; set; }

        [Column("map_id")]
        public int mapID { get; set; }

        [Column("leader_index")]
        public int leaderCharacterSpawnIndex { get; set; }
        public AIAggression aiAggression { get; set; }
    }
}
