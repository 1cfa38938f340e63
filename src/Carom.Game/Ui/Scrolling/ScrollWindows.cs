namespace Carom.Game.Ui;

/// <summary>Moves the foot of a scroll view's window, and the track of its bar beside it, while its top stays put.</summary>
public static class ScrollWindows
{
    /// <summary>Lowers the window's foot by <paramref name="by"/> units; a negative amount raises it.</summary>
    public static void LowerFoot(this ScrollView view, float by)
    {
        if (by == 0)
            return;
        var window = view.panel;
        (window.ClipSize, window.ClipCenter) = (
            window.ClipSize + new Vector2(0, by),
            window.ClipCenter - new Vector2(0, by / 2)
        );
        if (view.verticalScrollBar.OrNull()?.Background.OrNull() is { } track)
        {
            track.Size += new Vector2(0, by);
            track.Transform.LocalPosition -= new Vector3(0, by / 2, 0);
        }
        view.InvalidateBounds();
        view.RestrictWithinBounds(true);
    }
}
