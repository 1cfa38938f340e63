namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The reward for reaching a number of hunting points.</summary>
    public sealed class GuildHuntingPointReward(CSVRow row)
    {
        public int index = row.Int("index");
        public int condition_point = row.Int("condition_point");
        public int reward_type = row.Int("rewardtype");
        public int reward_value = row.Int("reward_value");
    }
}
