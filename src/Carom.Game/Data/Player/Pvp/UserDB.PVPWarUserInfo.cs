/*
 * Holds the player's war standing, which Load overwrites from a reply. Other parts of UserDB read
 * it directly: pvpGradeInfo uses the grade, points and rank, and IsPvpWarDefender searches
 * defenseUnit. The attack counts decide the special match: with 3 wins and 1 loss the coming
 * attack is the fifth, so IsSpecialPvPMatch is true.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>The player's standing in the war.</summary>
    public sealed class PVPWarUserInfo
    {
        public int season_id = -1;
        public int rank = -1;
        public int land;
        public int grade_point;
        /// <summary>
        /// While this is negative, pvpGradeInfo answers null without asking the grade table.
        /// </summary>
        public int grade = -1;
        public int attack_win_count;
        public int attack_lost_count;
        public int defense_win_count;
        public int defense_lost_count;
        public int streak_count;
        public int attack_ap;
        private ServerDayCount shieldsBought;

        /// <summary>The shields bought on the server's day, which counts them afresh at its midnight.</summary>
        public int daily_shield_count
        {
            // Reading goes through the day counter, so the value can change without a new reply.
            get => shieldsBought.Value;
            set => shieldsBought.Value = value;
        }

        public int max_grade_point;
        public int max_rank;

        /// <summary>The serial of the defender in each slot.</summary>
        public Dictionary<int, long> defenseUnit = [];
        public DateTime attack_ap_updated_time;
        public DateTime last_defense_time;
        public DateTime protect_time;

        public int total_win_count => attack_win_count + defense_win_count;
        public int total_lose_count => attack_lost_count + defense_lost_count;

        internal void Load(JsonObject info)
        {
            (rank, season_id, land) = (info.Int("RANK"), info.Int("SEASON_ID"), info.Int("LAND"));
            (grade, grade_point) = (info.Int("GRADE"), info.Int("GRADE_POINT"));
            (max_grade_point, max_rank) = (info.Int("MAX_GRADE_POINT"), info.Int("MAX_RANK"));
            (attack_ap, attack_ap_updated_time) = (info.Int("ATTACK_AP"), info.Date("ATTACK_AP_UPDATED_TIME"));
            // LongAgo stands in for a missing time, so that protection counts as long over.
            protect_time = info.Date("PROTECT_TIME", ReplyFields.LongAgo);
            (attack_win_count, attack_lost_count) = (info.Int("ATTACK_WIN_COUNT"), info.Int("ATTACK_LOST_COUNT"));
            (defense_win_count, defense_lost_count) = (info.Int("DEFENSE_WIN_COUNT"), info.Int("DEFENSE_LOST_COUNT"));
            (streak_count, daily_shield_count) = (info.Int("STREAK_COUNT"), info.Int("DAILY_SHIELD_COUNT"));
            // The line-up arrives as JSON inside a text: {"2": 501} puts serial 501 in slot 2. A
            // key that is not a whole number makes int.Parse throw, and a null parse gives an
            // empty line-up. The dictionary is replaced, not refilled.
            defenseUnit =
                Json.ParseObject(info.Text("DEFENSE_UNIT_JSON", ""))
                    ?.ToDictionary(slot => int.Parse(slot.Key), slot => JsonValues.ToLong(slot.Value))
                ?? [];
        }
    }
}
