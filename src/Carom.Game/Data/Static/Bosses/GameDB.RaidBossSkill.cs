namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One boss skill: the boss's functions that choose, act and strike, and their parameters.</summary>
    public sealed class RaidBossSkill
    {
        public RaidBossSkill(CSVRow row, CSVRow text)
        {
            row.Fill(this, text);
            parameter = row.Ints("parameter_", 1, 6);
        }

        [Column("giant_boss_srl")]
        public int giant_boss_id;
        public string prefunction = "";
        public string function = "";

        [Column("attack_function")]
        public string attackfunction = "";
        public string effectSkillName = "";

        [Strings]
        public string name = "";

        [Strings]
        public string description = "";
        public int turn;
        public int target;
        public int[] parameter;

        /// <summary><see cref="effectSkillName"/> split at ':'; the battle sets it when it chooses the skill.</summary>
        public List<string>? effectList;
    }
}
