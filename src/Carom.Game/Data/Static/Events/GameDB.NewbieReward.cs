namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One of the gifts for a new player's first days.</summary>
    public sealed class NewbieReward
    {
        public NewbieReward(CSVRow row) => row.Fill(this);

        public int index;
        public int reward_type;
        public int reward_value;
        public int reward_count;
    }
}
