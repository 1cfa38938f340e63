/*
 * Builds the enchant scene's tree in code and joins its behaviours by hand. The rune grid and the
 * enchant page are made first and pointed at each other, then placed side by side in a menu
 * screen, with the page's covers added after them. The back button comes with the finished screen,
 * so it is looked up only when the tree has been built.
 */
namespace Carom.Game.Units;

public sealed partial class RuneEnchantScene
{
    private const int VisibleRows = 4;

    [SceneLayout(SceneNames.RuneEnchantScene)]
    private static SceneObject[] Layout()
    {
        var view = new RuneEnchantScene();
        var inventory = view._runeInvenPanel = new RuneInvenPanel_Enchant();
        var page = RuneEnchantPage.Layout(out view._runeEnchantPage);
        // The link runs both ways: the grid calls UpdatePage and reads the mode, while the page's
        // Init calls SelectRune on the grid.
        inventory._enchantPage = view._runeEnchantPage;
        view._runeEnchantPage._invenPanel = inventory;
        var screen = MenuScreen(
            Text("RUNE_ENCHANT_TITLE"),
            Scenery("Background", "mainmenu_0"),
            content:
            [
                Row(
                        "RuneEnchant",
                        RuneInvenPanel.Layout(
                            inventory,
                            RuneInvenItem.TemplatePath,
                            RuneManagerScene.Stride,
                            VisibleRows,
                            expandable: false
                        ),
                        page
                    )
                    .Gap(Theme.Gap)
                    .Fill()
                    .With(view),
                .. RuneEnchantPage.Covers(view._runeEnchantPage),
            ]
        );
        return
        [
            screen
                .WhenBuilt(root =>
                    view._runeEnchantPage._backKey = root.GetAllInChildren<ButtonMessage>(includeInactive: true)
                        .Find(message => message.Owner.Name == "MenuBackButton")
                )
                .Build(),
        ];
    }
}
