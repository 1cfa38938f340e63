using static Carom.Journeys.StoreSteps;

namespace Carom.Journeys;

/// <summary>What random play found: a chosen summon paid for in one run and granted at the next start.</summary>
public sealed class ChosenSummonRecoveryJourneys
{
    [Fact]
    public void AChosenSummonPaidBeforeTheGameEndedBringsItsHeroesAtTheNextStart() =>
        Journey.Run([
            static game =>
            {
                game.LogIn(account =>
                    account.ClearStagesThrough(GameDB.instance.GetBalanceSettingValue("choice_gacha_open_region"))
                );
                game.WaitForLobby();
                PlayerPrefsWrapper.SetInt(PurchaseManager.ConsentKey, 1);
                var lobby = SummonSteps.OpenChosenSummon(game);
                game.Wait(1);
                game.Tap(lobby.machineUI.buttonMulti);
                var offer = SummonSteps.RevealOffer(game);
                game.Tap(offer.choiceGachaResultButton.Transform.Find("BtnConfirm")!.Owner);
                game.Answer("SELECTION_GACHA_POPUP_DESC_2");
                PayAsTheGameEnds(game);
            },
            static game =>
            {
                LogInAndFinishPayments(game);
                game.WaitForLobby();
                SortedDictionary<string, string> saved = [];
                game.OnServer(account => saved = Belongings.Saved(account.Player));
                Assert.Equal("", Belongings.Differences(saved, Belongings.Mirrored()));
                Assert.Equal(UserDB.SelectiveSummonInfo.Status.Completed, UserDB.instance.selectiveSummonInfo.status);
            },
        ]);
}
