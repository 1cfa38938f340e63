namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A fixed number of rewards in three parallel arrays: entry i of each makes reward i.</summary>
    public abstract class RewardSlots(CSVRow row, int slots)
    {
        public int[] reward_type = row.Ints("reward_type_", 0, slots - 1);
        public int[] reward_value = row.Ints("reward_value_", 0, slots - 1);
        public int[] reward_count = row.Ints("reward_count_", 0, slots - 1);
    }
}
