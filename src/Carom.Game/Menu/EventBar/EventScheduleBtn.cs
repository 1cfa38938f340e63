/*
 * Lays out the schedule tile, which Eventslide adds after the event buttons whether or not an
 * event runs, and opens the schedule popup when pressed.
 */
namespace Carom.Game.Menu;

/// <summary>The event bar's way to the schedule of events.</summary>
public sealed partial class EventScheduleBtn : Behaviour
{
    internal const string TemplatePath = "Prefabs/Common/EventScheduleBtn";

    public void OnClickEvent() => EventSchedulePopupUI.Show();

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new EventScheduleBtn();
        return EventTile
            .Plain("EventScheduleBtn", "icon_calendar", Text("EVENT_SCHEDULE_TILE"), view, nameof(OnClickEvent))
            .Build();
    }
}
