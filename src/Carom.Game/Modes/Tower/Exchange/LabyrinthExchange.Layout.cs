namespace Carom.Game.Modes;

public sealed partial class LabyrinthExchange
{
    // The cards' foot stands just over the menu bar, and their top reaches up to a plain gap under the summon.
    private const float ListY = -140;
    private const float ListWidth = 1180;
    private const float ListGap = 8;
    private const float CellPitch = LabyrinthExchangeItem.Width + ListGap;

    /// <summary>
    /// The summon button stands in front of the temple's effect, whose glints fall about it: the effect lies forward of
    /// its anchor, and its layers forward of the effect.
    /// </summary>
    private const float SummonFront = -(TempleEffectZ + EffectTemplates.InFrontOfUnits) + 1;

    /// <summary>The temple with its summon above, the shard purse at the side, and the relics along the stair.</summary>
    [SceneLayout(SceneNames.LabyrinthExchange)]
    private static SceneObject[] Layout()
    {
        var view = new LabyrinthExchange();
        var content = Group(
                nameof(LabyrinthExchange),
                Pill(
                        "Shards",
                        Icon("ShardIcon", "labyrinth_icon_relic", 36),
                        Amount("Count", out view.countLabel).Width(90).Align(Pivot.Left)
                    )
                    .Pin(Pivot.TopLeft, 8, 8),
                Group("TempleFxPos").At(0, 56).Out(out view.templeFxPos),
                Button(
                        "SummonButton",
                        ButtonLook.Primary,
                        ButtonLabel("Label", Text("LABYRINTH_EXCHANGE_SUMMON")).Width(110),
                        Icon("ShardIcon", "labyrinth_icon_relic", 34),
                        ButtonLabel("Cost").Width(70).Out(out view.needValue)
                    )
                    .Size(260, 58)
                    .OnClick(view, nameof(OnClickLabyrinthExchangeButton))
                    .At(0, 54)
                    .Front(SummonFront),
                Group("Anchor").Front(10).Out(out view._anchor),
                ScrollStrip(
                        "ExchangeList",
                        ItemGrid("Grid", 1, CellPitch, LabyrinthExchangeItem.Height)
                            .With<Grid>(grid => grid.MaxPerLine = 0)
                            .Out(out view.exchangeItemGrid)
                            .With(out view.listClipping)
                    )
                    .Size(ListWidth, LabyrinthExchangeItem.Height + 10)
                    .Out(out view.exchangeDragPanel)
                    .At(0, ListY)
            )
            .WhenBuilt(_ => view.exchangeScrollBar = view.exchangeDragPanel.horizontalScrollBar!)
            .Fill()
            .With(view);
        var background = Group(
                "Background",
                Backdrop("Far").Out(out view.background),
                Backdrop("Near").Out(out view.background2)
            )
            .Fill();
        return [MenuScreen(Text("LABYRINTH_EXCHANGE_TITLE"), background, content: [content]).Build()];
    }
}
