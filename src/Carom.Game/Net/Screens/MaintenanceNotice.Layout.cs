/*
 * Lays out the notice banner, 760 by 44, with an empty label inside a clipped window. The label's
 * left origin matters, because MaintenanceNotice moves and measures the text from its left end.
 */
namespace Carom.Game.Net;

public partial class MaintenanceNotice
{
    [Template(TemplatePath)]
    private static SceneObject Layout() =>
        Group(
                "MaintenanceNotice",
                Group("Window", Body("Label", "").Tint(Theme.Gold).Origin(Pivot.Left).At(0, 0))
                    .Fill()
                    .Clipped(softX: 16)
            )
            .Framed("frame_pill")
            .Size(760, 44)
            .Pad(16, 0)
            .Front(500)
            .With<Panel>()
            .With<Anchor>()
            .With<MaintenanceNotice>()
            .Build();
}
