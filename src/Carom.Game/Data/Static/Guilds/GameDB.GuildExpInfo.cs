namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The guild experience for a range of siege points.</summary>
    public sealed class GuildExpInfo(CSVRow row)
    {
        public int guild_exp = row.Int("guild_exp");
        public int login_min;
        public int login_max;
        public int siege_grade;
        public int siege_point_min = row.Int("siege_point_min");
        public int siege_point_max = row.Int("siege_point_max");
    }
}
