namespace Carom.Game.Ui;

/// <summary>
/// The parts of a ranking line that shows a player's score, as the raid's and the ranking events' lines have them.
/// </summary>
public readonly record struct ScoreRankLine(
    SceneObject RankIcon,
    Label Rank,
    SceneObject LevelIcon,
    Label Level,
    Label Name,
    Label Score,
    SceneObject VisitButton
)
{
    /// <summary>A line with nobody on it: no place, level or visit, and a dash for the name and the score.</summary>
    public void ShowEmpty()
    {
        LevelIcon.SetActive(false);
        RankIcon.SetActive(false);
        VisitButton.SetActive(false);
        Rank.Text = Level.Text = "";
        Name.Text = "-";
        Score.Text = Localization.LocalizeFormat("N_SCORE", "-");
    }
}
