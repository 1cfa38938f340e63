namespace Carom.Game.Units;

public sealed partial class UnitOpenNewSlot
{
    private const float RingWidth = UnitArrangeSlotItem.Width;
    private const float RingHeight = UnitArrangeSlotItem.Height;

    // Below the card, clear of it: "Fill it" may put a hero in the place first, whose name stands at the card's foot.
    private const float ButtonY = -RingHeight / 2 - Theme.SmallButtonHeight / 2 - 2;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UnitOpenNewSlot();
        return Group(
                "UnitOpenNewSlot",
                Group(
                    "NewSlot",
                    Image("Ring", "frame_select").Size(RingWidth, RingHeight).Pulse(),
                    Icon("Arrow", "arrow_down", Theme.IconSize).At(0, RingHeight / 2 - 4).Bob(),
                    PrimaryButton("OpenButton", Text("OPEN"), view, nameof(OnClick)).Small().At(0, ButtonY)
                )
            )
            .With(view)
            .Build();
    }
}
