/*
 * Builds the schedule's dialog: a recycling list of EventScheduleItem rows above a paragraph for
 * the selected event's message. The row's own layout takes its size from the constants here, so
 * changing them resizes both.
 */
namespace Carom.Game.Economy;

public sealed partial class EventSchedulePopupUI
{
    internal const float ListWidth = 640;
    internal const float RowHeight = 76;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new EventSchedulePopupUI();
        // At 76 a row, the list's height of 300 shows just under four rows; the others are reached
        // by scrolling.
        return Dialog(
                "EventSchedulePopupUI",
                Text("EVENT_SCHEDULE_TITLE"),
                DialogSize.Medium,
                RecyclingList(
                        "Schedule",
                        out view.recyclePanel,
                        EventScheduleItem.TemplatePath,
                        1,
                        ListWidth,
                        RowHeight
                    )
                    .Size(ListWidth + 20, 300),
                Paragraph("Message", out view.eventMsgLabel).Lines(3).Width(ListWidth),
                CloseButton(view, nameof(OnClose)).With<BackButtonManager>()
            )
            .Front(30)
            .With(view)
            .Build();
    }
}
