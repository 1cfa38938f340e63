namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The step of the score gauge that one siege battle reaches.</summary>
    public sealed class GuildSiegeBattleReward(CSVRow row) : GuildSiegeScoreReward(row)
    {
        public int status;
    }
}
