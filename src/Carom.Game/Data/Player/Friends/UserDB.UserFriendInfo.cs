/*
 * Adds to the basic player data how the friendship stands, the last match, and when a unit was
 * borrowed or action points were sent. SetInfo may run again on the same object: dates and the PvP
 * grade survive a missing key, while state, match result and maze are read afresh. The rental and
 * action point checks compare those dates with the server's clock.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>A friend, or a player with whom a request is open.</summary>
    public class UserFriendInfo : UserFriendInfoBase
    {
        private const int TopPvpGrade = 10;

        public FRIEND_STATE state;

        /// <summary>"WIN", "LOSE" or "NONE".</summary>
        public string matchResult = "NONE";
        public string matchDate = "";
        public string? unitRentalDate = ReplyFields.NeverText;
        public string? sendApTime;
        public string? lastLoginTime;
        public int maze;
        public int pvpGrade;

        public override void SetInfo(JsonObject friendItem)
        {
            SetInfo(friendItem, friendItem.SectionOrNull("LEADER_INFO"));
            state = (FRIEND_STATE)friendItem.Int("FRIEND_STATE");
            // A missing result is kept apart from a false one, because FindLastInvader counts
            // "LOSE" as a win for the friend.
            matchResult =
                friendItem.GetValueOrDefault("MATCH_RESULT") is null ? "NONE"
                : friendItem.Bool("MATCH_RESULT") ? "WIN"
                : "LOSE";
            matchDate = friendItem.DateText("MATCH_DATE", matchDate);
            unitRentalDate = Sent("UNIT_RENTAL_DATE") ?? unitRentalDate;
            sendApTime = Sent("SEND_AP_TIME") ?? sendApTime;
            lastLoginTime = Sent("LAST_LOGIN_TIME") ?? lastLoginTime;
            maze = friendItem.Int("MAZE");
            pvpGrade = friendItem.Int("PVP_GRADE", pvpGrade);

            // Gives null for a missing key as well as for a null value, so the ?? above keeps the
            // old date in both cases.
            string? Sent(string key) => friendItem.GetValueOrDefault(key)?.ToString();
        }

        public bool IsRentalable() =>
            leaderCharacter is not null && state == FRIEND_STATE.ACCEPT && IsBorrowPeriodOver(unitRentalDate);

        /// <summary>Action points go to a friend once a calendar day.</summary>
        public bool IsSendAp() =>
            sendApTime is null || TimeTool.DateTimeParse(sendApTime).Date != TimeTool.ServerNow.Date;

        /// <summary>
        /// Grades 0 to 10 are used as they are; others, such as -1 or 11, give ClassIcon_0.
        /// </summary>
        public string GetPvPGradeIconName() => $"ClassIcon_{(pvpGrade is >= 0 and <= TopPvpGrade ? pvpGrade : 0)}";
    }
}
