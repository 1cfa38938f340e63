/*
 * Reads one entry of the battle log's reply into plain fields as it is constructed, for the popup
 * to keep and a row to display.
 */
namespace Carom.Game.Modes;

/// <summary>One arena battle of the player's, as the server remembers it.</summary>
public sealed class ArenaRecord(JsonObject entry)
{
    public long gsn = entry.Long("GSN");
    public long oppGsn = entry.Long("OPP_GSN");
    public string oppName = entry.Text("OPP_NAME");
    public int oppLevel = entry.Int("OPP_LEVEL");
    public int oppLeaderCharacterID = entry.Int("OPP_LEADER_CID");
    /// <summary>
    /// The leader's experience and strength grade may be absent or null in the entry, and then
    /// count as 0, which the row passes on when it builds the leader for the portrait.
    /// </summary>
    public int oppLeaderEXP = entry.GetValueOrDefault("OPP_LEADER_EXP") is { } exp ? JsonValues.ToInt(exp) : 0;
    public int oppLeaderStrengthGrade = entry.GetValueOrDefault("OPP_LEADER_STRENGTH_GRADE") is { } grade
        ? JsonValues.ToInt(grade)
        : 0;
    public int oppPower = entry.Int("OPP_POWER");
    /// <summary>
    /// Flags arrive as numbers, and 1 alone means true: a 0 here makes the row a defence, and a 0
    /// in IS_WIN makes it a loss.
    /// </summary>
    public bool isAttacker = entry.Int("IS_ATTACKER") == 1;
    public bool isWin = entry.Int("IS_WIN") == 1;
    public int beforeRank = entry.Int("BEFORE_RANK");
    public int afterRank = entry.Int("AFTER_RANK");
    public DateTime recordDate = TimeTool.ConvertToDateTime(entry.GetValueOrDefault("RECORD_DATE"));
}
