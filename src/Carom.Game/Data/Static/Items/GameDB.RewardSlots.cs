namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A fixed number of rewards in three parallel arrays: entry i of each makes reward i.</summary>
    public abstract class RewardSlots
    {
        /// <summary>Fills the whole record from its row, the kind's own fields included.</summary>
        protected RewardSlots(CSVRow row, int slots, CSVRow? text = null)
        {
            reward_type = row.Ints("reward_type_", 0, slots - 1);
            reward_value = row.Ints("reward_value_", 0, slots - 1);
            reward_count = row.Ints("reward_count_", 0, slots - 1);
            row.Fill(this, text);
        }

        public int[] reward_type;
        public int[] reward_value;
        public int[] reward_count;
    }
}
