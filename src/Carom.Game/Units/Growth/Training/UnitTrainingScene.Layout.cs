/*
 * Builds the node tree of the training screen and fills the scene's fields with the nodes that the
 * other methods change. The target's panel stands on the left; the right panel holds the material
 * places above the list of units to pick from. The action row has the automatic pick, the timed
 * start and the immediate start, each bound by method name to its handler on the scene. Later,
 * RefreshPreview writes the cost label, ShowTrainingPeriod the period label, and
 * UpdateTrainingButtonStatus enables or dims the three buttons.
 */
namespace Carom.Game.Units;

public sealed partial class UnitTrainingScene
{
    /// <summary>
    /// Horizontal places of the two panels, which depend on the widths given in Layout. The places
    /// lie 620 apart and half of 480 plus half of 740 is 610, so a gap of 10 remains; widening a
    /// panel means moving these as well.
    /// </summary>
    private const float LeftX = -372;
    private const float RightX = 248;
    /// <summary>
    /// Shared by both panels so that their frames keep the same height.
    /// </summary>
    private const float PanelHeight = 530;

    /// <summary>Keeps the state button left of the frame's top-right corner ornament, which reaches 30 in.</summary>
    private const float BesideCornerOrnament = 32;

    [SceneLayout(SceneNames.UnitTrainingScene)]
    private static SceneObject[] Layout()
    {
        // The scene object is created before the tree because the nodes are stored in its fields
        // while the tree is being built. The panel path lists two points for the left panel and
        // then two for the right: the resting place, which uses the same constant as the panel's
        // own position, and a point 1300 out on that side.
        var view = new UnitTrainingScene
        {
            panelPath = [new(LeftX, 0, 0), new(-1300, 0, 0), new(RightX, 0, 0), new(1300, 0, 0)],
        };
        var screen = MenuScreen(
                Text("MENU_UNIT_TRAINING"),
                Backdrop("Background").Out(out view.bg),
                out view.TopUI,
                content:
                [
                    UnitTrainingDestSlot
                        .Layout(out view.unitTrainingDestSlot)
                        .Framed("frame_dialog")
                        .Pad(20)
                        .Size(480, PanelHeight)
                        .At(LeftX, 0)
                        .Out(out view.LeftUI),
                    Column(
                            "RightUI",
                            UnitTrainingMaterialUI.Layout(out view.unitTrainingMaterialUI),
                            Group(
                                "Materials",
                                UnitInventory.MaterialPanel(out view.unitInventory, 6, 2),
                                // In the middle of the list, below its sort button: higher, its icon lay over the slots.
                                NoMaterialNotice(out view.NoMaterial, out view.noMaterialWords).At(0, 0)
                            )
                        )
                        .Add(
                            SecondaryButton(
                                    "StateButton",
                                    Text("TRAINING_STATE_BUTTON"),
                                    view,
                                    nameof(OnShowTrainingState)
                                )
                                .Small()
                                .Leading(Icon("icon_clock", 24))
                                .Pin(Pivot.TopRight, BesideCornerOrnament, 14)
                        )
                        .Framed("frame_dialog")
                        .Pad(16)
                        .Gap(Theme.TightGap)
                        .Size(740, PanelHeight)
                        .At(RightX, 0)
                        .Out(out view.RightUI),
                ],
                actions:
                [
                    .. Shortcuts(view),
                    SecondaryButton("AutoButton", Text("UNIT_TRAINING_AUTO"), view, nameof(OnAutoArrange))
                        .Out(out view.autoButton),
                    Button(
                            "TimedTrainingButton",
                            ButtonLook.Secondary,
                            Icon("icon_clock", 28),
                            Column(
                                    ButtonLabel("Label", Text("UNIT_TRAINING_TIMED"))
                                        .Look(Theme.SmallButtonText)
                                        .Width(104),
                                    Amount("PeriodLabel", out view.periodLabel).Look(Theme.CountText).Width(104)
                                )
                                .Gap(0)
                        )
                        .OnClick(view, nameof(OnStartTraining))
                        .Out(out view.timedTrainingButton),
                    // The coin leads the cost and the words as one run in the middle, whatever the cost prints.
                    Button(
                            "TrainingButton",
                            ButtonLook.Primary,
                            Amount("CostLabel", out view.costLabel).Width(90),
                            ButtonLabel("Label", Text("UNIT_TRAINING_START")).Width(100)
                        )
                        .Leading(Icon("icon_silver", 32))
                        .OnClick(view, nameof(OnStartImmediateTraining))
                        .Out(out view.trainingButton),
                ]
            )
            .With(view);
        // With(view) has tied the scene object to the root by now, so one build call turns the
        // whole tree into the single root object of the scene.
        return [screen.Build()];
    }
}
