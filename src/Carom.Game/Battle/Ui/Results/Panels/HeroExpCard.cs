using sINFO = Carom.Game.Battle.BattleResultUI.sINFO;

namespace Carom.Game.Battle;

/// <summary>One slot of the team on the result screen: a hero whose bar fills a percent at a time, or an empty place.</summary>
public sealed class HeroExpCard : Behaviour
{
    public const float Height = 218;

    private const int Percent = 100;

    /// <summary>The size a figure is drawn at, unless its tallest pose would then reach the card's "LEVEL UP!".</summary>
    public const float FigureScale = 0.58f;

    // Air between the top of a figure's tallest pose and the words' box, whose line already leaves room under the
    // capitals.
    private const float WordsGap = 2;

    private const float LevelUpScale = 0.8f;
    private static readonly Vector3 LevelUpPlace = new(0, -63, -3);

    // What the card plays: idle, and the attack of a level up.
    private static readonly string[] Poses = ["idle", "attack"];

    /// <summary>
    /// The figure's glow, a faint ring or haze behind it, which may pass behind the words drawn in front of it: fitted
    /// with its glow, a hero of the highest grades stood smaller than its plainer forms, under an empty band.
    /// </summary>
    public const string Glow = "aura";

    private SceneObject lockPanel = null!;
    private Label unlockLevel = null!;
    private SceneObject vacancy = null!;
    private SceneObject level = null!;
    private Label levelLabel = null!;
    private Slider expBar = null!;
    private SceneObject maxLevelMark = null!;
    private Label expLabel = null!;
    private AnimatedSprite figure = null!;

    private sINFO gain;
    private int maxLevel;
    private int shownLevel;

    public static Node Layout(string name)
    {
        var card = new HeroExpCard();
        return Group(
                name,
                Image("Background", "frame_card").Fill(),
                Icon("Vacancy", "icon_hero", 90).Tint(Theme.Ink).Alpha(0.45f).Out(out card.vacancy),
                Group("CharSprite").With(out card.figure).At(0, -42).Front(),
                Group("Level", Amount("Label", out card.levelLabel).Width(90).Align(Pivot.Left))
                    .At(-58, -60)
                    .Front(2)
                    .Out(out card.level),
                Amount("ExpLabel", out card.expLabel)
                    .Look(Theme.FigureText)
                    .Tint(Theme.Good)
                    .Width(100)
                    .Align(Pivot.Right)
                    .At(54, -60)
                    .Front(2),
                Gauge("ExpBar", "bar_fill_green").Size(210, 20).At(0, -85).Out(out card.expBar),
                Heading("MaxLevel", Text("RESULT_MAX_LEVEL"))
                    .Tint(Theme.Gold)
                    .Width(200)
                    .At(0, -74)
                    .Out(out card.maxLevelMark),
                Column(
                        "LockPanel",
                        Icon("icon_lock", Theme.LargeIcon),
                        // One line of text, so that the level follows its words by a plain space.
                        Caption("Caption", out card.unlockLevel).Width(220)
                    )
                    .Out(out card.lockPanel)
            )
            .Size(242, Height)
            .With(card);
    }

    /// <param name="opensAt">The account level that opens the slot.</param>
    public void ShowEmpty(int opensAt)
    {
        var isLocked = UserDB.instance.level < opensAt;
        lockPanel.SetActive(isLocked);
        vacancy.SetActive(!isLocked);
        unlockLevel.Text = $"{Localization.Localize("RESULT_OPENS_AT")} {opensAt}";
        foreach (var part in (SceneObject[])[level, expBar.Owner, maxLevelMark, expLabel.Owner, figure.Owner])
            part.SetActive(false);
        SetActiveEffects(false);
    }

    public void Show(UserDB.UserOwnedCharacter hero, sINFO earned)
    {
        (gain, maxLevel) = (earned, hero.characterInfo.max_level);
        lockPanel.SetActive(false);
        vacancy.SetActive(false);
        ShowFigure(hero.characterInfo.GetCharacterPrefabName(hero.strengthGrade));

        expLabel.Owner.SetActive(gain.deltaExp > 0);
        expBar.sliderValue = (float)gain.beforeexpPercent / Percent;
        ShowLevel(gain.beforelevel);
        SetActiveEffects(false);
    }

    /// <summary>
    /// Dresses the figure as a hero's template, idling, and sizes it so that no pose the card plays reaches into its
    /// "LEVEL UP!" but by its glow. False when the template has no figure, which leaves the figure as it was.
    /// </summary>
    internal bool ShowFigure(string prefab)
    {
        figure.Owner.SetActive(true);
        var isLoaded = AssetBundleManager.instance.LoadCharacterAnimationAsset(
            prefab,
            figure,
            isGetScale: true,
            isGetColor: true
        );
        figure.ClipFinished = AnimationCompleteDelegate;
        var scale = FittedScale();
        figure.Transform.LocalScale = new(scale, scale, 1);
        figure.Play("idle");
        return isLoaded;
    }

    /// <summary>Shows the bar after it has risen by one more percent than the step's number.</summary>
    public void ShowStep(int step)
    {
        if (step >= gain.Climb)
        {
            ShowBar(gain.afterlevel == maxLevel ? Percent : gain.afterexpPercent, gain.deltaExp);
            return;
        }
        var (levels, percent) = Math.DivRem(gain.beforeexpPercent + step + 1, Percent);
        var climbed =
            BattleResultUI.GetExp(gain.beforelevel + levels, percent)
            - BattleResultUI.GetExp(gain.beforelevel, gain.beforeexpPercent);
        // The running figure follows the steepest curve, and must not pass the true one.
        ShowBar(percent, Math.Min(climbed, gain.deltaExp));
        // Departure: the label reads the level that the bar has reached, not one more than the level-ups shown so
        // far, which lagged a level behind for a hero who started one percent short of a level and rose more than one.
        if (percent == 0 && step > 0)
            Celebrate(gain.beforelevel + levels);
    }

    public void ShowEnd()
    {
        ShowBar(gain.afterexpPercent, gain.deltaExp);
        if (shownLevel < gain.afterlevel)
            Celebrate(gain.afterlevel);
    }

    public void SetActiveLevelUpEffect(bool active)
    {
        if (active)
            SoundManager.instance.Play("LEVELUP_HERO");
        Replay(ResultEffects.HeroLevelUp, LevelUpPlace, active).LocalScale = new(LevelUpScale, LevelUpScale, 1);
    }

    public void SetActiveResurrectionEffect(bool active) =>
        Replay(ResultEffects.Resurrection, new(0, -110, -2), active);

    private static void AnimationCompleteDelegate(AnimatedSprite sprite, SpriteClip clip)
    {
        if (clip.Name == "attack")
            sprite.Play("idle");
    }

    private float FittedScale()
    {
        var top = Poses.Select(figure.FindClip).Max(clip => clip == null ? 0 : figure.ClipBounds(clip, Glow).Max.Y);
        var words = LevelUpPlace.Y + LevelUpScale * ResultEffects.HeroLevelUpWordsBounds().Min.Y;
        var room = words - WordsGap - figure.Transform.LocalPosition.Y;
        return top > room / FigureScale ? room / top : FigureScale;
    }

    private void ShowBar(int percent, int exp) =>
        (expBar.sliderValue, expLabel.Text) = ((float)percent / Percent, $"+{exp}");

    private void ShowLevel(int reached)
    {
        var isMax = reached == maxLevel;
        (shownLevel, levelLabel.Text) = (reached, $"Lv {reached}");
        level.SetActive(!isMax);
        expBar.Owner.SetActive(!isMax);
        maxLevelMark.SetActive(isMax);
        if (isMax)
            expLabel.Owner.SetActive(false);
    }

    private void Celebrate(int reached)
    {
        figure.Play("attack");
        SetActiveEffects(true);
        ShowLevel(reached);
    }

    private void SetActiveEffects(bool active)
    {
        SetActiveLevelUpEffect(active);
        SetActiveResurrectionEffect(active);
    }

    private Transform Replay(string name, Vector3 position, bool active)
    {
        var effect = Transform.Find(name)?.Owner is { } made ? made : ResultEffects.Add(Owner, name, position);
        effect.SetActive(false);
        effect.SetActive(active);
        return effect.Transform;
    }
}
