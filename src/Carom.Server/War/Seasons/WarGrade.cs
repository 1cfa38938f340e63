/*
 * Describes one grade by its point range, ranking positions, next-season grade and rewards.
 */
namespace Carom.Server.War;

/// <param name="ScoreMax">Negative for no upper bound.</param>
internal sealed record WarGrade(
    int Id,
    int ScoreMin,
    int ScoreMax,
    int RankMin,
    int RankMax,
    int ResetGradeId,
    List<Reward> Rewards
)
{
    /// <summary>
    /// Both bounds are inclusive: with 100 to 199, 199 points still belong and 200 do not.
    /// </summary>
    public bool Holds(int points) => ScoreMin <= points && (points <= ScoreMax || ScoreMax < 0);
}
