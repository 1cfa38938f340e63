namespace Carom.Game.Units;

public sealed partial class UnitOpenNewSlot
{
    private const float RingWidth = UnitArrangeSlotItem.Width;
    private const float RingHeight = UnitArrangeSlotItem.Height;

    // Inside the card, over its "+" mark: below it the card meets the board's edge, and at its foot stand the hint
    // and, once "Fill it" has put a hero there, the hero's level and name.
    private const float ButtonY = 20;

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
