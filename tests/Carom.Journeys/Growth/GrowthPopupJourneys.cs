namespace Carom.Journeys;

/// <summary>
/// The growth popups that no screen opens yet, opened as a screen would: the stardust exchange and the evolution of
/// many copies of one hero.
/// </summary>
public sealed class GrowthPopupJourneys
{
    private const int Marlo = 1070;
    private const int Stardust = 30001;
    private const int StarSplinter = 30002;

    [Fact]
    public void ExchangeStardustForSilverThenEvolveCopiesInBulk() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                account.Give(GiftType.ITEM, Stardust, 11);
                for (var i = 0; i < 5; i++)
                    account.GiveHero(Marlo);
                account.Give(GiftType.SILVER, 20_000);
            });
            game.WaitForLobby();

            var silver = UserDB.instance.silver;
            var exchange = StrengthMaterialPopupUI.Show(StarSplinter, null);
            game.Wait(0.5f);
            Assert.Equal(1, exchange.gauge);
            game.Tap("PlusButton");
            Assert.Equal(2, exchange.gauge);
            game.Tap("PlusButton");
            Assert.Equal(2, exchange.gauge);
            game.Screenshot("stardust-exchange");
            game.Tap("EvolveButton");
            game.WaitUntil(() => UserDB.instance.GetItemCount(StarSplinter) == 2);
            Assert.Equal(1, UserDB.instance.GetItemCount(Stardust));
            Assert.Equal(silver - 400, UserDB.instance.silver);
            game.Wait(0.4f);
            game.Screenshot("stardust-exchanged");
            game.Tap(exchange.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => exchange == null);

            var closed = 0;
            var bulk = MultiEvolution.Show(Marlo, () => closed++)!;
            game.Wait(0.5f);
            // Five copies, two for each evolution: two at most.
            Assert.Equal(2, bulk.enableTargetCountMax);
            game.Tap("PlusButton");
            Assert.Equal(2, bulk.selectedTargetCount);
            game.Screenshot("multi-evolution");
            game.Tap(bulk.btnEvolution);
            game.WaitUntil(() => bulk.isEvolutionSuccess && !CommonTools.IsLockInputForUI(), 10);
            Assert.Equal(2, UserDB.instance.GetAllUserOwnedCharacters().Count(unit => unit.characterID == Marlo + 1));
            Assert.Equal(1, UserDB.instance.GetAllUserOwnedCharacters().Count(unit => unit.characterID == Marlo));
            game.Screenshot("multi-evolution-done");

            // Without the cells to animate, the popup still lets go of the input.
            bulk.unitMaterials.Clear();
            CommonTools.LockInputForUI();
            bulk.StartRoutine(bulk.StartResultEffect(1, 1));
            game.Step(2);
            Assert.False(CommonTools.IsLockInputForUI());

            game.Tap(bulk.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => bulk == null);
            Assert.Equal(1, closed);
        });
}
