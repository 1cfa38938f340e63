namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One prize of the roulette, with its highlight and its size in percent.</summary>
    public sealed class RoulletteInfo
    {
        public RoulletteInfo(CSVRow row) => row.Fill(this);

        public int reward_type;
        public int reward_value;
        public int reward_count;
        public int bonus_effect;
        public int img_scale;
    }
}
