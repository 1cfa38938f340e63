namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The skills that a boss may use in one turn of one state, each with its chance in percent.</summary>
    public sealed class RaidBossPattern(CSVRow row)
    {
        private const int LastSkill = 10;

        public int giant_boss_id = row.Int("giant_boss_srl");
        public string state = row.Text("state");
        public int turn = row.Int("turn");
        public int[] skill_id = row.Ints("skill_id_", 0, LastSkill);
        public int[] skill_probability = row.Ints("skill_probability_", 0, LastSkill);
    }
}
