namespace Carom.Game.Units;

public sealed partial class UnitEvolutionItem
{
    private const float SlotCell = 60;
    public const float Width = 330;
    public const float Height = 160;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        var view = new UnitEvolutionItem { evolutionChar = new IllustBookItem() };
        return Group(
                "UnitEvolutionItem",
                Image("Selected", "frame_select")
                    .Size(Width + 8, Height + 8)
                    .Glowing()
                    .Out(out view.selectedSpr)
                    .Hidden(),
                Row(
                        // The card only shows the unit: a tap anywhere on the item selects it.
                        Group("Card", view.evolutionChar.Parts())
                            .Size(IllustBookItem.Width, IllustBookItem.Height)
                            .With(view.evolutionChar),
                        Column(
                                ItemGrid("MaterialGrid", 3, SlotCell, SlotCell)
                                    .Size(3 * SlotCell, 2 * SlotCell)
                                    .Out(out view.itemlist),
                                Row(Icon("icon_silver", 24), Amount("Price", out view.price).Width(100)).Gap(4)
                            )
                            .Gap(2)
                    )
                    .Gap(Theme.TightGap)
            )
            .Framed("frame_card")
            .Size(Width, Height)
            .Tappable()
            .OnClick(view, nameof(OnClickEvolutionItem))
            .With(view)
            .Build();
    }

    /// <summary>
    /// A material place of evolution, a little smaller than the others of its kind. The grade that an empty place
    /// needs is set larger, so that it still reads at this size: at the others' size it shrank to some 12 units.
    /// </summary>
    [Template(SlotTemplatePath)]
    private static SceneObject SlotLayout() =>
        UnitMaterialSlotItem
            .Layout("UnitMaterialSlotItem2", out _)
            .Child("Label", label => label.Look(Theme.HeadlineFigureText).Tint(Theme.Gold))
            .Scaled((SlotCell - 4) / Theme.SlotSize)
            .Build();
}
