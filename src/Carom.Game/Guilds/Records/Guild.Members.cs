/*
 * Reads the people around a guild from JSON objects: its members, the players who ask to join, and
 * the attendance list. Initializers fill the fields once, as a record is built. Only the
 * attendance record works anything out: a level from experience, and whether the last attendance
 * falls on the server's current day.
 */
namespace Carom.Game.Guilds;

public static partial class Guild
{
    /// <summary>A member of the player's guild.</summary>
    public sealed class MemberInfo(JsonObject data)
    {
        public long gsn = data.Long("GSN");
        public string name = data.Text("NAME");
        public int level = data.Int("LEVEL");
        public int leaderCharacterId = data.Int("LEADER_CHARACTER_ID");
        public int contributiveness = data.Int("CONTRIBUTIVENESS");
        public int weekContributiveness = data.Int("WEEK_CONTRIBUTIVENESS");
        public int teamPower = data.Int("TEAM_POWER");
        public int friendState = data.Int("FRIEND_STATE", (int)FRIEND_STATE.NONE);
        public int donationPoint = data.Int("DONATION_POINT");
        public int score = data.Int("SCORE", 0);
        public string regDate = data.DateText("REG_DATE");
        /// <summary>
        /// No key is read for this one; it stays empty until other code assigns it.
        /// </summary>
        public string attendDate = "";
    }

    /// <summary>A player who asks to join.</summary>
    public sealed class JoinRequestInfo(JsonObject data)
    {
        public long gsn = data.Long("GSN");
        public string name = data.Text("NAME");
        public int level = data.Int("LEVEL");
        public string lastLoginTime = data.Text("LAST_LOGIN_TIME");
        public int leaderCharacterId = data.Int("LEADER_CHARACTER_ID");
        public int teamPower = data.Int("TEAM_POWER");
        public string regDate = data.DateText("REG_DATE");
    }

    /// <summary>A member in the attendance list.</summary>
    public sealed class AttendanceInfo(JsonObject data)
    {
        public long gsn = data.Long("GSN");
        public string name = data.Text("NAME");
        /// <summary>
        /// The entry carries experience instead of a level, so the level is looked up once, at
        /// construction; GameDB.instance must be ready before the list is read.
        /// </summary>
        public int level = GameDB.instance.GetUserLevelByExp(data.Int("EXP"));
        public int leaderCharacterId = data.Int("CHARACTER_ID");
        public int teamPower = data.Int("TEAM_POWER");
        public string lastAttendTime = data.DateText("LAST_ATTEND_TIME", "");

        /// <summary>
        /// Compares calendar days, not elapsed hours: after attending at 23:50 it is true at 23:55
        /// and false at 00:10. An empty text gives false without reaching the parser. The answer is
        /// worked out at each reading, so it can change while the record is held.
        /// </summary>
        public bool isAttendance =>
            lastAttendTime.Length > 0 && TimeTool.DateTimeParse(lastAttendTime).Date == TimeTool.ServerNow.Date;
    }
}
