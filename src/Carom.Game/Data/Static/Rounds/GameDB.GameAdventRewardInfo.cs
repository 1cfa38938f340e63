namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>What an advent dungeon pays for each grade, and to the host of the room.</summary>
    public sealed class GameAdventRewardInfo
    {
        private readonly List<AdventGradeReward> _rewardlist;

        public GameAdventRewardInfo(CSVRow row)
        {
            row.Fill(this);
            _rewardlist = [.. GamePvERegion.RegionReward.Grades.Select(grade => new AdventGradeReward(row, grade))];
        }

        [Column("ad_dungeon_id")]
        public int dungeon_id;
        public int host_reward_value;

        public AdventGradeReward? GetAdventReward(int grade) => _rewardlist.ElementAtOrDefault(grade);

        /// <summary>The reward for clearing with one of the three grades.</summary>
        public sealed class AdventGradeReward(CSVRow row, int grade) : GamePvERegion.RegionReward(row, grade);
    }
}
