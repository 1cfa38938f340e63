namespace Carom.Game.Ui;

/// <summary>
/// A notice that stays in front of the screen until it is answered, such as an invitation under the top bar. It
/// stands where its layout put it unless a screen's button lies there, and then steps down its column below the
/// buttons in its way, so that nothing stays hidden under it while it waits. What gives way to the passing banners
/// gives way to it instead while it lies over it, and a place with no room left keeps the layout's.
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
    private float homeY = float.NaN;

    [Transient]
    private float untilLook;

    protected override void OnActivated()
    {
        shown.Add(this);
        if (float.IsNaN(homeY))
            homeY = Transform.LocalPosition.Y;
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
        var y = Place(space);
        if (y != Transform.LocalPosition.Y)
            Transform.LocalPosition = Transform.LocalPosition with { Y = y };
    }

    /// <summary>The notice's middle: at home, or moved down below every button in the way there.</summary>
    private float Place(Transform space)
    {
        var size = WidgetBounds.Relative(space, Transform).Size;
        var (left, right) = (Transform.LocalPosition.X - size.X / 2, Transform.LocalPosition.X + size.X / 2);
        var buttons = Buttons(space, left, right);
        var top = homeY + size.Y / 2;
        for (var moved = true; moved; )
        {
            moved = false;
            foreach (var button in buttons)
                if (button.Min.Y < top && button.Max.Y > top - size.Y)
                    (top, moved) = (button.Min.Y - Theme.TightGap, true);
        }
        // Its parent hangs from the screen's top; a notice that would reach the menu bar at the foot stays where it was laid.
        return top - size.Y < Foot ? homeY : top - size.Y / 2;
    }

    /// <summary>
    /// The shown buttons of the screen across the notice's column, leaving out its own, those of open dialogs, which
    /// stand in front of it, and those that step aside for it.
    /// </summary>
    private List<Bounds> Buttons(Transform space, float left, float right) =>
        [
            .. from button in SceneObject.FindAll<ButtonAction>()
            let part = button.Transform
            where button.Owner.ActiveInHierarchy && !part.IsChildOf(Transform) && !InDialogOrGivesWay(part)
            let box = WidgetBounds.Relative(space, part)
            where box.Size.X > 0 && box.Size.Y > 0 && box.Max.X > left && box.Min.X < right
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
