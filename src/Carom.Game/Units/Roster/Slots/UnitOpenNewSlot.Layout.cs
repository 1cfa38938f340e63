namespace Carom.Game.Units;

public sealed partial class UnitOpenNewSlot
{
    private const float RingWidth = UnitArrangeSlotItem.Width;
    private const float RingHeight = UnitArrangeSlotItem.Height;

    // Inside the card, over its "+" mark: below it the card meets the board's edge, and at its foot stands the hint.
    private const float ButtonY = 20;

    // Over the foot of a card that holds a hero, its level and name, so that its face stays in view until the gift is
    // claimed: a hero put there before keeps the place, and the gift's hero joins the list.
    private const float ButtonYOverAHero = -(RingHeight - Theme.SmallButtonHeight) / 2 + 2;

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
                    PrimaryButton("OpenButton", Text("OPEN"), view, nameof(OnClick))
                        .Small()
                        .At(0, ButtonY)
                        .Out(out view.openButton)
                )
            )
            .With(view)
            .Build();
    }
}
