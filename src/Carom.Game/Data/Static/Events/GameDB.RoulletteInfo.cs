namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One prize of the roulette, with its highlight and its size in percent.</summary>
    public sealed class RoulletteInfo(CSVRow row)
    {
        public int reward_type = row.Int("reward_type");
        public int reward_value = row.Int("reward_value");
        public int reward_count = row.Int("reward_count");
        public int bonus_effect = row.Int("bonus_effect");
        public int img_scale = row.Int("img_scale");
    }
}
