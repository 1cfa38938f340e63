namespace Carom.Journeys;

public sealed class UnitSlideMenuJourneys
{
    [Fact]
    public void TheHeroDrawerOpensItsFiveShortcutsAndLeadsToTheHeroes() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var menu = SceneObject.FindFirst<UnitSlideMenu>()!;
            game.WaitUntil(() => menu.items.Length == 5);
            Assert.Equal(
                ["UNIT_FUSION", "SKILL_BOOK", "ILLUST_BOOK", "SOUL_STONE", "UNIT_MGR"],
                menu.items.Select(item => item.Owner.Name)
            );
            Assert.False(game.CanTap("UNIT_MGR"));

            game.Tap("UnitSlideMenuBtn");
            game.Wait(0.5f);
            Assert.False(menu.isClose);
            Assert.True(game.CanTap("UNIT_MGR"));
            // The last entry reaches down to the chat line, which stays beneath the open drawer.
            var last = menu.items[^1].Owner.GetInChildren<Label>()!;
            var chat = SceneObject.FindFirst<SimpleChat>()!.Owner;
            Assert.Equal(0, Journey.PixelsChangedWithin(last.Owner, chat));
            game.Screenshot("unit-slide-menu-open");

            game.Tap("UnitSlideMenuBtn");
            game.Wait(0.5f);
            Assert.True(menu.isClose);
            Assert.False(game.CanTap("UNIT_MGR"));

            game.Tap("UnitSlideMenuBtn");
            game.Wait(0.5f);
            game.Tap("UNIT_MGR");
            game.WaitForScene(SceneNames.UnitMgrScene);
        });
}
