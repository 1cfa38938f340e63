using static Carom.Journeys.StoreSteps;

namespace Carom.Journeys;

public sealed class MonthCardJourneys
{
    private const int MonthCard = 502;
    private static UserDB User => UserDB.instance;

    [Fact]
    public void TheMonthCardIsBoughtInTheShopAndGivesItsCrystalsOfTheDayInTheLobby() =>
        Journey.Run([
            static game =>
            {
                game.LogIn();
                game.WaitForLobby();
                PlayerPrefsWrapper.SetInt(PurchaseManager.ConsentKey, 1);
                var shop = ItemShopUI.Show(ITEMSHOPCATEGORY.LIMIT_ITEM_SHOP)!;
                game.Wait(1);
                var cell = shop.gridView.gridItems.Single(item => item.productID == MonthCard);
                game.Tap(cell.Owner.Transform.Find("button")!.Owner);
                var card = game.WaitFor<MonthCardPopupUI>();
                game.Wait(0.6f);
                Assert.True(card.buyPanel.ActiveSelf);
                Assert.False(card.balloonPanel.ActiveSelf);
                game.Screenshot("month-card");

                // A cancelled payment says so and shows no reward.
                var crystals = User.crystal;
                game.Tap(card.buyPanel);
                ConfirmCost(game);
                AnswerStore(game, "CancelButton");
                game.Answer("PURCHASE_CANCEL");
                Assert.Null(SceneObject.FindFirst<BigDisplayRewardPopUp>());

                game.Tap(card.buyPanel);
                ConfirmCost(game);
                AnswerStore(game);
                var reward = game.WaitFor<BigDisplayRewardPopUp>();
                Assert.Equal(crystals + 300, User.crystal);
                game.Wait(0.8f);
                game.Screenshot("month-card-bought");
                game.Tap(reward.Owner.Transform.Find("Frame/OkButton")?.Owner ?? game.WaitForObject("OkButton"));
                game.WaitUntil(() => reward == null);
                Assert.True(card.balloonPanel.ActiveSelf);
                game.Screenshot("month-card-running");
                game.Back();
                game.WaitUntil(() => card == null);
            },
            static game =>
            {
                // The next start's lobby gives the day's crystals and shows them before its other panels.
                game.KeepsDailyPanels = true;
                game.LogIn();
                var reward = game.WaitFor<BigDisplayRewardPopUp>();
                game.Wait(0.8f);
                Assert.Contains("30", reward.rewardItemName.Text);
                game.Screenshot("month-card-daily");
                game.Tap(game.WaitForObject("OkButton"));
                game.WaitUntil(() => reward == null);
                var card = game.WaitFor<MonthCardPopupUI>();
                game.Back();
                game.WaitUntil(() => card == null);
                game.KeepsDailyPanels = false;
                game.CloseDailyPanels();
            },
        ]);
}
