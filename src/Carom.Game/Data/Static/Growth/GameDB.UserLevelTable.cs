namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One account level: where it begins, what it allows and what reaching it pays.</summary>
    public sealed class UserLevelTable
    {
        public int baseExp;
        public int maxAP;
        public int maxTeamCharacter;
        public int rewardtype;
        public int rewardvalue;
        public int rewardcount;
    }
}
