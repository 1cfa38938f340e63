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

    /// <summary>
    /// Gives back the <paramref name="raised"/> units by which the foot stood raised, then, when one of the pieces (in
    /// the window's space) would stand across the faded foot at rest, raises the foot to just under the last whole piece
    /// above it; returns how far it raised it this time, which the next call gives back.
    /// </summary>
    public static float EndUnderAWholePiece(this ScrollView view, IReadOnlyList<Bounds> pieces, float raised)
    {
        view.LowerFoot(raised);
        var window = view.panel;
        // At rest the window's top stands a fade's width over the content's.
        var fadedFoot = view.bounds.Max.Y + window.Softness.Y * 2 - window.ClipSize.Y;
        if (!pieces.Any(piece => piece.Min.Y < fadedFoot && piece.Max.Y > fadedFoot))
            return 0;
        var raise = pieces
            .Where(piece => piece.Min.Y >= fadedFoot)
            .Select(piece => piece.Min.Y - fadedFoot)
            .DefaultIfEmpty(0)
            .Min();
        view.LowerFoot(-raise);
        return raise;
    }
}
