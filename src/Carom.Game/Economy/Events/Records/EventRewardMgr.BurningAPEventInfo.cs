/*
 * Describes the action point event on top of ProgressEventInfo, which is given the "BURNING_AP"
 * name and a way to build each kind of row. RewardCount adds the waiting rewards of the two
 * periods, each counted by its own helper.
 */
namespace Carom.Game.Economy;

public static partial class EventRewardMgr
{
    /// <summary>Rewards for action points spent: five over the whole event and three each day.</summary>
    public sealed class BurningAPEventInfo(JsonObject info)
        : ProgressEventInfo<BurningAPEventInfo.BurningAPRewardInfo, BurningAPEventInfo.UserBurningAPInfo>(
            info,
            "BURNING_AP",
            row => new(row),
            row => new(row)
        )
    {
        /// <summary>
        /// The members' numbers are passed to the counting helpers as the group, so reordering them
        /// would swap the periods.
        /// </summary>
        public enum PeriodType
        {
            Normal,
            Daily,
        }

        public override int RewardCount =>
            WaitingTogether((int)PeriodType.Normal, lastIndex: 5, isDaily: false)
            + WaitingApart((int)PeriodType.Daily, lastIndex: 3, isDaily: true);

        public BurningAPRewardInfo? GetBurningAPRewardInfo(string key) => dicRewardInfo.GetValueOrDefault(key);

        public UserBurningAPInfo? GetUserBurningAPInfo(string key) => dicUserInfo.GetValueOrDefault(key);

        public sealed class BurningAPRewardInfo(JsonObject row) : ProgressReward(row, "PERIOD_TYPE", "AP_COUNT")
        {
            public int gameMode = row.Int("GAME_MODE");

            public int periodType => Group;
            public int apCount => Goal;
        }

        /// <summary>
        /// AP_COUNT is read here as the amount reached, whereas in a reward row the same column is
        /// the goal.
        /// </summary>
        public sealed class UserBurningAPInfo(JsonObject row) : ProgressRecord(row, "PERIOD_TYPE", "AP_COUNT")
        {
            public int periodType => Group;
            public int apCount => Reached;
        }
    }
}
