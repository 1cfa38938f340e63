/*
 * Builds the evolution screen and binds its parts to the scene's fields. The row of targets lies
 * above and the material inventory below, with CenterUI in front of both as the parent of the list
 * that chooses targets. The buttons are bound by method name to the handlers that start an
 * evolution.
 */
namespace Carom.Game.Units;

public sealed partial class UnitEvolutionScene
{
    /// <summary>
    /// TopY and BottomY place the panels and also start the slide paths in Layout, so a panel's
    /// resting place and its path stay in step.
    /// </summary>
    private const float TopY = 170;
    private const float BottomY = -105;
    /// <summary>
    /// Width of the material panel. The strip of targets is 30 narrower, 1210, inside its own frame
    /// and padding.
    /// </summary>
    private const float PanelWidth = 1240;
    /// <summary>
    /// Distance from one item to the next: the item's width plus the gap, so a wider item moves its
    /// neighbours along by itself.
    /// </summary>
    private const float ItemPitch = UnitEvolutionItem.Width + Theme.Gap;

    [SceneLayout(SceneNames.UnitEvolution2)]
    private static SceneObject[] Layout()
    {
        // Each path holds left from, left to, right from, right to. From and to share their Y, so
        // the panels slide sideways: the left one from 0 to -1500, or to -2000 for a result, the
        // right one to 1500.
        var view = new UnitEvolutionScene
        {
            panelPath = [new(0, TopY, 0), new(-1500, TopY, 0), new(0, BottomY, 0), new(1500, BottomY, 0)],
            resultPath = [new(0, TopY, 0), new(-2000, TopY, 0), new(0, BottomY, 0), new(1500, BottomY, 0)],
        };
        var screen = MenuScreen(
                Text("MENU_UNIT_EVOLUTION"),
                Backdrop("Background").Out(out view.bg),
                out view.TopUI,
                content:
                [
                    Group(
                            "LeftUI",
                            ScrollStrip(
                                    "Targets",
                                    ItemRow("EvolutionGrid", ItemPitch, UnitEvolutionItem.Height)
                                        .Out(out view.evolutionGrid)
                                )
                                .Size(PanelWidth - 30, UnitEvolutionItem.Height + 16)
                                .Out(out view.dragPanel)
                        )
                        .Framed("frame_dialog")
                        .Pad(14)
                        .At(0, TopY)
                        .Out(out view.LeftUI),
                    Group(
                            "RightUI",
                            UnitInventory.Panel(out view.unitInventory, 11, 2),
                            NoMaterialNotice(out view.NoMaterial, out view.noMaterialWords)
                        )
                        .Framed("frame_dialog")
                        .Pad(12)
                        .Width(PanelWidth)
                        .At(0, BottomY)
                        .Out(out view.RightUI),
                    Group("CenterUI").Front(10).Out(out view.CenterUI),
                ],
                actions:
                [
                    .. Shortcuts(view),
                    SecondaryButton(
                            "MultiEvolutionButton",
                            Text("MULTI_EVOLUTION_TITLE"),
                            view,
                            nameof(OnMultiEvolution)
                        )
                        .Out(out view.multiEvolutionButton),
                    // The coin leads the cost and the words as one run in the middle, whatever the cost prints.
                    Button(
                            "EvolutionButton",
                            ButtonLook.Primary,
                            Amount("CostLabel", out view.CostLabel).Width(120),
                            ButtonLabel("Label", Text("EVOLUTION_START")).Width(130)
                        )
                        .Leading(Icon("icon_silver", 32))
                        .OnClick(view, nameof(OnStartEvolution))
                        .Out(out view.evolutionButton),
                ]
            )
            .With(view);
        return [screen.Build()];
    }
}
