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
                var card = OpenCard(game);
                Assert.True(card.buyPanel.ActiveSelf);
                Assert.False(card.balloonPanel.ActiveSelf);
                // The price stands in the middle of its button, which holds nothing else.
                Assert.InRange(Inspection.WordsOffMiddle(card.priceLabel), -2, 2);
                // The hidden payment notice keeps no room: the dialog ends at its padding under the buy button.
                Assert.False(card.paymentLawButton.ActiveSelf);
                Assert.InRange(Inspection.AboveFoot(card, card.buyPanel), 0, 40);
                game.Screenshot("month-card");

                // A cancelled payment says so and shows no reward.
                var crystals = User.crystal;
                game.Tap(card.buyPanel);
                ConfirmCost(game);
                AnswerStore(game, "CancelButton");
                game.Answer("PURCHASE_CANCEL");
                Assert.Null(SceneObject.FindFirst<BigDisplayRewardPopUp>());

                var reward = Buy(game, card);
                Assert.Equal(crystals + 300, User.crystal);
                game.Wait(0.8f);
                game.Screenshot("month-card-bought");
                // The hidden gift box note kept its two lines' room: 80 units stood empty between the name and OK.
                Assert.InRange(
                    Inspection.RoomBetween(reward.Transform, "Name", "OkButton"),
                    0,
                    Vocabulary.DialogGap + 4
                );
                // The card's own ribbon, dimmed, stood above and beside the received box's: one ribbon shows.
                var cardRibbon = card.Transform.Find("Ribbon")!.Owner;
                Assert.False(cardRibbon.ActiveInHierarchy, "the month card's ribbon shows behind the received box's");
                game.Tap(reward.Owner.Transform.Find("Frame/OkButton")?.Owner ?? game.WaitForObject("OkButton"));
                game.WaitUntil(() => reward == null);
                Assert.True(cardRibbon.ActiveInHierarchy);
                Assert.True(card.balloonPanel.ActiveSelf);
                game.WaitForTapSparkles();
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

    /// <summary>
    /// What random play met: a card bought after the lobby's last refresh is paid its day by the next start, which the
    /// end of play's comparison must take as the save's and not as a reward that the last launch lost.
    /// </summary>
    [Fact]
    public void ACardBoughtAfterTheLobbysLastRefreshIsPaidItsDayAtTheNextStart() =>
        Journey.Run([
            static game =>
            {
                game.LogIn();
                var card = OpenCard(game);
                var reward = Buy(game, card);
                game.Wait(0.8f);
                game.Tap(game.WaitForObject("OkButton"));
                game.WaitUntil(() => reward == null);
                game.Back();
                game.WaitUntil(() => card == null);
                game.Notes[nameof(User.crystal)] = User.crystal;
                SaveComparison.Note(game);
            },
            static game =>
            {
                SaveComparison.Compare(game);
                Assert.Equal((int)game.Notes[nameof(User.crystal)] + DailyCrystals, User.crystal);
            },
        ]);

    private const int DailyCrystals = 30;

    private static MonthCardPopupUI OpenCard(Journey game)
    {
        game.WaitForLobby();
        PlayerPrefsWrapper.SetInt(PurchaseManager.ConsentKey, 1);
        return OpenFromCell<MonthCardPopupUI>(game, ITEMSHOPCATEGORY.LIMIT_ITEM_SHOP, MonthCard);
    }

    private static BigDisplayRewardPopUp Buy(Journey game, MonthCardPopupUI card)
    {
        game.Tap(card.buyPanel);
        ConfirmCost(game);
        AnswerStore(game);
        return game.WaitFor<BigDisplayRewardPopUp>();
    }
}
