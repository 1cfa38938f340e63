namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A monthly pass: crystals at once and each day, and a special reward for collecting often enough.</summary>
    public sealed class MonthlyFixedAmount
    {
        public MonthlyFixedAmount(CSVRow row) => row.Fill(this);

        public int id;
        public int immediate_reward_crystal;
        public int daily_reward_crystal;
        public int add_reward_crystal;
        public int special_reward_type;
        public int special_reward_value;
        public int special_reward_count;
        public int special_accumulate_count;
        public int period;
    }
}
