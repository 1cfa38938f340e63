using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>The heroes that the screens which use heroes up offer, and those they keep back.</summary>
public sealed class MaterialListJourneys
{
    private const int Marlo = 1070;
    private const int Fennick = 1230;
    private const int Wren = 1220;
    private const int TopLevel = 20;

    [Fact]
    public void TheWarBaseDefenderIsOfferedNeitherForEvolutionNorTrainingNorSale() =>
        Journey.Run(game =>
        {
            long spare = 0,
                guard = 0;
            game.LogIn(account =>
            {
                account.Player.Teams.Arrange(0, [account.GiveHero(Marlo, TopLevel), account.GiveHero(Wren, level: 2)]);
                spare = account.GiveHero(Fennick).Serial;
                guard = account.GiveHero(Fennick).Serial;
                account.Player.State<Homestead>().Defender = guard;
            });
            Assert.Equal(guard, UserDB.instance.pvpWarBuildingInfo.defender_srl);

            game.OpenFromHero(HeroScreens.Evolution, SceneNames.UnitEvolution2);
            AssertOffers(SceneObject.FindFirst<UnitEvolutionScene>()!.unitInventory, spare, guard);
            game.Screenshot("evolution-without-the-base-defender");
            game.Tap("GoHomeBtn");

            game.OpenFromHero(HeroScreens.Training, SceneNames.UnitTrainingScene, slot: 1);
            AssertOffers(SceneObject.FindFirst<UnitTrainingScene>()!.unitInventory, spare, guard);
            game.Tap("GoHomeBtn");
            game.WaitForScene(SceneNames.MainMenu);

            SellingJourneys.OpenSelling(game);
            AssertOffers(SceneObject.FindFirst<UnitSellingScene>()!.unitInventory, spare, guard);
        });

    private static void AssertOffers(UnitInventory list, long spare, long guard)
    {
        var offered = list.GetUnitInvenItemList().Select(item => item.characterSerial).ToList();
        Assert.Contains(spare, offered);
        Assert.DoesNotContain(guard, offered);
    }
}
