namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The guild experience for a range of siege points.</summary>
    public sealed class GuildExpInfo
    {
        public GuildExpInfo(CSVRow row) => row.Fill(this);

        public int guild_exp;

        [NotRead]
        public int login_min;

        [NotRead]
        public int login_max;

        [NotRead]
        public int siege_grade;
        public int siege_point_min;
        public int siege_point_max;
    }
}
