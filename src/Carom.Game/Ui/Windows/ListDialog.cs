namespace Carom.Game.Ui;

/// <summary>Closes a dialog up around a list that shows fewer rows than its window was built for.</summary>
public static class ListDialog
{
    /// <summary>
    /// Takes <paramref name="cut"/> units off the height of the list's window, its scroll bar and the dialog's frame:
    /// what stands above the list comes down by half of it and what stands under it goes up by half, so that the
    /// dialog stays where it was placed.
    /// </summary>
    public static void CloseUp(Transform dialog, ScrollView list, float cut)
    {
        if (cut == 0 || list.Owner.Get<Panel>() is not { } window)
            return;
        // The list's window and its scroll bar may stand side by side in a row of their own, or as parts of the dialog.
        var lane = list.Transform.Parent is { } row && row != dialog ? row : list.Transform;
        var bar = list.verticalScrollBar.OrNull();
        var middle = dialog.InverseTransformPoint(list.Transform.TransformPoint(new Vector3(window.ClipCenter, 0))).Y;
        foreach (var part in dialog)
        {
            if (DialogParts.IsDimmer(part) || part == lane || (bar != null && bar.Transform.IsChildOf(part)))
                continue;
            if (DialogParts.IsFrame(part) && part.Owner.Get<Sprite>() is { } frame)
                frame.Size -= new Vector2(0, cut);
            else
                part.LocalPosition += new Vector3(0, part.LocalPosition.Y > middle ? -cut / 2 : cut / 2, 0);
        }
        window.ClipSize -= new Vector2(0, cut);
        if (bar.OrNull()?.Background.OrNull() is { } track)
            track.Size -= new Vector2(0, cut);
        list.ResetPosition();
    }
}
