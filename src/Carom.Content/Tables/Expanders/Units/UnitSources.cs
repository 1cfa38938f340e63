namespace Carom.Content.Tables;

/// <summary>Look-ups in the short sources from which the unit tables are expanded.</summary>
internal static class UnitSources
{
    public const int TopGrade = 5;
    public const int TopStrength = 60;

    public static readonly string[] Stats = ["hp", "power", "defence", "speed", "mass", "cri_prob", "cri_damage"];

    /// <summary>Health, attack and defence rise with grade, level and strength; the other stats stay as they are.</summary>
    public static bool Grows(string stat) => stat is "hp" or "power" or "defence";

    /// <summary>The row of a source whose first column holds what <paramref name="row"/> has in a column.</summary>
    public static Row Referenced(this Table source, Row row, string column, string? key = null)
    {
        key ??= row[column];
        return source.Rows.FirstOrDefault(candidate => candidate.Cells[0] == key)
            ?? throw new ContentException(row.Problem(column, $"{source.Name} has no row \"{key}\""));
    }

    /// <summary>The last row of a source whose first column does not exceed a number.</summary>
    public static Row Band(this Table source, int number) =>
        source.Rows.Last(row => row.Int(source.Header[0]) <= number);

    /// <summary>Every step of a named curve.</summary>
    public static int[] Curve(this TableSet tables, string name)
    {
        Row curve =
            tables["Curve.source"].Rows.FirstOrDefault(row => row["curve"] == name)
            ?? throw new ContentException(tables["Curve.source"].File, 0, $"there is no curve {name}");
        return
        [
            .. Enumerable
                .Range(0, curve.Int("steps"))
                .Select(n => curve.Int("base") + curve.Int("linear") * n + curve.Int("square") * n * n),
        ];
    }

    public static IEnumerable<int> Through(int first, int last) => Enumerable.Range(first, last - first + 1);
}
