namespace Carom.Game.Ui;

/// <summary>
/// A notice that stays in front of the screen until it is answered, such as an invitation under the top bar. It
/// stands where its layout put it unless a screen's button lies there, and then steps down its column below the
/// buttons in its way, so that nothing stays hidden under it while it waits. Where that would lay it over words, it
/// stands beside the buttons in its way instead, at the layout's height, if words and buttons leave room there. What
/// gives way to the passing banners gives way to it instead while it lies over it, and a place with no room left
/// keeps the layout's.
/// </summary>
public sealed class StandingNotice : Behaviour
{
    /// <summary>How often a shown notice looks again at what lies under it, as screens fill in and move.</summary>
    private const float LookSeconds = 0.2f;

    private const float Foot = MenuMetrics.NavigationHeight - Theme.ScreenHeight;

    /// <summary>The notices shown now.</summary>
    private static readonly List<StandingNotice> shown = [];

    /// <summary>Where the layout put the notice's middle, in its parent's units.</summary>
    [Transient]
    private Vector2 home = new(float.NaN);

    [Transient]
    private float untilLook;

    protected override void OnActivated()
    {
        shown.Add(this);
        if (float.IsNaN(home.X))
            home = Transform.LocalPosition.AsVector2();
        untilLook = 0;
    }

    protected override void OnDeactivated() => shown.Remove(this);

    /// <summary>Whether a shown notice lies over any shown widget under <paramref name="part"/>.</summary>
    public static bool AnyOver(Transform part)
    {
        foreach (var notice in shown)
        {
            if (notice.Transform.Parent is not { } space)
                continue;
            var under = WidgetBounds.Relative(space, part);
            if (under.Size.X > 0 && Across(under, WidgetBounds.Relative(space, notice.Transform)))
                return true;
        }
        return false;
    }

    protected override void OnFrame()
    {
        if ((untilLook -= Time.RealDelta) > 0 || Transform.Parent is not { } space)
            return;
        untilLook = LookSeconds;
        var place = Place(space);
        if (place != Transform.LocalPosition.AsVector2())
            Transform.LocalPosition = new Vector3(place, Transform.LocalPosition.Z);
    }

    /// <summary>
    /// The notice's middle: at home, moved down below every button in the way there, or beside those buttons where
    /// below them it would hide words and beside them it hides nothing.
    /// </summary>
    private Vector2 Place(Transform space)
    {
        var size = WidgetBounds.Relative(space, Transform).Size.AsVector2();
        var buttons = Buttons(space);
        var inTheWay = buttons.Where(button => Across(button, At(home, size))).ToList();
        if (inTheWay.Count == 0)
            return home;
        var top = home.Y + size.Y / 2;
        for (var moved = true; moved; )
        {
            moved = false;
            foreach (var button in buttons)
                if (button.Max.X > home.X - size.X / 2 && button.Min.X < home.X + size.X / 2)
                    if (button.Min.Y < top && button.Max.Y > top - size.Y)
                        (top, moved) = (button.Min.Y - Theme.TightGap, true);
        }
        // Its parent hangs from the screen's top; a notice that would reach the menu bar at the foot stays where it was laid.
        var below = top - size.Y < Foot ? home : home with { Y = top - size.Y / 2 };
        var words = Words(space);
        if (!words.Any(label => Across(label, At(below, size))))
            return below;
        var beside = home with { X = inTheWay.Min(button => button.Min.X) - Theme.TightGap - size.X / 2 };
        var there = At(beside, size);
        var onScreen = there.Min.X >= -Theme.ScreenWidth / 2 + Theme.Margin;
        return onScreen && !buttons.Concat(words).Any(part => Across(part, there)) ? beside : below;
    }

    private static Bounds At(Vector2 middle, Vector2 size) => new(new Vector3(middle, 0), new Vector3(size, 0));

    /// <summary>The shown buttons of the screen.</summary>
    private List<Bounds> Buttons(Transform space) => Under(space, SceneObject.FindAll<ButtonAction>());

    /// <summary>The shown labels of the screen that print something.</summary>
    private List<Bounds> Words(Transform space) =>
        Under(space, SceneObject.FindAll<Label>().Where(label => label.Text.Length > 0));

    /// <summary>
    /// The places of the shown parts that a notice may lie over, leaving out its own, those of open dialogs, which
    /// stand in front of it, and those that step aside for it.
    /// </summary>
    private List<Bounds> Under(Transform space, IEnumerable<Component> parts) =>
        [
            .. from widget in parts
            let part = widget.Transform
            where widget.Owner.ActiveInHierarchy && !part.IsChildOf(Transform) && !InDialogOrGivesWay(part)
            let box = WidgetBounds.Relative(space, part)
            where box.Size.X > 0 && box.Size.Y > 0
            select box,
        ];

    private static bool InDialogOrGivesWay(Transform part)
    {
        for (var node = part; node != null; node = node.Parent)
            if (node.Owner.Get<DialogEntrance>() is not null || node.Owner.Get<GivesWayToBanners>() is not null)
                return true;
        return false;
    }

    private static bool Across(Bounds under, Bounds over) =>
        over.Max.X > under.Min.X && over.Min.X < under.Max.X && over.Max.Y > under.Min.Y && over.Min.Y < under.Max.Y;
}
