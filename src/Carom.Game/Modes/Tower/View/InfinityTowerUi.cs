using System.Globalization;

namespace Carom.Game.Modes;

/// <summary>
/// The tower as a tall strip of floors that the player scrolls, with a slider beside it that scrolls it too, a gauge of
/// the player's progress, and nine recycled signs that follow the floor in view.
/// </summary>
public sealed partial class InfinityTowerUi : Behaviour
{
    private const int GuideLabels = 3;

    public UIDraggablePanel_ExplictBound dragPannel = null!;
    public Slider viewSlider = null!;
    public Slider nowSlider = null!;
    public Label nowLabel = null!;
    public SceneObject dummySprite = null!;
    public LevelSigns levelSigns = new();
    public Panel towerPanel = null!;
    public Label[] guildLine = new Label[GuideLabels];
    public bool inited;

    [Transient]
    private SlidingUis slidingUis = new();

    private static int LevelCount => GameDB.instance.infinityTowerInfo.levelCount;

    /// <summary>Bottom of the tower 0, its top playable floor 1.</summary>
    public static float levelToSlider(int level) => Scalar.Clamp01((level - 1) / (float)(LevelCount - 2));

    public static int SliderToLevel(float value) => (int)MathF.Round(Scalar.Lerp(1, LevelCount - 1, value));

    /// <summary>Jumps every control to the selected floor and redraws the progress.</summary>
    public void Refresh(int selectedLevel, UserDB.InfinityTowerUserInfo user, List<InfinityTowerScene.LevelStats> stats)
    {
        _SafeInit();
        slidingUis.Fire(null, levelToSlider(selectedLevel));
        var clearLevel = user.clearLevel;
        nowSlider.SetSilently(levelToSlider(Math.Min(clearLevel + 1, LevelCount - 1)));
        nowLabel.Text = Localization.LocalizeFormat(
            "INFINITY_TOWER_ACTIVE_LEVEL_USERS_STATS",
            ShareAhead(clearLevel, stats)
        );
        dummySprite.SetActive(clearLevel >= 1);
        levelSigns.RepositionNow();
    }

    /// <summary>The share of all players who stand above the player's next floor; 1 before any clear.</summary>
    public static float ShareAhead(int clearLevel, List<InfinityTowerScene.LevelStats> stats)
    {
        // Without a count of all players there is nothing to divide by: the share stays whole, as before any clear.
        if (clearLevel < 1 || stats.Count == 0)
            return 1;
        var total = stats[0].clearUserCountS;
        var ahead = clearLevel + 1 < stats.Count ? stats[clearLevel + 1].clearUserCountS : 0;
        return total <= 0 ? 1 : Math.Clamp(ahead / (float)total, 0.01f, 1);
    }

    public void MarkSelect(int level)
    {
        _SafeInit();
        levelSigns.MarkSelect(level);
    }

    /// <summary>Does nothing: a floor is chosen through its sign.</summary>
    public void OnSelectLevel(int level) { }

    /// <summary>The strip moved: the slider and the signs follow it.</summary>
    public void OnUpdateDragPanel(Vector2 bmin, Vector2 bmax)
    {
        var panel = dragPannel.panel;
        var (cy, h, span) = (panel.ClipCenter.Y, panel.ClipSize.Y, bmax.Y - bmin.Y);
        // Content with no height has no share to give: dividing by it would hand the slider and the signs no number.
        if (span <= 0)
            return;
        var below = Scalar.Clamp01((cy - h / 2 - bmin.Y) / span);
        var above = Scalar.Clamp01((bmax.Y - h / 2 - cy) / span);
        slidingUis.Fire(dragPannel, below + above > 0.001f ? below / (below + above) : 0);
    }

    /// <summary>The player dragged the slider: the strip and the signs follow it.</summary>
    public void OnUpdateViewSlide(float value) => slidingUis.Fire(viewSlider, value);

    protected override void OnWake() => _SafeInit();

    private void _SafeInit()
    {
        if (inited)
            return;
        towerPanel.Clipping = Clipping.Alpha;
        levelSigns.Init();
        dragPannel.OnUpdateScrollBar -= OnUpdateDragPanel;
        dragPannel.OnUpdateScrollBar += OnUpdateDragPanel;
        // The strip's drag amount runs from 0 at the top to 1 at the bottom.
        slidingUis.Add(dragPannel, value => dragPannel.SetDragAmount(0, 1 - value, false));
        viewSlider.Changed = OnUpdateViewSlide;
        slidingUis.Add(viewSlider, viewSlider.SetSilently);
        slidingUis.Add(this, levelSigns.Reposition);
        if (guildLine.Length == GuideLabels && guildLine.All(label => label != null))
        {
            guildLine[0].Text = "1";
            guildLine[1].Text = string.Format(CultureInfo.InvariantCulture, "{0}", (int)((LevelCount - 1) * 0.5f));
            guildLine[2].Text = string.Format(CultureInfo.InvariantCulture, "{0}", LevelCount - 1);
        }
        inited = true;
    }
}
