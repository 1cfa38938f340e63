namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A monthly pass: crystals at once and each day, and a special reward for collecting often enough.</summary>
    public sealed class MonthlyFixedAmount(CSVRow row)
    {
        public int id = row.Int("id");
        public int immediate_reward_crystal = row.Int("immediate_reward_crystal");
        public int daily_reward_crystal = row.Int("daily_reward_crystal");
        public int add_reward_crystal = row.Int("add_reward_crystal");
        public int special_reward_type = row.Int("special_reward_type");
        public int special_reward_value = row.Int("special_reward_value");
        public int special_reward_count = row.Int("special_reward_count");
        public int special_accumulate_count = row.Int("special_accumulate_count");
        public int period = row.Int("period");
    }
}
