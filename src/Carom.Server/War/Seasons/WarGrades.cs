namespace Carom.Server.War;

/// <summary>
/// The grades of PvP_Grade: a point range each, and from <see cref="FirstRankGrade"/> up grades that are held by
/// ranking position once the points reach them. Each pays its season rewards and names the grade of the next season.
/// </summary>
internal sealed class WarGrades : ITableView<WarGrades>
{
    public const int FirstRankGrade = 7000;
    public const int MaxRewards = 4;
    private const string Table = "PvP_Grade";

    private readonly List<WarGrade> grades;

    private WarGrades(List<WarGrade> grades) => this.grades = grades;

    public static WarGrades Load(GameTables tables) =>
        new([
            .. tables[Table]
                .Select(row => new WarGrade(
                    row.Int("id"),
                    row.Int("score_min"),
                    row.Int("score_max"),
                    row.Int("condition_ranking_min"),
                    row.Int("condition_ranking_max"),
                    row.Int("reset_grade_id"),
                    [
                        .. Enumerable
                            .Range(1, MaxRewards)
                            .Select(slot =>
                                Reward.Read(row, $"reward_type_{slot}", $"reward_value_{slot}", $"reward_count_{slot}")
                            )
                            .OfType<Reward>(),
                    ]
                )),
        ]);

    public IReadOnlyList<WarGrade> All => grades;

    public WarGrade? Find(int id) => grades.Find(grade => grade.Id == id);

    /// <summary>The grade of the points, or the rank grade that holds the position once the points reach the top band.</summary>
    public WarGrade Of(int points, int rank)
    {
        var byPoints = grades.Find(grade => grade.Holds(points)) ?? Lowest;
        return rank >= 1 && byPoints.Id >= FirstRankGrade
            ? grades.Find(grade => grade.Id > FirstRankGrade && grade.RankMin <= rank && rank <= grade.RankMax)
                ?? byPoints
            : byPoints;
    }

    /// <summary>
    /// The grade whose rewards a season pays: the best one reached, at the given ranking position, as the season's
    /// result shows the rewards under the best grade, the hub's panel names it as the reward grade and the reward list
    /// frames it.
    /// </summary>
    public WarGrade Rewarding(WarStanding standing, int rank) => Of(standing.MaxPoints, rank);

    /// <summary>The last place that a rank grade holds: positions beyond it are shown without a number.</summary>
    public int LastRankedPlace =>
        grades.Where(grade => grade.Id > FirstRankGrade).Select(grade => grade.RankMax).DefaultIfEmpty(0).Max();

    // Where the client finds no grade: points outside every band, which the table's bands, run on from 0 with no
    // gap, and the points, never below 0, leave to no player.
    private WarGrade Lowest => grades.MinBy(grade => grade.ScoreMin)!;
}
