namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The rules and the enemies of one round of a battle that is fought in rounds.</summary>
    public abstract class RoundRules(CSVRow row)
    {
        public bool userWinAllkill = row.Bool("user_win_allkill");
        public bool userWinLeaderkill = row.Bool("user_win_kill_leader");
        public bool userWinDestoryBase = row.Bool("user_win_destroy_base");
        public bool comWinAllkill = row.Bool("com_win_allkill");
        public bool comWinKillLeader = row.Bool("com_win_kill_leader");
        public bool comWinDestroyBase = row.Bool("com_win_destroy_base");
        public AIAggression aiAggression = row.Enum<AIAggression>("ai_aggression");
        public int leader_index = row.Int("leader_index");

        private readonly List<long> _spawnObjectSerials = row.SpawnList();

        public IReadOnlyList<long> spawnObjectSerials => _spawnObjectSerials;

        public List<long> CloneSpawnObjectSerials() => [.. _spawnObjectSerials];
    }
}
