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
    /// <summary>
    /// What stands for a place or a score that nobody holds: a dash alone. Written into the place's or the score's
    /// words it read "-위" and "-점" on the Korean screens, "No. -" and "- pts" on the English.
    /// </summary>
    public const string Dash = "-";

    /// <summary>A line with nobody on it: no place, level or visit, and a dash for the name and the score.</summary>
    public void ShowEmpty()
    {
        LevelIcon.SetActive(false);
        RankIcon.SetActive(false);
        VisitButton.SetActive(false);
        Rank.Text = Level.Text = "";
        // Departure: the score is the dash alone, not written into the score's words, where it read "-점" in Korean.
        Name.Text = Score.Text = Dash;
    }
}
