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

        /// <summary>The columns that the grade rewards are read from, in reading order.</summary>
        [NotRead]
        public string[] desc =
        [
            .. GamePvERegion.RegionReward.Grades.SelectMany(grade =>
                new[] { $"clear_reward_type_{grade}", $"clear_reward_value_{grade}", $"clear_reward_count_{grade}" }
            ),
        ];

        public AdventGradeReward? GetAdventReward(int grade) => _rewardlist.ElementAtOrDefault(grade);

        /// <summary>The reward for clearing with one of the three grades.</summary>
        public sealed class AdventGradeReward(CSVRow row, int grade) : GamePvERegion.RegionReward(row, grade);
    }
}
