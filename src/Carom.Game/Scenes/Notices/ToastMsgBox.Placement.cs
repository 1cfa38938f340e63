namespace Carom.Game.Scenes;

public partial class ToastMsgBox
{
    /// <summary>Half the toast's height at rest, and a little air.</summary>
    private const float Reach = 38 + 4;

    private const float ScreenTop = Theme.ScreenHeight / 2;

    private int dialogsSeen;

    /// <summary>A dialog that comes up while the toast shows moves it as well.</summary>
    protected override void OnFrame()
    {
        if (dialogsSeen != DialogEntrance.Openings)
            StayClearOfDialogs();
    }

    /// <summary>
    /// Moves the toast off the dialogs that are open, into the wider free band above or below them, so that it never
    /// hides the title or the first row of what the player is reading. Without a dialog in its way it stays put.
    /// </summary>
    private void StayClearOfDialogs()
    {
        dialogsSeen = DialogEntrance.Openings;
        if (Transform.Parent is not { } space || DialogsReach(space) is not var (bottom, top))
            return;
        var y = Transform.LocalPosition.Y;
        if (y - Reach >= top || y + Reach <= bottom)
            return;
        y = ScreenTop - top >= bottom + ScreenTop ? (ScreenTop + top) / 2 : (bottom - ScreenTop) / 2;
        Transform.LocalPosition = Transform.LocalPosition with
        {
            Y = Math.Clamp(y, Reach - ScreenTop, ScreenTop - Reach),
        };
    }

    /// <summary>The lowest and highest edge of the open dialogs' frames and ribbons, or null without one.</summary>
    private static (float Bottom, float Top)? DialogsReach(Transform space)
    {
        (float Bottom, float Top)? reach = null;
        foreach (var dialog in SceneObject.FindAll<DialogEntrance>())
        {
            var widgets = dialog.GetAllInChildren<Widget>().Where(widget => !DialogParts.IsDimmer(widget));
            var box = WidgetBounds.Relative(space, widgets);
            if (box.Size.Y <= 0)
                continue;
            reach = reach is var (bottom, top)
                ? (MathF.Min(bottom, box.Min.Y), MathF.Max(top, box.Max.Y))
                : (box.Min.Y, box.Max.Y);
        }
        return reach;
    }
}
