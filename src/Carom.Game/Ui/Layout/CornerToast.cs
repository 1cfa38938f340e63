namespace Carom.Game.Ui;

/// <summary>
/// A passing banner, a quest cleared or a team's power changed, in the top left corner under the top bar. Dialogs carry
/// their titles across the middle of the screen; a dialog whose title still reaches into the corner pushes the
/// banners down below it, so that a banner never hides what names a dialog. A screen's own corner fixtures (its back
/// button and title, the lobby's player panel) push them down in the same way. Where an open dialog, or failing that
/// its content, would stand under a banner there, the banner rises in front of the top bar, which the dialog has put
/// behind it, when that leaves it clear; so it does where the screen's own words would stand under it, a hero's name
/// at the top of a pane. Banners that show at once stand one under the other, the first at the top; a lower one that
/// would lie on a low dialog's frame stands below the dialog.
/// </summary>
public sealed class CornerToast : Behaviour
{
    /// <summary>Narrow enough to end left of every dialog's ribbon, which reaches 240 from the middle.</summary>
    public const float Width = 376;

    public const float QuestHeight = 96;

    /// <summary>Room for the team power banner, shown at <see cref="Width"/>.</summary>
    public const float TeamPowerHeight = 84;

    /// <summary>The middle of a banner of <see cref="Width"/> in the corner.</summary>
    public const float CentreX = -Theme.ScreenWidth / 2 + Theme.Margin + Width / 2;

    /// <summary>The quest banner's middle when no title is in the way.</summary>
    public const float QuestCentreY = CornerTop - QuestHeight / 2;

    /// <summary>The team power banner's middle when nothing stands in the corner before it.</summary>
    public const float TeamPowerCentreY = CornerTop - TeamPowerHeight / 2;

    private const float CornerTop = Theme.ScreenHeight / 2 - MenuMetrics.TopBarHeight - Theme.TightGap;
    private const float OverTheTopBar = Theme.ScreenHeight / 2 - Theme.TightGap;
    private const float UnderTheTopBar = Theme.ScreenHeight / 2 - MenuMetrics.TopBarHeight;
    private const float Left = CentreX - Width / 2;
    private const float Right = CentreX + Width / 2;

    /// <summary>A dialog grows into place for a moment after it opens; its title is measured until it rests.</summary>
    private const float SettlingSeconds = 0.3f;

    /// <summary>Whether this is the team power banner, which is the lower one.</summary>
    public bool teamPower;

    /// <summary>A part on the banner's corner that stands out above its top, an event quest's mark, kept on screen.</summary>
    [Transient]
    public Transform? mark;

    private static int wakings;

    /// <summary>The banners in a corner now.</summary>
    private static readonly List<CornerToast> shown = [];

    /// <summary>When this banner came, among the banners: an earlier one stands above it.</summary>
    [Transient]
    private int order;

    /// <summary>Where this banner's top stands, in the corner's units.</summary>
    [Transient]
    private float top = CornerTop;

    [Transient]
    private int dialogsSeen = -1;

    [Transient]
    private float settling;

    private float Height => teamPower ? TeamPowerHeight : QuestHeight;

    protected override void OnWake() => order = ++wakings;

    protected override void OnActivated() => shown.Add(this);

    protected override void OnDeactivated() => shown.Remove(this);

    /// <summary>Whether a banner in the corner lies over any shown widget under <paramref name="part"/>.</summary>
    public static bool AnyOver(Transform part)
    {
        foreach (var banner in shown)
        {
            if (banner.Transform.Parent is not { } space)
                continue;
            var under = WidgetBounds.Relative(space, part);
            if (under.Size.X > 0 && banner.Across(under, banner.top))
                return true;
        }
        return false;
    }

    protected override void OnFrame()
    {
        if (dialogsSeen != DialogEntrance.Openings)
            (dialogsSeen, settling) = (DialogEntrance.Openings, SettlingSeconds);
        if (settling <= 0)
            return;
        settling -= Time.RealDelta;
        if (Transform.Parent is not { } space)
            return;
        top = Place(space);
        Transform.LocalPosition = Transform.LocalPosition with { Y = top - Height / 2 };
    }

    /// <summary>
    /// The banner's top: under the top bar, or over it where only that keeps an open dialog, its frame and all, and
    /// the screen's own words clear; failing that, the same for the dialog alone, or below it, then for the content in
    /// its frame.
    /// </summary>
    private float Place(Transform space)
    {
        var titles = OpenTitles(space);
        var underTheBar = Below(UnderEarlierBanners(CornerTop), [.. titles, .. CornerFixtures(space)]);
        var overTheBar = Below(UnderEarlierBanners(OverTheTopBar - Overhang()), titles);
        var contents = DialogContents(space);
        List<Bounds> whole = [.. contents, .. DialogFrames(space)];
        List<Bounds> clear = [.. whole, .. ScreenWords(space)];
        if (!Meets(clear, underTheBar))
            return underTheBar;
        // Over the bar the banner hides the bar's back button and title for its few seconds rather than what the
        // screen shows, a hero's name under it; a corner fixture such as the lobby's player panel stays clear.
        if (!Meets([.. clear, .. CornerFixtures(space)], overTheBar))
            return overTheBar;
        if (!Meets(whole, underTheBar))
            return underTheBar;
        if (!Meets(whole, overTheBar))
            return overTheBar;
        // Under an earlier banner a low dialog's frame may reach the corner, where the screen has room below it.
        var belowTheDialog = Pushed(underTheBar, whole);
        if (UnderEarlierBanners(CornerTop) < CornerTop && belowTheDialog - Height >= -Theme.ScreenHeight / 2)
            return belowTheDialog;
        return Meets(contents, underTheBar) && !Meets(contents, overTheBar) ? overTheBar : underTheBar;
    }

    /// <summary>How far the mark on the banner's corner reaches above its top, as the banner rests.</summary>
    private float Overhang() =>
        mark.OrNull() is { Parent: { } body } live && live.Owner.ActiveInHierarchy
            ? MathF.Max(0, WidgetBounds.Relative(body, live).Max.Y - Height / 2)
            : 0;

    private float UnderEarlierBanners(float start) =>
        SceneObject
            .FindAll<CornerToast>()
            .Where(other => other.order < order)
            .Select(other => other.top - other.Height - Theme.TightGap)
            .Append(start)
            .Min();

    /// <summary>The top moved down below every part in the way of the banner in the corner's column.</summary>
    private float Below(float from, List<Bounds> parts) =>
        MathF.Max(Pushed(from, parts), Height - Theme.ScreenHeight / 2);

    /// <summary>The top moved down below every part in the way, however low that is.</summary>
    private float Pushed(float from, List<Bounds> parts)
    {
        var at = from;
        for (var moved = true; moved; )
        {
            moved = false;
            foreach (var part in parts)
                if (Across(part, at))
                    (at, moved) = (part.Min.Y - Theme.TightGap, true);
        }
        return at;
    }

    private bool Meets(List<Bounds> parts, float at) => parts.Any(part => Across(part, at));

    private bool Across(Bounds part, float at) =>
        part.Max.X > Left && part.Min.X < Right && part.Min.Y < at && part.Max.Y > at - Height;

    /// <summary>The bounds of the ribbons and title bars of the open dialogs and message boxes.</summary>
    private static List<Bounds> OpenTitles(Transform space) =>
        [
            .. from dialog in SceneObject.FindAll<DialogEntrance>()
            from part in dialog.GetAllInChildren<Transform>()
            where DialogParts.IsTitle(part)
            select WidgetBounds.Relative(space, part),
        ];

    /// <summary>The screen's own corner fixtures, which an open dialog puts behind it.</summary>
    private static List<Bounds> CornerFixtures(Transform space) =>
        [
            .. from fixture in SceneObject.FindAll<CornerFixture>()
            select WidgetBounds.Relative(space, fixture.Transform),
        ];

    /// <summary>
    /// The words that the screen shows under the top bar, outside dialogs, banners and what gives way to banners: a
    /// hero's name at the top of a pane, a card's title.
    /// </summary>
    private static List<Bounds> ScreenWords(Transform space) =>
        [
            .. from label in SceneObject.FindAll<Label>()
            where label.Text.Length > 0 && !GivesWay(label)
            let box = WidgetBounds.Relative(space, label.Transform)
            where box.Size.X > 0 && box.Max.Y <= UnderTheTopBar
            select box,
        ];

    private static bool GivesWay(Label label) =>
        label.GetInParents<DialogEntrance>() is not null
        || label.GetInParents<CornerToast>() is not null
        || label.GetInParents<CornerFixture>() is not null
        || label.GetInParents<GivesWayToBanners>() is not null
        || label.GetInParents<StandingNotice>() is not null;

    /// <summary>The frames of the open dialogs, whose corners reach into the corner's column on a wide dialog.</summary>
    private static List<Bounds> DialogFrames(Transform space) =>
        [
            .. from dialog in SceneObject.FindAll<DialogEntrance>()
            from widget in dialog.GetAllInChildren<Widget>()
            where DialogParts.IsFrame(widget)
            let box = WidgetBounds.Relative(space, widget.Transform)
            where box.Size.Y > 0
            select box,
        ];

    /// <summary>What the open dialogs show inside their frames: every shown widget but the dimmer, frame and title.</summary>
    private static List<Bounds> DialogContents(Transform space) =>
        [
            .. from dialog in SceneObject.FindAll<DialogEntrance>()
            from widget in dialog.GetAllInChildren<Widget>()
            where !DialogParts.IsOwn(widget)
            let box = WidgetBounds.Relative(space, widget.Transform)
            where box.Size.Y > 0
            select box,
        ];
}
