/*
 * Builds the tip's background and label without fixing a size, because Refresh fits the background
 * to the text once that is set.
 */
namespace Carom.Game.Scenes;

public partial class ToolTipMessage
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new ToolTipMessage();
        return Group(
                "ToolTipMessage",
                Image("BG", out view.sprite, "frame_tooltip"),
                Body("Label", out view.label).Look(Theme.NoteText)
            )
            .Front(300)
            .With(view)
            .Build();
    }
}
