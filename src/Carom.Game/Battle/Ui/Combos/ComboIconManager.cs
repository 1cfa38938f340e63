namespace Carom.Game.Battle;

/// <summary>Counts the combos of the player's action, feeds the ultimate gauges with them, and pops an icon for each.</summary>
public sealed partial class ComboIconManager : Behaviour
{
    private const int maxComboIcon = 20;

    /// <summary>Half the size of the count with its word under it.</summary>
    public const float HalfWidth = 75;

    public const float HalfHeight = 55;

    /// <summary>
    /// What may stand in the screen's top row at its left, as a mode has it: the stars, a raid's or a dungeon's score,
    /// the round, the towers' rates; each with the panel it slides with. The count stands right of those shown.
    /// </summary>
    [Transient]
    public (Transform Part, Transform Panel)[] rowNeighbours = [];

    public bool isValidLeaderSkillGauge = true;

    private readonly int[] _countCombo = new int[(int)ComboType.CrashEnemies + 1];
    private readonly Stack<SceneObject> comboIconPool = [];
    private Label comboCountLabel = null!;
    private TweenAlpha alphaComboCount = null!;
    private TweenAlpha alphaComboLabel = null!;
    private SceneObject prefabComboIcon = null!;
    private int _countComboTotal;

    /// <summary>Where the count stands in its panel once the panel rests, set as an action's first combo comes.</summary>
    [Transient]
    private Vector3? resting;

    [field: Transient]
    private IconAnimator iconAnimator => field ??= new IconAnimator(this);

    /// <summary>The counter, for the battle screen to place.</summary>
    public static Node Layout(string name)
    {
        var view = new ComboIconManager();
        return Group(
                name,
                Group(
                        "Counter",
                        Lettering("ComboCountLabel", "0", Theme.ComboCountText)
                            .Out(out view.comboCountLabel)
                            .Alpha(0)
                            .Fade(0, 1, 0.2f)
                            .Paused()
                            .Out(out view.alphaComboCount)
                    )
                    .Scaled(0.4f)
                    .At(0, 14),
                Heading("ComboLabel", Text("BATTLE_COMBO"))
                    .Alpha(0)
                    .Fade(0, 1, 0.2f)
                    .Paused()
                    .Out(out view.alphaComboLabel)
                    .At(0, -36),
                ComboIcon.Layout().Hidden().Out(out view.prefabComboIcon)
            )
            .Size(2 * HalfWidth, 2 * HalfHeight)
            .With(view);
    }

    /// <param name="player">The controller of the team that made the combo, whose gauges it feeds.</param>
    /// <remarks>
    /// Departure: the team that made the combo, not always the blue one: in the battle between two sides the red team
    /// is a player's too, and its combos fed the other side's gauges.
    /// </remarks>
    public void AddIcon(
        ComboType comboType,
        int addLeaderSkillGauge,
        Actor? attacker,
        Actor? defender,
        UserTeamController player
    )
    {
        if (_countComboTotal < 1)
            FadeCounter(fadeIn: true);
        if (_countCombo[(int)comboType]++ <= maxComboIcon)
        {
            player.AddUltimateSkillGaugeByCombo(addLeaderSkillGauge);
            if (attacker != null)
                PopIcon(comboType, attacker);
        }

        comboCountLabel.Text = $"{++_countComboTotal}";
        (comboCountLabel.Color, comboCountLabel.FontSize) = _countComboTotal switch
        {
            <= 10 => (Theme.ComboCount, Theme.ComboCountText.Size),
            <= 20 => (Theme.LongComboCount, Theme.LongComboCountSize),
            _ => (Theme.LongestComboCount, Theme.LongestComboCountSize),
        };
    }

    /// <summary>The action is over: the counter fades, and the icons that are left fly to the dock.</summary>
    public void ReleaseIcons()
    {
        // Departure: also while the screen is hidden (a shared battle's action can end under the menu), or the next
        // action would count on from this one, and its combos past the cap would feed no gauge.
        iconAnimator.OnDisappearAll();
        Init();
    }

    public void Init()
    {
        _countComboTotal = 0;
        Array.Clear(_countCombo);
        FadeCounter(fadeIn: false);
    }

    public SceneObject? getPool() => comboIconPool.TryPop(out var icon) ? icon : null;

    public void RetrivePool(SceneObject icon)
    {
        icon.Get<FlyingEffect>()!.isPlay = false;
        icon.SetActive(false);
        comboIconPool.Push(icon);
    }

    protected override void OnStarted()
    {
        while (comboIconPool.Count < maxComboIcon)
        {
            var icon = CommonTools.AddChild(Owner, prefabComboIcon);
            icon.Get<ComboIcon>()!.SetParent(Owner);
            RetrivePool(icon);
        }
    }

    private void FadeCounter(bool fadeIn)
    {
        if (fadeIn)
            StandRightOfTheRow();
        alphaComboCount.Play(fadeIn);
        alphaComboLabel.Play(fadeIn);
    }

    /// <summary>
    /// Measures each shown neighbour in the panel it slides with, as it stands at rest: the corner's panels, this one's
    /// too, rest on the same corner, and one may still be sliding in as the first combo comes. A hidden one counts for
    /// nothing, nor one whose group is hidden: in a raid the dungeon's hidden score would hold the count as far out as
    /// the raid's own.
    /// </summary>
    private void StandRightOfTheRow()
    {
        var (at, right) = (resting ?? Transform.LocalPosition, 0f);
        foreach (var (part, panel) in rowNeighbours)
        {
            if (!part.Owner.ActiveInHierarchy)
                continue;
            var box = WidgetBounds.Relative(panel, part);
            if (box.Size.X > 0 && box.Min.Y < at.Y + HalfHeight && box.Max.Y > at.Y - HalfHeight)
                right = MathF.Max(right, box.Max.X);
        }
        resting = at with { X = right + Theme.Gap + HalfWidth };
        Transform.LocalPosition = resting.Value;
    }

    /// <summary>
    /// While its panel slides back in, the count stands still where it rests: the first combo often comes before the
    /// panel is back, and a count that drifts across the field as it climbs is hard to read. The row beside it slides
    /// in from the left toward its own place, left of the count, so it never passes under it. Sliding away, the count
    /// goes with its row.
    /// </summary>
    protected override void OnLateFrame()
    {
        if (
            resting is not { } rest
            || Transform.Parent is not { } panel
            || panel.Owner.Get<TweenPosition>() is not { } slide
        )
            return;
        var behind = slide.IsForward ? 0 : (slide.from.X - panel.LocalPosition.X) / panel.LocalScale.X;
        Transform.LocalPosition = rest with { X = rest.X + behind };
    }

    private void PopIcon(ComboType comboType, Actor attacker)
    {
        if (getPool().OrNull()?.Get<ComboIcon>() is not { } icon)
            return;
        icon.Owner.SetActive(true);
        icon.SetIcon(comboType);
        icon.isValidLeaderSkillGuage = isValidLeaderSkillGauge;
        iconAnimator.OnAdd(icon, attacker);
    }
}
