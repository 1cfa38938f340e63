namespace Carom.Game.Units;

public sealed partial class UnitOpenNewSlot
{
    private const float RingSize = Theme.SlotSize + 20;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UnitOpenNewSlot();
        return Group(
                "UnitOpenNewSlot",
                Group(
                    "NewSlot",
                    Image("Ring", "frame_select").Size(RingSize).Pulse(),
                    Icon("Arrow", "arrow_down", Theme.IconSize).At(0, RingSize / 2 + 24).Bob(),
                    PrimaryButton("OpenButton", Text("OPEN"), view, nameof(OnClick)).Small().At(0, -RingSize / 2 - 20)
                )
            )
            .With(view)
            .Build();
    }
}
