namespace Carom.Game.Modes;

/// <summary>
/// One row of a raid ranking: a medal for the first three, the rank for the others, the player's level, name and
/// damage, and a visit to their profile. The lobby's top three, the ranking list and the record popup all use it.
/// </summary>
public sealed partial class BossRaidRankItem : Behaviour
{
    public const string TemplatePath = "Prefabs/Common/BossRaidRankItem";
    private const int Medals = 3;
    private static readonly Color MainColour = Theme.RaidRankRowGround;

    public Label userNameLabel = null!;
    public Label levelLabel = null!;
    public Label rankLabel = null!;
    public Label scoreLabel = null!;
    public SceneObject levelIcon = null!;
    public SceneObject visitButton = null!;
    public SceneObject rankIcon = null!;
    public SceneObject? decoBG;
    public Sprite? myBG;
    public Sprite? mainBG;

    [Transient]
    public long mGsn = -1;

    private static bool IsMine(long gsn) => gsn == UserDB.instance.gsn;

    public void SetItem(long gsn, string userName, int level, int rank, int score)
    {
        mGsn = gsn;
        if (mainBG != null && myBG != null)
        {
            mainBG.Color = MainColour;
            myBG.Owner.SetActive(IsMine(gsn));
        }
        levelIcon.SetActive(true);
        visitButton.SetActive(!IsMine(gsn));
        userNameLabel.Text = userName;
        levelLabel.Text = $"{level}";
        if (rank < Medals + 1)
            ShowMedal(gsn, rank);
        else
        {
            rankLabel.Text = Localization.LocalizeFormat("RANK", rank);
            rankIcon.SetActive(false);
            decoBG.OrNull()?.SetActive(false);
        }
        scoreLabel.Text = Localization.LocalizeFormat("N_SCORE", score);
    }

    /// <summary>The medal of a place below 4; the slayer's row, of rank -1, gets one as well.</summary>
    private void ShowMedal(long gsn, int rank)
    {
        if (IsMine(gsn) && myBG != null)
            myBG.Owner.SetActive(false);
        rankLabel.Text = "";
        rankIcon.SetActive(true);
        // A medal beyond the three drawn falls back to the first, as the slayer's does.
        int medal = Math.Clamp(rank - 1, 0, Medals - 1);
        rankIcon.Get<Sprite>()!.SpriteName = $"icon_score_rank_{medal}";
        if (decoBG != null)
        {
            decoBG.SetActive(true);
            decoBG.Get<Sprite>()!.SpriteName = $"arena_rank_{medal}";
        }
    }

    public void SetEmpty()
    {
        mGsn = 0;
        new ScoreRankLine(
            rankIcon,
            rankLabel,
            levelIcon,
            levelLabel,
            userNameLabel,
            scoreLabel,
            visitButton
        ).ShowEmpty();
    }

    public void OnVisitButtonClick()
    {
        if (mGsn > 0)
            CommonTools.RequestFriendUnitInfo(mGsn);
    }
}
