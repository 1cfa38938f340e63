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
            bossImg.UvRect = FrameOf(illust_name, bossImg.Size);
        }
        rank.Text = Localization.LocalizeFormat("RANK", "-");
        score.Text = Localization.LocalizeFormat("N_SCORE", "-");
    }

    /// <summary>
    /// Scorch the Elder stands side-on in her picture with her long tail out behind her, so that the whole square
    /// shows her small: her icon frames her head, wings and legs and lets the tail run out of it. The box is in parts
    /// of her picture, from its bottom left, and follows where raid-bosses.svg places her.
    /// </summary>
    private static readonly Rect ScorchFrame = new(0.025f, 0.16f, 0.7f, 0.56f);

    /// <summary>
    /// The part of a boss's square picture that its icon shows: the middle of it cut to the icon's shape, or for
    /// Scorch the Elder the frame about her. A picture squeezed into the icon would show each boss squat.
    /// </summary>
    public static Rect FrameOf(string illust_name, Vector2 icon)
    {
        var frame = illust_name == "illust_raid_dragon" ? ScorchFrame : Rect.Unit;
        float shape = icon.X / icon.Y;
        if (frame.Width / frame.Height > shape)
        {
            float width = frame.Height * shape;
            return frame with { X = frame.X + (frame.Width - width) / 2, Width = width };
        }
        float height = frame.Width / shape;
        return frame with { Y = frame.Y + (frame.Height - height) / 2, Height = height };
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
