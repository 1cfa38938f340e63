using Carom.Desktop;

namespace Carom.Journeys;

/// <summary>What random play found: a chosen summon paid for in one run and granted at the next start.</summary>
public sealed class ChosenSummonRecoveryJourneys
{
    private static PlatformRecord Phone => ((PlatformStandIn)NativePlugIn.Facade.Implementation!).Record;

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
                game.Tap(
                    SceneObject
                        .FindAll<MainMenuShortCutGridItem>()
                        .Single(tile => tile.ShortCutType == MainMenuShortCutGridItem.Type._7_SelectiveSummon)
                );
                var lobby = game.WaitFor<RandomCharacterMgrNew>();
                game.WaitUntil(() => lobby.isReceiveEventInfo);
                game.Wait(1);
                game.Tap(lobby.machineUI.buttonMulti);
                var offer = SummonLobbyJourneys.RevealOffer(game);
                game.Tap(offer.choiceGachaResultButton.Transform.Find("BtnConfirm")!.Owner);
                game.Answer("SELECTION_GACHA_POPUP_DESC_2");
                var store = StoreSteps.StoreWindow(game);
                // The game ends as the store takes the money, before the server hears of it.
                game.StopServer();
                game.Tap(store.messageBox.Transform.Find("SubmitButton")!.Owner);
                game.WaitUntil(() => Phone.Unfinished.Count == 1);
            },
            static game =>
            {
                game.LogIn();
                game.WaitUntil(() => Phone.Unfinished.Count == 0 && NetworkManager.instance.IsIdle);
                game.WaitForLobby();
                SortedDictionary<string, string> saved = [];
                game.OnServer(account => saved = Belongings.Saved(account.Player));
                Assert.Equal("", Belongings.Differences(saved, Belongings.Mirrored()));
                Assert.Equal(UserDB.SelectiveSummonInfo.Status.Completed, UserDB.instance.selectiveSummonInfo.status);
            },
        ]);
}
