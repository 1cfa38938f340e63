namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>The rewards for a range of siege scores, both ends included.</summary>
    public abstract class GuildSiegeScoreReward
    {
        /// <summary>Fills the whole record from its row, the kind's own fields included.</summary>
        protected GuildSiegeScoreReward(CSVRow row)
        {
            rewards = [.. row.Slots("reward_type_{0}").Select(slot => new Reward(row, slot))];
            row.Fill(this);
        }

        public int condition_total_score_min;
        public int condition_total_score_max;
        public List<Reward> rewards;

        internal bool Holds(int score) => condition_total_score_min <= score && score <= condition_total_score_max;
    }
}
