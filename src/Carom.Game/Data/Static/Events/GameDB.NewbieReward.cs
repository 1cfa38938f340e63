namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One of the gifts for a new player's first days.</summary>
    public sealed class NewbieReward(CSVRow row)
    {
        public int index = row.Int("index");
        public int reward_type = row.Int("reward_type");
        public int reward_value = row.Int("reward_value");
        public int reward_count = row.Int("reward_count");
    }
}
