namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A guild level: its member limit and the experience that reaches it.</summary>
    public sealed class GuildLevelInfo
    {
        public GuildLevelInfo(CSVRow row) => row.Fill(this);

        public int level;

        [Column("usernumber")]
        public int userNumber;

        [Column("levelupexp")]
        public int levelUpExp;
    }
}
