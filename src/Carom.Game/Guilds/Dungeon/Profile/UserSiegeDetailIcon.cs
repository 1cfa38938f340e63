namespace Carom.Game.Guilds;

/// <summary>One weekday of a profile's siege record: the castle, the best score, and its bronze, silver or gold frame.</summary>
public sealed partial class UserSiegeDetailIcon : Behaviour
{
    public const int Grade_Bronze = 0;
    public const int Grade_Silver = 1;
    public const int Grade_Gold = 2;

    /// <summary>The least best score for each medal, by icon from Monday.</summary>
    /// <remarks>
    /// Fixed values, kept as they are: our castles' battles score far below silver, so a profile shows bronze until
    /// the siege's scores are raised together with the reward and experience bands that read them.
    /// </remarks>
    public static readonly int[][] tableArray =
    [
        [0, 850_000, 2_400_000],
        [0, 1_300_000, 3_700_000],
        [0, 860_000, 2_000_000],
        [0, 940_000, 2_500_000],
        [0, 1_000_000, 2_700_000],
        [0, 1_600_000, 3_600_000],
        [0, 1_200_000, 3_400_000],
    ];

    public Label score = null!;
    public Picture bossImg = null!;
    public SceneObject[] frames = new SceneObject[Grade_Gold + 1];
    public SpriteChangeByParam medalSprites = null!;
    public SceneObject medal = null!;

    public void ResetInfo(string illust_name)
    {
        bossImg.Texture = illust_name.Length > 0 ? AssetBundleManager.instance.LoadBackgroundImage(illust_name) : null;
        // Departure: the dash alone, not written into the score's words, where it read "-점" in Korean.
        score.Text = ScoreRankLine.Dash;
        // A day with no siege has earned no medal: its dash stood under a bronze "3".
        medal.SetActive(false);
    }

    public void UpdateInfo(int week, int best)
    {
        score.Text = Localization.LocalizeFormat("N_SCORE_SHORT", $"{best:n0}");
        int grade = Medal(week, best);
        medalSprites.Show(grade);
        medal.SetActive(true);
        UpdateFrame(grade);
    }

    public static int Medal(int week, int best)
    {
        for (int medal = Grade_Gold; medal >= 0; medal--)
            if (tableArray[week][medal] <= best)
                return medal;
        return Grade_Bronze;
    }

    public void UpdateFrame(int grade)
    {
        for (int medal = 0; medal <= Grade_Gold; medal++)
            frames[medal].SetActive(medal == grade);
    }
}
