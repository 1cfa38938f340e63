namespace Carom.Game.Modes;

/// <summary>One raid boss in a profile: its picture, the best place and its damage, framed by the grade of that place.</summary>
public sealed partial class UserBossRaidDetailIcon : Behaviour
{
    public const int Grade_Bronze = 0;
    public const int Grade_Silver = 1;
    public const int Grade_Gold = 2;
    private const int GoldUpTo = 10;
    private const int SilverUpTo = 50;

    public Label score = null!;
    public Label rank = null!;
    public Picture bossImg = null!;
    public SceneObject[] frames = new SceneObject[3];
    public SceneObject rank1_Icon = null!;

    public void ResetInfo(string illust_name)
    {
        if (AssetBundleManager.instance.LoadBackgroundImage(illust_name).OrNull() is { } picture)
        {
            bossImg.Texture = picture;
            bossImg.UvRect = RaidBossPortrait.FrameOf(illust_name, bossImg.Size);
        }
        // Departure: both the dash alone, not written into the place's and score's words ("-위", "-점" in Korean).
        rank.Text = score.Text = ScoreRankLine.Dash;
    }

    public void UpdateInfo(int _rank, int damage)
    {
        rank1_Icon.SetActive(_rank == 1);
        rank.Text = Localization.LocalizeFormat("RANK", _rank);
        score.Text = Localization.LocalizeFormat("N_SCORE", damage);
        int grade =
            _rank <= GoldUpTo ? Grade_Gold
            : _rank <= SilverUpTo ? Grade_Silver
            : Grade_Bronze;
        Owner.Get<SpriteChangeByParam>()?.Show(grade);
        UpdateFrame(grade);
    }

    public void UpdateFrame(int grade)
    {
        for (int i = 0; i <= Grade_Gold && i < frames.Length; i++)
            frames[i].SetActive(i == grade);
    }
}
