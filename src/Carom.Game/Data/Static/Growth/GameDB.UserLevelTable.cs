namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>One account level: where it begins, what it allows and what reaching it pays.</summary>
    public sealed class UserLevelTable
    {
        [Strict, Column("exp")]
        public int baseExp;

        [Strict, Column("max_ap")]
        public int maxAP;

        [Strict, Column("max_team_character")]
        public int maxTeamCharacter;

        [Strict, Column("reward_type")]
        public int rewardtype;

        [Strict, Column("reward_value")]
        public int rewardvalue;

        [Strict, Column("reward_num")]
        public int rewardcount;
    }
}
