namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The rewards for a range of siege scores, both ends included.</summary>
    public abstract class GuildSiegeScoreReward(CSVRow row)
    {
        public int condition_total_score_min = row.Int("condition_total_score_min");
        public int condition_total_score_max = row.Int("condition_total_score_max");
        public List<Reward> rewards = [.. row.Slots("reward_type_{0}").Select(slot => new Reward(row, slot))];

        internal bool Holds(int score) => condition_total_score_min <= score && score <= condition_total_score_max;
    }
}
