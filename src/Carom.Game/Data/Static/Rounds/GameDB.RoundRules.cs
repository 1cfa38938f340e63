namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The rules and the enemies of one round of a battle that is fought in rounds.</summary>
    public abstract class RoundRules
    {
        private readonly List<long> _spawnObjectSerials;

        /// <summary>Fills the whole round from its row, the kind's own fields included.</summary>
        protected RoundRules(CSVRow row)
        {
            aiAggression = row.Enum<AIAggression>("ai_aggression");
            _spawnObjectSerials = row.SpawnList();
            row.Fill(this);
        }

        [Column("user_win_allkill")]
        public bool userWinAllkill;

        [Column("user_win_kill_leader")]
        public bool userWinLeaderkill;

        [Column("user_win_destroy_base")]
        public bool userWinDestoryBase;

        [Column("com_win_allkill")]
        public bool comWinAllkill;

        [Column("com_win_kill_leader")]
        public bool comWinKillLeader;

        [Column("com_win_destroy_base")]
        public bool comWinDestroyBase;
        public AIAggression aiAggression;
        public int leader_index;

        public IReadOnlyList<long> spawnObjectSerials => _spawnObjectSerials;

        public List<long> CloneSpawnObjectSerials() => [.. _spawnObjectSerials];
    }
}
