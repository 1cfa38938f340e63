/*
 * Builds the hero book screen: a menu of three tabs over a page area that holds the character
 * list, the collection sets and the event page. Each page node is passed both to its tab and to
 * the Page group, so a new page has to be added in both places. The event page starts hidden, and
 * the scene object later decides whether its tab is offered. The scene object's fields are filled
 * through out arguments while the nodes are made, and it is attached to the pages pane.
 */
namespace Carom.Game.Units;

public sealed partial class IllustBookScene
{
    [SceneLayout(SceneNames.IllustBook)]
    private static SceneObject[] Layout()
    {
        var view = new IllustBookScene();
        var book = IllustBookPanel.Layout("IllustBookPanel", out view.illustBookPanel);
        var sets = RecyclingList(
                "CharacterCollectionPanel",
                out _,
                CharacterCollectionItem.TemplatePath,
                1,
                CharacterCollectionItem.Width,
                CharacterCollectionItem.Height
            )
            .With<CharacterCollectionPanel>()
            .Fill();
        var events = IllustBookEventPanel.Layout(out view.illustBookEvent).Out(out view.illustBookEventPanel).Hidden();
        var pages = Pane(
                "Pages",
                TabList(
                    "Menu",
                    Tab("menuBtn_IllustBook", Text("ILLUST_BOOK_HEROES"), book).Out(out view.menuBtn_IllustBook),
                    Tab("menuBtn_Collection", Text("ILLUST_BOOK_SETS"), sets),
                    Tab("menuBtn_IllustBookEvent", Text("ILLUST_BOOK_EVENT"), events)
                        .Out(out view.menuBtn_IllustBookEvent)
                ),
                Group("Page", book, sets, events).Fill()
            )
            .Gap(Theme.TightGap)
            .Fill()
            .With(view);
        var screen = MenuScreen(
            Text("MAINMENU_ILLUST_BOOK"),
            Backdrop("Background").Out(out view.bg),
            content: [pages],
            actions:
            [
                SecondaryButton("PopularityButton", Text("HERO_POPULARITY_TITLE"), view, nameof(OnPopularity))
                    .Leading(Icon("icon_popularity", 34)),
            ]
        );
        return [screen.Build()];
    }
}
