/*
 * Drives the campaign map from the player's side: clearing stages on automatic play, borrowing
 * helpers, repeat runs with their menu and reward list, and quick battles paid with tickets. A
 * test opens the campaign, often preparing the account in OpenCampaign's callback, then taps
 * controls by name and checks the client's UserDB, the run's own state or the place of what is
 * drawn. BorrowFirstHelper and OpenRepeatSetUp hold the openings that several tests share. Layout
 * checks bring widgets into one common space before comparing their edges or centres.
 */
using Carom.Game.Modes;
using Carom.Game.Social;

namespace Carom.Journeys;

public sealed class CampaignJourneys
{
    /// <summary>
    /// Looked up anew at each use, so it follows whatever instance UserDB holds at that moment,
    /// also in the second part of a journey.
    /// </summary>
    private static UserDB User => UserDB.instance;

    [Fact]
    public void TheStartingTeamClearsTheFirstRegionOnAutomaticPlay() =>
        Journey.Run(game =>
        {
            game.OpenCampaign();
            game.TapAndWait("Region_0");
            for (var stage = 1; stage <= 6; stage++)
            {
                game.Wait(1);
                game.DismissBoxes();
                game.OpenStage(stage);
                game.OpenHelpers();
                game.StartFromHelpers();
                game.AutoPlayToTheMap();
                // Stages 1 to 6 have the completion ids 1101 to 1106. A missing record after the
                // return to the map counts as a loss and ends the test at that stage, as the later
                // ones build on it.
                Assert.True(User.GetPvECompletionInfo(1100 + stage) is not null, $"Stage {stage} was lost.");
            }

            // The unlocking is caught halfway: after 1.1 seconds the second region must still
            // refuse a tap, and the picture 0.9 seconds later shows it further on, before the
            // popup is waited for.
            game.Wait(1.1f);
            Assert.False(game.CanTap("Region_1"));
            game.Screenshot("campaign-unlock");
            game.Wait(0.9f);
            game.Screenshot("campaign-unlocked");
            game.WaitFor<UIPopup>();
            game.Wait(1);
            game.Screenshot("campaign-region-cleared");
            // The box's button opens the gift box over the map, where the region's prize waits.
            game.TapAndWait("SubmitButton");
            var gifts = game.WaitFor<GiftBoxPopupUI>().GetInChildren<GiftBox>()!;
            // The box can be up before its gifts are listed, so the picture waits for a count
            // above zero.
            game.WaitUntil(() => gifts.giftCount > 0);
            game.Wait(0.5f);
            game.Screenshot("campaign-region-prize");
            game.Back();
            game.WaitUntil(() => GiftBoxPopupUI.instance == null);
            Assert.True(game.CanTap("MenuBackButton"));

            // Read right before the tap, so that the gathered stones are the only difference. The
            // wait that follows is itself the check: it ends only at exactly five more.
            var stones = User.stone;
            game.Tap("GatherButton");
            game.WaitUntil(() => User.stone == stones + 5);
            // The region that refused a tap during the unlocking must now open, and its first
            // stage must offer an attack.
            game.TapAndWait("Region_1");
            game.OpenStage(1);
            Assert.True(game.CanTap("AttackButton"));
        });

    /// <summary>
    /// The first part borrows a stranger's hero and accepts the offer to befriend its owner. The
    /// second runs after the answer's delay has passed on the clock: it finds the friend, borrows
    /// from the same owner again and then sees that card at rest.
    /// </summary>
    [Fact]
    public void AStrangersHeroFightsAndItsOwnerBecomesAFriendWhoThenRests() =>
        Journey.Run([
            game =>
            {
                game.OpenCampaign();
                var borrowed = BorrowFirstHelper(game);
                game.AutoPlayUntil(() => SceneObject.FindFirst<AddFriendPopup>() != null);
                game.Wait(0.5f);
                game.Screenshot("campaign-friend-offer");
                game.TapAndWait("AcceptButton");
                game.TapAndWait("SubmitButton");
                game.WaitForMap();
                // The second part is a separate lambda and sees none of these locals, so the
                // owner's number travels in Notes.
                game.Notes["friend"] = borrowed;
                // The made-up owner answers the request a little later on the server's clock.
                game.Clock.Advance(Carom.Server.Friends.FriendHandlers.MadeUpAnswerDelay);
            },
            game =>
            {
                game.OpenCampaign();
                // Single also proves that exactly one friend was made. The stones are read before
                // the second borrowing, which must raise them by 10.
                var (friend, stones) = (Assert.Single(User.friendList.Values), User.stone);
                // BorrowFirstHelper takes the first card it finds, so the two numbers agree only
                // if the new friend's card is that one.
                Assert.Equal(game.Notes["friend"], BorrowFirstHelper(game));
                Assert.Equal(stones + 10, User.stone);
                game.AutoPlayToTheMap();

                game.Wait(1);
                game.DismissBoxes();
                game.OpenStage(1);
                game.OpenHelpers();
                // The list can hold strangers' cards of the same type, so the resting one is
                // picked by its owner's number.
                var resting = SceneObject
                    .FindAll<RentalFriendCharacterGridItem>()
                    .Single(card => card.gsn == friend.gsn);
                Assert.Equal(HelperCard.GridITemState.Disabled, resting.state);
                game.Drag("Grid/enabled", new(0, 400));
                game.Wait(1);
                game.Screenshot("campaign-friend-resting");
                // The countdown covers the greyed tag whole and leaves the level's row clear.
                var space = CommonTools.UiCamera!.Transform;
                // The countdown, the tag and the level are measured in the UI camera's space, so
                // that their edges can be compared directly.
                var countdown = WidgetBounds.Relative(space, resting.Owner.Transform.Find("RemainTime")!);
                var (tag, level) = (Named("Category"), Named("CharName", "Level"));
                Assert.True(
                    countdown.Min.X <= tag.Min.X
                        && countdown.Max.X >= tag.Max.X
                        && countdown.Min.Y <= tag.Min.Y
                        && countdown.Max.Y >= tag.Max.Y,
                    $"the tag {tag} shows past the countdown {countdown}"
                );
                Assert.True(
                    Inspection.Apart(countdown, level),
                    $"the countdown {countdown} runs into the level {level}"
                );
                game.TapAndWait("InviteButton");
                game.Screenshot("campaign-add-friend");

                // A part by its name, or its sibling of that name: the unit's level stands beside its name.
                Bounds Named(string name, string? sibling = null)
                {
                    // Single throws when the card has no part of that name or more than one, so a
                    // renamed or doubled widget shows up here and not as an odd box.
                    var part = resting.Owner.GetAllInChildren<Transform>().Single(part => part.Owner.Name == name);
                    return WidgetBounds.Relative(space, sibling == null ? part : part.Parent!.Find(sibling)!);
                }
            },
        ]);

    [Fact]
    public void AFriendWhoseRestEndsWhileTheGuildTabShowsCanBeChosenOnComingBack() =>
        Journey.Run(game =>
        {
            game.OpenCampaign(account =>
            {
                FriendJourneys.TwoFriends(account, game);
                // Each bond is set as borrowed one whole rest ago plus 40 seconds, which leaves 40
                // seconds of rest. That is time enough to see the cards disabled, and less than
                // the 45 seconds spent on the other tab.
                var rest = TimeSpan.FromHours(account.Context.Balance["friend_borrow_period"]);
                foreach (var bond in account.Player.State<Carom.Server.Friends.Friendships>().Bonds.Values)
                    bond.Borrowed = account.Context.Now - rest + TimeSpan.FromSeconds(40);
            });
            game.TapAndWait("Region_0");
            game.OpenStage(1);
            game.OpenHelpers();
            // Only cards whose owner is in the friend list are kept; the two expected are the
            // friends set up in the callback.
            var resting = SceneObject
                .FindAll<RentalFriendCharacterGridItem>()
                .Where(card => User.friendList.ContainsKey(card.gsn))
                .ToList();
            Assert.Equal(2, resting.Count);
            Assert.All(resting, card => Assert.Equal(HelperCard.GridITemState.Disabled, card.state));

            // The friends' cards sleep behind the other tab, and their countdowns with them.
            game.Tap("Tab1");
            game.Wait(45);
            game.Tap("Tab0");
            // The short limit is the point of the test. A countdown that had stood still behind
            // the other tab would have most of its 40 seconds left and miss it.
            game.WaitUntil(() => resting.All(card => card.state == HelperCard.GridITemState.Normal), seconds: 3);
            // The card's object is named after its state, and journeys find cards by such names,
            // as in "Grid/enabled"; the name must therefore change along with the state.
            Assert.All(resting, card => Assert.Equal("enabled", card.Owner.Name));
        });

    [Fact]
    public void ThreeRepeatsRunUnaidedAndTheMapSumsThemUp() =>
        Journey.Run(game =>
        {
            var run = OpenRepeatSetUp(game, "campaign-description-cleared");
            var silver = User.silver;
            // Set to 0 before the run and read again after it, so a run that leaves its own speed
            // behind in the player's setting is noticed.
            PlayerPrefsWrapper.SetInt("toggleSpeed", 0);
            // Whole division gives the count offered at first, at 3 AP a battle: 20 AP would offer
            // 6 battles and leave 2 AP over.
            Assert.Equal(User.ap / 3, run.repeat_max_count);
            // The loop ends only because each tap lowers the count. A start under 3 would skip it
            // and fail the later check for three battles.
            while (run.repeat_max_count > 3)
                game.Tap("minusBtn");
            game.WaitForTapSparkles();
            game.Screenshot("campaign-repeat-setup");
            game.Tap("AutoMaticBattleUI/MenuPanel/StartButton");

            // Nothing is tapped until the result comes up, so the limit has to take in three whole
            // battles.
            game.WaitFor<AutomaticResultPopup>(600);
            game.Wait(1);
            Assert.True(game.Shows(Localization.Localize("AUTOMATIC_BATTLE_RESULT_ENDCOUNT")));
            game.Screenshot("campaign-repeat-end");
            game.TapAndWait("CloseButton");
            game.Screenshot("campaign-repeat-rewards");
            AssertTheRunsRewardsCloseUp();
            Assert.Equal((3, false), (run.current_count, run.isPlaying));
            // What the account gained must equal the one silver entry. Single fails if the run
            // listed silver once per battle in place of adding it up.
            Assert.Equal(
                User.silver - silver,
                run.rewardlist.Single(reward => reward.type == (int)GiftType.SILVER).value
            );
            // The first row's rewards stand about the middle of the list's two columns: a lone one (the silver, when
            // the run left no rune) in the middle itself, not in the left column alone.
            var rewards = SceneObject.FindFirst<AutomaticBattleRewardPopup>()!;
            var grid = rewards.Owner.GetInChildren<Grid>()!;
            // With the first of two columns centred on the grid's origin, half a cell to the right
            // is the middle between them: cells 200 wide stand at 0 and 200, with the middle at
            // 100. The point is then carried into the popup's space, where the rewards are
            // measured.
            var middle = rewards.Transform.InverseTransformPoint(
                grid.Transform.TransformPoint(new Vector3(grid.CellWidth / 2, 0, 0))
            );
            // MaxPerLine cuts the list down to its first row. Averaging the centres lets one check
            // serve both cases: a pair balances around the middle, and a lone reward has to stand
            // on it.
            var firstRow = rewards
                .Owner.GetAllInChildren<AutomaticBattleRewardItem>()
                .Take(grid.MaxPerLine)
                .Select(item => WidgetBounds.Relative(rewards.Transform, item.Transform).Center.X)
                .ToList();
            Assert.True(
                MathF.Abs(firstRow.Average() - middle.X) < 1,
                $"the first row's middle {firstRow.Average():F0} against the columns' {middle.X:F0}"
            );
            Assert.Equal(0, PlayerPrefsWrapper.GetInt("toggleSpeed"));

            // The map's back button started while the run still played; the back key must still find it.
            game.Back();
            game.WaitUntil(() => SceneObject.FindAll<AutomaticBattleRewardPopup>().Count == 0);
            // The map's own button on top of the stack shows that the closed popup left no entry
            // of its own above it.
            Assert.Equal("MenuBackButton", BackButtonStackManager.instance.peekTop()?._mgr.Owner.Name);
        });

    [Fact]
    public void TheMenuOfARunChangesItsCountAndStopsIt() =>
        Journey.Run(game =>
        {
            var run = OpenRepeatSetUp(game, "campaign-description-cleared-run-menu");
            game.Tap("AutoMaticBattleUI/MenuPanel/StartButton");
            // In the second battle the first has already paid out, so the menu has rewards to lay
            // out, and a battle is still to come for the minus button to take away.
            game.WaitUntil(() => run.current_count == 2 && game.CanTap("Panel/AutomaticBattleUI"), 300);
            game.TapAndWait("Panel/AutomaticBattleUI");
            // Read with the menu open. The clock stands still there, as the scale of 0 checked
            // below confirms, so no battle can end between this reading and the next.
            var left = run.remain_count;
            game.TapAndWait("minusBtn");
            Assert.Equal((left - 1, 0f), (run.remain_count, Time.Scale));
            game.Screenshot("campaign-repeat-menu");
            // The rewards that fit the menu's strip stand in its middle, under the count and over Stop, which stand in
            // the menu's middle: a lone one sat at the strip's left end.
            var menu = SceneObject.FindFirst<AutomaticBattlePopup>()!;
            // Both boxes are taken in the menu's space; the Stop button serves as the mark for the
            // menu's middle.
            var rewards = WidgetBounds.Relative(menu.Transform, menu.Owner.GetInChildren<Grid>()!.Transform);
            var stop = WidgetBounds.Relative(menu.Transform, menu.Transform.Find("StopButton")!);
            Assert.True(
                MathF.Abs(rewards.Center.X - stop.Center.X) < 2,
                $"the rewards' middle {rewards.Center.X:F0} against Stop's {stop.Center.X:F0}"
            );

            game.TapAndWait("StopButton");
            game.TapAndWait("SubmitButton");
            // The expected text is built from the run's own total, so the result shown on stopping
            // must agree with what the run has recorded up to then.
            Assert.True(
                game.Shows(
                    GameDB.instance.GetGiftName(
                        (int)GiftType.SILVER,
                        run.rewardlist.Single(reward => reward.type == (int)GiftType.SILVER).value
                    )
                )
            );
            game.TapAndWait("CloseButton");
            Assert.False(run.isPlaying);
            // The menu had brought the scale down to 0; leaving through Stop must set the clock
            // going again, or the game would stand still after the run.
            Assert.True(Time.Scale > 0);
        });

    /// <summary>The menu's count field also shows the count: a number typed into it without Return is refused on Close.</summary>
    [Fact]
    public void TheMenuClosesOnNoCountBeyondWhatTheAPPaysFor() =>
        Journey.Run(game =>
        {
            var run = OpenRepeatSetUp(game, "campaign-description-cleared-ap");
            game.Tap("AutoMaticBattleUI/MenuPanel/StartButton");
            game.WaitUntil(() => run.isPlaying && game.CanTap("Panel/AutomaticBattleUI"), 300);
            game.TapAndWait("Panel/AutomaticBattleUI");
            var (left, most) = (run.remain_count, run.getMaxRepeatCount());
            // Guards the test itself: if the AP paid for 999 battles, the number typed below would
            // be a valid one and its refusal would prove nothing.
            Assert.True(most < 999, $"the AP pays for {most} battles");
            var field = SceneObject.FindFirst<AutomaticBattlePopup>()!.Owner.GetInChildren<TextInput>()!;
            // Emptied first, so that the typed digits stand alone. Added to a shown count of 5
            // they could read 5999.
            field.text = "";
            game.Tap(field);
            game.Type("999");
            game.TapAndWait("CloseButton");
            // The count is the one from before the typing, and the run goes on: the refusal
            // neither changes the run nor ends it.
            Assert.Equal(left, run.remain_count);
            Assert.True(run.isPlaying && Time.Scale > 0);
        });

    /// <summary>A run of three rewards keeps the list's second row, whole, with the Close button under it.</summary>
    [Fact]
    public void ARunOfThreeRewardsShowsBothItsRows() =>
        Journey.Run(game =>
        {
            var run = OpenRepeatSetUp(game, "campaign-description-cleared-three-rewards");
            // A single battle keeps the list short: its own reward and the two added below make
            // the three rows expected.
            while (run.repeat_max_count > 1)
                game.Tap("minusBtn");
            game.Tap("AutoMaticBattleUI/MenuPanel/StartButton");
            game.WaitUntil(() => run.isPlaying);
            run.AddReward((int)GiftType.CHARACTER, 1013, 1);
            run.AddReward((int)GiftType.ITEM, RandomCharacterMachine.TicketId, 2);
            game.WaitFor<AutomaticResultPopup>(600);
            game.TapAndWait("CloseButton");
            game.Screenshot("campaign-repeat-rewards-two-rows");

            var popup = SceneObject.FindFirst<AutomaticBattleRewardPopup>()!;
            var window = popup.Owner.GetInChildren<ScrollView>()!.panel;
            // Takes a height measured from the middle of the list's clip window and returns it in
            // the popup's space, going through world space. For a window 200 high, -100 and 100
            // give its bottom and top edges, ready to compare with the rewards' boxes.
            float InPopup(float y) =>
                popup
                    .Transform.InverseTransformPoint(
                        window.Transform.TransformPoint(new Vector3(window.ClipCenter.X, window.ClipCenter.Y + y, 0))
                    )
                    .Y;
            var (bottom, top) = (InPopup(-window.ClipSize.Y / 2), InPopup(window.ClipSize.Y / 2));
            var rows = popup.Owner.GetAllInChildren<AutomaticBattleRewardItem>();
            Assert.Equal(3, rows.Count);
            var boxes = rows.Select(row => WidgetBounds.Relative(popup.Transform, row.Transform)).ToList();
            // One unit of slack at either edge allows for rounding; anything more means the window
            // cuts a reward off.
            foreach (var bounds in boxes)
                Assert.True(
                    bounds.Min.Y >= bottom - 1 && bounds.Max.Y <= top + 1,
                    $"a reward at {bounds.Min.Y:0} to {bounds.Max.Y:0} lies outside the list's {bottom:0} to {top:0}"
                );
            // The third, alone in the second row, stands under the middle of the two above it.
            var lone = boxes.MinBy(bounds => bounds.Center.Y);
            // The centres of the two upper rewards are averaged: at x 100 and 300 they give 200,
            // and the lone one must stand within one unit of that.
            var pair = boxes.Where(bounds => bounds != lone).Average(bounds => bounds.Center.X);
            Assert.True(MathF.Abs(lone.Center.X - pair) < 1, $"the lone reward at x {lone.Center.X:0} under {pair:0}");
            AssertTheRunsRewardsCloseUp();
        });

    /// <summary>The computer's turn goes on in the frame of the tap, before the menu has stopped the clock; a
    /// reward's details run the clock again over the menu.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACutInThatBeginsBehindTheRunsMenuLeavesAWayOn(bool withDetails) =>
        Journey.Run(
            withDetails,
            (game, withDetails) =>
            {
                // The two cases take different picture names, so neither writes over the other's.
                var run = OpenRepeatSetUp(
                    game,
                    withDetails ? "campaign-description-cleared-cut-in-details" : "campaign-description-cleared-cut-in"
                );
                game.Tap("AutoMaticBattleUI/MenuPanel/StartButton");
                game.WaitUntil(
                    () => game.CanTap("Panel/AutomaticBattleUI") && game.Battle.curAttackSide == TeamSide.UserTeam,
                    300
                );
                // Gives the menu a reward slot, which the case with details taps to open the
                // character's information.
                run.AddReward((int)GiftType.CHARACTER, 1013, 1);
                game.Heroes.ForEach(hero => hero.ultimateSkill.SetFullGauge());
                // A full gauge alone does not make a skill usable, so the first that agrees to
                // activate is taken; First throws if none does.
                var skill = game.Heroes.Select(hero => hero.ultimateSkill).First(skill => skill.CanActivate());
                game.TapAndWait("Panel/AutomaticBattleUI");
                if (withDetails)
                {
                    game.Tap("EnterRewardSlot(Clone)");
                    game.WaitFor<CharacterInfoUI>();
                }

                // Starts the cast while the menu is already open, as a turn going on behind it
                // would, and one step lets it begin before anything else is tapped.
                game.Battle.StartRoutine(skill.TryActivate());
                game.Step();
                // The way on consists of two taps: the run's button must take one again within the
                // limit, and then Close must. After both, the run has to be playing with the clock
                // going.
                game.Tap("Panel/AutomaticBattleUI", 30);
                game.Tap("CloseButton");
                game.Wait(0.5f);
                Assert.True(run.isPlaying && Time.Scale > 0);
            }
        );

    [Fact]
    public void ARunStopsForAShortTeamAtItsHighestLevelAndRepeatsInItsOwnMode() =>
        Journey.Run(game =>
        {
            game.OpenCampaign(account => account.SetTeam(20, 5010, 1220));
            var run = User.autoMaticBattle;
            // With a maximum of 2, the stops checked below are not down to a count that has run
            // out.
            run.repeat_max_count = 2;
            run.Start(1101);
            Assert.False(run.CheckEnableBattle(iswin: false));
            Assert.Equal(AutoRepeatBattle.STOP_REASON.STOP_DEFEAT, run.stop_reason);
            // A win gets past the check for defeat, so the rule about the highest level decides.
            // The same team may go on once the stop type is MAX_LEVEL_ONE_CHARACTER, which shows
            // that the answer turns on that setting.
            Assert.False(run.CheckEnableBattle(iswin: true));
            Assert.Equal(AutoRepeatBattle.STOP_REASON.STOP_MAX_LV_CHARACTER, run.stop_reason);
            run.stop_max_character_type = AutoRepeatBattle.STOP_MAXLEVEL.MAX_LEVEL_ONE_CHARACTER;
            Assert.True(run.CheckEnableBattle(iswin: true));

            // A stage that costs nothing leaves no cost to divide the AP by; the count must still
            // come out above zero.
            GameDB.instance.GetPvEBaseInfo(1101)!.ap = 0;
            Assert.True(run.getMaxRepeatCount() > 0);

            // Tries the ids 10000 to 10006 for a dungeon open on the current weekday, so the test
            // does not depend on the day it runs. The stage is that id times 100 plus 1: 10003
            // gives 1000301.
            run.baseID =
                Enumerable
                    .Range(10000, 7)
                    .First(id =>
                        GameDB.instance.GetWeeklyDungeonData(id)!.IsOpen(CommonTools.GetUserDBLocalTime().DayOfWeek)
                    ) * 100
                + 1;
            // The stored stage key is set to the same stage as the run. The repeat must then end
            // in the dungeon's mode, although the run was started on stage 1101.
            MemPlayerPrefs.instance.SetInt(StageMap.StageKey, run.baseID);
            run.ReTryAutomaticBattle();
            game.WaitUntil(() => User.selectGameMode == BattleSetupInfo.GameMode.WeekDungeon);
            // Hours run on past a day: 26 hours and 5 seconds read 26:00:05 and do not start again
            // at 02.
            Assert.Equal("26:00:05", Countdown.Clock(new TimeSpan(26, 0, 5)));
        });

    [Fact]
    public void QuickBattlesOfAClearedStageSpendTicketsAndPayWithNoBattleFought() =>
        Journey.Run(game =>
        {
            const int ticket = 10000;
            game.OpenCampaign(account =>
            {
                // Clears stage 1 and leaves stage 2 open, which gives the test one stage that
                // refuses quick battles and one that allows them.
                account.ClearStagesThrough(1101);
                account.Give(GiftType.ITEM, ticket, 3);
            });
            var silver = User.silver;
            game.TapAndWait("Region_0");
            game.OpenStage(2);
            var button = AddQuickBattleButton();
            // Stage 2 has not been cleared, so the tap must bring up a message and no battle
            // result.
            game.Tap(button);
            game.Step(2);
            Assert.True(game.Shows(Localization.Localize("PVPMANAGER_MSG04")));
            game.Back();
            game.Wait(0.8f);

            game.OpenStage(1);
            button = AddQuickBattleButton();
            Assert.Equal(Localization.LocalizeFormat("PVEUI_AUTOBATTLE_COUNT", 3), button.countLabel.Text);
            game.Screenshot("campaign-quick-battle-button");
            // Beside "Auto-repeat", its words stood in the smaller look of figures.
            var repeat = SceneObject.Find("AutomaticBattleButton")!.GetInChildren<Label>()!;
            Assert.Equal((repeat.Font, repeat.FontSize), (button.countLabel.Font, button.countLabel.FontSize));
            game.Tap(button);
            var result = game.WaitFor<BattleResultUI>(60);
            game.WaitUntil(() => game.CanTap("OkButton"), 60);
            game.Wait(1);
            game.Screenshot("campaign-quick-battle-result");
            // The number of boxes to get through is not fixed, so each round waits half a second
            // for the result to close and otherwise taps whichever OkButton or CloseButton can be
            // tapped then. The cap of 120 rounds makes a stuck screen fail at the assert below and
            // not loop forever.
            for (var look = 0; look < 120 && result.Owner.ActiveInHierarchy; look++)
            {
                if (
                    !game.TryWaitUntil(() => !result.Owner.ActiveInHierarchy, 0.5f)
                    && game.Tappable().Find(found => found.Control.Name is "OkButton" or "CloseButton")
                        is { Control: not null } onward
                )
                    game.TapAt(onward.Point);
            }

            Assert.False(result.Owner.ActiveInHierarchy);
            Assert.Equal(SceneNames.PvE, SceneMgr.CurrentLevelName);
            Assert.Equal(0, User.autobattleTicketCount);
            Assert.True(User.silver > silver);
            // The stage's description must be usable again behind the closed result.
            Assert.True(game.CanTap("AttackButton"));
            game.WaitForTapSparkles();
            game.Screenshot("campaign-quick-battle-done");
        });

    /// <summary>
    /// The run's reward total stands its Close button a gap under the last row of rewards: one row of rewards left the
    /// list's second row empty, a band of empty frame over the button.
    /// </summary>
    internal static void AssertTheRunsRewardsCloseUp()
    {
        var popup = SceneObject.FindFirst<AutomaticBattleRewardPopup>()!.Transform;
        // The bottom edge of the lowest reward, with y growing upwards. Min throws on an empty
        // list, so the popup has to show at least one reward when this is called.
        var lowest = popup
            .Owner.GetAllInChildren<AutomaticBattleRewardItem>()
            .Min(item => WidgetBounds.Relative(popup, item.Transform).Min.Y);
        // The button under the rewards, not a corner cross of the same name.
        var close = popup
            .GetAllInChildren<Transform>()
            .Where(part => part.Name == "CloseButton")
            .Min(button => WidgetBounds.Relative(popup, button).Max.Y);
        // From the rewards' bottom edge down to the button's top edge: -120 and -150 give a gap of
        // 30.
        var gap = lowest - close;
        Assert.True(gap <= 2 * Vocabulary.DialogGap, $"the Close button stands {gap:0} under the rewards");
    }

    /// <summary>
    /// The map offers no quick battle of its own, so the journey puts the button on the description, in the room of its
    /// row of buttons between the tip and the auto-repeat, made smaller when that room is narrower: at the top it
    /// covered the stage's element mark and ran under the close button, and right of the enemies it covered the running
    /// event's prize, which stands there.
    /// </summary>
    internal static StageMap.AutoBattleButton AddQuickBattleButton()
    {
        // Kept free on either side of the button, hence taken off twice when the room is worked
        // out.
        const float Margin = 8;
        var description = SceneObject.FindFirst<StageDescription>()!.Owner;
        // The button added for an earlier stage goes: the two stood on one another.
        if (description.Transform.Find("QuickBattleButton")?.Owner is { } earlier)
        {
            // Hidden before it is destroyed, so that it no longer counts as a shown part even if
            // the object lasts a little longer.
            earlier.SetActive(false);
            earlier.Destroy();
        }
        var shown = StageMap
            .AutoBattleButton.Layout("QuickBattleButton", PvEManager.instance, 1, 3, out var button)
            .Build();
        // Without its world place the button takes the description as its frame, so the scale and
        // position set below are in the same space as the boxes they come from.
        shown.Transform.SetParent(description.Transform, keepWorldPlace: false);
        // Called before the measuring, since the text it fills in could change the width that the
        // scale is worked out from.
        button.Show(1, aIsGradePassed: true, byCrstalNeeded: 3, User.autobattleTicketCount);
        // Where the row lays them out, shown or not: a stage without tips hides its tip button.
        Bounds Box(string name) =>
            WidgetBounds.Relative(description.Transform, description.Child(name).Transform, includeInactive: true);
        var (tip, repeat) = (Box("BattleTipButton"), Box("AutomaticBattleButton"));
        // From the tip's right edge to the left edge of the auto-repeat, less both margins: edges
        // at -100 and 60 leave 144.
        var room = repeat.Min.X - tip.Max.X - 2 * Margin;
        // Shrinks but does not enlarge: in a room of 144, a button 180 wide gets 0.8 and one 120
        // wide stays at 1.
        var scale = Math.Min(1, room / WidgetBounds.Relative(shown.Transform).Size.X);
        shown.Transform.LocalScale = new(scale, scale, 1);
        // Centred in the gap, at -20 for edges at -100 and 60, and level with the auto-repeat
        // button.
        shown.Transform.LocalPosition = new((tip.Max.X + repeat.Min.X) / 2, repeat.Center.Y, -1);
        AssertCoversNothing(description, shown);
        return button;
    }

    /// <summary>
    /// The added button lies clear of every other shown part of the description but its frame and shade, and of each
    /// enemy's card: the row of cards is as wide as five of them, whatever the stage shows.
    /// </summary>
    private static void AssertCoversNothing(SceneObject description, SceneObject added)
    {
        var area = PanelsOverBarsJourneys.ScreenArea(added);
        // The enemy row is replaced by its cards, so its empty width does not count as covered.
        // The button itself, hidden parts, the shade, the frame and parts without width are left
        // out. The rest is kept by name, so a failure lists what lies under the button.
        var covered = description
            .Transform.Children.ToArray()
            .SelectMany(child => child.Owner.Name == "EnemySlotPanel" ? child.Children.ToArray() : (Transform[])[child])
            .Select(child => child.Owner)
            .Where(part => part != added && part.ActiveInHierarchy && part.Name is not ("Dimmer" or "Frame"))
            .Where(part => WidgetBounds.Relative(part.Transform).Size.X > 0)
            .Where(part => area.Overlaps(PanelsOverBarsJourneys.ScreenArea(part)))
            .Select(part => part.Name);
        Assert.Empty(covered);
    }

    /// <returns>The helper's owner.</returns>
    private static long BorrowFirstHelper(Journey game)
    {
        game.TapAndWait("Region_0");
        game.OpenStage(1);
        game.OpenHelpers();
        var card = SceneObject.FindFirst<RentalFriendCharacterGridItem>()!;
        // Read before the tap, as the card may go once the battle starts.
        var owner = card.gsn;
        game.Tap(card);
        game.StartFromHelpers();
        // A team of four is the check that the borrowed hero came along.
        Assert.Equal(4, game.Battle.myTeam.characters.Count);
        return owner;
    }

    /// <summary>
    /// Leaves the repeat set-up open on the first stage, not yet started, and returns the user's
    /// AutoRepeatBattle, which callers go on to watch and change during the run. The stage is
    /// cleared in the callback, before its description is opened. Callers pass a picture name of
    /// their own, which keeps their pictures apart.
    /// </summary>
    private static AutoRepeatBattle OpenRepeatSetUp(Journey game, string picture)
    {
        game.OpenCampaign(account =>
        {
            account.SetLevel(10);
            account.ClearStagesThrough(1101);
        });
        game.TapAndWait("Region_0");
        game.OpenStage(1);
        game.Screenshot(picture);
        game.TapAndWait("AutomaticBattleButton");
        return User.autoMaticBattle;
    }
}
