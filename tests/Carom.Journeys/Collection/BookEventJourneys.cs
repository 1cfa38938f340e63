using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class BookEventJourneys
{
    private static UserDB User => UserDB.instance;

    [Fact]
    public void TheBookEventMarksTheStepsReachedAndPointsAtTheNext() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                // Three heroes come with the account; three more make six of the first ladder's steps of 5 and 10.
                var owned = account.Player.Roster.Book.Keys.ToHashSet();
                int[] candidates = [1630, 1320, 2594, 2595, 1244];
                foreach (var hero in candidates.Where(id => !owned.Contains(id)).Take(3))
                    account.GiveHero(hero);
            });
            game.WaitForLobby();
            game.Tap("UnitSlideMenuBtn");
            game.Wait(0.5f);
            game.Tap("ILLUST_BOOK");
            game.WaitForScene(SceneNames.IllustBook);
            var scene = game.WaitFor<IllustBookScene>();
            game.WaitUntil(() => scene.menuBtn_IllustBookEvent.ActiveSelf && NetworkManager.instance.IsIdle);
            // The steps reached were paid into the gift box just now: the client counts them at once.
            game.OnServer(account =>
                Assert.Equal(account.Player.Mailbox.CountAt(account.Context.Now), User.giftsCount)
            );
            game.Tap("menuBtn_IllustBookEvent");
            var panel = game.WaitFor<IllustBookEventPanel>();
            game.Wait(0.8f);
            var cells = panel.getRewardGrid.Owner.GetAllInChildren<RecommendUserGridItem>();
            Assert.True(cells[0].compeleteObj.ActiveSelf);
            Assert.False(cells[1].compeleteObj.ActiveSelf);
            Assert.True(cells[1].arrowSprite.Enabled);
            Assert.False(cells[2].arrowSprite.Enabled);
            Assert.Equal("/ 40", panel.uiTotalGetCount.Text);
            Assert.Contains("6", panel.uiCurGetCount.Text);
            Assert.True(panel.objGetCount.ActiveSelf);
            // A bubble over the first or last step stays inside its ladder's card: the second ladder's stands over its first.
            Assert.True(panel.objMaxLevelCount.ActiveSelf);
            foreach (var bubble in (SceneObject[])[panel.objGetCount, panel.objMaxLevelCount])
                AssertWithinCard(panel, bubble);
            game.Screenshot("book-event");
        });

    private static void AssertWithinCard(IllustBookEventPanel panel, SceneObject bubble)
    {
        var card = bubble.Transform.Parent!.Parent!;
        var frame = WidgetBounds.Relative(panel.Transform, card.Find("Background")!);
        var box = WidgetBounds.Relative(panel.Transform, bubble.Transform);
        Assert.True(
            box.Min.X > frame.Min.X && box.Max.X < frame.Max.X,
            $"the bubble {bubble.Name} spans {box.Min.X}..{box.Max.X}, its card {frame.Min.X}..{frame.Max.X}"
        );
    }
}
