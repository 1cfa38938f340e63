/*
 * Builds the hero management screen as one tree: the team board on the left, the unit list on the
 * right and a row of action buttons. The out arguments fill the scene's fields while the tree is
 * described, and later parts of the same expression read them, so the order of the parts matters.
 * The arrange manager is then given both the list and the board, which links the two.
 */
namespace Carom.Game.Units;

public sealed partial class UnitManagerScene
{
    private const int Columns = 7;
    private const int VisibleRows = 4;
    /// <summary>
    /// The board's width is fixed and the list fills what is left, so widening the board takes room
    /// from the seven columns of units.
    /// </summary>
    private const float BoardWidth = 462;
    private const float BoardPad = 8;
    private const float ListPad = 4;
    private const float PanelGap = 8;

    [SceneLayout(SceneNames.UnitMgrScene)]
    private static SceneObject[] Layout()
    {
        var view = new UnitManagerScene();
        // Made before the screen because the manager's set-up below reads view.unitInventory. That
        // set-up also gives the list its contents_key, under which this screen's sort choice is
        // saved.
        var list = UnitInventory.Panel(
            out view.unitInventory,
            Columns,
            VisibleRows,
            UnitShowFilterButton.Layout(out view.filterButton),
            InvenExpandUI.Bar()
        );
        // C# evaluates arguments in written order, so content has set view.board by the time the
        // copy and paste buttons in actions take it as their target. With actions written first
        // they would get null.
        var screen = MenuScreen(
            Text("MENU_UNIT_MGR"),
            Scenery("Background", "mainmenu_0"),
            content:
            [
                Row(
                        "Panels",
                        Pane(
                                "Team",
                                UnitArrangeUI.Board(
                                    "UnitArrangeUI",
                                    out view.board,
                                    IconButton(
                                            "ActiveSkillButton",
                                            "icon_skillbook",
                                            view,
                                            nameof(OpenActiveSkillStrengthUI)
                                        )
                                        .Size(40),
                                    IconButton(
                                            "PassiveSkillButton",
                                            "icon_book",
                                            view,
                                            nameof(OpenPassiveSkillStrengthUI)
                                        )
                                        .Size(40)
                                )
                            )
                            .Pad(BoardPad)
                            .Width(BoardWidth),
                        Pane("Units", list).Pad(ListPad).FillWidth()
                    )
                    .Gap(PanelGap)
                    .With(view)
                    .With(
                        out view.unitArrangeManager,
                        manager =>
                            (manager.unitInventory, manager.unitArrangeUI, view.unitInventory.contents_key) = (
                                view.unitInventory,
                                view.board,
                                SceneNames.UnitMgrScene
                            )
                    ),
            ],
            actions:
            [
                SecondaryButton("IllustBookButton", Text("MAINMENU_ILLUST_BOOK"), view, nameof(OnOpenIllustBookScene))
                    .Leading(Icon("icon_illustbook", Theme.SmallIcon)),
                SecondaryButton("AutoArrangeButton", Text("UNIT_AUTO_ARRANGE"), view, nameof(OnAutoArrange)),
                SecondaryButton("CopyButton", Text("UNIT_TEAM_COPY"), view.board, nameof(UnitArrangeUI.OnClickCopyBtn)),
                SecondaryButton(
                    "PasteButton",
                    Text("UNIT_TEAM_PASTE"),
                    view.board,
                    nameof(UnitArrangeUI.OnClickPasteBtn)
                ),
            ]
        );
        return [screen.Build()];
    }
}
