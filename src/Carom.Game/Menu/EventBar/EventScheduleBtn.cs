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
        return Group(
                "EventScheduleBtn",
                Image("bg", "circle").Size(74).Tint(Theme.Shade),
                Icon("image", "icon_calendar", Theme.LargeIcon),
                Amount("Label", Text("EVENT_SCHEDULE_TILE")).Look(Theme.TagText).Width(92).At(0, -36).Front(2)
            )
            .Size(92, 88)
            .Pressable()
            .OnClick(view, nameof(OnClickEvent))
            .With(view)
            .Build();
    }
}
