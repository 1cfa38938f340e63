namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The reward for reaching a number of hunting points.</summary>
    public sealed class GuildHuntingPointReward
    {
        public GuildHuntingPointReward(CSVRow row) => row.Fill(this);

        public int index;
        public int condition_point;

        [Column("rewardtype")]
        public int reward_type;
        public int reward_value;
    }
}
