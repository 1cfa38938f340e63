/*
 * Builds the rune manager's object tree: the unit page, the circles pane and the inventory stand
 * in one row, and the info page lies over the circles. Layout creates the scene's view, and the
 * pages' own Layout methods hand their views back through out parameters into its fields. Connect
 * then copies these references into the parts, so that a change made in one can reach the others
 * directly, and only after that is the screen built.
 */
namespace Carom.Game.Units;

public sealed partial class RuneManagerScene
{
    private const int VisibleRows = 4;
    private const float PopupFront = 40;

    /// <summary>Where the row lays the middle of the circles pane, over which the rune popups stand.</summary>
    private const float CirclesMiddle = -104;

    [SceneLayout(SceneNames.RuneMgrScene)]
    private static SceneObject[] Layout()
    {
        var view = new RuneManagerScene();
        // The panel is made here, not by its own Layout, because the break button below needs it
        // as its target while the arguments of that call are still being evaluated.
        var inventory = view._runeInvenPanel = new RuneInvenPanel();
        var screen = MenuScreen(
            Text("MENU_RUNE"),
            Scenery("Background", "mainmenu_0"),
            content:
            [
                Row(
                        "RuneManager",
                        RuneMgrCharPage.Layout(out view._runeMgrCharPage),
                        Pane("Circles", RuneCirclePage.Layout(out view._runeCirclePage)).Pad(Theme.Gap).FillHeight(),
                        RuneInvenPanel.Layout(
                            inventory,
                            RuneInvenItem.TemplatePath,
                            RuneManagerScene.Stride,
                            VisibleRows,
                            expandable: true,
                            SecondaryButton(
                                    "BreakButton",
                                    Text("RUNE_BREAK"),
                                    inventory,
                                    nameof(RuneInvenPanel.OnDisassemble)
                                )
                                .Small()
                        )
                    )
                    .Gap(Theme.Gap)
                    .Fill()
                    .With(view),
                RuneInfoPage.Layout(out view._runeInfoPage).At(CirclesMiddle, 0).Front(PopupFront),
            ]
        );
        // Must follow the whole expression above, whose out arguments fill the page fields: called
        // earlier, it would hand on nulls.
        view.Connect();
        return [screen.Build()];
    }

    /// <summary>The three parts and the popups know one another.</summary>
    private void Connect()
    {
        (_runeMgrCharPage._runeInvenPanel, _runeMgrCharPage._runeCirclePage, _runeMgrCharPage._runeInfoPage) = (
            _runeInvenPanel,
            _runeCirclePage,
            _runeInfoPage
        );
        (_runeInvenPanel._runeMgrCharPage, _runeInvenPanel._runeCirclePage, _runeInvenPanel._runeInfoPage) = (
            _runeMgrCharPage,
            _runeCirclePage,
            _runeInfoPage
        );
        (_runeCirclePage._invenPanel, _runeCirclePage._runeInfoPage, _runeCirclePage._runeMgrCharPage) = (
            _runeInvenPanel,
            _runeInfoPage,
            _runeMgrCharPage
        );
    }
}
