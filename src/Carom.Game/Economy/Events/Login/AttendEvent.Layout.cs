/*
 * Builds the attendance tile's template, whose tap runs OnClickEvent on the view made here.
 */
namespace Carom.Game.Economy;

public sealed partial class AttendEvent
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AttendEvent();
        return EventTile
            .Plain("AttendEventBtn", "icon_check", Text("ATTEND_EVENT_TILE"), view, nameof(OnClickEvent))
            .Build();
    }
}
