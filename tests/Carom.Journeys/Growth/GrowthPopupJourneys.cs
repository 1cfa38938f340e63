using Carom.Server.Growth;
using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>
/// The growth popups of the hero's screens: the stardust exchange beside the strengthening material, and the evolution
/// of many copies of one hero from the evolution screen, which ends on the evolved hero's gains.
/// </summary>
public sealed class GrowthPopupJourneys
{
    private const int Marlo = 1070;
    private const int Stardust = 30001;
    private const int StarSplinter = 30002;
    private const int TopLevel = 20;

    /// <summary>The stardust exchange from a team hero's strength screen, the account given its stardust.</summary>
    private static StrengthMaterialPopupUI OpenStardustExchange(Journey game, Action<SavedAccount> arrange)
    {
        game.LogIn(account =>
        {
            var hero = account.GiveHero(Marlo, level: 10, strength: 5);
            account.Player.Teams.Arrange(0, [hero]);
            arrange(account);
        });
        game.OpenFromHero(HeroScreens.Strength, SceneNames.UnitStrengthScene);
        game.Tap("Material/StardustButton");
        var exchange = game.WaitFor<StrengthMaterialPopupUI>();
        game.Wait(0.5f);
        return exchange;
    }

    [Fact]
    public void ExchangeStardustFromTheStrengthScreen() =>
        Journey.Run(game =>
        {
            var exchange = OpenStardustExchange(
                game,
                account =>
                {
                    account.Give(GiftType.ITEM, Stardust, 11);
                    account.Give(GiftType.SILVER, 20_000);
                }
            );
            Assert.Equal(exchange.materialSlots[0], exchange.selectedSlot);
            Assert.Equal(1, exchange.gauge);
            game.Tap("PlusButton");
            Assert.Equal(2, exchange.gauge);
            game.Tap("PlusButton");
            Assert.Equal(2, exchange.gauge);
            game.WaitForTapSparkles();
            game.Screenshot("stardust-exchange");

            var silver = UserDB.instance.silver;
            game.Tap("EvolveButton");
            game.WaitUntil(() => UserDB.instance.GetItemCount(StarSplinter) == 2);
            Assert.Equal(1, UserDB.instance.GetItemCount(Stardust));
            Assert.Equal(silver - 400, UserDB.instance.silver);
            game.OnServer(account => Assert.Equal(2, account.Player.Bag.Items[StarSplinter]));
            game.Wait(0.4f);
            game.Screenshot("stardust-exchanged");
            // One stardust is left, which the count beside it reads: the notice says that an exchange takes five.
            Assert.True(exchange.lackMsg.ActiveInHierarchy);
            Assert.Equal(Localization.LocalizeFormat("STRENGTH_MATERIAL_LACK_NEED", "5", "1"), exchange.lackLabel.Text);
            // The coin, the cost and "Make" read as one run in the button's middle.
            Assert.InRange(Inspection.ContentOffMiddle(exchange.evolveButton), -2, 2);
            game.Tap(exchange.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => exchange == null);
            Assert.Equal(SceneNames.UnitStrengthScene, SceneMgr.CurrentLevelName);
        });

    [Fact]
    public void TheArrowKeysCountTheExchangesOneByOne() =>
        Journey.Run(game =>
        {
            var exchange = OpenStardustExchange(game, account => account.Give(GiftType.ITEM, Stardust, 25));
            // Five exchanges: a press in the middle picks the third, and each arrow moves by one, with none skipped.
            game.Tap(exchange.slider.Owner);
            List<int> counts = [exchange.gauge];
            foreach (var key in (Key[])[Key.LeftArrow, Key.LeftArrow, .. Enumerable.Repeat(Key.RightArrow, 5)])
            {
                game.PressKey(key);
                counts.Add(exchange.gauge);
            }
            Assert.Equal([3, 2, 1, 2, 3, 4, 5, 5], counts);
        });

    [Fact]
    public void EvolveCopiesInBulkFromTheEvolutionScreenAndSeeTheGains() =>
        Journey.Run(game =>
        {
            long kept = 0;
            game.LogIn(account =>
            {
                var hero = account.GiveHero(Marlo, TopLevel);
                kept = hero.Serial;
                account.Player.Teams.Arrange(0, [hero]);
                for (var i = 0; i < 5; i++)
                    account.GiveHero(Marlo);
                account.Give(GiftType.SILVER, 20_000);
            });
            game.OpenFromHero(HeroScreens.Evolution, SceneNames.UnitEvolution2);
            var screen = SceneObject.FindFirst<UnitEvolutionScene>()!;
            Assert.True(screen.multiEvolutionButton.IsEnabled);
            game.Tap(screen.multiEvolutionButton);
            var bulk = game.WaitFor<MultiEvolution>();
            game.Wait(0.5f);
            Frames.UnderTheTopBar(bulk);
            // Five free copies, two for each evolution: two at most; the hero in the team is none of them.
            Assert.Equal(2, bulk.enableTargetCountMax);
            game.Tap("PlusButton");
            Assert.Equal(2, bulk.selectedTargetCount);
            game.WaitForTapSparkles();
            game.Screenshot("multi-evolution");
            // The coin, the cost and "Evolve" read as one run in the button's middle.
            Assert.InRange(Inspection.ContentOffMiddle(bulk.btnEvolution), -2, 2);

            game.Tap(bulk.btnEvolution);
            var reveal = game.WaitFor<CharacterResultUINew>(10);
            Assert.Equal(CharacterResultUINew.UIType.Evolution, reveal.uiType);
            var units = UserDB.instance.GetAllUserOwnedCharacters();
            Assert.Equal(2, units.Count(unit => unit.characterID == Marlo + 1));
            Assert.Equal(2, units.Count(unit => unit.characterID == Marlo));
            Assert.NotNull(UserDB.instance.GetUserOwnedCharacter(kept));
            game.OnServer(account =>
                Assert.Equal(2, account.Player.Roster.Characters.Count(unit => unit.Id == Marlo + 1))
            );
            game.Wait(1.5f);
            game.Screenshot("multi-evolution-reveal");
            // The back key skips the reveal on top and leaves the bulk popup under it open.
            game.Back();
            game.WaitUntil(() => reveal.skipdramatic, 10);
            Assert.True(bulk != null);
            game.Wait(0.5f);
            Assert.True(reveal.hpAddLabel.Owner.ActiveInHierarchy);
            game.Screenshot("multi-evolution-gains");
            GrowthResultJourneys.GoldLineLiesOnTheRim(reveal);
            GrowthResultJourneys.SkillLevelsStandUnderTheirIcons(reveal);
            game.Tap(reveal.closeBtn);
            game.WaitUntil(() => reveal == null);
            game.WaitForTapSparkles();

            game.Screenshot("multi-evolution-done");
            // The evolution clears a quest, whose banner passes over the top bar: under it, it covered the first hero.
            var space = CommonTools.UiCamera!.Transform;
            var banner = WidgetBounds.Relative(space, game.WaitFor<QuestClearMsgBox>().Transform.Find("Body/BG")!);
            var heroes = WidgetBounds.Relative(space, bulk.layout.Transform);
            Assert.True(Inspection.Apart(banner, heroes), $"the quest banner {banner} over the heroes {heroes}");
            game.Tap(bulk.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => bulk == null);
            Assert.Equal(kept, screen.selectedCharacterSrl);
        });

    /// <summary>
    /// A copy in training is held back as one in a team is: counted, it made two copies out of one free, and the
    /// evolution that the popup offered for them was refused by the server, each time it was pressed.
    /// </summary>
    [Fact]
    public void ACopyInTrainingIsNoCopyToEvolve() =>
        Journey.Run(game =>
        {
            long training = 0;
            game.LogIn(account =>
            {
                var hero = account.GiveHero(Marlo, TopLevel);
                account.Player.Teams.Arrange(0, [hero]);
                training = account.GiveHero(Marlo).Serial;
                account
                    .Player.State<TimedTrainings>()
                    .Running.Add(
                        new()
                        {
                            Serial = training,
                            Start = account.Context.Now,
                            Minutes = 60,
                        }
                    );
                account.GiveHero(Marlo);
                account.Give(GiftType.SILVER, 20_000);
            });
            game.OpenFromHero(HeroScreens.Evolution, SceneNames.UnitEvolution2);
            var screen = SceneObject.FindFirst<UnitEvolutionScene>()!;
            game.Tap(screen.multiEvolutionButton);
            var bulk = game.WaitFor<MultiEvolution>();
            game.Wait(0.5f);
            Assert.DoesNotContain(bulk.materialSrls[Marlo], unit => unit.characterSerial == training);
            Assert.Equal("1", bulk.unitMaterials[Marlo].labelCount.Text);
            Assert.True(bulk.warning.ActiveSelf);
            Assert.False(bulk.btnEvolution.IsEnabled);
            game.Screenshot("multi-evolution-copy-in-training");
        });

    [Fact]
    public void ABulkEvolutionWithoutCellsStillLetsGoOfTheInput() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                for (var i = 0; i < 2; i++)
                    account.GiveHero(Marlo);
            });
            game.WaitForLobby();
            var bulk = MultiEvolution.Show(Marlo, null)!;
            game.Step(2);
            bulk.unitMaterials.Clear();
            CommonTools.LockInputForUI();
            bulk.StartRoutine(bulk.StartResultEffect(1, 1));
            game.Step(2);
            Assert.False(CommonTools.IsLockInputForUI());
        });
}
