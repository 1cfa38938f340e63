namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One step of a guild buff, in percent, and the gauge that donations fill to switch it on.</summary>
    public sealed class GuildBuffInfo
    {
        public const int Attack = 1;
        public const int Defense = 2;

        public GuildBuffInfo(CSVRow row) => row.Fill(this);

        public int buff_id;
        public int guild_level;
        public int buff_type;
        public int buff_value;
        public int buff_gauge;
        public int gold_value;
        public int crystal_value;

        [Column("guild_buff_icon")]
        public string icon = "";
    }
}
