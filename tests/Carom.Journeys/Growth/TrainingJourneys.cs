using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>Training a hero from its detail popup: materials picked for the player, the preview, the level-up, the top.</summary>
public sealed class TrainingJourneys
{
    private const int Marlo = 1070;
    private const int Glimmer = 15720;
    private const int GrandGlimmer = 15723;
    private const int Wren = 1220;
    private const int StarMote = 15510;

    private static UnitTrainingScene Screen => SceneObject.FindFirst<UnitTrainingScene>()!;

    /// <summary>How far the dialog frame's corner ornament reaches in from each of its edges.</summary>
    private const float CornerOrnamentReach = 30;

    /// <summary>The state button at the panel's top right stands beside or below the frame's corner ornament.</summary>
    private static void AssertStateButtonClearsTheCorner()
    {
        var panel = Screen.RightUI.Transform;
        var frame = WidgetBounds.Relative(panel, panel.Find("Background")!);
        var button = WidgetBounds.Relative(panel, panel.Find("StateButton")!);
        var (fromRight, fromTop) = (frame.Max.X - button.Max.X, frame.Max.Y - button.Max.Y);
        Assert.True(
            fromRight >= CornerOrnamentReach || fromTop >= CornerOrnamentReach,
            $"the state button stands {fromRight:F1} from the frame's right and {fromTop:F1} from its top"
        );
    }

    [Fact]
    public void PickForMePreviewWatchTheBarFillAndReachTheTop() =>
        Journey.Run(game =>
        {
            long serial = 0,
                locked = 0;
            game.LogIn(account =>
            {
                var hero = account.GiveHero(Marlo, level: 2);
                serial = hero.Serial;
                account.Player.Teams.Arrange(0, [hero]);
                for (var i = 0; i < 3; i++)
                {
                    account.GiveHero(Glimmer);
                    account.GiveHero(GrandGlimmer);
                }
                var kept = account.GiveHero(GrandGlimmer);
                (kept.IsLocked, locked) = (true, kept.Serial);
                account.Give(GiftType.SILVER, 50_000);
            });
            OpenTraining(game);
            var card = SceneObject.FindFirst<UnitTrainingDestSlot>()!;
            Assert.Equal(Localization.Localize("HELPERCLASS_HEALTH"), card.HP.labelDesc!.Text);
            Assert.Equal(Localization.Localize("HELPERCLASS_CRITICALDAMAGE"), card.criticalDamage.labelDesc!.Text);
            game.Screenshot("training-screen");
            AssertStateButtonClearsTheCorner();
            // With nothing picked there is no gain to name: "Experience gained" stood alone over an empty amount.
            Assert.False(Screen.unitTrainingMaterialUI.gainCaption.ActiveInHierarchy);

            // The small fairies come first, then one large one takes the hero to its top, and the walk stops.
            Assert.True(Screen.autoButton.IsEnabled);
            game.Tap("AutoButton");
            var picked = Screen.unitTrainingMaterialUI.FilledSerials();
            Assert.Equal(4, picked.Count);
            Assert.DoesNotContain(locked, picked);
            Assert.True(Screen.IsOverMaxLevel());
            // With the hero at its top a further tap would pick nothing, so "Pick for me" is dimmed.
            Assert.False(Screen.autoButton.IsEnabled);
            Assert.Equal($"{UnitSlotHelper.GetTrainingCost(serial, picked):n0}", Screen.costLabel.Text);
            // The materials give more than the hero can still take, and the preview says what it will get.
            var hero = UserDB.instance.GetUserOwnedCharacter(serial)!;
            var expBefore = hero.exp;
            var room = GameDB.instance.GetCharacterExpForLevel(hero.grade, hero.characterInfo.max_level) - expBefore;
            Assert.True(UnitSlotHelper.GetExpByTraining(serial, picked) > room);
            Assert.Equal($"EXP +{room:n0}", Screen.unitTrainingMaterialUI.labelExp.Text);
            Assert.True(Screen.unitTrainingMaterialUI.gainCaption.ActiveInHierarchy);
            game.WaitForTapSparkles();
            game.Screenshot("training-preview");
            // A picked material's remove button covered its element mark at the cell's top right corner.
            Assert.All(
                Screen.unitTrainingMaterialUI.slotItems.Where(slot => !slot.IsEmplty()),
                slot =>
                    Inspection.RemoveButtonClearOfElement(
                        slot.Transform,
                        slot.removeBtn.Transform,
                        slot.characterSlot.propertyIcon.Transform
                    )
            );

            Train(game);
            var result = game.WaitFor<CharacterGrowthResultUI>();
            game.Wait(2);
            game.Screenshot("training-bar-filling");
            Assert.False(result.skipdramatic);
            game.Tap(result.bgBoxCollider);
            game.WaitUntil(() => result.skipdramatic);
            var after = UserDB.instance.GetUserOwnedCharacter(serial)!;
            Assert.Equal(after.characterInfo.max_level, after.level);
            Assert.Equal(room, after.exp - expBefore);
            Assert.Equal($"Lv {after.level}", result.levelLabel.Text);
            Assert.True(result.goMaxLevelUp.ActiveInHierarchy);
            game.Wait(2.5f);
            // A four-figure gain leaves a gap before the next column's stat name.
            var stats = result.hpAddLabel.Transform.Parent!.Parent!;
            var gain = WidgetBounds.Relative(stats, result.hpAddLabel.Transform);
            var nextName = WidgetBounds.Relative(stats, result.powerAddLabel.Transform.Parent!.Find("LabelDesc")!);
            Assert.InRange(nextName.Min.X - (gain.Min.X + result.hpAddLabel.PrintedSize.X), Theme.Gap, float.MaxValue);
            // Training to the top clears a quest, whose banner was caught half faded out over the level-up.
            game.WaitUntil(() => SceneObject.FindFirst<QuestClearMsgBox>() == null, 6);
            game.Screenshot("training-top-level");
            game.OnServer(account => Assert.Equal(after.exp, account.Player.Roster.Get(serial).Exp));
            Assert.All(picked, material => Assert.Null(UserDB.instance.GetUserOwnedCharacter(material)));

            game.Tap(result.closeBtn);
            game.WaitForText(Localization.LocalizeFormat("MAXLEVEL_CHAR_EVENT_TITLE", after.level));
            game.Wait(0.5f);
            game.Screenshot("training-top-level-reward");
            var box = SceneObject.FindAll<UIPopup>().Last();
            game.Tap(box.messageBox.Transform.Find("SubmitButton")!.Owner);
            game.WaitUntil(() => SceneMgr.CurrentLevelName != SceneNames.UnitTrainingScene);
            Assert.True(UserDB.instance.newGift);
            game.OnServer(account =>
                Assert.Single(account.Player.Mailbox.Gifts, gift => !Lobby.IsDailyGift(gift.Message))
            );
        });

    [Fact]
    public void ARefusedTrainingCostsNothingAndKeepsThePicks() =>
        Journey.Run(game =>
        {
            long fairy = 0;
            game.LogIn(account =>
            {
                var hero = account.GiveHero(Marlo, level: 2);
                account.Player.Teams.Arrange(0, [hero]);
                fairy = account.GiveHero(Glimmer).Serial;
            });
            OpenTraining(game);
            game.Tap("AutoButton");
            var picked = Screen.unitTrainingMaterialUI.FilledSerials();
            Assert.Contains(fairy, picked);
            // The fairy is locked elsewhere before the training reaches the server.
            game.OnServer(account => account.Player.Roster.Get(fairy).IsLocked = true);
            var silver = UserDB.instance.silver;
            Train(game);
            game.WaitForText(Localization.Localize("GAMEERR_90200"));
            game.Wait(0.3f);
            game.Screenshot("training-refused");
            Assert.Equal(silver, UserDB.instance.silver);
            Assert.Equal(picked, Screen.unitTrainingMaterialUI.FilledSerials());
            Assert.NotNull(UserDB.instance.GetUserOwnedCharacter(fairy));
            Assert.False(CommonTools.IsLockInputForUI());
            Assert.True(Screen.trainingButton.IsEnabled);
            // The coin, the cost written after layout and "Level up" read as one run in the button's middle: the
            // cost kept its 90-unit box, so the coin and the cost stood at the left end, "Level up" 60 units on.
            Assert.InRange(Inspection.ContentOffMiddle(Screen.trainingButton), -2, 2);
            var words = Screen.trainingButton.Transform.Find("Label")!.Owner.Get<Label>()!;
            Assert.InRange(Inspection.WordsGap(Screen.costLabel, words), 0, 16);
            game.Answer("GAMEERR_90200", "SubmitButton");

            // The book of heroes is a shortcut away; back then leads where the training screen was opened from.
            game.Tap("BookButton");
            game.WaitForScene(SceneNames.IllustBook);
            game.Wait(1);
            game.Back();
            game.WaitForScene(SceneNames.MainMenu);
        });

    /// <summary>
    /// A newcomer just past the first stage holds the team it began with and what the stage left behind, here a Star
    /// Mote: the training screen offers the Mote, and the first hero grows with it.
    /// </summary>
    [Fact]
    public void ANewcomerLevelsUpItsFirstHeroWithTheStarMoteThatTheFirstStageLeft() =>
        Journey.Run(static game =>
        {
            long mote = 0;
            game.LogIn(account =>
            {
                account.ClearStagesThrough(1101);
                mote = account.GiveHero(StarMote).Serial;
            });
            OpenTraining(game);
            Assert.False(Screen.NoMaterial.ActiveInHierarchy, "the training screen offers nothing to train with");
            game.Tap("AutoButton");
            Assert.Contains(mote, Screen.unitTrainingMaterialUI.FilledSerials());
            game.WaitForTapSparkles();
            game.Screenshot("training-newcomer-star-mote");
            var (serial, before) = (
                Screen.targetSerial,
                UserDB.instance.GetUserOwnedCharacter(Screen.targetSerial)!.exp
            );
            Train(game);
            game.WaitFor<CharacterGrowthResultUI>();
            game.OnServer(account =>
            {
                Assert.True(account.Player.Roster.Get(serial).Exp > before);
                Assert.DoesNotContain(account.Player.Roster.Characters, unit => unit.Serial == mote);
            });
        });

    [Fact]
    public void ExperienceWithoutALevelCountsTheBarUpOnTheCharacterResult() =>
        Journey.Run(game =>
        {
            long serial = 0,
                material = 0;
            game.LogIn(account =>
            {
                var hero = account.GiveHero(Marlo, level: 15);
                serial = hero.Serial;
                account.Player.Teams.Arrange(0, [hero]);
                material = account.GiveHero(Wren).Serial;
                account.Give(GiftType.SILVER, 50_000);
            });
            OpenTraining(game);
            var level = UserDB.instance.GetUserOwnedCharacter(serial)!.level;
            var item = Screen.unitInventory.GetInvenItemData(material)!;
            Screen.unitInventory.FocusItem(item);
            game.Step(2);
            game.Tap(Screen.unitInventory.GetInvenItemData(material)!.ui!);
            Train(game);

            var result = game.WaitFor<CharacterResultUI>();
            Assert.Equal(CharacterResultUI.UIType.Training, result.uiType);
            game.Wait(0.3f);
            game.Screenshot("training-experience-counting");
            // The level stands over its bar's middle: the hidden bonus caption beside it kept its room in the row and
            // put "Lv 15" some 110 units left of the bar's middle.
            var panel = result.expPanel.Transform;
            Assert.False(panel.Find("BonusExp")!.Owner.ActiveSelf);
            var levelWords = panel.Find("LevelLabel")!.Get<Label>()!;
            var wordsMiddle =
                panel.InverseTransformPoint(levelWords.Transform.Position).X
                + levelWords.PrintedSize.X * (0.5f - levelWords.Pivot.Share().X);
            Assert.Equal(WidgetBounds.Relative(panel, panel.Find("ExpBar")!).Center.X, wordsMiddle, 2f);
            game.Tap(result.bgBoxCollider);
            game.WaitUntil(() => result.skipdramatic);
            var after = UserDB.instance.GetUserOwnedCharacter(serial)!;
            Assert.Equal(level, after.level);
            Assert.Equal(
                $"{CharacterHelper.GetExpPercent(after.grade, after.level, after.exp)}%",
                result.expPanel.Transform.Find("ExpBar/Label")!.Get<Label>()!.Text
            );
            game.Wait(1);
            game.Screenshot("training-experience-result");
            game.OnServer(account => Assert.Equal(after.exp, account.Player.Roster.Get(serial).Exp));

            game.Tap(result.openCharacterInfoBtn);
            var details = game.WaitFor<CharacterInfoUI>();
            game.Wait(0.5f);
            game.Screenshot("training-experience-hero-details");
            GrowthResultJourneys.AssertNothingAbove(result.Owner, details);
            CharacterInfoUI.Close();
            game.WaitUntil(() => result.title!.ActiveSelf);

            game.Tap(result.closeBtn);
            game.WaitUntil(() => result == null);
            Assert.Equal(SceneNames.UnitTrainingScene, SceneMgr.CurrentLevelName);
            Assert.False(CommonTools.IsLockInputForUI());
            Assert.Empty(Screen.unitTrainingMaterialUI.FilledSerials());
        });

    [Fact]
    public void TheScreensOwnButtonsKeepClearOfTheNavigationBarAndTheNoticeOfTheMaterialSlots() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                var hero = account.GiveHero(Marlo, level: 2);
                account.Player.Teams.Arrange(0, [hero]);
                account.Player.Roster.Characters.RemoveAll(other => other != hero);
            });
            OpenTraining(game);
            game.WaitUntil(() => Screen.NoMaterial.ActiveInHierarchy);
            // With nothing to pick "Pick for me" is dimmed: it stood lit beside the two grey training buttons.
            Assert.False(Screen.autoButton.IsEnabled);
            game.Screenshot("training-no-material");

            var space = CommonTools.UiCamera!.Transform;
            var destinations = WidgetBounds.Relative(space, game.WaitForObject("AnchorBottomLeft/Grid").Transform);
            var actions = WidgetBounds.Relative(space, game.WaitForObject("AnchorBottomRight").Transform);
            Assert.True(
                destinations.Max.X + Theme.TightGap <= actions.Min.X,
                $"the screen's buttons from {actions.Min.X} reach the destinations, which end at {destinations.Max.X}"
            );
            var slots = WidgetBounds.Relative(space, Screen.unitTrainingMaterialUI.Transform);
            var icon = WidgetBounds.Relative(space, Screen.NoMaterial.Transform.Find("Icon")!);
            Assert.True(
                icon.Max.Y <= slots.Min.Y,
                $"the notice's icon reaches up to {icon.Max.Y}, the slots down to {slots.Min.Y}"
            );

            // The notice's shortcut to the weekly dungeon, with the material it pays: made once, shown on the notice
            // clear of its words and of the screen's buttons, and it takes the player there.
            Screen.EnableNoMaterialUI(true, Glimmer);
            Screen.EnableNoMaterialUI(true, Glimmer);
            game.Wait(0.5f);
            var shortcut = Screen.buttonGoWeekly!;
            Assert.Single(Screen.NoMaterial.GetAllInChildren<EnterRewardSlotCharacter>());
            Assert.Equal(3, Screen.NoMaterial.Transform.ChildCount);
            game.Screenshot("training-no-material-weekly");
            var button = WidgetBounds.Relative(space, shortcut.Transform);
            var words = WidgetBounds.Relative(space, Screen.noMaterialWords.Transform);
            var panel = WidgetBounds.Relative(space, Screen.RightUI.Transform.Find("Background")!);
            Assert.True(
                !Overlap(button, words) && !Overlap(button, icon),
                $"the shortcut {button} lies over the notice's words {words} or its icon {icon}"
            );
            Assert.True(
                Within(button, panel) && button.Max.Y <= slots.Min.Y && button.Min.Y >= actions.Max.Y,
                $"the shortcut {button} stands outside the panel {panel}, under the slots or over the buttons"
            );
            game.Tap(shortcut);
            game.WaitForScene(SceneNames.WeekDungeon);
        });

    private static bool Overlap(Bounds one, Bounds other) =>
        one.Min.X < other.Max.X && other.Min.X < one.Max.X && one.Min.Y < other.Max.Y && other.Min.Y < one.Max.Y;

    private static bool Within(Bounds inner, Bounds outer) =>
        inner.Min.X >= outer.Min.X
        && inner.Max.X <= outer.Max.X
        && inner.Min.Y >= outer.Min.Y
        && inner.Max.Y <= outer.Max.Y;

    private static void OpenTraining(Journey game)
    {
        game.OpenFromHero(HeroScreens.Training, SceneNames.UnitTrainingScene);
    }

    private static void Train(Journey game)
    {
        game.Tap(Screen.trainingButton);
        game.Answer("UNITTRAININGSCENE_MSG04");
    }
}
