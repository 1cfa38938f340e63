namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One step of a guild buff, in percent, and the gauge that donations fill to switch it on.</summary>
    public sealed class GuildBuffInfo(CSVRow row)
    {
        public const int Attack = 1;
        public const int Defense = 2;

        public int buff_id = row.Int("buff_id");
        public int guild_level = row.Int("guild_level");
        public int buff_type = row.Int("buff_type");
        public int buff_value = row.Int("buff_value");
        public int buff_gauge = row.Int("buff_gauge");
        public int gold_value = row.Int("gold_value");
        public int crystal_value = row.Int("crystal_value");
        public string icon = row.Text("guild_buff_icon");
    }
}
