namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>What a guild of one level earns when enough of its members check in.</summary>
    public sealed class GuildAttendanceReward(CSVRow row)
    {
        public int guild_level = row.Int("guild_level");
        public int reward_grade = row.Int("reward_grade");
        public int member_condition = row.Int("member_value_min");
        public List<Reward> reward_list =
        [
            .. Enumerable
                .Range(0, 3)
                .Where(slot => row.Int($"reward_type_{slot}") > 0)
                .Select(slot => new Reward(row, slot)),
        ];
    }
}
