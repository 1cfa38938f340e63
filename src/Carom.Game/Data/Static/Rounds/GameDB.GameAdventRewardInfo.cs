namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>What an advent dungeon pays for each grade, and to the host of the room.</summary>
    public sealed class GameAdventRewardInfo(CSVRow row)
    {
        public int dungeon_id = row.Int("ad_dungeon_id");
        public int host_reward_value = row.Int("host_reward_value");

        private readonly List<AdventGradeReward> _rewardlist =
        [
            .. GamePvERegion.RegionReward.Grades.Select(grade => new AdventGradeReward(row, grade)),
        ];

        public AdventGradeReward? GetAdventReward(int grade) => _rewardlist.ElementAtOrDefault(grade);

        /// <summary>The reward for clearing with one of the three grades.</summary>
        public sealed class AdventGradeReward(CSVRow row, int grade) : GamePvERegion.RegionReward(row, grade);
    }
}
