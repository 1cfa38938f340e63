using Carom.Server.Summon;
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
                ConfirmAChosenSummon(game);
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

    /// <summary>
    /// This month's chosen summon, paid for once more as the game ended after it had been bought already, is refused at
    /// the next start with its reason on show, and the payment is finished so that no later start sends it again.
    /// </summary>
    [Fact]
    public void AChosenSummonPaidTwiceInAMonthIsRefusedOnceAndNotSentAgain() =>
        Journey.Run([
            static game =>
            {
                ConfirmAChosenSummon(game);
                // Bought already this month, as from another device while the store's window stood open.
                game.OnServer(account => account.Player.State<ChosenSummon>().Purchased = game.Clock.GetUtcNow());
                PayAsTheGameEnds(game);
            },
            static game =>
            {
                // The player is told once, on the day's notice or in the lobby, before any step of the login's own.
                game.LaunchAsGuest();
                game.Answer("GAMEERR_90302");
                game.WaitUntil(() => NetworkManager.instance.IsIdle);
                game.WaitUntil(() => Phone.Unfinished.Count == 0, what: "the refused payment finished");
            },
            static game =>
            {
                game.LogIn();
                game.WaitUntil(() => NetworkManager.instance.IsIdle);
                Assert.Empty(Phone.Unfinished);
            },
        ]);

    /// <summary>Opens the chosen summon for a player who has reached it, and confirms its offer up to the store's payment.</summary>
    private static void ConfirmAChosenSummon(Journey game)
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
    }
}
