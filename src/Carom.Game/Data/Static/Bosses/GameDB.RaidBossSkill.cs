namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One boss skill: the boss's functions that choose, act and strike, and their parameters.</summary>
    public sealed class RaidBossSkill(CSVRow row, CSVRow text)
    {
        public int giant_boss_id = row.Int("giant_boss_srl");
        public string prefunction = row.Text("prefunction");
        public string function = row.Text("function");
        public string attackfunction = row.Text("attack_function");
        public string effectSkillName = row.Text("effectSkillName");
        public string name = text.Text("name");
        public string description = text.Text("description");
        public int turn = row.Int("turn");
        public int target = row.Int("target");
        public int[] parameter = row.Ints("parameter_", 1, 6);

        /// <summary><see cref="effectSkillName"/> split at ':'; the battle sets it when it chooses the skill.</summary>
        public List<string>? effectList;
    }
}
