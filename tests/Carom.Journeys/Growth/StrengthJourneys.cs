using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>Strengthening a hero from its detail popup: a failure that raises the chance, material made, a success.</summary>
public sealed class StrengthJourneys
{
    private const int Marlo = 1070;
    private const int WaterShard = 30121;
    private const int WaterStone = 30122;
    private const int Unlucky = 99;
    private const int Lucky = 0;
    private const int LastStep = 59;
    private const int WaterEssence = 30123;

    private static UnitStrengthScene Screen => SceneObject.FindFirst<UnitStrengthScene>()!;

    [Fact]
    public void FailSeeTheChanceRiseMakeMaterialThenSucceed() =>
        Journey.Run(game =>
        {
            var random = new ForcedRandom(7);
            game.ServerSetup = options => options with { Random = random };
            long serial = 0;
            game.LogIn(account =>
            {
                var hero = account.GiveHero(Marlo, level: 10, strength: 5);
                serial = hero.Serial;
                account.Player.Teams.Arrange(0, [hero]);
                account.Give(GiftType.ITEM, WaterShard, 6);
                account.Give(GiftType.SILVER, 50_000);
            });
            OpenStrength(game);
            Assert.Equal("95%", Screen.chanceLabel.Text);
            // The stat rows are named in the order of the stats, from health to critical damage.
            Assert.Equal(Localization.Localize("HELPERCLASS_HEALTH"), Screen.HP.labelDesc!.Text);
            Assert.Equal(Localization.Localize("HELPERCLASS_CRITICALDAMAGE"), Screen.criticalDamage.labelDesc!.Text);
            game.Screenshot("strength-screen");
            // The buttons beside the material read at one size: "Exchange Stardust" shrank in its 190 units.
            var shrunk = Screen
                .Owner.GetAllInChildren<Transform>()
                .Where(part => part.Owner.Name is "MaterialButton" or "StardustButton" or "DungeonButton")
                .Select(part => part.Owner.GetInChildren<Label>()!)
                .Where(words => words.Shrink < 1f)
                .Select(words => $"{words.Text} at {words.Shrink:0.00}")
                .ToList();
            Assert.True(shrunk.Count == 0, string.Join(", ", shrunk));
            AssertSlashBetween(
                Screen.currentMaterialCount,
                Screen.currentMaterialCount.Transform.Parent!.Find("Slash")!,
                Screen.needMaterialCounnt
            );

            var silver = UserDB.instance.silver;
            random.Force(Unlucky);
            Strengthen(game);
            game.WaitForText(Localization.Localize("UNIT_STRENGTH_FAILED"));
            game.Wait(0.4f);
            game.Screenshot("strength-failed");
            AssertTheQuestBannerLeavesThePanesClear(game);
            game.WaitUntil(() => !game.Shows(Localization.Localize("UNIT_STRENGTH_FAILED")), 10);
            Assert.Equal("100%", Screen.chanceLabel.Text);
            Assert.True(Screen.probabilityLabel.ActiveSelf);
            Assert.True(Screen.progressBar.Transform.Find("Foreground")!.Owner.ActiveSelf);
            Assert.True(UserDB.instance.silver < silver);
            Assert.Equal(5, UserDB.instance.GetItemCount(WaterShard));
            game.OnServer(account => Assert.Equal(5, account.Player.Roster.Get(serial).StrengthPoints));
            game.Screenshot("strength-chance-risen");

            game.Tap("Material/MaterialButton");
            var popup = game.WaitFor<EvolveMaterialPopupUI>();
            game.Wait(0.5f);
            Assert.Null(popup.selectedSlot);
            game.Tap("MaterialsByProperty_1/Grid/MaterialGrowthSlot_0");
            Assert.Equal(1, popup.gauge);
            game.WaitForTapSparkles();
            game.Screenshot("strength-material-popup");
            AssertInsideSelectFrame(popup);
            // The coin, the cost and "Make" read as one run in the button's middle.
            Assert.InRange(Inspection.ContentOffMiddle(popup.evolveButton), -2, 2);
            game.Tap("EvolveButton");
            game.WaitUntil(() => UserDB.instance.GetItemCount(WaterStone) == 1);
            Assert.Equal(0, UserDB.instance.GetItemCount(WaterShard));
            game.Wait(0.3f);
            game.Screenshot("strength-material-made");
            game.Tap(popup.Transform.Find("CloseButton")!.Owner);
            game.WaitUntil(() => popup == null);
            Assert.False(Screen.strengthButton.IsEnabled);

            game.OnServer(account => account.Player.Bag.Items.Add(WaterShard, 1));
            UserDB.instance.AddItemToInventory(WaterShard, 1);
            Screen.UpdateInfo();
            random.Force(Lucky);
            Strengthen(game);
            var result = game.WaitFor<CharacterGrowthResultUI>();
            game.WaitUntil(() => result.skipdramatic, 10);
            game.Wait(2.5f);
            Assert.Equal("+6", result.bigStrengthGradeLabel.Text);
            Assert.True(result.powerAddLabel.Owner.ActiveInHierarchy);
            game.Screenshot("strength-succeeded");
            // The grade's star, the level and the strength read as one run, and the name's as another, under the
            // portrait's middle: the star stood 45 units off "Lv 10" in its socket.
            var grade = result.levelLabel.Transform.Parent!;
            var star = WidgetBounds.Relative(grade, result.starGradeIcon.gradeStarimg.Transform);
            var level = result.levelLabel;
            var levelLeft = level.Transform.LocalPosition.X - level.PrintedSize.X * level.Pivot.Share().X;
            Assert.InRange(levelLeft - star.Max.X, Vocabulary.ButtonContentGap - 1, Vocabulary.ButtonContentGap + 1);
            var named = result.charNameLabel;
            var nameRun = WidgetBounds.Relative(named.Transform.Parent!, result.classIcon.Transform).Min.X;
            Assert.InRange((nameRun + named.PrintedRight) / 2, -2, 2);
            Assert.InRange((star.Min.X + result.strengthGradeLabel.PrintedRight) / 2, -2, 2);
            game.Tap("ClassInfoButton");
            var classes = game.WaitFor<CharacterStrengthInfoEx>();
            game.Wait(0.6f);
            game.Screenshot("strength-class-table");
            game.Back();
            game.WaitUntil(() => classes == null);
            game.Tap(result.closeBtn);
            game.WaitUntil(() => result == null);
            Assert.Equal("+6", Screen.StrengthGradeLabel_0.Text);
            game.OnServer(account =>
                Assert.Equal(
                    (6, 0),
                    (account.Player.Roster.Get(serial).Strength, account.Player.Roster.Get(serial).StrengthPoints)
                )
            );
        });

    [Fact]
    public void ARefusedTryCostsNothingAndLeavesTheButtonReady() =>
        Journey.Run(game =>
        {
            long serial = 0;
            game.LogIn(account =>
            {
                var hero = account.GiveHero(Marlo, level: 10, strength: 5);
                serial = hero.Serial;
                account.Player.Teams.Arrange(0, [hero]);
                account.Give(GiftType.ITEM, WaterShard, 1);
            });
            OpenStrength(game);
            // The server no longer holds the material that the client still shows.
            game.OnServer(account => account.Player.Bag.Items.Spend(WaterShard, 1));
            var silver = UserDB.instance.silver;
            Strengthen(game);
            game.WaitForText(Localization.Localize("GAMEERR_90012"));
            game.Wait(0.3f);
            game.Screenshot("strength-refused");
            Assert.Equal(silver, UserDB.instance.silver);
            Assert.True(Screen.strengthButton.IsEnabled);
            // The coin, the cost written after layout and "Strengthen" read as one run in the button's middle.
            Assert.InRange(Inspection.ContentOffMiddle(Screen.strengthButton), -2, 2);
            Assert.False(CommonTools.IsLockInputForUI());

            // A failure whose gauge cannot grow still shows its bar, in the glow of a full gauge.
            var bar = Screen.progressBar.Transform.Find("Foreground")!;
            (Screen.isSuccess, Screen.beforeBarSize) = (false, bar.LocalScale.X + 10);
            Screen.OnSliderChange();
            game.Step(2);
            Assert.True(bar.Owner.ActiveSelf);
            Assert.True(Screen.effectBar.Parent!.Owner.ActiveSelf);
        });

    [Fact]
    public void AHeroBelowTheStepsGradeIsAskedNoSilverAndTheLastStepLeavesTheScreen() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                // A one-star hero on the last step, whose price counts only from five stars on, at a certain chance.
                var hero = account.GiveHero(Marlo, level: 10, strength: LastStep);
                hero.StrengthPoints = 100;
                account.Player.Teams.Arrange(0, [hero]);
                account.Give(GiftType.ITEM, WaterEssence, 4);
            });
            OpenStrength(game);
            Assert.True(GameDB.instance.GetCharacterStrengthInfo(LastStep, CharacterProperty.Property_Water)!.cost > 0);
            Assert.Equal(CommonTools.CostString(0), Screen.CostLabel.Text);
            game.Screenshot("strength-no-silver-asked");
            var silver = UserDB.instance.silver;
            Strengthen(game);
            var result = game.WaitFor<CharacterGrowthResultUI>(15);
            Assert.Equal(silver, UserDB.instance.silver);
            game.OnServer(account => Assert.Equal(silver, account.Player.Wallet[Currency.Silver]));
            game.WaitUntil(() => result.closeBtn.ActiveInHierarchy, 15);
            game.Tap(result.closeBtn);
            game.WaitUntil(() => SceneMgr.CurrentLevelName != SceneNames.UnitStrengthScene, 10);
        });

    private static void OpenStrength(Journey game)
    {
        game.OpenFromHero(HeroScreens.Strength, SceneNames.UnitStrengthScene);
    }

    private static void Strengthen(Journey game)
    {
        game.Tap(Screen.strengthButton);
        game.Answer("STRENGTH_READY");
    }

    /// <summary>
    /// Fails when the exchange row's materials or counts reach past the highlighted frame laid round them, or its slash
    /// stands nearer one count than the other.
    /// </summary>
    /// <summary>
    /// "Stronger Every Day" clears on the screen itself: its banner passes clear of the hero's class, element and name
    /// at the top of the left pane, and of every word of both panes.
    /// </summary>
    private static void AssertTheQuestBannerLeavesThePanesClear(Journey game)
    {
        var quest = game.WaitFor<QuestClearMsgBox>(10);
        game.Wait(0.8f);
        var space = CommonTools.UiCamera!.Transform;
        var banner = WidgetBounds.Relative(space, quest.Transform.Find("Body/BG")!);
        IEnumerable<(string Name, Bounds Box)> parts = Screen
            .LeftUI.GetAllInChildren<Label>()
            .Concat(Screen.RightUI.GetAllInChildren<Label>())
            .Where(label => label.Owner.ActiveInHierarchy && label.Text.Length > 0)
            .Select(label => (label.Text, Box: WidgetBounds.Relative(space, label.Transform)))
            .Append<(string Name, Bounds Box)>(("class", WidgetBounds.Relative(space, Screen.ClassIcon.Transform)))
            .Append(("element", WidgetBounds.Relative(space, Screen.PropertyIcon.Transform)));
        Assert.All(parts, part => Assert.True(Inspection.Apart(banner, part.Box), $"the banner {banner} over {part}"));
    }

    private static void AssertInsideSelectFrame(EvolveMaterialPopupUI popup)
    {
        var exchange = popup.selectFrame.Transform.Parent!;
        var frame = WidgetBounds.Relative(exchange, popup.selectFrame.Transform);
        var (first, last) = (
            WidgetBounds.Relative(exchange, popup.beforeMaterial.Transform),
            WidgetBounds.Relative(exchange, popup.resultCountLabel.Transform)
        );
        Assert.True(
            first.Min.X - frame.Min.X >= Theme.TightGap && frame.Max.X - last.Max.X >= Theme.TightGap,
            $"the exchange row spans {first.Min.X} to {last.Max.X} in a frame from {frame.Min.X} to {frame.Max.X}"
        );
        AssertSlashBetween(popup.currentCountLabel, popup.slashLabel.Transform, popup.needCountLabel);
    }

    /// <summary>Fails when a count's slash stands nearer the count held than the count needed, or the other way.</summary>
    private static void AssertSlashBetween(Label have, Transform slash, Label need)
    {
        var row = slash.Parent!;
        var (held, mark, needed) = (
            WidgetBounds.Relative(row, have.Transform),
            WidgetBounds.Relative(row, slash),
            WidgetBounds.Relative(row, need.Transform)
        );
        var (before, after) = (mark.Min.X - held.Max.X, needed.Min.X - mark.Max.X);
        Assert.True(
            Math.Abs(before - after) <= 1,
            $"the slash stands {before} after the count held and {after} before the count needed"
        );
    }
}
