/*
 * SetItem fills the row for one player and keeps the gsn, which the visit button later uses to ask
 * for the profile. SetEmpty turns it into a row without a player, where the gsn of -1 keeps the
 * button's handler from requesting anything.
 */
namespace Carom.Game.Modes;

/// <summary>A row of a season's ranking: medal or number, level, name, points and grade; its button opens the profile.</summary>
public sealed partial class PVPWarSeasonRankItem : Behaviour
{
    public const string TemplatePath = "Prefabs/PVPWarSeasonRankItem";
    public const float Width = 700;
    public const float Height = 84;
    private const int Medals = 3;

    public Label userNameLabel = null!;
    public Label levelLabel = null!;
    public Label scoreLabel = null!;
    public Label rankLabel = null!;
    public SceneObject levelIcon = null!;
    public SceneObject visitButton = null!;
    public SceneObject gradeIcon = null!;
    public Sprite rankIcon = null!;
    public Sprite bgHighRank = null!;
    public long gsn = -1;

    public void SetItem(int rank, long gsn, string userName, int level, int grade, int gradePoint)
    {
        this.gsn = gsn;
        levelIcon.SetActive(true);
        visitButton.SetActive(true);
        // Ranks 1 to 3 show a medal, later ones a number. Each call sets both sides, so a row may
        // change from one to the other.
        var medal = rank <= Medals;
        rankLabel.Owner.SetActive(!medal);
        rankIcon.Owner.SetActive(medal);
        bgHighRank.Owner.SetActive(medal);
        if (medal)
        {
            rankLabel.Text = "";
            // Sprite names count from 0: rank 2 takes icon_score_rank_1_b and hero_rank_1. The
            // size is matched after the name is set, because it comes from the sprite.
            rankIcon.SpriteName = $"icon_score_rank_{rank - 1}_b";
            rankIcon.MakePixelPerfect();
            bgHighRank.SpriteName = $"hero_rank_{rank - 1}";
            bgHighRank.MakePixelPerfect();
        }
        else
            rankLabel.Text = $"{rank}";
        scoreLabel.Text = $"{gradePoint}";
        userNameLabel.Text = userName;
        levelLabel.Text = $"{level}";
        // The grade is drawn from the points and the place, as every grade mark is; the row's own grade is not shown.
        if (GameDB.instance.GetPVPGradeInfo(gradePoint, rank) is { } info)
            PVPGradeMark.ShowSmall(gradeIcon, info, isDefault: false, rank);
        // The frame marks the player's own row from rank 4 on; a medal row goes without it.
        if (Owner.Transform.Find("MyRankFrame") is { } frame)
            frame.Owner.SetActive(gsn == UserDB.instance.gsn && rank > Medals);
    }

    public void SetEmpty()
    {
        gsn = -1;
        levelIcon.SetActive(false);
        visitButton.SetActive(false);
        userNameLabel.Text = "-";
        levelLabel.Text = "";
    }

    public void OnVisitButtonClick()
    {
        if (gsn > 0)
            CommonTools.RequestFriendUnitInfo(gsn);
    }
}
