namespace Carom.Game.Ui;

/// <summary>
/// Stands a price and the currency icon before it in the middle of their button. The button's row is laid out once,
/// with room for the longest price, so a short one would sit against the icon on the button's left.
/// </summary>
public static class PriceTag
{
    /// <summary>Places the icon, when shown, and the price's words side by side around their parent's origin.</summary>
    public static void Centre(Sprite icon, Label price, float gap)
    {
        var words = price.PrintedSize.X;
        var box = WidgetBounds.Relative(icon.Transform.Parent!, icon.Transform, includeInactive: true);
        var iconWidth = icon.Owner.ActiveSelf ? box.Size.X : 0;
        var start = -(iconWidth + (iconWidth > 0 ? gap : 0) + words) / 2;
        if (iconWidth > 0)
            Shift(icon.Transform, start + iconWidth / 2 - box.Center.X);
        var wordsLeft = start + iconWidth + (iconWidth > 0 ? gap : 0);
        var at = price.Transform.LocalPosition;
        price.Transform.LocalPosition = at with { X = wordsLeft + words * price.Pivot.Share().X };
    }

    private static void Shift(Transform node, float by) =>
        node.LocalPosition = node.LocalPosition with { X = node.LocalPosition.X + by };
}
