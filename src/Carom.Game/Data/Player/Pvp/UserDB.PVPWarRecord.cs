/*
 * Copies one entry of the battle log into plain fields while the object is constructed.
 * LoadPVPWarRecord clears its list and builds these anew on each load, leaving out entries whose
 * opponent has no name.
 */
namespace Carom.Game.Data;

public partial class UserDB
{
    /// <summary>One battle in the war's log.</summary>
    public sealed class PVPWarRecord(JsonObject entry)
    {
        public int id = entry.Int("PVP_RECORD_ID");
        public int season_id = entry.Int("SEASON_ID");
        public int opp_exp = entry.Int("EXP");
        public long opp_gsn = entry.Long("OPP_GSN");
        public string opp_name = entry.Text("OPP_NAME");
        public int opp_win = entry.Int("OPP_WIN");
        public int opp_power = entry.Int("OPP_POWER");
        public int opp_leader_cid = entry.Int("OPP_LEADER_CID");
        public int opp_grade = entry.Int("OPP_GRADE");
        public int revenge = entry.Int("REVENGE");
        public int revenge_win = entry.Int("REVENGE_WIN");
        public int revenge_match = entry.Int("REVENGE_MATCH");
        public DateTime record_time = entry.Date("RECORD_DATE", default);
        public int lost_silver = entry.Int("LOST_SILVER");
        /// <summary>
        /// Falls back to the server's time at construction, whereas record_time falls back to
        /// DateTime.MinValue.
        /// </summary>
        public DateTime protect_time = entry.Date("PROTECT_TIME", TimeTool.ServerNow);
        /// <summary>
        /// The cast checks nothing: 0 is Defense, 1 is Attack, and another number stays an unnamed
        /// value.
        /// </summary>
        public PvpType pvp_type = (PvpType)entry.Int("PVP_TYPE");
    }
}
