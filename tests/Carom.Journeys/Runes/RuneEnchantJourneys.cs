using Carom.Server.Players;

namespace Carom.Journeys;

public sealed class RuneEnchantJourneys
{
    private static UserDB User => UserDB.instance;

    [Fact]
    public void EnchantAnOptionTakeACandidateAndComeBackWithTheTrialSetKept() =>
        Journey.Run(static game =>
        {
            long tried = 0,
                enchanted = 0;
            game.LogIn(account =>
            {
                tried = account.GiveRune(21, rarity: 1).Serial;
                enchanted = account.GiveRune(12, rarity: 2).Serial;
                account.Player.Wallet[Currency.Silver] = 20_000;
                account.Player.Bag.Items[RuneSteps.Shards] = 12;
            });
            var manager = RuneSteps.OpenManager(game, "rune-hero-section-enchant");
            RuneManagerJourneys.TryOn(game, manager, tried);

            var page = RuneSteps.OpenEnchant(game, manager, enchanted);
            game.Screenshot("rune-enchant");
            // The hidden element and class marks and "Worn" kept their room: the lock stood some 60 units in and
            // "Not worn" 90 units after it.
            RuneSteps.MarksStandFromTheName(page.Owner, page._runeName);

            // the third position is a sub option: its candidates come from the record's sub options
            game.Tap(page._optionButtonGrid.Transform.Find("3")!.Owner);
            game.WaitUntil(() => page._possibleEnchantGrid.Transform.ChildCount > 0);
            Assert.False(page._notSelected.ActiveSelf);
            Assert.Equal("5,000", page._enchantCostGold.Text);
            Assert.Equal("0", page._enchantCostShard.Text);
            game.WaitForTapSparkles();
            game.Screenshot("rune-enchant-option");
            // A percentage, here the team's defence, reads with one "%", after its value.
            Assert.All(
                page._optionButtonGrid.Owner.GetAllInChildren<RuneEnchantOptionButton>(),
                button => Assert.DoesNotContain("% ", button._optionLabel.Text)
            );

            // a paid reply with one candidate leaves nothing to choose: the page goes back to its options, open to leave
            page.OnGetEnchantCandidatesResult(
                Json.ParseObject(
                    """{"COST":0,"SHARD_COUNT":12,"ENCHANT_COUNT":0,"RUNE_ENCHANT":{"CANDIDATES":[{"ID":1,"VALUE":300}]}}"""
                )!,
                null
            );
            game.WaitUntil(() => !page._InputBlock.ActiveSelf);
            Assert.Equal(RuneEnchantPage.Mode.SelectOption, page.mode);
            Assert.False(page._cover[0].ActiveSelf);
            Assert.Equal(RuneEnchantPage.BackHandler, page._backKey!.FunctionName);
            Assert.True(page._enchantButton.Owner.ActiveSelf);
            Assert.Equal(4, page._optionButtonGrid.Owner.GetAllInChildren<RuneEnchantOptionButton>().Count);
            game.Tap(page._optionButtonGrid.Transform.Find("3")!.Owner);
            game.WaitUntil(() => page._possibleEnchantGrid.Transform.ChildCount > 0);

            game.Tap(page._enchantButton);
            var cost = game.WaitFor<UIPopup_Rune>();
            game.Wait(0.5f);
            Assert.Equal(("0", "12"), (cost._shardCostLabel.Text, cost._shardOwnedLabel.Text));
            game.Screenshot("rune-enchant-cost");
            // The box, a row taller than the other price boxes for the shards, lay over the top bar's silver and
            // crystals; it stands under the bar, whole on the screen.
            Frames.UnderTheTopBar(cost);
            var frame = Frames.OnScreen(cost.messageBox.spriteFrame.Owner);
            Assert.True(
                frame.Min.Y >= -Theme.ScreenHeight / 2,
                $"the box's foot at y {frame.Min.Y:0.#} is off the screen"
            );
            // The shards' row stands under the price rows as wide as they are.
            var box = cost.messageBox.Transform;
            var shards = box.Owner.GetAllInChildren<Transform>().First(part => part.Name == "ShardPanel");
            Assert.Equal(
                WidgetBounds.Relative(box, cost.costPanel!.Transform).Size.X,
                WidgetBounds.Relative(box, shards).Size.X,
                1f
            );
            game.Tap(cost.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => page.mode == RuneEnchantPage.Mode.SelectCandidate && page.candidateButtons.Count == 3);
            game.WaitUntil(() => !page._InputBlock.ActiveSelf);
            Assert.True(page._cover[0].ActiveSelf);
            Assert.Equal(15_000, User.silver);
            Assert.Equal(1, User.userRuneDB.GetUserRuneBySrl(enchanted)!.enchantCount);
            // Over the candidates the page asks for a choice among them, not for an option to enchant, the step paid for.
            StepWords(game, choosing: true);
            game.Screenshot("rune-enchant-candidates");
            // paid candidates hold the back key until one is chosen: the random player's one stay on this screen
            game.Back();
            game.Step(30);
            Assert.Equal(
                (SceneNames.RuneEnchantScene, RuneEnchantPage.Mode.SelectCandidate),
                (SceneLoader.Active.Name, page.mode)
            );

            // another rune tapped in the grid meanwhile leaves the paid candidates standing, the only way on
            // the grid keeps the enchanted rune's row in view, below the tried one's
            game.TurnWheel(game.ScreenPoint(page._invenPanel._recyclePanel.draggablePanel.Owner), 4);
            game.Wait(0.5f);
            game.Tap(RuneSteps.Cell(game, page._invenPanel, tried));
            game.Step(2);
            Assert.Equal(enchanted, page.userRune?.runeSrl);
            Assert.Equal(
                ["0", "1", "2"],
                page._optionButtonGrid.Owner.GetAllInChildren<RuneEnchantOptionButton>()
                    .Select(button => button.Owner.Name)
            );

            game.Tap(page.candidateButtons[1]);
            game.Tap(page._enchantSelectButton);
            game.WaitUntil(() => page.mode == RuneEnchantPage.Mode.SelectOption);
            var rune = User.userRuneDB.GetUserRuneBySrl(enchanted)!;
            Assert.Equal(3, rune.enchant);
            game.OnServer(account =>
            {
                var saved = account.Player.Runes.Get(enchanted);
                Assert.Equal(
                    (3, rune.optionId[2], rune.optionValue[2]),
                    (saved.Enchanted, saved.Options[2].Id, saved.Options[2].Value)
                );
            });
            // only the enchanted position is offered now, and the next enchant takes shards
            Assert.Equal(
                ["3"],
                page._optionButtonGrid.Owner.GetAllInChildren<RuneEnchantOptionButton>()
                    .Select(button => button.Owner.Name)
            );
            Assert.False(page._cover[0].ActiveSelf);
            StepWords(game, choosing: false);
            Assert.Equal("5", page._enchantCostShard.Text);
            // with no option picked the enchant is spent, and its words fade with its grey face
            Assert.False(page._enchantButton.IsEnabled);
            var (words, face) = game.DrawnOverGround(page._enchantButton.Owner.Transform.Find("Label")!.Owner);
            Assert.True(words.R + words.G + words.B < face.R + face.G + face.B, $"{words} over {face}");
            game.Wait(0.5f);
            game.Screenshot("rune-enchant-chosen");

            game.Back();
            var back = RuneSteps.WaitForManager(game);
            Assert.True(RuneTempData.instance.IsEquipped(tried));
            Assert.True(back._runeCirclePage._tempCircle._runeList[0].ActiveSelf);
            game.Wait(1);
            game.Screenshot("rune-manager-back-from-enchant");
        });

    // A game that ended between paying for an enchant and choosing lost what was paid: the next start knew no
    // candidates, and the next enchant charged again and rolled new ones.
    [Fact]
    public void CandidatesPaidForBeforeTheGameEndedAreOfferedAgainFreeAtTheNextStart() =>
        Journey.Run([
            static game =>
            {
                long rune = 0;
                game.LogIn(account =>
                {
                    rune = account.GiveRune(12, rarity: 2).Serial;
                    account.Player.Wallet[Currency.Silver] = 20_000;
                    account.Player.Bag.Items[RuneSteps.Shards] = 12;
                });
                PayForCandidates(
                    game,
                    RuneSteps.OpenEnchant(game, RuneSteps.OpenManager(game, "rune-hero-section-candidates-paid"), rune)
                );
                Assert.Equal(15_000, User.silver);
            },
            static game =>
            {
                // too little silver for a new enchant: the paid one must not be stopped by the price
                game.LogIn(account => account.Player.Wallet[Currency.Silver] = 100);
                var (serial, kept) = (0L, new List<OwnedRune.Option>());
                game.OnServer(account =>
                {
                    serial = account.Player.Runes.All.Single(rune => rune.Id == 12).Serial;
                    kept.AddRange(account.Player.State<Carom.Server.Runes.EnchantOffer>().Candidates);
                });
                var page = RuneSteps.OpenEnchant(
                    game,
                    RuneSteps.OpenManager(game, "rune-hero-section-candidates-kept"),
                    serial
                );
                // the paid position is the one marked and the only one offered
                var offered = page._optionButtonGrid.Owner.GetAllInChildren<RuneEnchantOptionButton>();
                Assert.Equal(["3"], offered.Select(button => button.Owner.Name));
                Assert.True(offered[0]._enchantIcon.ActiveSelf);

                PayForCandidates(game, page, paid: true);
                game.Screenshot("rune-enchant-candidates-kept");
                Assert.Equal((100, 1), (User.silver, User.userRuneDB.GetUserRuneBySrl(serial)!.enchantCount));
                game.Tap(page.candidateButtons[1]);
                game.Tap(page._enchantSelectButton);
                game.WaitUntil(() => page.mode == RuneEnchantPage.Mode.SelectOption);
                game.OnServer(account => Assert.Equal(kept[0], account.Player.Runes.Get(serial).Options[2]));
                // the next enchant is a new one, with its price
                Assert.Equal(0, User.userRuneDB.GetUserRuneBySrl(serial)!.paidEnchant);
            },
        ]);

    /// <summary>
    /// Picks the third option, enchants it and agrees to the price, up to the candidates; one already paid for asks no
    /// price but says that it costs nothing.
    /// </summary>
    private static void PayForCandidates(Journey game, RuneEnchantPage page, bool paid = false)
    {
        game.Tap(page._optionButtonGrid.Transform.Find("3")!.Owner);
        game.WaitUntil(() => page._possibleEnchantGrid.Transform.ChildCount > 0);
        game.Tap(page._enchantButton);
        if (paid)
        {
            Assert.Equal(("0", "0"), (page._enchantCostGold.Text, page._enchantCostShard.Text));
            var box = game.WaitFor<UIPopup>();
            game.Wait(0.5f);
            Assert.Equal(Localization.Localize("RUNE_ENCHANT_PAID_POPUP"), box.mainText);
            Assert.Empty(SceneObject.FindAll<UIPopup_Rune>());
            game.Screenshot("rune-enchant-paid-ask");
            game.Tap("SubmitButton");
        }
        else
        {
            var cost = game.WaitFor<UIPopup_Rune>();
            game.Wait(0.5f);
            game.Tap(cost.messageBox.Transform.Find("SubmitButton")!.Owner);
        }
        game.WaitUntil(() => page.mode == RuneEnchantPage.Mode.SelectCandidate && page.candidateButtons.Count == 3);
        game.WaitUntil(() => !page._InputBlock.ActiveSelf);
    }

    private static void StepWords(Journey game, bool choosing)
    {
        var (options, candidates) = (
            Localization.Localize("RUNE_ENCHANT_NOT_SELECTED"),
            Localization.Localize("RUNE_ENCHANT_CANDIDATES")
        );
        Assert.Equal((!choosing, choosing), (game.Shows(options), game.Shows(candidates)));
        Assert.Equal(!choosing, game.Shows(Localization.Localize("RUNE_ENCHANT_POSSIBLE")));
    }

    // The random player once stood here with the sort list open, or with the cost popup over the page, and pressed the
    // back key: each press closes what stands on top, and the next leaves for the rune manager.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBackKeyLeavesTheEnchantScreenWithTheSortListOrThePriceOpen(bool price) =>
        Journey.Run(
            price,
            static (game, price) =>
            {
                long enchanted = 0;
                game.LogIn(account =>
                {
                    enchanted = account.GiveRune(12, rarity: 2).Serial;
                    account.Player.Wallet[Currency.Silver] = 20_000;
                });
                var page = RuneSteps.OpenEnchant(
                    game,
                    RuneSteps.OpenManager(game, price ? "rune-hero-section-back-price" : "rune-hero-section-back-sort"),
                    enchanted
                );
                if (price)
                {
                    game.Tap(page._optionButtonGrid.Transform.Find("3")!.Owner);
                    game.WaitUntil(() => page._possibleEnchantGrid.Transform.ChildCount > 0);
                    game.Tap(page._enchantButton);
                    game.WaitFor<UIPopup_Rune>();
                }
                else
                    game.Tap("SortList");
                game.Wait(0.5f);
                game.Screenshot(price ? "rune-enchant-price-back" : "rune-enchant-sort-back");
                for (var press = 0; press < 2 && SceneLoader.Active.Name == SceneNames.RuneEnchantScene; press++)
                {
                    game.Back();
                    game.Wait(1);
                }
                RuneSteps.WaitForManager(game);
            }
        );
}
