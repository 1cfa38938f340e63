namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One grant: a <see cref="GiftType"/>, its amount or id, and how many.</summary>
    public class Reward
    {
        public int type;
        public int value;
        public int count;

        public Reward() { }

        public Reward(CSVRow row, int slot)
        {
            type = row.Int($"reward_type_{slot}");
            value = row.Int($"reward_value_{slot}");
            count = row.Int($"reward_count_{slot}");
        }
    }
}
