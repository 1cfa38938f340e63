/*
 * Builds the node tree of the multi-evolution popup and ties it to a new MultiEvolution. The out
 * parameters fill the fields that the other methods later read, and the buttons and slider name
 * their handlers through nameof. The slide bar and the warning share one overlay, because
 * SetTargetCount shows one and hides the other.
 */
namespace Carom.Game.Units;

public sealed partial class MultiEvolution
{
    /// <summary>
    /// A grid step is wider than the chain cell, which is SlotSize + 16 by SlotSize + 40. The step
    /// of SlotSize + 24 leaves 8 units between neighbours, and the row height of Cell + 30 leaves
    /// 14 to spare. The row is sized for six cells.
    /// </summary>
    private const float Cell = Theme.SlotSize + 24;

    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // The view must exist before the tree, since the calls below write into its fields while
        // the tree is being built.
        var view = new MultiEvolution();
        return Dialog(
                "MultiEvolution",
                Text("MULTI_EVOLUTION_TITLE"),
                DialogSize.Large,
                ItemRow("Layout", Cell, Cell + 30, centered: true).Size(6 * Cell, Cell + 30).Out(out view.layout),
                Row(
                        MultiEvolutionUnit.Layout("SourceUnit", out view.sourceUnit),
                        Icon("Arrow", "growth_arrow", 56),
                        MultiEvolutionUnit.Layout("TargetUnit", out view.targetUnit)
                    )
                    .Gap(Theme.WideGap),
                Overlay(
                    Column(
                            "SlideBar",
                            Row(
                                    IconButton("MinusButton", "icon_minus", view, nameof(OnClickBtnMinus)).Size(48),
                                    CountSlider("Slider", out view.slide, 360).OnChange(view, nameof(OnChangeSlideBar)),
                                    IconButton("PlusButton", "icon_plus", view, nameof(OnClickBtnPlus)).Size(48)
                                )
                                .Gap(Theme.Gap),
                            Row("Caution", Caption("Label", Text("MULTI_EVOLUTION_CAUTION")).Width(560))
                        )
                        .Gap(Theme.TightGap)
                        .Out(out view.goSlideBar),
                    Body("Warning", Text("MULTI_EVOLUTION_LACK"))
                        .Tint(Theme.Danger)
                        .Width(560)
                        .Out(out view.warning)
                        .Hidden()
                ),
                // The coin leads the cost and the words as one run in the middle, whatever the cost prints.
                Button(
                        "EvolutionButton",
                        ButtonLook.Primary,
                        Amount("Cost", out view.labelCost).Width(120),
                        ButtonLabel("Label", Text("EVOLUTION_START")).Width(120)
                    )
                    .Leading(Icon("icon_silver", 30))
                    .OnClick(view, nameof(OnClickMultiEvolution))
                    .Out(out view.btnEvolution),
                CloseButton(view, nameof(OnClickClose)).With<BackButtonManager>()
            )
            .With(view)
            .Build();
    }
}
