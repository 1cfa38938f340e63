namespace Carom.Game.Ui;

/// <summary>How a ranking's line shows its place: a medal for the first three, else the number, and "--" unranked.</summary>
public static class RankPlace
{
    public const int Medals = 3;

    /// <summary>Shows the place in the medal or in the label, whichever it takes, and hides the other.</summary>
    public static void Show(int rank, Label rankLabel, Sprite rankIcon, Func<int, string>? number = null)
    {
        bool medal = rank is >= 1 and <= Medals;
        rankIcon.Owner.SetActive(medal);
        rankLabel.Owner.SetActive(!medal);
        if (medal)
            rankIcon.SpriteName = $"icon_score_rank_{rank - 1}";
        else
            rankLabel.Text = rank == 0 ? "--" : number?.Invoke(rank) ?? $"{rank}";
    }
}
