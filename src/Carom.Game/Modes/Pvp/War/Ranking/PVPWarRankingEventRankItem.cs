namespace Carom.Game.Modes;

/// <summary>A row of a ranking event's list, filled from values; the player's own row is framed.</summary>
public sealed partial class PVPWarRankingEventRankItem : Behaviour
{
    public const string TemplatePath = "Prefabs/PVPWarRankingEventRankItem";
    private const int Medals = 3;

    public Label userNameLabel = null!;
    public Label levelLabel = null!;
    public Label rankLabel = null!;
    public Label scoreLabel = null!;
    public SceneObject levelIcon = null!;
    public SceneObject visitButton = null!;
    public SceneObject rankIcon = null!;
    public SceneObject bgMyFrame = null!;

    /// <summary>Holds the grade's small mark; the war draws every grade with its mark rather than a class icon.</summary>
    public SceneObject gradeIcon = null!;

    public Sprite rankBg = null!;
    public Sprite bgHighRank = null!;
    public long mGsn = -1;

    public void SetItem(long gsn, string userName, int level, int rank, int score, int grade)
    {
        mGsn = gsn;
        levelIcon.SetActive(true);
        visitButton.SetActive(true);
        userNameLabel.Text = userName;
        levelLabel.Text = $"{level}";
        if (rank <= Medals)
        {
            rankLabel.Text = "";
            rankIcon.SetActive(true);
            rankIcon.Get<Sprite>()!.SpriteName = $"icon_score_rank_{rank - 1}";
            bgHighRank.Owner.SetActive(true);
            bgHighRank.SpriteName = $"arena_rank_{rank - 1}";
            // Every medal's ground keeps the place the row's layout gives it, behind the medal: a fixed place of its
            // own for the second and third would lay it over the player's name in this row.
            bgHighRank.MakePixelPerfect();
        }
        else
        {
            rankLabel.Text = Localization.LocalizeFormat("RANK", rank);
            rankIcon.SetActive(false);
        }
        scoreLabel.Text = Localization.LocalizeFormat("N_SCORE", score);
        if (GameDB.instance.GetPVPGradeInfo(grade) is { } info)
            PVPGradeMark.ShowSmall(gradeIcon, info, isDefault: false, rank);
        bgMyFrame.SetActive(gsn == UserDB.instance.gsn);
    }

    public void SetEmpty()
    {
        mGsn = 0;
        levelIcon.SetActive(false);
        rankIcon.SetActive(false);
        visitButton.SetActive(false);
        rankLabel.Text = "";
        levelLabel.Text = "";
        // Departure: the dash alone, not written into the score's words, where it read "-점" in Korean.
        userNameLabel.Text = scoreLabel.Text = ScoreRankLine.Dash;
    }

    public void OnVisitButtonClick()
    {
        if (mGsn > 0)
            CommonTools.RequestFriendUnitInfo(mGsn);
    }
}
