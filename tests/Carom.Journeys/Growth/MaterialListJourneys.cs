/*
 * Logs in with a prepared account, walks through the screens that use heroes up, and checks which
 * heroes their inventories list. LogIn's callback creates the heroes on the server and hands their
 * serials to locals outside it, so the steps after login can find the same heroes on the client.
 * Both journeys end in AssertOffers, which needs one hero that must be listed and one that must
 * not. One journey keeps back the Homestead defender, the other a hero lent to the guild, followed
 * through its evolution.
 */
using Carom.Server.Guilds;
using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>The heroes that the screens which use heroes up offer, and those they keep back.</summary>
public sealed class MaterialListJourneys
{
    private const int Marlo = 1070;
    private const int Fennick = 1230;
    private const int Wren = 1220;
    private const int Tam = 5010;
    private const int TopLevel = 20;

    [Fact]
    public void TheWarBaseDefenderIsOfferedNeitherForEvolutionNorTrainingNorSale() =>
        Journey.Run(game =>
        {
            long spare = 0,
                guard = 0;
            game.LogIn(account =>
            {
                // Slot 0 opens the evolution screen with a hero at TopLevel; slot 1 opens the
                // training screen with one at level 2.
                account.Player.Teams.Arrange(0, [account.GiveHero(Marlo, TopLevel), account.GiveHero(Wren, level: 2)]);
                spare = account.GiveHero(Fennick).Serial;
                // Spare and guard are the same hero given the same way, so only the Defender
                // assignment can explain one being listed without the other.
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
            // OpenFromHero waits for the lobby itself, but selling is reached another way, so the
            // return is awaited here.
            game.WaitForScene(SceneNames.MainMenu);

            SellingJourneys.OpenSelling(game);
            AssertOffers(SceneObject.FindFirst<UnitSellingScene>()!.unitInventory, spare, guard);
        });

    /// <summary>The guild goes on borrowing a lent hero once it has evolved, so the new hero is kept back as the old one was.</summary>
    [Fact]
    public void AHeroLentToTheGuildIsKeptBackOnceItHasEvolved() =>
        Journey.Run(game =>
        {
            long lent = 0,
                spare = 0,
                material = 0;
            game.LogIn(account =>
            {
                GuildActivityJourneys.MemberOfLanterns(account);
                // The lent hero stays out of the team: the screen opens on Wren, and Marlo is
                // picked from its list later.
                account.Player.Teams.Arrange(0, [account.GiveHero(Wren, TopLevel)]);
                lent = account.GiveHero(Marlo, TopLevel).Serial;
                account.Player.State<Lending>().Heroes.Add(new() { Serial = lent, Since = account.Context.Now });
                (spare, material) = (account.GiveHero(Fennick).Serial, account.GiveHero(Tam).Serial);
            });
            game.WaitForLobby();
            GuildActivityJourneys.OpenLobby(game);
            // The client must know the loan under the old serial first, or the check after
            // evolution would prove nothing about carrying it over.
            Assert.NotNull(UserDB.instance.GetGuildMercenaryInfo(lent));
            game.Back();
            game.WaitForScene(SceneNames.MainMenu);

            game.OpenFromHero(HeroScreens.Evolution, SceneNames.UnitEvolution2);
            var screen = SceneObject.FindFirst<UnitEvolutionScene>()!;
            game.Tap(SceneObject.FindFirst<UnitEvolutionAddItem>()!);
            var list = game.WaitFor<UnitEvolutionList>();
            game.Wait(0.5f);
            game.Tap(list.inventory.GetInvenItemData(lent)!.ui!);
            game.Tap(list.Transform.Find("DoneButton")!.Owner);
            // The local is never reassigned; it compares equal to null once the closed list is
            // destroyed.
            game.WaitUntil(() => list == null);
            game.Tap(screen.unitEvolutionItemList[lent]);
            // The material's entry can exist before its ui does, and the tap needs the ui.
            game.WaitUntil(() => screen.unitInventory.GetInvenItemData(material)?.ui != null);
            game.Tap(screen.unitInventory.GetInvenItemData(material)!.ui!);
            game.Tap(screen.evolutionButton);
            game.Answer("EVOLUTION_READY_MSG");
            var result = game.WaitFor<CharacterGrowthResultUI>();
            game.WaitUntil(() => result.skipdramatic, 10);
            game.Tap(result.closeBtn);
            game.WaitUntil(() => SceneMgr.CurrentLevelName != SceneNames.UnitEvolution2);

            // Found by character number, 1070 + 1 = 1071, so the check does not rely on the serial
            // surviving. Single also fails if two such heroes exist.
            var evolved = UserDB.instance.GetAllUserOwnedCharacters().Single(unit => unit.characterID == Marlo + 1);
            // Single fails if the old loan were left beside the new one.
            game.OnServer(account =>
                Assert.Equal(evolved.characterSerial, account.Player.State<Lending>().Heroes.Single().Serial)
            );
            Assert.NotNull(UserDB.instance.GetGuildArragedMercenary(evolved.characterSerial));
            game.WaitForLobby();
            SellingJourneys.OpenSelling(game);
            AssertOffers(SceneObject.FindFirst<UnitSellingScene>()!.unitInventory, spare, evolved.characterSerial);
        });

    /// <summary>
    /// Requiring the spare as well keeps an empty or unfilled list from passing as one that holds
    /// the guard back.
    /// </summary>
    private static void AssertOffers(UnitInventory list, long spare, long guard)
    {
        var offered = list.GetUnitInvenItemList().Select(item => item.characterSerial).ToList();
        Assert.Contains(spare, offered);
        Assert.DoesNotContain(guard, offered);
    }
}
