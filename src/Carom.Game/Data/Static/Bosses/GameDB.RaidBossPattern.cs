namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The skills that a boss may use in one turn of one state, each with its chance in percent.</summary>
    public sealed class RaidBossPattern
    {
        private const int LastSkill = 10;

        public RaidBossPattern(CSVRow row)
        {
            row.Fill(this);
            skill_id = row.Ints("skill_id_", 0, LastSkill);
            skill_probability = row.Ints("skill_probability_", 0, LastSkill);
        }

        [Column("giant_boss_srl")]
        public int giant_boss_id;
        public string state = "";
        public int turn;
        public int[] skill_id;
        public int[] skill_probability;
    }
}
