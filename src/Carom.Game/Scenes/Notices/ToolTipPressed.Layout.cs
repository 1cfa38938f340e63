/*
 * Builds the held tip with its fade from opaque to clear paused, so the tip stays readable until
 * Hide replays that fade.
 */
namespace Carom.Game.Scenes;

public partial class ToolTipPressed
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ToolTipPressed();
        return Group(
                "ToolTipPressed",
                Image("BG", out view.background, "frame_tooltip"),
                Body("Label", out view.label).Look(Theme.NoteText)
            )
            .Fade(1, 0)
            .Paused()
            .With(out view.fade)
            .With(view)
            .Build();
    }
}
