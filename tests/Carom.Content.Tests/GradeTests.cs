/*
 * Feeds small PvP grade tables to GradeRangeCheck and expects no problem, or a single one blamed
 * on the column that breaks the run of ranges.
 */
namespace Carom.Content.Tests;

public class GradeTests
{
    /// <summary>
    /// After 99 the next range must start at 100, so 120 is blamed. The last range ends in -1, and
    /// 7000 and 7001 may share one.
    /// </summary>
    [Theory]
    [InlineData("1001,0,99\n1002,100,-1", null)]
    [InlineData("1001,0,99\n1002,120,-1", "score_min")]
    [InlineData("1001,10,99\n1002,100,-1", "score_min")]
    [InlineData("1001,0,99\n1002,100,199", "score_max")]
    [InlineData("1001,0,-1\n1002,100,-1", "score_min")]
    [InlineData("1001,0,99\n7000,100,-1\n7001,100,-1", null)]
    public void EveryPointTotalHasOneGrade(string rows, string? blamedColumn)
    {
        using var shop = new Workshop();
        shop.With("tables/pvp/PvP_Grade.csv", $"id,score_min,score_max\n{rows}");

        Assert.Equal(blamedColumn, shop.TryBuild(new GradeRangeCheck()).Problems.SingleOrDefault()?.Column);
    }
}
