namespace Carom.Content.Tables;

/// <summary>
/// The PvP grades of PvP_Grade give every point total exactly one grade: from 0 up, each range starts where the one
/// before it ends, and only the last is open (a negative maximum). The rank grades above the top band share its points.
/// </summary>
internal sealed class GradeRangeCheck : ITableCheck
{
    private const string Table = "PvP_Grade";
    private const int FirstRankGrade = 7000;

    public void Check(TableSet tables, Problems problems)
    {
        if (tables.Find(Table) is not { } grades)
            return;
        var next = 0;
        Row? open = null;
        foreach (
            var row in grades.Rows.Where(row => row.Int("id") <= FirstRankGrade).OrderBy(row => row.Int("score_min"))
        )
        {
            if (open is not null)
                problems.Add(
                    row.Problem("score_min", $"grade {open["id"]} has no upper bound, so this one is never reached")
                );
            else if (row.Int("score_min") != next)
                problems.Add(row.Problem("score_min", $"the points from {next} should start this grade"));
            if (row.Int("score_max") < 0)
                open = row;
            else
                next = row.Int("score_max") + 1;
        }
        if (open is null && grades.Rows is [.., var last])
            problems.Add(last.Problem("score_max", "no grade holds the highest points: one needs no upper bound (-1)"));
    }
}
