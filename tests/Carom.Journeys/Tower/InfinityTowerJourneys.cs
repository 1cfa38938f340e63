using Carom.Server.Towers;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys;

public sealed class InfinityTowerJourneys
{
    private const int TowerOpens = 3103;
    private const int Marlo = 1070;
    private const int Fennick = 1230;

    private static UserDB User => UserDB.instance;

    /// <summary>A player past the stage that opens the tower, with a team of two and full action points.</summary>
    private static void Climber(SavedAccount account)
    {
        account.ClearStagesThrough(TowerOpens);
        account.SetTeam(40, Marlo, Fennick);
        account.FillAp();
    }

    /// <summary>A climber who has cleared the tower up to that floor this month.</summary>
    private static Action<SavedAccount> ClimberThrough(int floor) =>
        account =>
        {
            Climber(account);
            var climb = account.Player.State<TowerClimb>();
            (climb.Month, climb.ClearLevel) = (account.Context.TowerMonth, floor);
        };

    private static InfinityTowerScene OpenTower(Journey game)
    {
        game.WaitForLobby();
        game.Tap("MenuChallenge");
        game.Wait(0.5f);
        game.Tap(SceneObject.FindAll<GamemodeButton>().Single(button => button.gameMode == GameMode.InfinityTower));
        game.WaitForScene(SceneNames.InfinityTower);
        var scene = game.WaitFor<InfinityTowerScene>();
        game.Wait(1);
        return scene;
    }

    private static InfinityTowerLevelSign Sign(InfinityTowerScene scene, int level) =>
        scene.towerUi.levelSigns.elementS.Single(sign => sign.level == level);

    [Fact]
    public void TheTowerScrollsAFloorFallsInThreeRoundsAndAnAdventurerIsFought() =>
        Journey.Run(static game =>
        {
            game.LogIn(Climber);
            var scene = OpenTower(game);
            Assert.Equal(1, scene.selectedLevel);
            Assert.Equal(0f, scene.towerUi.viewSlider.sliderValue);
            Assert.Equal("1", scene.levelUi.levelLabel.Text);
            Assert.True(scene.levelUi.rewardSlotS[0].Owner.ActiveSelf);
            // The first floor's climbers are all the players who have not passed it.
            var onFirstFloor = scene.stats[0].clearUserCountS - scene.stats[1].clearUserCountS;
            Assert.True(onFirstFloor > 0);
            Assert.Equal(
                Localization.LocalizeFormat("INFINITY_TOWER_MANY_CHALLENGERS", onFirstFloor),
                scene.levelUi.levelChallengerCount.Text
            );
            game.Screenshot("tower");
            // The word, the bolt and the count stand across the middle of the Climb button.
            var go = game.WaitForObject("GoButton");
            Frames.Centre(go, [go.Transform.Find("Label")!.Owner, scene.apIcon, scene.tryCountLabel.Owner]);
            // ... as one run: in their boxes "Climb", the bolt and the count stood apart, "Climb   ⚡  6".
            var (word, count) = (go.Transform.Find("Label")!.Owner.Get<Label>()!, scene.tryCountLabel);
            var bolt = WidgetBounds.Relative(go.Transform, scene.apIcon.Transform);
            var wordEnd = word.Transform.LocalPosition.X + word.PrintedSize.X * (1 - word.Pivot.Share().X);
            var countStart = count.Transform.LocalPosition.X - count.PrintedSize.X * count.Pivot.Share().X;
            Assert.InRange(bolt.Min.X - wordEnd, 0, Vocabulary.ButtonContentGap + 1);
            Assert.InRange(countStart - bolt.Max.X, 0, Vocabulary.ButtonContentGap + 1);

            game.Tap("RewardButton");
            var rewards = game.WaitFor<InfinityTowerReward>();
            game.Wait(0.6f);
            Assert.Equal(
                InfinityTowerReward.Highest / InfinityTowerReward.Every,
                rewards.GetAllInChildren<InfinityTowerRewardItem>().Count
            );
            game.Screenshot("tower-rewards");
            Frames.UnderTheTopBar(rewards);
            game.Back();
            game.WaitUntil(() => rewards == null);
            game.Tap("HelpButton");
            game.Wait(0.8f);
            game.Screenshot("tower-rules");
            game.Back();
            game.Wait(0.6f);

            // A drag down brings the floors above into view; the slider and the signs follow the strip.
            game.Drag("Floors/2", new Vector2(0, -300 * Journey.PixelsPerUnit()));
            game.Wait(1.5f);
            Assert.True(scene.towerUi.viewSlider.sliderValue > 0);
            Assert.Contains(scene.towerUi.levelSigns.elementS, sign => sign.level > 9);
            game.Screenshot("tower-scrolled");
            // The share of climbers ahead stands under the strip: over it, it hid the reward of the floor at its foot.
            var view = scene.towerUi;
            var share = WidgetBounds.Relative(view.Transform, view.Transform.Find("Share")!);
            var strip = view.towerPanel;
            var stripFoot = strip.Transform.LocalPosition.Y + strip.ClipCenter.Y - strip.ClipSize.Y / 2;
            Assert.True(share.Max.Y <= stripFoot, $"the share's top {share.Max.Y} over the strip's foot {stripFoot}");
            var flock = SceneObject.FindFirst<InfinityTowerBirdFlock>()!;
            var flew = flock.Transform.LocalPosition;

            // A sealed floor can be read but not entered.
            scene.towerUi.viewSlider.Set(0);
            game.Wait(0.5f);
            game.Tap(Sign(scene, 3));
            game.Wait(1);
            Assert.Equal(3, scene.selectedLevel);
            Assert.True(scene.lockedMarker.ActiveSelf);
            Assert.True(Sign(scene, 3).locked.ActiveSelf);
            game.Screenshot("tower-sealed-floor");
            // Without its bolt the cost read as a floor: "Climb 6" on floor 3. "Climb" stands alone in the middle.
            Assert.False(
                scene.tryCountLabel.Owner.ActiveInHierarchy,
                $"\"{scene.tryCountLabel.Text}\" without its bolt"
            );
            Assert.InRange(Inspection.RunOffMiddle(go.Get<ImageButton>()!), -2, 2);
            game.Tap("GoButton");
            game.WaitUntil(() => game.Shows(Localization.LocalizeFormat("INFINITY_TOWER_LOCEKD_LEVEL_MSG", 1)));
            game.Tap("SubmitButton");
            // The birds cross the sky while the player looks.
            game.Wait(8);
            Assert.NotEqual(flew, flock.Transform.LocalPosition);
            game.Screenshot("tower-birds");

            game.Tap(Sign(scene, 1));
            game.Wait(1);
            Assert.False(scene.lockedMarker.ActiveSelf);
            Assert.True(scene.tryCountLabel.Owner.ActiveInHierarchy && scene.apIcon.ActiveInHierarchy);
            game.Tap("GoButton");
            game.WaitFor<InfinityTowerUnitSelect>();
            game.Wait(0.6f);
            game.Screenshot("tower-line-up");
            game.StartFromLineUp();
            Assert.Equal(GameMode.InfinityTower, User.selectGameMode);
            Assert.Equal(2, game.Battle.battleSetupInfo.lastRound);
            game.PressStart();
            game.Battle.startAutoBattle();
            // The round's number in the corner, over the ruins' pillars of the second round's field.
            game.TapOnwardUntil(() =>
                BattleController.instance != null
                && BattleController.instance.curRound == 1
                && BattleController.instance.gameState == BattleController.BattleSceneState.GamePlay
            );
            game.Battle.stopAutoBattle();
            game.Wait(6);
            game.Screenshot("tower-battle-round");
            game.Battle.startAutoBattle();
            var rounds = 1;
            game.TapOnwardUntil(() =>
            {
                if (BattleController.instance != null)
                    rounds = Math.Max(rounds, BattleController.instance.curRound + 1);
                return SceneObject.FindFirst<InfinityTowerAdventurerUi>() != null;
            });
            Assert.Equal(3, rounds);

            // The adventurer's intro ends with the buttons in place.
            game.Wait(4);
            game.Screenshot("tower-adventurer");
            game.Tap("ButtonRoot/GoButton");
            var encounter = SceneObject.FindFirst<InfinityTowerAdventurerUi>()!;
            // The figures come in last, a moment before the leaders fly off together and the battle loads.
            game.WaitUntil(() =>
                encounter.highlightRoot.ActiveSelf && Sides(encounter).All(side => StatsShown(side) >= 1)
            );
            AssertTheMatchingStandsWhole(encounter);
            game.Screenshot("tower-adventurer-matching");
            game.WaitForReady();
            Assert.Equal(GameMode.InfinityTower_PvP, game.Battle.battleSetupInfo.gameMode);
            game.PressStart();
            game.Screenshot("tower-adventurer-battle");
            game.Battle.startAutoBattle();
            game.TapOnwardUntil(() => SceneMgr.CurrentLevelName == SceneNames.InfinityTower);
            scene = game.WaitFor<InfinityTowerScene>();
            game.Wait(1.5f);
            game.DismissBoxes();

            // Floor 2 is open now, and the climb shows on the panel and the gauge.
            Assert.Equal(1, User.infinityTowerUserInfo.clearLevel);
            Assert.Equal(2, scene.selectedLevel);
            Assert.False(scene.lockedMarker.ActiveSelf);
            Assert.True(scene.towerUi.nowSlider.sliderValue > 0);
            Assert.True(Sign(scene, 1).locked.ActiveSelf == false);
            // A floor won spends its entry as a lost one does.
            var perDay = GameDB.instance.infinityTowerInfo.ticketCountPerDay;
            Assert.Equal(
                Localization.LocalizeFormat("INFINITY_TOWER_ENTRIES", perDay - 1, perDay),
                scene.entryCountLabel.Text
            );
            game.Screenshot("tower-next-floor");
        });

    [Fact]
    public void AFailedEntryGivesTheButtonsBackAndPassingByLeadsBackToTheTower() =>
        Journey.Run(static game =>
        {
            game.LogIn(Climber);
            var scene = OpenTower(game);
            game.Tap("GoButton");
            game.WaitFor<InfinityTowerUnitSelect>();
            game.Wait(0.6f);
            game.StartFromLineUp();
            game.PressStart();
            game.Battle.startAutoBattle();
            game.TapOnwardUntil(() => SceneObject.FindFirst<InfinityTowerAdventurerUi>() != null);
            game.Wait(4);

            // The adventurer has moved on meanwhile: the refusal is told, and both buttons work again.
            game.OnServer(account => account.Player.State<TowerClimb>().Adventurer = 0);
            game.Tap("ButtonRoot/GoButton");
            game.WaitUntil(() => game.Shows(Localization.Localize("GAMEERR_91203")), what: "the refusal");
            game.Wait(0.6f);
            game.Screenshot("tower-adventurer-refused");
            game.Tap("SubmitButton");
            game.Wait(1);
            var encounter = SceneObject.FindFirst<InfinityTowerAdventurerUi>()!;
            Assert.False(encounter.matchingEffectRoot.ActiveSelf);
            game.Tap("ButtonRoot/CancelButton");
            game.WaitForScene(SceneNames.InfinityTower);
            scene = game.WaitFor<InfinityTowerScene>();
            game.Wait(1);
            Assert.Equal(1, User.infinityTowerUserInfo.clearLevel);
            Assert.Equal(2, scene.selectedLevel);
        });

    [Fact]
    public void AClimbLeftInALastMonthIsToldOnceAsTheTowerOpensRebuilt() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.ClearStagesThrough(TowerOpens);
                var climb = account.Player.State<TowerClimb>();
                (climb.Month, climb.ClearLevel) = ("a month gone", 4);
            });
            // The rebuild is told as the screen opens, from the statistics fetched before it, and only once.
            var scene = OpenTower(game);
            game.Answer("INFINITY_TOWER_RESET_POPUP_WARN");
            Assert.Equal(0, User.infinityTowerUserInfo.clearLevel);
            Assert.False(scene.isreset);
            // The next visit, the month's climb begun, tells nothing.
            game.Back();
            game.Tap(SceneObject.FindAll<GamemodeButton>().Single(button => button.gameMode == GameMode.InfinityTower));
            game.WaitForScene(SceneNames.InfinityTower);
            game.Wait(1.5f);
            Assert.False(game.Shows(Localization.Localize("INFINITY_TOWER_RESET_POPUP_WARN")));
        });

    [Fact]
    public void TheLabyrinthsAlarmLeadsToATowerWhoseEntriesAreBoughtBackAndWhoseFloorIsTyped() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                account.PlaceLabyrinthParty();
                account.SetTeam(40, Marlo, Fennick);
                account.FillAp();
                var climb = account.Player.State<TowerClimb>();
                (climb.Month, climb.ClearLevel, climb.EntryDay) = (
                    account.Context.TowerMonth,
                    1,
                    account.Context.Today
                );
                climb.EntriesToday = account.Context.Balance["infinitytower_count_default"];
            });

            // The labyrinth carries the countdown to the tower's rebuild, and leads there.
            var labyrinth = game.OpenLabyrinth();
            var alarm = SceneObject.FindFirst<InfinityTowerAlram>()!;
            var left = InfinityTowerScene.UntilMonthlyReset(TimeTool.ServerNow);
            Assert.Equal(InfinityTowerScene.RemainingText(left, "DAY"), alarm.timerLabel.Text);
            game.Screenshot("labyrinth-tower-alarm");
            game.Tap("InfinityTowerAlram");
            game.WaitForScene(SceneNames.InfinityTower);
            var scene = game.WaitFor<InfinityTowerScene>();
            game.Wait(1);

            // Today's entries are used up: the buy-back asks, spends its crystals and gives them back.
            Assert.Equal(0, scene.entriesLeft);
            Assert.True(scene.resetEntryButton.ActiveSelf);
            game.Screenshot("tower-entries-used");
            var crystals = User.crystal;
            var cost = GameDB.instance.GetBalanceSettingValue("infinitytower_reset_cost");
            game.Tap("ResetEntryButton");
            var ask = Localization.LocalizeFormat("INFINITY_TOWER_RESET_POPUP_ASK", 5, cost, 3);
            game.WaitUntil(() => game.Shows(ask), what: "the buy-back's question");
            game.Wait(0.5f);
            game.Screenshot("tower-buy-back-ask");
            game.Tap("SubmitButton");
            game.Answer("INFINITY_TOWER_RESET_POPUP_COMPLETE");
            game.WaitUntil(() => scene.entriesLeft > 0 && NetworkManager.instance.IsIdle);
            Assert.Equal(crystals - cost, User.crystal);
            Assert.Equal(1, scene.infinityResetCount);
            Assert.False(scene.resetEntryButton.ActiveSelf);

            // A typed floor is chosen; a sealed one shows its number weathered, and what is not a floor is ignored.
            game.Tap("LevelInput");
            game.Type("\b\b\b3\n");
            game.Wait(1);
            Assert.Equal(3, scene.selectedLevel);
            Assert.Equal(Theme.Sealed, scene.levelUi.levelLabel.Color);
            Assert.Equal(Theme.Sealed, Sign(scene, 3).label.Color);
            Assert.NotEqual(Theme.Sealed, Sign(scene, 2).label.Color);
            game.Screenshot("tower-typed-floor");
            game.Tap("LevelInput");
            game.Type("\b\b\b999\n");
            game.Wait(0.5f);
            Assert.Equal(3, scene.selectedLevel);
        });

    /// <summary>
    /// The day's entries and buy-backs come back at the server's midnight: the tower left open past it shows the whole
    /// day's entries and no buy-back, and a floor is entered without buying.
    /// </summary>
    [Fact]
    public void TheEntriesComeBackWhenTheDayTurnsWhileTheTowerIsOpen() =>
        Journey.Run(static game =>
        {
            game.LogIn(account =>
            {
                Climber(account);
                var climb = account.Player.State<TowerClimb>();
                (climb.Month, climb.ClearLevel, climb.EntryDay) = (
                    account.Context.TowerMonth,
                    1,
                    account.Context.Today
                );
                climb.EntriesToday = account.Context.Balance["infinitytower_count_default"];
                climb.ResetsToday = account.Context.Balance["infinitytower_reset_max"];
            });
            var scene = OpenTower(game);
            // A floor won spends its entry as a lost one does.
            var perDay = GameDB.instance.infinityTowerInfo.ticketCountPerDay;
            Assert.Equal((0, true), (scene.entriesLeft, scene.resetEntryButton.ActiveSelf));

            game.PassTime(TimeSpan.FromDays(1));
            game.WaitToSee(
                (perDay, false, 0),
                () => (scene.entriesLeft, scene.resetEntryButton.ActiveSelf, scene.infinityResetCount),
                5
            );
            Assert.Equal(
                Localization.LocalizeFormat("INFINITY_TOWER_ENTRIES", perDay, perDay),
                scene.entryCountLabel.Text
            );
            game.Screenshot("tower-entries-next-day");

            game.Tap("GoButton");
            game.WaitFor<InfinityTowerUnitSelect>();
            game.Wait(0.6f);
            game.StartFromLineUp();
            Assert.Equal(GameMode.InfinityTower, User.selectGameMode);
        });

    /// <summary>
    /// The view slider and the climb's gauge beside it read on one scale from the first floor to the top: the gauge ran
    /// the slider's whole length, knob room and all, so its top stood 20 units over the track's and its fill's end over
    /// another floor than the knob's, with the floors' marks at its ends.
    /// </summary>
    [Fact]
    public void TheViewSliderAndTheClimbsGaugeStandOnOneScale() =>
        Journey.Run(static game =>
        {
            game.LogIn(ClimberThrough(6));
            var scene = OpenTower(game);
            var view = scene.towerUi;
            // The view opens at the next floor, where the gauge's fill ends.
            Assert.Equal(view.viewSlider.sliderValue, view.nowSlider.sliderValue);
            game.Screenshot("tower-slider-and-gauge");
            BadgesStandBeforeTheWalls(view);
            var space = view.Transform;
            Bounds Box(Transform part) => WidgetBounds.Relative(space, part);
            var (track, gauge) = (Box(view.viewSlider.Transform.Find("Background")!), Box(view.nowSlider.Transform));
            var (knob, fill) = (Box(view.viewSlider.Transform.Find("Thumb")!), Box(view.nowSlider.Foreground!));
            var (first, top) = (Box(view.guildLine[0].Transform), Box(view.guildLine[2].Transform));
            foreach (
                var (what, one, other, within) in (ReadOnlySpan<(string, float, float, float)>)
                    [
                        ("the tops", track.Max.Y, gauge.Max.Y, 1),
                        ("the feet", track.Min.Y, gauge.Min.Y, 1),
                        ("the knob and the fill's end", knob.Center.Y, fill.Max.Y, 3),
                        // The first floor's mark and the top's stand at the ends of both.
                        ("the first floor's mark", track.Min.Y, first.Center.Y, 1),
                        ("the top floor's mark", track.Max.Y, top.Center.Y, 1),
                    ]
            )
                Assert.True(MathF.Abs(one - other) <= within, $"{what} at {one:0.0} and {other:0.0}");
        });

    /// <summary>
    /// Every floor's reward badge stands in front of the walls of the floors beside it: the view reuses its signs round a
    /// ring, so a lower floor's wall came later in the tree than the floor above it and hid the tenth floor's count.
    /// </summary>
    private static void BadgesStandBeforeTheWalls(InfinityTowerUi view)
    {
        var signs = view.levelSigns.elementS;
        var badges = signs.Where(sign => sign.reward_display.OrNull()?.ActiveInHierarchy ?? false).ToList();
        Assert.NotEmpty(badges);
        foreach (var sign in badges)
        {
            var badge = sign.reward_display!.Transform;
            var badgeBox = WidgetBounds.Relative(view.Transform, badge);
            foreach (var other in signs.Where(other => other != sign && other.Owner.ActiveInHierarchy))
            {
                var wall = other.Transform.Find("Wall")!;
                if (!Inspection.Apart(badgeBox, WidgetBounds.Relative(view.Transform, wall)))
                    Assert.True(
                        badge.Position.Z < wall.Position.Z,
                        $"floor {sign.level}'s badge stands level with floor {other.level}'s wall, which may hide it"
                    );
            }
        }
    }

    /// <summary>
    /// A cleared floor's badge keeps its reward readable: the clear mark sat on the middle of the slot and hid the
    /// count of the twentieth floor's silver ("200").
    /// </summary>
    [Fact]
    public void AClearedFloorsBadgeShowsItsRewardBesideTheClearMark() =>
        Journey.Run(static game =>
        {
            game.LogIn(ClimberThrough(20));
            var scene = OpenTower(game);
            var cleared = Sign(scene, 20);
            Assert.True(cleared.reward_display!.ActiveSelf && cleared.clearObj!.ActiveSelf);
            game.Screenshot("tower-cleared-badge");
        });

    /// <summary>
    /// The lobby's tower card left open as the month turns shows the new month's first floor: it went on showing last
    /// month's climb until the tower was opened.
    /// </summary>
    [Fact]
    public void TheLobbysTowerCardLeftOpenAsTheMonthTurnsShowsTheFirstFloor() =>
        Journey.Run(static game =>
        {
            game.LogIn(ClimberThrough(6));
            game.WaitForLobby();
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
            var card = SceneObject
                .FindAll<GamemodeButton>()
                .Single(button => button.gameMode == GameMode.InfinityTower);
            var floor = card.Transform.Find("Level/Value")!.Get<Label>()!;
            Assert.Equal("7", floor.Text);

            game.PassTime(InfinityTowerScene.UntilMonthlyReset(TimeTool.ServerNow) + TimeSpan.FromMinutes(10));
            game.WaitUntil(() => floor.Text == "1", 5, "the new month's first floor on the card");
            Assert.Equal(0, User.infinityTowerUserInfo.clearLevel);
            // A fever mark shown again on a card counts to its run's end from that frame, not "00:00:00".
            foreach (var mark in SceneObject.FindAll<GamemodeButton>().Where(button => button.isFeverMarkOn))
            {
                var fever = mark.feverMarkXform!.Get<FeverInfo>()!;
                Assert.Equal(
                    EventCountdown.Text(fever.lateEndTime - TimeTool.ServerNow, fever.oneLine),
                    fever.uiRemainTime.Text
                );
            }
            game.Screenshot("lobby-tower-card-month-turned");
        });

    /// <summary>
    /// The tower left open as the month turns tells the rebuild and shows the new month's climb, even when the clock
    /// comes back from a sleep already past the turn: the countdown saw the turn only in its very last second, so the
    /// screen went on offering last month's floors, which the server then refused.
    /// </summary>
    [Fact]
    public void TheTowerLeftOpenAsTheMonthTurnsIsRebuilt() =>
        Journey.Run(static game =>
        {
            game.LogIn(ClimberThrough(6));
            var scene = OpenTower(game);
            Assert.Equal(7, scene.selectedLevel);
            Assert.True(Sign(scene, 5).clearObj!.ActiveSelf);

            var left = InfinityTowerScene.UntilMonthlyReset(TimeTool.ServerNow);
            game.PassTime(left + TimeSpan.FromMinutes(10));
            game.WaitUntil(() => game.Shows(Localization.Localize("INFINITYTOWER_RESET_DIALOG_DESC")), 5);
            game.Wait(0.5f);
            game.Screenshot("tower-month-turned");
            game.Answer("INFINITYTOWER_RESET_DIALOG_DESC");
            game.WaitUntil(() => NetworkManager.instance.IsIdle && !scene.realTimeReset);
            Assert.Equal((0, 1), (User.infinityTowerUserInfo.clearLevel, scene.selectedLevel));
            Assert.True(Sign(scene, 2).locked.ActiveSelf);
            // The fifth floor's badge, which stayed in view, no longer says it was cleared.
            Assert.False(Sign(scene, 5).clearObj!.ActiveSelf);
            game.Wait(1);
            game.Screenshot("tower-rebuilt");
            // Once told, the next month's countdown runs on without a second box.
            game.Wait(3);
            Assert.False(game.Shows(Localization.Localize("INFINITYTOWER_RESET_DIALOG_DESC")));
            Assert.Contains(
                Localization.LocalizeFormat(
                    "INFINITY_TOWER_RESET_DATE",
                    (float)InfinityTowerScene.UntilMonthlyReset(TimeTool.ServerNow).Days
                ),
                scene.infinityResetTimer.Text,
                StringComparison.Ordinal
            );
        });

    /// <summary>
    /// Both sides of the matching shown with their figures, the leaders still in their places: taken later, the two
    /// leaders were flying together as the screen left, with the adventurer's panel fading out behind them.
    /// </summary>
    private static void AssertTheMatchingStandsWhole(InfinityTowerAdventurerUi ui)
    {
        var frame = WidgetBounds.Relative(ui.Transform, ui.intro.frame.Transform);
        foreach (var side in Sides(ui))
        {
            Assert.Equal(new Vector3(0, 40, 0), side.illustRoot.Transform.LocalPosition);
            Assert.Equal(1, StatsShown(side), 0.01f);
            // The name, level and power stand inside the intro's frame, a wide gap over its foot, and under the
            // picture: they stood across the frame's lower edge.
            var stats = WidgetBounds.Relative(ui.Transform, side.statsFadeInS[0].Owner.Transform);
            var picture = WidgetBounds.Relative(ui.Transform, side.illustRoot.Transform);
            Assert.True(
                stats.Min.Y - frame.Min.Y >= Theme.WideGap && stats.Max.Y <= picture.Min.Y,
                $"the stats {stats} in the frame {frame}, under the picture {picture}"
            );
        }
    }

    private static InfinityTowerAdventurerUi.MatchingTeamInfo[] Sides(InfinityTowerAdventurerUi ui) =>
        [ui.userTeamInfoMatching, ui.enemyTeamInfoMatching];

    private static float StatsShown(InfinityTowerAdventurerUi.MatchingTeamInfo side) =>
        side.statsFadeInS[0].Owner.Get<Panel>()!.Alpha;
}
