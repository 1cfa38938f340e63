/*
 * Drives the game's lobby as a player would and checks what it shows: labels and counters, which
 * popup comes when, the mode cards, the locks and the back key. A test logs in, often with an
 * account set up on the server, lets WaitForLobby clear the greeting, then taps, passes time or
 * leaves and comes back through Revisit, since a return runs the lobby's steps anew. State lives
 * on two sides: User is what the client holds, while OnServer reaches the server's account, so a
 * test that compares both has to keep them in step. Long spans pass as a single stretched frame or
 * as an advance of the clock before the login.
 */
using Carom.Server.Players;
using Carom.Server.Raids;
using Carom.Server.War;
using GameMode = Carom.Game.Battle.BattleSetupInfo.GameMode;

namespace Carom.Journeys;

public sealed class LobbyJourneys
{
    /// <summary>
    /// Looked up at each use and not kept, so a test reads the instance that is current after a
    /// login or a change of scene.
    /// </summary>
    private static UserDB User => UserDB.instance;

    /// <summary>
    /// Follows a new account through its first lobby: the full AP gauge, the hero slots, the marks'
    /// places, then a spent gauge that refills by elapsed time, and last the side drawer and the
    /// back key.
    /// </summary>
    [Fact]
    public void TheLobbyShowsThePlayerAndCountsApDown() =>
        Journey.Run(game =>
        {
            game.LogIn();
            // Closes the greeting's own windows, so a popup or toast found further down is one
            // that the lobby should not have shown.
            game.WaitForLobby();
            game.Wait(1);
            // With the gauge full there is no next point to wait for, so LabelTime holds the
            // AP_FULL wording in place of a countdown.
            Assert.Equal(
                (User.nick, "1", Localization.Localize("AP_FULL")),
                (game.TextOf("UserNameLabel"), game.TextOf("LabelLv"), game.TextOf("LabelTime"))
            );
            Assert.Equal(3, SceneObject.FindAll<MainMenuCharacterSlot>().Count(slot => slot.characterPanel.ActiveSelf));
            Assert.Equal("3", game.TextOf("Slot3/Locked/LevelLabel"));
            Assert.Empty(SceneObject.FindAll<UIPopup>());
            Assert.Empty(SceneObject.FindAll<ToastMsgBox>());
            // The chat strip shows its line once the room's history has come over the socket.
            game.WaitForThreads(() => ChattingManager.UniqueInstance.GetLastMessage().line.Length > 0);
            // One frame more, so that the strip can draw the line that has just arrived before the
            // picture is taken.
            game.Step();
            game.Screenshots("lobby");
            // The advents button's padlock leaves its shared-play mark in sight.
            var sharedPlay = game.WaitForObject("MenuDungeon/MultiIcon");
            Assert.True(sharedPlay.ActiveInHierarchy, "the new player's lobby has a shared advent to show");
            Frames.Apart(game.WaitForObject("MenuDungeon/MultiIcon/Icon"), game.WaitForObject("MenuDungeon/Lock/Icon"));
            // A hero's growth mark stands in front of the hero's figure.
            foreach (var slot in SceneObject.FindAll<MainMenuCharacterSlot>())
                Assert.True(
                    slot.alarm.Transform.TransformPoint(Vector3.Zero).Z
                        < slot.aniCharacter.Transform.TransformPoint(Vector3.Zero).Z,
                    $"slot {slot.slotIndex}'s growth mark lies behind its figure"
                );
            // So do its grade stars, which a tall hero's plume covered.
            foreach (
                var slot in SceneObject.FindAll<MainMenuCharacterSlot>().Where(slot => slot.characterPanel.ActiveSelf)
            )
                Assert.True(
                    slot.characterPanel.Transform.Find("ClassGrade")!.TransformPoint(Vector3.Zero).Z
                        < slot.aniCharacter.Transform.TransformPoint(Vector3.Zero).Z,
                    $"slot {slot.slotIndex}'s grade stars lie behind its figure"
                );

            (User.ap, User.apUpdatedTime) = (10, TimeTool.ServerNow.AddMinutes(-31));
            // Written to the client's state alone, with no reply from the server: the label has to
            // follow the value by itself and reach it within the wait below.
            User.silver += 150;
            game.Wait(3.5f);
            // Ten points last counted 31 minutes ago: at one point each 5 minutes, six have come
            // back by minute 30, which makes 16. The seventh is due at minute 35, 4:00 away when
            // the time was set, so after the wait of 3.5 s the countdown reads 3:5x.
            Assert.Equal($"16/{User.maxAp}", game.TextOf("LabelGauge"));
            Assert.Matches(@"^3:5\d$", game.TextOf("LabelTime"));
            Assert.Equal($"{User.silver:n0}", game.TextOf("MyCostPanel/Label"));

            game.Tap("SlideMenuBtn");
            game.Wait(0.5f);
            game.Screenshots("lobby-slide-menu");

            // The back key closes the open drawer rather than asking to leave the game.
            var drawer = SceneObject.FindFirst<TopSlideMenu>()!;
            game.Back();
            game.Wait(0.5f);
            Assert.True(drawer.isClose);
            Assert.Empty(SceneObject.FindAll<UIPopup>());
        });

    /// <summary>
    /// Makes two popups due at one visit, the new hero slot and the review prompt, and checks that
    /// a single one is open at a time and that the second gets its turn at the next visit.
    /// </summary>
    [Fact]
    public void DuePopupsComeOneAtATime() =>
        Journey.Run(game =>
        {
            game.Prepare();
            // Set before the login, so that the review prompt is already due when the lobby first
            // runs through its steps.
            DevicePrefs.SetInt("ReviewPopup", 1);
            // The 110 points of experience are what makes the new-slot popup due; the answer below
            // fails if that popup is not the one on show.
            game.LogIn(account => account.Context.AddAccountExp(account.Player, 110));
            game.WaitForLobby();
            Assert.Single(SceneObject.FindAll<UIPopup>());
            game.Screenshot("lobby-new-slot");
            game.Answer("INCREASE_CHAR_SLOT");
            game.WaitForScene(SceneNames.UnitMgrScene);

            // Emptied before going back, so that the return stops at the review prompt, as the
            // state below confirms.
            User.universalInfo.infoList.Clear();
            game.Back();
            var lobby = game.WaitForLobby();
            Assert.Equal(MainMenu.MainMenuState.ReviewPopup, lobby.mainmenuState);
            Assert.Single(SceneObject.FindAll<UIPopup>());
        });

    /// <summary>
    /// The market and the review prompt are both due at the second visit. The prompt must hold back
    /// while the market is open and come once it is closed.
    /// </summary>
    [Fact]
    public void TheNightMarketIsClosedBeforeTheNextPopupComes() =>
        Journey.Run(game =>
        {
            // The first visit greets with the event popup, which keeps the market and the review prompt away.
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.WaitForLobby();
            AMarketIsSureAtTheNextVisit();
            DevicePrefs.SetInt("ReviewPopup", 1);
            game.Revisit();
            // Waits for whichever comes first, so that a prompt that jumps the queue fails at the
            // check for the market below and not as a wait that runs out.
            game.WaitUntil(() => PackageItemShopUI.instance != null || SceneObject.FindAll<UIPopup>().Count > 0);
            var market = PackageItemShopUI.instance!;
            Assert.NotNull(market);
            // Gives a prompt that wrongly ignores the market a second in which to appear; without
            // it the check for no popups could pass too early.
            game.Wait(1);
            Assert.Empty(SceneObject.FindAll<UIPopup>());
            game.Screenshot("lobby-night-market");

            game.Tap(market.closeButton);
            game.WaitUntil(() => SceneObject.FindAll<UIPopup>().Count > 0);
            Assert.Single(SceneObject.FindAll<UIPopup>());
        });

    /// <summary>
    /// Here the account has cleared no stages, unlike in the test before, so the market must stay
    /// away even though its chance is certain and its mark for the day is gone.
    /// </summary>
    [Fact]
    public void TheNightMarketWaitsLikeTheOtherOffersForTheStageThatOpensThem() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            AMarketIsSureAtTheNextVisit();
            game.Revisit();
            // Not WaitForLobby, which closes a market that it finds open and would so hide the
            // very failure this test looks for.
            var lobby = game.WaitFor<MainMenu>();
            // Ends either when the market shows or when the lobby has reached the review step with
            // input free. By then the market's turn is over, so its absence means that it was
            // refused and not that it is still to come.
            game.WaitUntil(() =>
                PackageItemShopUI.instance != null
                || lobby.mainmenuState >= MainMenu.MainMenuState.ReviewPopup && !CommonTools.IsLockInputForUI()
            );
            Assert.Null(PackageItemShopUI.instance);
        });

    /// <summary>
    /// A shortcut to the event popup whose reply comes late keeps the night market away, as the greeting's own event
    /// popup does; the market opened while the reply was on its way, and the popup then landed over it.
    /// </summary>
    [Fact]
    public void AShortcutsEventPopupOnItsWayKeepsTheNightMarketAwayAndTheGreetingWaitsForIt() =>
        Journey.Run(game =>
        {
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.WaitForLobby();
            AMarketIsSureAtTheNextVisit();
            // Leaves the lobby first, so that the shortcut below enters it afresh and its steps
            // run while the event reply is held.
            SceneMgr.instance.LoadLevel(SceneNames.Mission);
            game.WaitUntil(() => SceneMgr.CurrentLevelName == SceneNames.Mission && !CommonTools.IsLockInputForUI());
            using var hold = game.HoldReplies("getCommonPopupEventInfo");
            // As the quest-cleared banner leads there, on a reply that comes late.
            SceneMgr.GotoShortcut("Scene(MainMenu),SC_CommonEventPopup(0)", push: false, clearStack: true);
            // From here the request is known to be out and its reply held back, so what follows
            // tests the lobby while it waits and not before it has asked.
            game.WaitUntil(() => hold.Waiting > 0);
            var lobby = game.WaitFor<MainMenu>();
            // Two seconds in which a lobby that did not wait would open the market or move on from
            // the Tutorial step.
            game.Wait(2);
            Assert.Null(PackageItemShopUI.instance);
            Assert.Equal(MainMenu.MainMenuState.Tutorial, lobby.mainmenuState);

            hold.Release();
            var popup = game.WaitFor<CommonEventPopup>();
            game.Wait(1);
            Assert.Null(PackageItemShopUI.instance);
            game.Back();
            // The variable still holds its reference; the comparison turns true once the popup has
            // been destroyed.
            game.WaitUntil(() => popup == null);
            // Lets the greeting run on past the market's turn before the last check, since the
            // market must not come after the popup is closed either.
            game.WaitUntil(() =>
                lobby.mainmenuState >= MainMenu.MainMenuState.ReviewPopup && !CommonTools.IsLockInputForUI()
            );
            Assert.Null(PackageItemShopUI.instance);
        });

    /// <summary>Takes away the chance and the day's mark that keep the night market out of journeys' way.</summary>
    private static void AMarketIsSureAtTheNextVisit()
    {
        // Both lines are needed: with the mark left, the market counts as already opened that day,
        // and with the chance left, the draw may go against it. Call this before the visit that is
        // to show the market, as the lobby decides on its way in.
        PackageItemShopUI.ChancePercent = 100;
        PlayerPrefsWrapper.DeleteKey(PackageItemShopUI.OpenedOnKey);
    }

    /// <summary>
    /// Spends the war attacks on the client and on the server alike, passes an hour with no war
    /// reply, and checks that the card's own count agrees with the server's.
    /// </summary>
    [Fact]
    public void TheWarCardCountsTheAttacksThatHaveComeBackSinceTheLastReply() =>
        Journey.Run(game =>
        {
            game.LogIn(WarHubJourneys.Warrior);
            WarHubJourneys.EnterWar(game);
            // Every attack spent, as the war's replies left it.
            var war = User.pvpWarUserInfo;
            (war.attack_ap, war.attack_ap_updated_time) = (0, TimeTool.ServerNow);
            game.OnServer(account =>
            {
                // The server's copy is emptied as well, with its own time, so that both sides
                // refill from the same start and can be compared at the end.
                var home = account.Player.State<WarBase>();
                (home.Ap, home.ApUpdated) = (0, account.Context.Now);
            });
            // Back past the war's word of its season, to the lobby.
            game.WaitUntil(() =>
            {
                // Presses back only while input is free, and again on each pass, as more than one
                // screen or popup may lie between the war and the lobby.
                if (SceneMgr.CurrentLevelName != SceneNames.MainMenu && !CommonTools.IsLockInputForUI())
                    game.Back();
                return SceneMgr.CurrentLevelName == SceneNames.MainMenu;
            });
            game.WaitForLobby();

            // An hour and a bit elsewhere: two attacks come back at one each half hour.
            (var usual, game.FrameLength) = (game.FrameLength, 61 * 60);
            // The frame length is in seconds, so this one step passes 3,660 s: two full half hours
            // and a minute over, hence 2 of 5. The usual length is put back straight after, or
            // each later step would pass an hour too.
            game.Step();
            game.FrameLength = usual;
            game.Revisit();
            game.WaitForLobby();
            game.Tap("MenuChallenge");
            game.WaitUntil(() => SceneObject.FindAll<GamemodeAPInfo>().Any(info => info.gameMode == GameMode.PvP));
            game.Wait(0.5f);
            var card = SceneObject.FindAll<GamemodeAPInfo>().Single(info => info.gameMode == GameMode.PvP);
            Assert.Equal("2/5", card.apInfo.Text);
            // Asks the server for its own refilled count, so the card is held to what the player
            // can really spend and not just to the client's sum.
            game.OnServer(account => Assert.Equal(2, WarAp.Refilled(account.Context, account.Player).Ap));
        });

    /// <summary>
    /// The client is left with yesterday's spent counts and gets no login on the new day; the cards
    /// must still show the new day's full raid AP and arena bouts.
    /// </summary>
    [Fact]
    public void TheRaidAndArenaCardsCountANewServerDayInASessionKeptOpen() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            // Yesterday's raid AP and arena bouts all spent, as their last replies left them.
            var bouts = GameDB.instance.GetBalanceSettingValue("arena_enter_count_default");
            (User.arenaUserInfo.todayBattleCount, User.arenaUserInfo.lastBattleTime) = (bouts, TimeTool.ServerNow);
            User.bossRaidUserInfo.raid_ap = 0;

            // The session stays open past the server's midnight, to ten the next morning.
            var now = game.Clock.GetUtcNow().ToOffset(TimeSpan.FromHours(9));
            // Ten o'clock on the next date at an offset of nine hours, whatever the hour is now.
            // From noon that is 22 hours, passed as one frame of 79,200 s.
            var morning = new DateTimeOffset(now.Date.AddDays(1).AddHours(10), now.Offset);
            (var usual, game.FrameLength) = (game.FrameLength, (morning - now).TotalSeconds);
            game.Step();
            game.FrameLength = usual;
            game.Revisit();
            game.WaitForLobby();
            game.Tap("MenuChallenge");
            game.WaitUntil(() => SceneObject.FindAll<GamemodeAPInfo>().Any(info => info.gameMode == GameMode.Arena));
            game.Wait(0.5f);
            // Single also checks that there is exactly one card for the mode; none or two would
            // throw.
            string Card(GameMode mode) =>
                SceneObject.FindAll<GamemodeAPInfo>().Single(info => info.gameMode == mode).apInfo.Text;
            int ap = 0;
            game.OnServer(account =>
                ap = account.Context.RaidApOf(account.Context.RaidOrNull(account.Context.CurrentRaidSerial)!)
            );
            // The client was left with a raid AP of 0, so if the server's figure were 0 too, the
            // card would match without having been refilled.
            Assert.True(ap > 0);
            Assert.Equal($"{ap}/{User.vipLevelInfo!.reward_bossbattle_count}", Card(GameMode.RaidBossBattle));
            Assert.Equal($"{bouts}/{bouts}", Card(GameMode.Arena));
        });

    /// <summary>
    /// Opens the lobby twice under poor conditions: first with no stored event result, then with
    /// its routines stopped while it waits, so that only a direct call of its reply handler carries
    /// it on.
    /// </summary>
    [Fact]
    public void TheLobbyOpensWithoutItsEventReply() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            MemPlayerPrefs.instance.DeleteKey("LastMainmenuResult");
            game.Revisit();
            game.WaitForLobby();

            // Clearing the flag makes the next visit ask again; the test knows that this has
            // happened when the flag is back to true.
            User.mainmenueventchecker.login = false;
            game.Revisit();
            var lobby = game.WaitFor<MainMenu>();
            game.WaitUntil(() => User.mainmenueventchecker.login);
            lobby.StopAllRoutines();
            // Input is still locked with the routines stopped, which shows that the lobby was
            // caught in the middle of its wait. The empty list handed over next has to be enough
            // to free it.
            Assert.True(CommonTools.IsLockInputForUI());
            lobby.OnReceiveMainMenuEventInfo([], "1");
            game.WaitForLobby();
        });

    /// <summary>
    /// Tries an absence on either side of five minutes: 290 s must not ask for the events, 301 s
    /// must.
    /// </summary>
    [Fact]
    public void OnlyALongAbsenceAsksForEventsAgain() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            foreach (var (seconds, asks) in new[] { (290, false), (301, true) })
            {
                // Deleted on each round, so that finding the key afterwards can only mean that a
                // new result was stored in this round.
                MemPlayerPrefs.instance.DeleteKey("LastMainmenuResult");
                App.NotifyPause(true);
                (var usual, game.FrameLength) = (game.FrameLength, seconds);
                game.Step();
                game.FrameLength = usual;
                App.NotifyPause(false);
                // Also waits until the network is idle, so a reply that is on its way has been
                // stored before the key is looked for.
                game.WaitForLobby();
                Assert.Equal(asks, MemPlayerPrefs.instance.HasKey("LastMainmenuResult"));
            }
        });

    /// <summary>
    /// Walks from a locked card to the box that names the stage it needs, and on to the map. The
    /// stages through 1102 are cleared and the Arena asks for 2104, so the map cannot offer that
    /// stage yet and opens on the next one due, 1103.
    /// </summary>
    [Fact]
    public void ALockedModeNamesItsStageAndLeadsToTheMap() =>
        Journey.Run(game =>
        {
            game.LogIn(account => account.ClearStagesThrough(1102));
            game.WaitForLobby();
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
            game.Screenshots("lobby-modes-locked");
            // A locked card still wears its mode's buff mark, whose time keeps clear of the lock's reason and the emblem.
            var weekly = game.WaitForObject("PvEWeekly").Transform;
            var band = weekly.Find("BuffMark/Time")!.Owner;
            Marks.StandsClearOf(band, weekly.Find("Lock/Label")!.Owner.Get<Label>()!);
            Frames.Apart(band, weekly.Find("Emblem")!.Owner);
            game.Tap("Arena/Lock");
            game.WaitForText(GameDB.instance.GetPvEBaseInfo(2104)!.name);
            game.Wait(0.5f);
            game.Screenshot("lobby-lock-box");
            game.Tap("SubmitButton");
            game.WaitForMap();
            Assert.True(game.CanTap("AttackButton"));
            Assert.Equal(GameDB.instance.GetPvEBaseInfo(1103)!.name, game.TextOf("BaseTitle"));
        });

    /// <summary>
    /// As the test before, but the stage that unlocks the mode is a hard one, so the map has to
    /// change its difficulty as well.
    /// </summary>
    [Fact]
    public void ALockOnAHardStageLeadsToTheHardMap() =>
        Journey.Run(game =>
        {
            game.LogIn(account =>
            {
                account.ClearStagesThrough(1106);
                account.ClearStagesThrough(1201);
            });
            game.WaitForLobby();
            // Replaces the Arena's unlock stage in the loaded game data, before the cards are
            // opened. With 1201 cleared and 1203 asked for, the hard map should stop at 1202, the
            // stage between.
            GameDB.instance.GetUnlockInfoByContentsCode("Arena")!.pve_base_id_list = [1203];
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
            game.Tap("Arena/Lock");
            game.WaitForText(GameDB.instance.GetPvEBaseInfo(1203)!.name);
            game.Tap("SubmitButton");
            game.WaitForMap();
            // The next hard stage is open, not its namesake of the normal map.
            Assert.Equal(Difficultlist.GameDifficult.DIFFICULT_HARD, PvEManager.Difficulty);
            Assert.True(game.CanTap("AttackButton"));
            Assert.Equal(GameDB.instance.GetPvEBaseInfo(1202)!.name, game.TextOf("BaseTitle"));
            game.Screenshot("lobby-lock-hard-map");
        });

    /// <summary>
    /// Goes lobby, mode popup, dungeon list, unit screen, and then back by the back key alone: each
    /// press undoes one step, down to the question whether to quit, which one more press declines.
    /// </summary>
    [Fact]
    public void EscapeWalksBackToTheModePopupAndThenAsksToQuit() =>
        Journey.Run(game =>
        {
            game.LogIn(Veteran);
            game.WaitForLobby();
            game.Screenshot("lobby-veteran");
            game.Tap("MenuChallenge");
            game.Wait(0.5f);
            game.Screenshots("lobby-modes");
            game.Tap("GamemodeBtn/Dungeon");
            game.WaitForScene(SceneNames.DungeonList);
            game.Tap("MenuUnitMgr");
            game.WaitForScene(SceneNames.UnitMgrScene);

            foreach (
                var (scene, music) in new[] { (SceneNames.DungeonList, "BGM_DUNGEON"), (SceneNames.MainMenu, "BGM_FE") }
            )
            {
                game.Wait(0.5f);
                game.Back();
                game.WaitForScene(scene);
                // The music is checked along with the scene, and may change a little after it,
                // hence a wait and not an assertion.
                game.WaitUntil(() => BGMPlayer.instance.Get<AudioSource>()!.Clip!.Name == music);
            }
            // The lobby comes back with the mode popup open, as it was left when the dungeon was
            // chosen, so the next press closes that popup and does not yet ask to quit.
            var modes = game.WaitForLobby().pvpGameModeSelectPanel;
            Assert.True(modes.ActiveSelf);
            game.Back();
            game.WaitUntil(() => !modes.ActiveSelf);

            game.Wait(0.5f);
            game.Back();
            game.WaitForText(Localization.Localize("COMMONTOOLS_QUITGAME"));
            game.Wait(0.5f);
            game.Back();
            game.WaitUntil(() => SceneObject.FindAll<UIPopup>().Count == 0);
            Assert.False(App.IsQuitRequested);
        });

    private static readonly string[] MonthlyCards = ["Dungeon", "InfinityTower"];

    /// <summary>
    /// The weapon dungeon's and the tower's cards count the whole days to the month's reset in its last week. The
    /// journey's clock starts at noon on the 15th of May, sixteen and a half days before the reset.
    /// </summary>
    [Theory]
    [InlineData(9, "")]
    [InlineData(10, "D-6")]
    [InlineData(16, "D-Day")]
    public void TheChallengeCardsCountTheDaysToTheMonthsReset(int daysOn, string shown) =>
        Journey.Run(
            (daysOn, shown),
            (game, at) =>
            {
                // Moved before the login, so that server and client both start on the later day.
                // From noon on the 15th, 9 days leave 7.5 to the reset and no mark, 10 days leave
                // 6.5 and D-6, 16 days leave half a day and D-Day.
                game.Clock.Advance(TimeSpan.FromDays(at.daysOn));
                game.LogIn(Veteran);
                game.WaitForLobby();
                game.Tap("MenuChallenge");
                game.Wait(0.5f);
                foreach (var card in MonthlyCards)
                {
                    // A mark that is not found counts as empty text, which is what the row for day
                    // 9 expects.
                    var mark = SceneObject.Find($"GamemodeBtn/{card}/ResetDay");
                    Assert.Equal(at.shown, mark == null ? "" : game.TextOf($"GamemodeBtn/{card}/ResetDay/Label"));
                }
                if (at.shown == "D-Day")
                    game.Screenshot("lobby-modes-reset-today");
            }
        );

    /// <summary>
    /// Taps each button of the lobby, of the mode popup or of the side menu in a lobby entered
    /// anew, and asks that the wording on screen changes, that input comes free again and that no
    /// server error shows.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("MenuChallenge")]
    [InlineData("SlideMenuBtn")]
    public void EveryButtonDoesSomethingAndLeavesInputFree(string opener) =>
        Journey.Run(
            opener,
            (game, first) =>
            {
                game.LogIn(Veteran);
                game.WaitForLobby();
                // The buttons that can be tapped before the opener are left out, so only those
                // that the popup or drawer adds are tried. Without an opener nothing is left out
                // and the lobby's own buttons are the ones tried.
                var outside = first.Length == 0 ? [] : Buttons(game).Keys.ToList();
                Open(game, first);
                var paths = Buttons(game).Keys.Except(outside).ToList();
                // Keeps the test from passing on an empty or nearly empty list, for instance when
                // the opener did not open anything.
                Assert.True(paths.Count >= 4);
                var toastSeen = false;
                foreach (var path in paths)
                {
                    var before = game.Texts().Where(IsWording).ToHashSet();
                    // Looked up again by its path, because the lobby is rebuilt after each button
                    // and the objects of the round before are gone.
                    game.Tap(Buttons(game)[path]);
                    // Compares the wording as a set, without order or repeats. A tap on
                    // SlideMenuBtn is let through unchecked, whatever the texts do.
                    bool Changed() =>
                        !before.SetEquals(game.Texts().Where(IsWording))
                        || path.EndsWith("SlideMenuBtn", StringComparison.Ordinal);
                    Assert.True(game.TryWaitUntil(Changed, 1.5f), $"{path} does nothing");
                    if (first.Length == 0 && !toastSeen && SceneObject.FindFirst<ToastMsgBox>() != null)
                    {
                        game.Wait(0.4f);
                        game.Screenshot("lobby-not-built");
                        toastSeen = true;
                    }
                    game.WaitUntil(
                        () => !CommonTools.IsLockInputForUI() && NetworkManager.instance.IsIdle,
                        what: $"free input after {path}"
                    );
                    Assert.False(
                        game.Shows("went wrong on the server") || game.Shows(Localization.Localize("GAMEERR_90002")),
                        $"{path} ends in an error"
                    );

                    game.Step(3);
                    Lobby.StandIn(SceneNames.EventNotice);
                    StandInScreens.Go(game, SceneNames.EventNotice);
                    // A toast left from this button would be among the next button's words, and
                    // its fading could then pass for that button's effect.
                    SceneObject.FindAll<ToastMsgBox>().ForEach(toast => toast.Owner.Destroy());
                    // The story guide remembers being folded; it comes back open, so that its buttons are there again.
                    AchievementMsgBox.SaveCloseState(false);
                    StandInScreens.Go(game, SceneNames.MainMenu, push: false, clearStack: true);
                    game.WaitForLobby();
                    Open(game, first);
                }
            }
        );

    /// <summary>
    /// Texts with a digit are left out, since clocks and counters change by themselves and would
    /// make a dead button look alive. A button whose only effect is on a number therefore counts as
    /// doing nothing.
    /// </summary>
    private static bool IsWording(string text) => !text.Any(char.IsDigit);

    private static void Open(Journey game, string opener)
    {
        if (opener.Length > 0)
            game.Tap(opener);
        game.Wait(0.4f);
    }

    /// <summary>
    /// Takes the controls that can be tapped now and have something to call, a ButtonMessage or a
    /// click handler. Paths must be unique for ToDictionary, which throws on a repeated key, so of
    /// several controls with one path the first stands for the rest.
    /// </summary>
    private static Dictionary<string, SceneObject> Buttons(Journey game) =>
        game.Tappable()
            .Select(hit => hit.Control)
            .Where(control => control.Get<ButtonMessage>() != null || control.Get<EventListener>()?.Clicked is not null)
            .DistinctBy(control => control.Transform.Path)
            .ToDictionary(control => control.Transform.Path);

    /// <summary>
    /// An account far enough on that the mode cards lead to their screens instead of showing a
    /// lock.
    /// </summary>
    private static void Veteran(SavedAccount account)
    {
        account.SetLevel(30);
        account.ClearStagesThrough(4106);
        account.SetTeam(20, 2595, 1014, 1253, 1312, 2584, 5010);
    }
}
