namespace Carom.Journeys;

public sealed class ShopClosingJourneys
{
    private static UserDB User => UserDB.instance;

    /// <summary>
    /// The lobby hears every closing of the shop, not only the first: the first window took the lobby's callback with
    /// it when it was destroyed, and its alarms, the player's level and the team's power stayed as they were before the next visits.
    /// </summary>
    [Fact]
    public void TheLobbyFollowsEveryVisitToTheShop() =>
        Journey.Run(static game =>
        {
            StoreSteps.ShopFromLobby(game);
            var lobby = SceneObject.FindFirst<MainMenu>()!;
            var name = lobby.myInfoPanel.Transform.Find("InfoPanel/UserNameLabel")!.Get<Label>()!;
            game.Tap("BackButton");
            game.WaitUntil(() => ItemShopUI.instance == null);

            // A closing that tells nobody, as a failed reply of the random shop's does, leaves the lobby listening.
            game.Tap("MenuShop");
            game.WaitFor<ItemShopUI>();
            game.Wait(1);
            ItemShopUI.Close();
            game.WaitUntil(() => ItemShopUI.instance == null);

            foreach (var visit in Enumerable.Range(0, 2))
            {
                game.Tap("MenuShop");
                game.WaitFor<ItemShopUI>();
                game.Wait(1);
                // A change that the lobby's info learns of only from the shop's closing.
                User.nick = $"Rook{visit}";
                game.Tap("BackButton");
                game.WaitUntil(() => ItemShopUI.instance == null);
                game.Step();
                Assert.Equal($"Rook{visit}", name.Text);
            }
        });
}
