namespace Carom.Game.Modes;

/// <summary>The raid screens' shared wording of ranks, scores and times.</summary>
public static class BossRaidTexts
{
    private const int PlacesShown = 100;

    /// <summary>"RANK_NONE" unranked, "RANK" with the place, or "N_RANK" with the place and its percentile beyond the top hundred.</summary>
    public static string Rank(int rank, int rankedCount)
    {
        if (rank < 1 || rankedCount < 1)
            return Localization.Localize("RANK_NONE");
        if (rank > PlacesShown)
            return Localization.LocalizeFormat("N_RANK", rank, Percentile(rank, rankedCount));
        return Localization.LocalizeFormat("RANK", rank);
    }

    /// <summary>The share of the ranked players at or above the place, halves to the even neighbour.</summary>
    public static int Percentile(int rank, int rankedCount) =>
        (int)MathF.Round((float)rank / rankedCount * 100f, MidpointRounding.ToEven);

    /// <summary>"N_SCORE2" with the damage, or with "-" when there is none.</summary>
    public static string Score(int damage) =>
        damage < 1 ? Localization.LocalizeFormat("N_SCORE2", "-") : Localization.LocalizeFormat("N_SCORE2", damage);

    /// <summary>
    /// Hours, minutes and seconds of a span, the hours counting whole days too, so that a day and two hours read
    /// 26:00:00. A span already past reads as none.
    /// </summary>
    public static (int Hours, int Minutes, int Seconds) Clock(TimeSpan span)
    {
        if (span < TimeSpan.Zero)
            span = TimeSpan.Zero;
        return ((int)span.TotalHours, span.Minutes, span.Seconds);
    }

    public static string ClockText(TimeSpan span) => Countdown.Clock(span);
}
