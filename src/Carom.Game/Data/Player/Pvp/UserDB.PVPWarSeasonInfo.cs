/*
 * Describes one season by its dates, maps and rewards for each grade. The constructor that takes a
 * reply fills everything, taking rewards from the reply or else from the grade table. The empty
 * one leaves season_id at 0, which IsValidPvpSeason rejects. LoadPVPWarSeasonInfo swaps in a new
 * object, so a reference kept across a load goes stale.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>A season of the war, with its rewards by grade.</summary>
    public sealed class PVPWarSeasonInfo
    {
        private const int RewardSlots = 4;

        public readonly Dictionary<int, List<Reward>> reward_list = [];
        public int season_id;
        public DateTime start_time;
        public DateTime end_time;
        public int map_id = 80001;
        public int next_map_id = 80002;

        public PVPWarSeasonInfo() { }

        /// <summary>A season that names no rewards pays those of the grade table.</summary>
        public PVPWarSeasonInfo(JsonObject info)
        {
            (season_id, start_time, end_time) = (info.Int("SEASON_ID"), info.Date("START_DATE"), info.Date("END_DATE"));
            (map_id, next_map_id) = (info.Int("MAP_ID"), info.Int("NEXT_MAP_ID"));
            // Add throws if the reply names a grade twice. Each grade gets exactly four rewards,
            // from REWARD_TYPE_0 to REWARD_TYPE_3 and their values and counts.
            foreach (var grade in info.Sections("REWARDS"))
                reward_list.Add(
                    grade.Int("GRADE_ID"),
                    [
                        .. Enumerable
                            .Range(0, RewardSlots)
                            .Select(slot => new Reward(
                                grade.Int($"REWARD_TYPE_{slot}"),
                                grade.Int($"REWARD_VALUE_{slot}"),
                                grade.Int($"REWARD_COUNT_{slot}")
                            )),
                    ]
                );
            // One grade in the reply is enough to rule out the table, so GetReward gives null for
            // a grade that such a reply omits.
            if (reward_list.Count > 0)
                return;
            foreach (var grade in Tables.GetPVPGradeInfoList().Values)
                reward_list[grade.grade_id] = grade.reward_list.ConvertAll(reward => new Reward(
                    reward.type,
                    reward.value,
                    reward.count
                ));
        }

        public List<Reward>? GetReward(int id) => reward_list.GetValueOrDefault(id);

        public string GetSeasonTitle() =>
            string.Format(Localization.instance.Get("PVPWAR_SEAONS_TITLE"), start_time.Year, season_id);

        public sealed record Reward(int type, int value, int count);
    }
}
