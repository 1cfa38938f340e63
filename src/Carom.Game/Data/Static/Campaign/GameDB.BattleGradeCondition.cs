namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>How many turns must be left at a win to earn the star for speed.</summary>
    public sealed class BattleGradeCondition
    {
        public int point_turn;
    }
}
