/*
 * Turns two sections of a server reply into typed objects for the hub, which keeps them in its
 * seasonEndInfo and currentReward fields. Each field is read by its initializer, so the whole
 * section is parsed while the object is constructed. The reward lists are built the same way, one
 * Reward for each entry of the section's list.
 */
namespace Carom.Game.Modes;

public sealed partial class PVPWarMainScene
{
    /// <summary>How the player's last season ended, as the entry reply tells it.</summary>
    public sealed class SeasonEndInfo(JsonObject section)
    {
        public int grade_point = section.Int("GRADE_POINT");
        public int max_grade_point = section.Int("MAX_GRADE_POINT");
        public int reset_grade_id = section.Int("RESET_GRADE_ID");
        public int reset_grade_point = section.Int("RESET_GRADE_POINT");
        public int win = section.Int("WIN");
        public int lose = section.Int("LOSE");
        public int rank = section.Int("RANK", 0);
        /// <summary>
        /// The spread runs the query at once, so this is a finished list and not a query that reads
        /// the section again on each pass.
        /// </summary>
        public List<UserDB.PVPWarSeasonInfo.Reward> reward_list =
        [
            .. section
                .Sections("SEASON_REWARD_LIST")
                .Select(entry => new UserDB.PVPWarSeasonInfo.Reward(
                    entry.Int("type"),
                    entry.Int("value"),
                    entry.Int("count")
                )),
        ];
    }

    /// <summary>What the player's present grade pays at the season's end.</summary>
    public sealed class CurrentReward(JsonObject section)
    {
        public int grade_id = section.Int("GRADE_ID");
        /// <summary>
        /// Uses the grade table's Reward type, unlike the season-end list, because the season
        /// panel's ShowRewards takes that type.
        /// </summary>
        public List<GameDB.PVPGradeInfo.Reward> reward_list =
        [
            .. section
                .Sections("REWARD_LIST")
                .Select(entry => new GameDB.PVPGradeInfo.Reward(
                    entry.Int("type"),
                    entry.Int("value"),
                    entry.Int("count")
                )),
        ];
    }
}
