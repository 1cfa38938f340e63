namespace Carom.Game.Modes;

/// <summary>How a player finished one season; a missing key leaves 0.</summary>
public sealed class UserPvPWarHistory(JsonObject entry)
{
    public int _seasonId = entry.Int("SEASON_ID", 0);
    public int _grade = entry.Int("GRADE", 0);
    public int _gradePoint = entry.Int("GRADE_POINT", 0);
    public int _win = entry.Int("WIN", 0);
    public int _lose = entry.Int("LOSE", 0);
}
