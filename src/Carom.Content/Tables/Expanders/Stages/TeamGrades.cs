namespace Carom.Content.Tables;

/// <summary>
/// The team grades that the balance settings' power bands give, as the game shows them beside a team: 14 the lowest,
/// 1 the best.
/// </summary>
internal sealed class TeamGrades
{
    private const int Bands = 14;

    private readonly int[] limits = new int[Bands];

    public TeamGrades(TableSet tables)
    {
        var settings = tables["BalanceSetting"];
        for (int band = 0; band < Bands; band++)
        {
            string key = $"teamgrade_{band}_teampower";
            Row row =
                settings.Rows.FirstOrDefault(row => row["variable_name"] == key)
                ?? throw new ContentException(settings.File, 0, $"there is no setting {key}");
            limits[band] = row.Int("value");
        }
    }

    /// <summary>The grade of the best band whose limit the power reaches.</summary>
    public int Of(int power)
    {
        int band = Bands - 1;
        while (band > 0 && power < limits[band])
            band--;
        return Bands - band;
    }
}
