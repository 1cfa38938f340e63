namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>A guild level: its member limit and the experience that reaches it.</summary>
    public sealed class GuildLevelInfo(CSVRow row)
    {
        public int level = row.Int("level");
        public int userNumber = row.Int("usernumber");
        public int levelUpExp = row.Int("levelupexp");
    }
}
