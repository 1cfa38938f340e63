namespace Carom.Game.Data;

public partial class GameDB
{
    /// <summary>What a guild of one level earns when enough of its members check in.</summary>
    public sealed class GuildAttendanceReward
    {
        public GuildAttendanceReward(CSVRow row)
        {
            row.Fill(this);
            reward_list =
            [
                .. Enumerable
                    .Range(0, 3)
                    .Where(slot => row.Int($"reward_type_{slot}") > 0)
                    .Select(slot => new Reward(row, slot)),
            ];
        }

        public int guild_level;
        public int reward_grade;

        [Column("member_value_min")]
        public int member_condition;
        public List<Reward> reward_list;
    }
}
