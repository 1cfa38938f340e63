namespace Carom.Game.Ui;

/// <summary>
/// A passing banner, a quest cleared or a team's power changed. Where the screen shows the top bar, the quest banner
/// stands right under it, in the corner or else further along the row, where that hides none of the screen's words,
/// buttons or marks, so that the counters stay in sight; elsewhere the banners stand over its counters, as the banner of other players' finds does,
/// the quest banner at their start and the team power banner at their end, so that the bar's back button and title and
/// the screen's own words all stay in sight; under the bar every screen keeps its tabs, titles and names. An open dialog that reaches the bar sends them to the top
/// left corner under the bar instead. Dialogs carry their titles across the middle of the screen; a dialog whose title
/// still reaches into the corner pushes the banners down below it, so that a banner never hides what names a dialog. A
/// screen's own corner fixtures (its back button and title, the lobby's player panel) push them down in the same way.
/// Where an open dialog, or failing that its content, would stand under a banner there, the banner rises in front of
/// the top bar, which the dialog has put behind it, when that leaves it clear. Banners that show at once in the corner
/// stand one under the other, the first at the top; a lower one that would lie on a low dialog's frame stands below the
/// dialog.
/// </summary>
public sealed class CornerToast : Behaviour
{
    /// <summary>
    /// Narrow enough to end left of every dialog's ribbon, which reaches 240 from the middle, and to leave the team
    /// power banner its room beside it over the top bar's counters.
    /// </summary>
    public const float QuestWidth = 384;

    /// <summary>What the counters leave beside the quest banner.</summary>
    public const float TeamPowerWidth = 340;

    /// <summary>
    /// Either banner's height: within the top bar's, so that over the bar it hides nothing under it, and short of a
    /// dialog of the screen's whole height, whose name plate begins 60 under the screen's top.
    /// </summary>
    public const float Height = MenuMetrics.TopBarHeight - 8;

    /// <summary>The quest banner's middle in the corner.</summary>
    public const float QuestCentreX = CornerLeft + QuestWidth / 2;

    /// <summary>The team power banner's middle in the corner.</summary>
    public const float TeamPowerCentreX = CornerLeft + TeamPowerWidth / 2;

    /// <summary>A banner's middle when no title is in the way and nothing stands in the corner before it.</summary>
    public const float CentreY = CornerTop - Height / 2;

    private const float BarMargin = 2;

    /// <summary>The longest side of a sprite that counts as an icon or badge, which the quest banner keeps clear of.</summary>
    private const float LargestMark = 100;
    private const float CornerLeft = -Theme.ScreenWidth / 2 + Theme.Margin;
    private const float CornerTop = Theme.ScreenHeight / 2 - MenuMetrics.TopBarHeight - Theme.TightGap;
    private const float OverTheTopBar = Theme.ScreenHeight / 2 - Theme.TightGap;
    private const float UnderTheTopBar = Theme.ScreenHeight / 2 - MenuMetrics.TopBarHeight;
    private const float InTheTopBar = Theme.ScreenHeight / 2 - BarMargin;

    /// <summary>How far the banners over the bar reach past its counters at either end, as the finds banner does.</summary>
    private const float CountersEndRoom = 4;

    /// <summary>A dialog grows into place for a moment after it opens; its title is measured until it rests.</summary>
    private const float SettlingSeconds = 0.3f;

    /// <summary>Whether this is the team power banner, which is the lower one.</summary>
    public bool teamPower;

    private static int wakings;

    /// <summary>The banners in a corner now.</summary>
    private static readonly List<CornerToast> shown = [];

    /// <summary>When this banner came, among the banners: an earlier one stands above it.</summary>
    [Transient]
    private int order;

    /// <summary>Where this banner stands, in the corner's units.</summary>
    [Transient]
    private Spot spot = new(CornerLeft, CornerTop);

    [Transient]
    private int dialogsSeen = -1;

    [Transient]
    private float settling;

    [Transient]
    private bool seenShowing;

    private float Width => teamPower ? TeamPowerWidth : QuestWidth;

    protected override void OnWake() => order = ++wakings;

    /// <summary>Counts the banners' comings, goings and moves, so that what keeps clear of them knows to look again.</summary>
    public static int Moves { get; private set; }

    protected override void OnActivated()
    {
        shown.Add(this);
        Moves++;
    }

    protected override void OnDeactivated()
    {
        shown.Remove(this);
        Moves++;
    }

    /// <summary>The banners in a corner now, where each rests once slid in, in <paramref name="space"/>'s units.</summary>
    public static List<Bounds> Resting(Transform space) =>
        [
            .. from banner in shown
            let parent = banner.Transform.Parent
            where parent != null
            let at = banner.spot
            let low = space.InverseTransformPoint(parent.TransformPoint(new(at.Left, at.Top - Height, 0)))
            let high = space.InverseTransformPoint(parent.TransformPoint(new(at.Left + banner.Width, at.Top, 0)))
            select new Bounds((low + high) / 2, Vector3.Abs(high - low)),
        ];

    /// <summary>
    /// Whether a banner in the corner lies over any shown widget under <paramref name="part"/>. A banner that has faded
    /// away counts no longer, though it stays a moment before it goes: the quest banner's last second left the top bar
    /// with neither it nor the action points and silver in sight.
    /// </summary>
    public static bool AnyOver(Transform part)
    {
        foreach (var banner in shown)
        {
            if (banner.Transform.Parent is not { } space || banner.FadedAway())
                continue;
            var under = WidgetBounds.Relative(space, part);
            if (under.Size.X > 0 && banner.Across(under, banner.spot))
                return true;
        }
        return false;
    }

    /// <summary>Whether the banner has shown and faded out again: before it fades in it is as good as there.</summary>
    private bool FadedAway()
    {
        if (Owner.GetInChildren<Panel>() is not { } look)
            return false;
        if (look.Alpha > 0)
            seenShowing = true;
        return seenShowing && look.Alpha <= 0;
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
        var placed = Place(space);
        if (placed != spot)
            Moves++;
        spot = placed;
        Transform.LocalPosition = Transform.LocalPosition with { X = spot.Left + Width / 2, Y = spot.Top - Height / 2 };
    }

    /// <summary>
    /// For the quest banner, right under the top bar where the corner there is free; over the top bar's counters where
    /// that keeps clear of every open dialog; else the corner's column: under the top bar, or over it where only that
    /// keeps an open dialog, its frame and all, and the screen's own words clear; failing that, the same for the dialog
    /// alone, or below it, then for the content in its frame, over the counters too.
    /// </summary>
    private Spot Place(Transform space)
    {
        var titles = OpenTitles(space);
        var contents = DialogContents(space);
        List<Bounds> whole = [.. contents, .. DialogFrames(space)];
        var overTheCounters = OverTheCounters(space);
        var underTheBar = new Spot(
            CornerLeft,
            Below(UnderEarlierBanners(CornerTop), [.. titles, .. CornerFixtures(space)])
        );
        List<Bounds> clear = [.. whole, .. ScreenWords(space)];
        // The quest banner stands right under the bar where that hides none of the screen's words, buttons or marks, so
        // that the counters it would lie on, the action points and silver that a battle has just changed, stay in sight:
        // in the corner, or else further along the row under the bar, as beside the campaign's Gather button. The
        // lobby's row holds its player panel, its quest and its notices end to end, so there it stays over the counters.
        if (
            !teamPower
            && overTheCounters is not null
            && underTheBar.Top == CornerTop
            && FreeUnderTheBar(
                [.. clear, .. titles, .. ScreenMarks(space), .. EarlierBanners(), .. CornerFixtures(space)],
                space
            )
                is { } free
        )
            return free;
        if (overTheCounters is { } counters && !Meets([.. whole, .. titles, .. EarlierBanners()], counters))
            return counters;
        var overTheBar = new Spot(CornerLeft, Below(UnderEarlierBanners(OverTheTopBar), titles));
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
        var belowTheDialog = underTheBar with
        {
            Top = Pushed(underTheBar.Top, whole),
        };
        if (UnderEarlierBanners(CornerTop) < CornerTop && belowTheDialog.Top - Height >= -Theme.ScreenHeight / 2)
            return belowTheDialog;
        if (overTheCounters is { } counterTop && !Meets([.. contents, .. EarlierBanners()], counterTop))
            return counterTop;
        // A dialog about 540 to 560 high leaves no spot in the column clear of its frame, under the bar or over it,
        // and less than a banner's height below it: the banner lies on the frame's edge, clear of its words.
        return Meets(contents, underTheBar) && !Meets(contents, overTheBar) ? overTheBar : underTheBar;
    }

    /// <summary>
    /// The first spot right under the top bar, from the corner along the row, that meets none of the parts; along the
    /// row it also keeps a gap from them at either end, as it stood touching a screen's title. A card's frame is no
    /// part: on the event area and an event dungeon the banner stands inside the card's header beside its title, clear
    /// of its words and marks, for its few seconds, where over the bar it would hide the action points and silver.
    /// </summary>
    private Spot? FreeUnderTheBar(List<Bounds> parts, Transform space)
    {
        if (!Meets(parts, new Spot(CornerLeft, CornerTop)))
            return new Spot(CornerLeft, CornerTop);
        parts.AddRange(FacesAndPlates(space));
        for (var left = CornerLeft + AlongTheRow; left + Width <= -CornerLeft; left += AlongTheRow)
            if (!parts.Any(part => Across(part, new Spot(left - Theme.Gap, CornerTop), Width + 2 * Theme.Gap)))
                return new Spot(left, CornerTop);
        return null;
    }

    /// <summary>How far each spot tried along the row under the top bar stands from the one before.</summary>
    private const float AlongTheRow = 16;

    /// <summary>
    /// This banner's place over the top bar's counters, where the screen shows the bar: the quest banner from their
    /// start, the team power banner to their end. For its few seconds it hides the counters and their buttons, which
    /// come back as it leaves; anywhere else it would hide the bar's back button and title or the screen's own words.
    /// </summary>
    private Spot? OverTheCounters(Transform space)
    {
        if (
            TopInfoAnchor.inst.OrNull() is not { } bar
            || !bar.topAp.Owner.ActiveInHierarchy
            || !bar.topStone.Owner.ActiveInHierarchy
            || bar.letterboxPanel.ActiveInHierarchy
        )
            return null;
        var start = WidgetBounds.Relative(space, bar.topAp).Min.X - CountersEndRoom;
        var end = WidgetBounds.Relative(space, bar.topStone).Max.X + CountersEndRoom;
        return new Spot(teamPower ? end - Width : start, InTheTopBar);
    }

    /// <summary>Where the banners that came before this one stand.</summary>
    private List<Bounds> EarlierBanners() =>
        [
            .. from other in shown
            where other.order < order
            select Bounds.FromMinMax(
                new Vector3(other.spot.Left, other.spot.Top - Height, 0),
                new Vector3(other.spot.Left + other.Width, other.spot.Top, 0)
            ),
        ];

    private float UnderEarlierBanners(float start) =>
        SceneObject
            .FindAll<CornerToast>()
            .Where(other => other.order < order && other.spot.Left == CornerLeft)
            .Select(other => other.spot.Top - Height - Theme.TightGap)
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

    private bool Meets(List<Bounds> parts, Spot at) => parts.Any(part => Across(part, at));

    private bool Across(Bounds part, Spot at) => Across(part, at, Width);

    private static bool Across(Bounds part, Spot at, float width) =>
        part.Max.X > at.Left && part.Min.X < at.Left + width && part.Min.Y < at.Top && part.Max.Y > at.Top - Height;

    private bool Across(Bounds part, float top) => Across(part, new Spot(CornerLeft, top));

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

    /// <summary>
    /// The buttons and the icons or badges that the screen shows outside dialogs, banners and the top bar: a banner over
    /// a button takes its taps, and one over a mark hides what the mark says, as words do.
    /// </summary>
    private static List<Bounds> ScreenMarks(Transform space) =>
        [
            .. from widget in SceneObject.FindAll<Widget>()
            where
                (widget.Get<ImageButton>() is not null || widget is Sprite)
                && widget.Owner.ActiveInHierarchy
                && widget.Alpha > 0
                && InItsWindow(widget)
                && widget.GetInParents<DialogEntrance>() is null
                && widget.GetInParents<CornerToast>() is null
                && widget.GetInParents<TopInfoAnchor>() is null
            let box = WidgetBounds.Relative(space, widget.Transform)
            where
                box.Size.X > 0
                && (widget.Get<ImageButton>() is not null || MathF.Max(box.Size.X, box.Size.Y) <= LargestMark)
            select box,
        ];

    /// <summary>
    /// What else a spot along the row under the bar keeps clear of, beside the corner: a button's whole face, where its
    /// face and words lie on its children, as the campaign's Gather button's do, and the plate that a title's words stand
    /// on, as the advents' list has. Beside the words the banner lay over the rest of the face or the plate's end.
    /// </summary>
    private static List<Bounds> FacesAndPlates(Transform space) =>
        [
            .. from button in SceneObject.FindAll<ImageButton>()
            where
                button.Owner.ActiveInHierarchy
                && (
                    Panel.Around(button.Transform).OrNull() is not { } panel
                    || panel.IsVisible(button.Transform.Position)
                )
                && button.GetInParents<DialogEntrance>() is null
                && button.GetInParents<CornerToast>() is null
                && button.GetInParents<TopInfoAnchor>() is null
            let box = WidgetBounds.Relative(space, button.Transform)
            where box.Size.X > 0
            select box,
            .. from label in SceneObject.FindAll<Label>()
            where label.Text.Length > 0 && !GivesWay(label) && label.Transform.Parent is not null
            let words = WidgetBounds.Relative(space, label.Transform)
            where words.Size.X > 0 && words.Max.Y <= UnderTheTopBar
            from plate in label.Transform.Parent!.Owner.GetAllInChildren<Sprite>()
            where plate.Transform.Parent == label.Transform.Parent || plate.Transform == label.Transform.Parent
            let box = WidgetBounds.Relative(space, plate.Transform)
            where
                box.Size.Y > 0
                && box.Size.Y <= LargestMark
                && box.Min.X <= words.Center.X
                && words.Center.X <= box.Max.X
                && box.Min.Y <= words.Center.Y
                && words.Center.Y <= box.Max.Y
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

    /// <summary>
    /// What the open dialogs show inside their frames: every shown widget but the dimmer, frame and title, and but what
    /// a list has scrolled out of its window.
    /// </summary>
    private static List<Bounds> DialogContents(Transform space) =>
        [
            .. from dialog in SceneObject.FindAll<DialogEntrance>()
            from widget in dialog.GetAllInChildren<Widget>()
            where !DialogParts.IsOwn(widget) && InItsWindow(widget)
            let box = WidgetBounds.Relative(space, widget.Transform)
            where box.Size.Y > 0
            select box,
        ];

    /// <summary>A banner's left edge and top.</summary>
    private readonly record struct Spot(float Left, float Top);

    private static bool InItsWindow(Widget widget) =>
        Panel.Around(widget.Transform).OrNull() is not { } panel || panel.IsVisible(widget.Transform.Position);
}
