namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The grade, from 0 (D) to 4 (S), that a guild's total siege score earns.</summary>
    public sealed class GuildSiegeGradeReward(CSVRow row) : GuildSiegeScoreReward(row)
    {
        public const int TopGrade = 4;

        public int grade;
    }
}
