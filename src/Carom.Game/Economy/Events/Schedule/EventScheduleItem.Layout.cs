/*
 * Builds one row of the schedule: icon, state, name and time side by side, with a selection frame
 * in front that starts hidden. The build fills the references of a new EventScheduleItem, and
 * SetInfo writes the texts once the popup binds the row to an event.
 */
namespace Carom.Game.Economy;

public sealed partial class EventScheduleItem
{
    public const string TemplatePath = "Prefabs/UI/Events/EventScheduleItem";

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new EventScheduleItem();
        // With a list width of 640 and a row height of 76, the row measures 632 by 68 and the
        // frame 636 by 72, so the frame reaches past the row's edge.
        return Group(
                "EventScheduleItem",
                CardRow(
                        "Row",
                        Icon("Icon", "icon_calendar", 40).Out(out view.icon),
                        Pill("State", Caption("Label", out view.stateLabel).Width(90).Align(Pivot.Center)),
                        Body("Name", out view.nameLabel).Width(170).Align(Pivot.Left),
                        Spacer(),
                        Amount("Time", out view.timeLabel, "").Width(200).Align(Pivot.Right)
                    )
                    .Size(EventSchedulePopupUI.ListWidth - 8, EventSchedulePopupUI.RowHeight - 8),
                Image("SelectFrame", "frame_select")
                    .Size(EventSchedulePopupUI.ListWidth - 4, EventSchedulePopupUI.RowHeight - 4)
                    .Front(2)
                    .Hidden()
                    .Out(out view.selectFrame)
            )
            .Size(EventSchedulePopupUI.ListWidth - 8, EventSchedulePopupUI.RowHeight - 8)
            .Pressable()
            .With(view)
            .Build();
    }
}
