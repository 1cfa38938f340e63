namespace Carom.Game.Battle;

/// <summary>
/// Lets the field show through a panel of the battle screen while a unit's health bar lies under something the panel
/// draws: the field reaches under the panels at the screen's edges, and a unit resting against a wall there would
/// otherwise hide its health behind the turn clock, the names of a versus battle or the end turn button. The arrow over
/// a unit that may act in a shared battle counts as its bar: it hangs above the bar, and could lie under the clock alone.
/// So do the banners that name a unit's skill or buff for a moment over it: a unit at the field's top edge had its
/// skill's name half hidden under the reward box at the top.
/// </summary>
public sealed class SeeThroughOverBars : Behaviour
{
    /// <summary>Faint enough for the bar to read through it, and the panel still shows where it is.</summary>
    public const float SeeThroughAlpha = 0.2f;

    private const float FadeSeconds = 0.2f;

    /// <summary>How far, as a share of a bar's height, a panel may reach over its edge: the bar itself stands in the middle.</summary>
    private const float GrazeShare = 0.15f;

    /// <summary>Parts move and labels change their words as the battle goes, so the box around them is found again this often.</summary>
    private const float ReachSeconds = 0.5f;

    private static readonly List<Rect> bars = [];
    private static readonly List<Rect> mapObjectBars = [];
    private static int barsFrame = -1;

    /// <summary>
    /// Counts the bars of map objects too, for a panel that no one needs to read for long: their bars never move, so
    /// the panel stays faint while one lies under it.
    /// </summary>
    public bool overMapObjects;

    private readonly List<Widget> widgets = [];
    private readonly List<PanelPart> drawn = [];
    private List<SolidWhileShown> tips = [];
    private Bounds reach;

    [Transient]
    private Panel group = null!;

    /// <summary>What the panel held when it was last listed; unlisted while it was away.</summary>
    private int? listedContent;

    private float sinceReach;

    protected override void OnWake() => group = Owner.GetOrAdd<Panel>();

    protected override void OnActivated()
    {
        group.Alpha = 1;
        listedContent = null;
    }

    protected override void OnFrame()
    {
        // Dock icons and reward marks are made as the battle goes: what the panel holds is listed again when it changes.
        if (listedContent != Transform.ContentVersion)
            List();
        else if ((sinceReach += Time.RealDelta) >= ReachSeconds)
            FindReach();
        float wanted = !TipShown() && CoversABar() ? SeeThroughAlpha : 1;
        float step = (1 - SeeThroughAlpha) * Time.RealDelta / FadeSeconds;
        group.Alpha =
            wanted < group.Alpha ? Math.Max(wanted, group.Alpha - step) : Math.Min(wanted, group.Alpha + step);
    }

    /// <summary>What the panel holds, shown or not, and the box around it all.</summary>
    private void List()
    {
        widgets.Clear();
        widgets.AddRange(Owner.GetAllInChildren<Widget>(includeInactive: true));
        drawn.Clear();
        foreach (var widget in widgets)
            drawn.Add(new PanelPart(widget));
        tips = Owner.GetAllInChildren<SolidWhileShown>(includeInactive: true);
        listedContent = Transform.ContentVersion;
        FindReach();
    }

    /// <summary>The box around all the panel holds, in the panel's own space.</summary>
    private void FindReach() => (reach, sinceReach) = (WidgetBounds.Relative(Transform, widgets), 0);

    private bool TipShown()
    {
        foreach (var tip in tips)
        {
            if (tip.OrNull() is { Showing: true })
                return true;
        }
        return false;
    }

    private bool CoversABar()
    {
        FindBars();
        return CoversABarOf(bars) || (overMapObjects && CoversABarOf(mapObjectBars));
    }

    private bool CoversABarOf(List<Rect> under)
    {
        if (
            under.Count == 0
            || Camera.ForLayer(Owner.Layer).OrNull() is not { } screen
            || !BarWithinReach(screen, under)
        )
            return false;
        var eye = EyeMap.Of(screen);
        foreach (var part in drawn)
        {
            if (!Draws(part.Widget))
                continue;
            var area = part.OnScreen(eye);
            foreach (var bar in under)
            {
                if (Covers(area, bar) && !FadedOut(part.Widget))
                    return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether the widget reaches over the bar by more than a graze: the edge of a versus battle's name plate touched
    /// the class icon of the hero who starts at the field's top-left corner, and kept the names faint all turn.
    /// </summary>
    private static bool Covers(Rect area, Rect bar)
    {
        float graze = bar.Height * GrazeShare;
        return area.X + graze < bar.XMax
            && bar.X + graze < area.XMax
            && area.Y + graze < bar.YMax
            && bar.Y + graze < area.YMax;
    }

    // Most frames no bar comes near the panel, and its box alone tells so.
    private bool BarWithinReach(Camera screen, List<Rect> under)
    {
        var area = Rect.Around(
            screen.WorldToScreen(Transform.TransformPoint(reach.Min)).XY(),
            screen.WorldToScreen(Transform.TransformPoint(reach.Max)).XY()
        );
        foreach (var bar in under)
        {
            if (area.Overlaps(bar))
                return true;
        }
        return false;
    }

    /// <summary>Where the bars are this frame, found once for all panels.</summary>
    private static void FindBars()
    {
        if (barsFrame == Time.FrameCount)
            return;
        barsFrame = Time.FrameCount;
        bars.Clear();
        mapObjectBars.Clear();
        foreach (var hud in ActorHud.Shown)
        {
            if (hud.BarOnScreen() is { } area)
                bars.Add(area);
            if (hud.BarOnScreen(mapObjects: true) is { } fixedArea)
                mapObjectBars.Add(fixedArea);
            if (hud.MarkOnScreen() is { } mark)
                bars.Add(mark);
        }
        foreach (var banners in BattleSkillUI.Shown)
            banners.BannersOnScreen(bars);
    }

    // A plain widget only gives a group its size; it draws nothing that could hide a bar.
    private static bool Draws(Widget widget) =>
        widget.OrNull() is { IsActiveAndEnabled: true } && widget.GetType() != typeof(Widget) && widget.Alpha > 0;

    /// <summary>Whether a panel between the widget and this one has faded it out, as a banner between showings.</summary>
    private bool FadedOut(Widget widget)
    {
        for (var node = widget.Transform; node != null && node != Transform; node = node.Parent)
        {
            if (node.Owner.Get<Panel>() is { Enabled: true, Alpha: <= 0 })
                return true;
        }
        return false;
    }
}
