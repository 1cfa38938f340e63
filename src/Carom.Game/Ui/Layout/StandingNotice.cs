namespace Carom.Game.Ui;

/// <summary>
/// A notice that stays in front of the screen until it is answered, such as an invitation under the top bar. What
/// gives way to the passing banners gives way to it too while it lies over it.
/// </summary>
public sealed class StandingNotice : Behaviour
{
    /// <summary>The notices shown now.</summary>
    private static readonly List<StandingNotice> shown = [];

    protected override void OnActivated() => shown.Add(this);

    protected override void OnDeactivated() => shown.Remove(this);

    /// <summary>Whether a shown notice lies over any shown widget under <paramref name="part"/>.</summary>
    public static bool AnyOver(Transform part)
    {
        foreach (var notice in shown)
        {
            if (notice.Transform.Parent is not { } space)
                continue;
            var (under, over) = (WidgetBounds.Relative(space, part), WidgetBounds.Relative(space, notice.Transform));
            if (
                under.Size.X > 0
                && over.Max.X > under.Min.X
                && over.Min.X < under.Max.X
                && over.Max.Y > under.Min.Y
                && over.Min.Y < under.Max.Y
            )
                return true;
        }
        return false;
    }
}
