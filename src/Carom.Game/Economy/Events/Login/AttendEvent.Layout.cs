namespace Carom.Game.Economy;

public sealed partial class AttendEvent
{
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new AttendEvent();
        return Group(
                "AttendEventBtn",
                Image("bg", "circle").Size(74).Tint(Theme.Shade),
                Icon("image", "icon_check", Theme.LargeIcon),
                Amount("Label", Text("ATTEND_EVENT_TILE")).Look(Theme.TagText).Width(92).At(0, -36).Front(2)
            )
            .Size(92, 88)
            .Pressable()
            .OnClick(view, nameof(OnClickEvent))
            .With(view)
            .Build();
    }
}
