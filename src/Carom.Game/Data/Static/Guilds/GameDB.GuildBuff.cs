namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A buff that comes with a guild level.</summary>
    public sealed class GuildBuff
    {
        public GuildBuff(CSVRow row)
        {
            row.Fill(this);
            // Whole percentages: read as an integer, which refuses a fraction that the float field would take.
            buff_value = row.Int("guild_buff_value");
        }

        public int guild_level;

        [Column("guild_buff_type")]
        public int buff_type;

        [NotRead]
        public float buff_value;

        [Column("guild_buff_icon")]
        public string icon = "";

        [Column("guild_buff_show")]
        public bool isDisplay;
    }
}
