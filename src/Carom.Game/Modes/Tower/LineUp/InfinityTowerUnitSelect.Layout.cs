/*
 * Builds the template of the pre-battle window: the team's arrange panel on the left and the enemy
 * panel on the right, over a dark cover. The out arguments fill the view's fields, and the buttons
 * reach its handlers by name. One round row is made here; BuildRows later copies it for the rest,
 * and the Show methods set the title and the start button's caption.
 */
namespace Carom.Game.Modes;

public sealed partial class InfinityTowerUnitSelect
{
    /// <summary>
    /// Bind opens the window by this same path, so both use the one constant.
    /// </summary>
    [Template(TemplatePath)]
    private static SceneObject Layout()
    {
        // Its ticketLabel receives the start button's own caption, which both Show methods
        // replace.
        var view = new InfinityTowerUnitSelect();
        // UnitArrangeBeforeBattle is attached after the children because Lend takes unitArrangeUi
        // and enemyPanel, and the out arguments inside the group have set both by then.
        return Group(
                "InfinityTowerUnitSelect",
                Dimmer("BG").Alpha(0.94f),
                UnitArrangeUI.Layout("UnitArrangeUI", out view.unitArrangeUi).At(-390, -10),
                Column(
                        "EnemyPanel",
                        Group(
                                "TitlePanel",
                                Heading("Label", out view.titleLabel).Look(Theme.PanelHeadingText).Width(400)
                            )
                            .Framed("ribbon_title")
                            .Size(480, 56)
                            .Pad(44, 0, 44, 10)
                            .Pin(Pivot.Top, 0, -22),
                        // The rounds not shown give their room back, so one round does not stand over two empty.
                        Group("Rounds", InfinityTowerRound.Layout("0_round").Out(out view.templateRow).At(0, 150))
                            .Size(704, RoundRows * roundRowHeight)
                            .Snug(),
                        Row(
                                "MenuPanel",
                                SecondaryButton(
                                    "ArrangeButton",
                                    Text("UNIT_ARRANGE"),
                                    view,
                                    nameof(OnArrangeButtonClick)
                                ),
                                Spacer(),
                                PrimaryButton(
                                        "StartButton",
                                        Text("PVEUI_STARTBATTLE"),
                                        view,
                                        nameof(OnStartButtonClick)
                                    )
                                    .Width(240)
                                    .Out(out view.ticketLabel)
                            )
                            .FillWidth(),
                        CloseButton(view, nameof(OnCloseButtonClick)).With<BackButtonManager>()
                    )
                    .Framed("frame_dialog")
                    .Size(760, 650)
                    .Pad(28, 60, 28, 24)
                    .Gap(Theme.Gap)
                    .At(236, -10)
                    .Out(out view.enemyPanel)
            )
            .Front(40)
            .With<Panel>()
            .With<DialogEntrance>()
            .With(out view.unitArrangeBeforeBattle, team => team.Lend(view.unitArrangeUi, view.enemyPanel))
            .With(view)
            .Build();
    }
}
