namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A buff that comes with a guild level.</summary>
    public sealed class GuildBuff(CSVRow row)
    {
        public int guild_level = row.Int("guild_level");
        public int buff_type = row.Int("guild_buff_type");
        public float buff_value = row.Int("guild_buff_value");
        public string icon = row.Text("guild_buff_icon");
        public bool isDisplay = row.Bool("guild_buff_show");
    }
}
