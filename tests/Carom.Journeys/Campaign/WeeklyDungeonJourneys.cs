using Carom.Desktop;
using Carom.Game.Modes;

namespace Carom.Journeys;

public sealed class WeeklyDungeonJourneys
{
    private const int OpenKey = 10010;
    private const float WordsOverPlate = 2.5f;

    /// <summary>The journeys' clock starts on a Wednesday, whose dungeon is the only one open.</summary>
    private const string Wednesday = "WeeklyRegion_3";
    private const string Thursday = "WeeklyRegion_4";
    private const string Friday = "WeeklyRegion_5";

    private static UserDB User => UserDB.instance;

    private static PvEWeeklyRegion Gate(string gate) =>
        SceneObject.FindAll<PvEWeeklyRegion>().Single(region => region.Owner.Name == gate);

    private static PvEWeeklyRegion.OpenState StateOf(Journey game, string gate) => Gate(gate).GetOpenState();

    private static void OpenGates(Journey game, Action<SavedAccount>? arrange = null)
    {
        game.Clock.ToTheGamesDateHere();
        game.LogIn(account => arrange?.Invoke(account));
        game.WaitForLobby();
        SceneMgr.instance.LoadLevel(SceneNames.WeekDungeon);
        game.WaitForScene(SceneNames.WeekDungeon);
        game.Wait(1);
    }

    private static string[] ElementIcons() =>
        [
            .. SceneObject
                .FindAll<RegionHeader>()
                .Single()
                .Elements!.GetAllInChildren<Sprite>()
                .Select(icon => icon.SpriteName),
        ];

    private const string TeamPanelStart = "EnemyPanel/MenuPanel/StartButton";

    private static void OpenTeamPanel(Journey game, string picture)
    {
        game.Tap("AttackButton");
        game.WaitFor<InfinityTowerUnitSelect>();
        game.Wait(0.6f);
        game.Screenshot(picture);
    }

    private static void PlayFirstStage(Journey game, string picture)
    {
        game.OpenStage(1);
        OpenTeamPanel(game, picture);
        game.Tap(TeamPanelStart);
        game.WaitForReady();
        game.AutoPlayUntil(() => SceneMgr.CurrentLevelName == SceneNames.WeekDungeon);
        game.Wait(1);
        game.DismissBoxes();
    }

    [Fact]
    public void TodaysDungeonIsPlayedAndAClosedOneOpensWithAKeyForAWhile() =>
        Journey.Run(game =>
        {
            // Heroes well above the dungeons' first stages, so that the battles played by themselves are won whatever
            // the random draws before them.
            OpenGates(
                game,
                account =>
                {
                    account.Give(GiftType.ITEM, OpenKey);
                    account.Give(GiftType.CRYSTAL, 100);
                    account.SetTeam(20, 5010, 1220, 1430, 1630);
                }
            );
            var events = ((EventSink)NativePlugIn.Attribution.Implementation!).Calls;
            Assert.Equal(PvEWeeklyRegion.OpenState.Todays, StateOf(game, Wednesday));
            Assert.Equal(PvEWeeklyRegion.OpenState.Lock, StateOf(game, Thursday));
            // A closed gate's crystal and price stand as one run in the middle of their pill.
            Assert.InRange(Inspection.RunOffPillMiddle(Gate(Thursday).Transform.Find("Lock/Cost")!), -3, 3);
            game.Screenshot("weekly-gates");

            // The walker at today's gate starts its clip once, not at every refresh of the gates.
            var walker = Gate(Wednesday).Owner.Child<AnimatedSprite>("Open/CharSprite");
            Assert.True(walker.IsPlaying("go"));
            walker.Stop();
            game.Wait(2.5f);
            Assert.True(walker.Owner.ActiveSelf && !walker.Playing);

            game.TapAndWait(Wednesday);
            game.Screenshot("weekly-stages");
            Assert.Equal(["boss_info_water"], ElementIcons());
            PlayFirstStage(game, "weekly-team-panel");
            Assert.NotNull(User.GetPvECompletionInfo(1000301));
            Assert.True(game.CanTap(StagePoint.NamePrefix + 3), "The dungeon's stages did not come back.");

            game.TapAndWait("MenuBackButton");
            game.TapAndWait(Thursday);
            game.Screenshot("weekly-open-choice");
            game.TapAndWait("Content1/OkButton");
            game.Wait(1.2f);
            Assert.Empty(SceneObject.FindAll<CommonSelectPopup>());
            Assert.Equal(
                (PvEWeeklyRegion.OpenState.TimeLimit, 0),
                (StateOf(game, Thursday), User.GetItemCount(OpenKey))
            );
            // The opening's countdown says that the gate closes when it runs out.
            Assert.True(game.Shows(Localization.Localize("WEEKLY_OPEN_CLOSES_IN")));
            game.Screenshot("weekly-opened");
            // The element's icon covered the first letter of "Closes in" and the foot of the time.
            var gate = Gate(Thursday).Transform;
            Assert.True(
                Inspection.Apart(
                    WidgetBounds.Relative(gate, gate.Find("Open/OpenTime")!),
                    WidgetBounds.Relative(gate, gate.Find("PropertyIcon")!)
                ),
                "the countdown lies under the gate's element icon"
            );
            Assert.Contains(game.Texts(), text => text.StartsWith("00:29:", StringComparison.Ordinal));

            game.TapAndWait(Thursday);
            Assert.Equal(["boss_info_wood"], ElementIcons());
            PlayFirstStage(game, "weekly-team-panel-key-opened");
            Assert.NotNull(User.GetPvECompletionInfo(1000401));

            // Friday's gate opens with crystals; each way of paying is reported to the attribution service once.
            var (crystals, price) = (User.crystal, PvEWeeklyRegion.GetCrystalCost());
            game.TapAndWait("MenuBackButton");
            game.TapAndWait(Friday);
            game.TapAndWait("Content2/OkButton");
            game.Wait(1.2f);
            Assert.Equal(
                (PvEWeeklyRegion.OpenState.TimeLimit, crystals - price),
                (StateOf(game, Friday), User.crystal)
            );
            string[] reported =
            [
                .. events
                    .Select(call =>
                        call.Arguments switch
                        {
                            [string name, Dictionary<string, string> fields]
                                when name.EndsWith("WEEKLY_DUNGEON_OPEN", StringComparison.Ordinal) =>
                                $"{name} {fields["COUNT"]}",
                            _ => null,
                        }
                    )
                    .OfType<string>(),
            ];
            Assert.Equal(["USE_KEY_WEEKLY_DUNGEON_OPEN 1", "USE_CRYSTAL_WEEKLY_DUNGEON_OPEN 1"], reported);
        });

    /// <summary>
    /// The openings left today follow the VIP level's limit, and a level without one (-1) says so rather than "0 left".
    /// </summary>
    [Fact]
    public void TheOpeningsLeftFollowTheVipLimitAndALevelWithoutOneSaysSo() =>
        Journey.Run(game =>
        {
            OpenGates(game);
            var gates = SceneObject.FindFirst<PvEWeeklyRegionMgr>()!;
            var level = User.vipLevelInfo!;
            foreach (
                var (limit, opened, shown) in new[]
                {
                    (3, 1, Localization.LocalizeFormat("PVEWEEKLY_OPEN_LIMIT", 2)),
                    (3, 4, Localization.LocalizeFormat("PVEWEEKLY_OPEN_LIMIT", 0)),
                    (PvEWeeklyRegion.NoLimit, 2, Localization.Localize("PVEWEEKLY_OPEN_NO_LIMIT")),
                }
            )
            {
                (level.pveweekly_open_limit, User.pveWeeklyOpenInfo.openCount) = (limit, opened);
                gates.UpdateOpenLimit();
                game.Step();
                Assert.True(game.Shows(shown), $"limit {limit}, {opened} opened: {string.Join(" | ", game.Texts())}");
            }
            game.Screenshot("weekly-gates-no-limit");
        });

    /// <summary>
    /// The openings bought count for the player's day, as the server counts them: once the day has turned, the gates
    /// offer the whole limit again at the first price, and the next opening is paid at that price.
    /// </summary>
    [Fact]
    public void TheOpeningsBoughtCountAfreshOnTheNextDay() =>
        Journey.Run(game =>
        {
            OpenGates(game);
            var limit = User.vipLevelInfo!.pveweekly_open_limit;
            var firstPrice = PvEWeeklyRegion.GetCrystalCost();
            game.TapAndWait(Thursday);
            game.TapAndWait("Content2/OkButton");
            game.Wait(1.2f);
            Assert.True(game.Shows(Localization.LocalizeFormat("PVEWEEKLY_OPEN_LIMIT", limit - 1)));

            game.PassTime(TimeSpan.FromDays(1));
            game.TryWaitUntil(() => game.Shows(Localization.LocalizeFormat("PVEWEEKLY_OPEN_LIMIT", limit)), 5);
            Assert.True(
                game.Shows(Localization.LocalizeFormat("PVEWEEKLY_OPEN_LIMIT", limit)),
                string.Join(" | ", game.Texts())
            );
            Assert.Equal(firstPrice, PvEWeeklyRegion.GetCrystalCost());
            Assert.Contains($"{firstPrice}", Gate(Friday).Owner.GetAllInChildren<Label>().Select(label => label.Text));

            var crystals = User.crystal;
            game.TapAndWait(Friday);
            game.TapAndWait("Content2/OkButton");
            game.Wait(1.2f);
            Assert.Equal(
                (PvEWeeklyRegion.OpenState.TimeLimit, crystals - firstPrice),
                (StateOf(game, Friday), User.crystal)
            );
            Assert.True(game.Shows(Localization.LocalizeFormat("PVEWEEKLY_OPEN_LIMIT", limit - 1)));
        });

    /// <summary>An item drop event that runs for good on the stages listed.</summary>
    private static void StartDropEvent(string stages) =>
        EventRewardMgr.LoadDropItemEvent(
            new()
            {
                ["DROP_ITEM_EVENT_LIST"] = new List<object?>
                {
                    Json.ParseObject(
                        $$"""
                        {"STAGE_LIST":[{{stages}}],"EVENT_NAME":"","START_DATE":"2000-01-01","END_DATE":"2099-01-01","CYCLE":0,"START_TIME":"","END_TIME":"","GIFT_MSG":null}
                        """
                    ),
                },
            }
        );

    /// <summary>
    /// The lobby's guide points to the weekly dungeons while an item drop event runs, until the player has been there
    /// today: today as the player's clock has it, which the scene writes, also where the server's day has turned.
    /// </summary>
    [Fact]
    public void TheGuideStopsPointingToTheWeeklyDungeonsOnceVisitedToday() =>
        Journey.Run(game =>
        {
            // The guide names the weekly dungeons once they have opened to the player, after stage 1-6.
            game.Clock.ToTheGamesDateHere();
            game.LogIn(account => account.ClearStagesThrough(1106));
            var guide = game.WaitForLobby().mainMenuBubble;
            // A player far enough west that the clock stands an hour before the server's midnight: the player's day is
            // still the one before, wherever the journey's clock starts on the machine.
            var serverNow = TimeTool.ServerNow;
            var playerNow = serverNow.Date.AddHours(-1);
            User.Timezone = (int)(TimeTool.serverTimezone * 60 - (serverNow - playerNow).TotalMinutes);
            Assert.NotEqual(TimeTool.DayText(TimeTool.ServerNow), TimeTool.DayText(CommonTools.GetUserDBLocalTime()));
            bool PointsThere()
            {
                StartDropEvent("""{"STAGE_INDEX":1000301}""");
                guide.InitToolTiplist();
                return guide.hasToolTip(MainMenuBubble.eToopTipMsgReservedID.PvEWeeklyDungeon);
            }
            Assert.True(PointsThere());

            SceneMgr.instance.LoadLevel(SceneNames.WeekDungeon);
            game.WaitForScene(SceneNames.WeekDungeon);
            game.Wait(1);
            game.Back();
            guide = game.WaitForLobby().mainMenuBubble;
            Assert.False(PointsThere());
        });

    /// <summary>
    /// West of the server, the player's day is still the one before for hours after the server's has turned: the
    /// gates open by the player's day, and the panel's background shows that day's region, not the server's.
    /// </summary>
    [Fact]
    public void TheGatesBackgroundShowsThePlayersDayWhereTheServersHasTurned() =>
        Journey.Run(game =>
        {
            game.Clock.ToTheGamesDateHere();
            game.LogIn();
            game.WaitForLobby();
            var serverNow = TimeTool.ServerNow;
            var playerNow = serverNow.Date.AddHours(-1);
            User.Timezone = (int)(TimeTool.serverTimezone * 60 - (serverNow - playerNow).TotalMinutes);
            var playersDay = CommonTools.GetUserDBLocalTime().DayOfWeek;
            Assert.NotEqual(serverNow.DayOfWeek, playersDay);

            SceneMgr.instance.LoadLevel(SceneNames.WeekDungeon);
            game.WaitUntil(() => SceneObject.FindFirst<PvEWeeklyRegionMgr>() != null);
            var background = SceneObject.FindFirst<PvEWeeklyRegionMgr>()!.Owner.Child<Picture>("BG");
            var region = GameDB.instance.GetPvERegion(PvEWeeklyRegion.FirstRegion + (int)playersDay)!;
            var players = AssetBundleManager.instance.LoadBackgroundImage(region.bg_image);
            // From the first frame that shows the panel, not only after its refresh a second later.
            game.WaitUntil(() => background.Texture != null);
            Assert.Same(players, background.Texture);
            game.Wait(1.5f);
            Assert.Same(players, background.Texture);
            Assert.Equal(PvEWeeklyRegion.OpenState.Todays, StateOf(game, "WeeklyRegion_" + (int)playersDay));
            game.Screenshot("weekly-gates-players-day");
        });

    /// <summary>
    /// Each weekday's gates stand before that day's own region, drawn over the scenery: the panel's area looks
    /// plainly different on two days, in the player's language and at any window size.
    /// </summary>
    [Fact]
    public void EachDaysGatesStandBeforeItsOwnRegion() =>
        Journey.Run(game =>
        {
            OpenGates(game);
            var panel = SceneObject.FindFirst<PvEWeeklyRegionMgr>()!;
            var background = panel.Owner.Child<Picture>("BG");
            var area = WidgetBounds.Relative(background.Transform);
            var wednesday = Journey.PixelsWithin(background.Owner, area)!;
            game.Screenshot("weekly-gates-wednesday");
            panel.UpdateBG(DayOfWeek.Thursday);
            game.Step();
            var thursday = Journey.PixelsWithin(background.Owner, area)!;
            game.Screenshot("weekly-gates-thursday");
            var differing = wednesday.Where((pixel, index) => Plainly(pixel, thursday[index])).Count();
            Assert.True(
                differing > wednesday.Length / 4,
                $"Only {differing} of {wednesday.Length} pixels of the gates' ground changed with the day."
            );

            static bool Plainly(Color one, Color other) =>
                MathF.Max(MathF.Max(MathF.Abs(one.R - other.R), MathF.Abs(one.G - other.G)), MathF.Abs(one.B - other.B))
                > 0.2f;
        });

    /// <summary>
    /// Behind the gates the scene shows the world of the player's current campaign region, the one after the last
    /// completed: Mosswood's for a newcomer, the desert's once the coast is won. Today's light stands over the gates'
    /// ground with them and leaves with them for a dungeon's stages.
    /// </summary>
    [Theory]
    [InlineData(0, "worldmap_1")]
    [InlineData(SaltwindsLastStage, "worldmap_2")]
    public void TheSceneShowsThePlayersCampaignWorldAndTodaysLightStandsWithTheGates(
        int clearedThrough,
        string world
    ) =>
        Journey.Run(
            (clearedThrough, world),
            static (game, test) =>
            {
                OpenGates(
                    game,
                    account =>
                    {
                        if (test.clearedThrough > 0)
                            account.ClearStagesThrough(test.clearedThrough);
                    }
                );
                var scene = SceneObject.FindFirst<WeekDungeon>()!;
                var (backdrop, light) = (scene.bg, scene.weeklyRegionTodayBg);
                Assert.EndsWith(test.world, backdrop.Texture.OrNull()?.Name ?? "");
                Assert.True(light.ActiveInHierarchy);
                game.Screenshot($"weekly-gates-with-todays-light-{test.world}");

                game.TapAndWait(Wednesday);
                Assert.False(light.ActiveInHierarchy);
                game.TapAndWait("MenuBackButton");
                game.WaitUntil(() => SceneObject.FindFirst<PvEWeeklyRegionMgr>()!.Owner.ActiveInHierarchy);
                Assert.True(light.ActiveInHierarchy);
            }
        );

    /// <summary>The last stage of the fourth region, the coast; the fifth, in the desert, opens after it.</summary>
    private const int SaltwindsLastStage = 4106;

    [Fact]
    public void AShortcutOpensAWeeklyStageAndADropEventMarksTheStagesItCovers() =>
        Journey.Run(game =>
        {
            game.Clock.ToTheGamesDateHere();
            game.LogIn();
            game.WaitForLobby();

            // The lobby's own offers would replace the event.
            game.Wait(3);
            var firstStages = string.Join(
                ",",
                Enumerable.Range(0, 7).Select(day => $$"""{"STAGE_INDEX":{{(10000 + day) * 100 + 1}}}""")
            );
            StartDropEvent($$"""{{firstStages}},{"STAGE_INDEX":1000302}""");
            var session = MemPlayerPrefs.instance;
            session.SetInt("DiscoverShortcut", 1);
            session.SetInt("OpenMap", 1000301);
            SceneMgr.instance.LoadLevel(SceneNames.WeekDungeon);
            game.WaitForScene(SceneNames.WeekDungeon);
            game.Wait(1);

            Assert.True(game.CanTap("AttackButton"));
            Assert.False(session.HasKey("OpenMap"));
            game.Back();
            game.Wait(0.8f);
            var marked = SceneObject
                .FindAll<StagePoint>()
                .Where(point => point.Transform.Find("DropEventIcon_s(Clone)")?.Owner.ActiveSelf == true)
                .Select(point => point.Owner.Name);
            Assert.Equal([StagePoint.NamePrefix + 3, StagePoint.NamePrefix + 4], marked.Order());
            var firstPoint = SceneObject
                .FindAll<StagePoint>()
                .Single(point => point.Owner.Name == StagePoint.NamePrefix + 3);
            Assert.True(firstPoint.Transform.Find("ArrowUp4(Clone)")?.Owner.ActiveInHierarchy);
            game.Screenshot("weekly-drop-event");
            // The screen's own mark of the event stands wholly on the screen, beside the fever mark at its foot.
            var screenMark = SceneObject
                .FindAll<Transform>()
                .Single(node => node.Name == "DropEventIcon(Clone)" && node.Owner.ActiveInHierarchy);
            Assert.True(Secretary.ViewportArea(screenMark) is { Min.Y: >= 0, Max.Y: <= 1 });

            game.TapAndWait("MenuBackButton");
            game.Wait(1.2f);
            foreach (var gate in new[] { Wednesday, Thursday })
                Assert.True(Gate(gate).Transform.Find("DropEventIcon_s(Clone)")?.Owner.ActiveSelf, gate);
            game.Screenshot("weekly-gates-drop-event");
        });

    /// <summary>
    /// On each day's map the screen's mark of an event over the weekly dungeons stays clear of every floor's reward,
    /// and on the gates of every gate's name. It stood on Wednesday's last floor but one and hid its stars.
    /// </summary>
    [Fact]
    public void TheScreensDropEventMarkKeepsClearOfEveryDaysFloorsAndGates() =>
        Journey.Run(game =>
        {
            game.Clock.ToTheGamesDateHere();
            game.LogIn();
            game.WaitForLobby();
            game.Wait(3);
            for (var day = 0; day < 7; day++)
            {
                StartDropEvent(
                    string.Join(
                        ",",
                        Enumerable.Range(0, 7).Select(d => $$"""{"STAGE_INDEX":{{(10000 + d) * 100 + 1}}}""")
                    )
                );
                SceneMgr.instance.LoadLevel(SceneNames.WeekDungeon);
                game.WaitForScene(SceneNames.WeekDungeon);
                game.Wait(1);
                var names = SceneObject
                    .FindAll<PvEWeeklyRegion>()
                    .Select(gate => gate.Transform.Find("Name/Label"))
                    .OfType<Transform>()
                    .Where(label => label.Owner.ActiveInHierarchy);
                AssertMarkClearOf(names, $"day {day}, gates");

                string[] todays =
                [
                    .. SceneObject
                        .FindAll<PvEWeeklyRegion>()
                        .Where(gate => gate.GetOpenState() == PvEWeeklyRegion.OpenState.Todays)
                        .Select(gate => gate.Owner.Name),
                ];
                Assert.NotEmpty(todays);
                foreach (var today in todays)
                {
                    game.TapAndWait(today);
                    game.Wait(0.8f);
                    var rewards = SceneObject
                        .FindAll<StagePoint>()
                        .Where(point => point.Owner.ActiveInHierarchy)
                        .Select(point => point.Transform.Find("DisplayReward"))
                        .OfType<Transform>()
                        .Where(reward => reward.Owner.ActiveInHierarchy);
                    AssertMarkClearOf(rewards, $"day {day}, {today}'s floors");
                    game.Back();
                    game.Wait(1.2f);
                    AssertMarkClearOf(names, $"day {day}, back on the gates from {today}");
                }
                game.Back();
                game.WaitForLobby();
                MemPlayerPrefs.instance.DeleteKey(StageMap.LastRegionKey);
                game.PassTime(TimeSpan.FromDays(1));
            }
        });

    private static void AssertMarkClearOf(IEnumerable<Transform> others, string where)
    {
        var mark = SceneObject
            .FindAll<Transform>()
            .Single(node => node.Name == "DropEventIcon(Clone)" && node.Owner.ActiveInHierarchy);
        var area = Secretary.ViewportArea(mark)!.Value;
        Assert.True(
            area is { Min.X: >= 0, Min.Y: >= 0, Max.X: <= 1, Max.Y: <= 1 },
            $"{where}: mark {area} off the screen"
        );
        var count = 0;
        foreach (var other in others)
        {
            count++;
            var box = Secretary.ViewportArea(other)!.Value;
            var apart =
                area.Max.X <= box.Min.X
                || box.Max.X <= area.Min.X
                || area.Max.Y <= box.Min.Y
                || box.Max.Y <= area.Min.Y;
            Assert.True(apart, $"{where}: mark {area} on {other.Owner.Name} of {other.Parent?.Owner.Name} {box}");
        }
        Assert.True(count > 0, $"{where}: nothing to keep clear of");
    }

    [Fact]
    public void ARunRepeatsTodaysStageInItsOwnModeAndIsSummedUpOnTheGates() =>
        Journey.Run(game =>
        {
            const int FirstStage = 1000301;
            OpenGates(
                game,
                account =>
                {
                    account.SetLevel(10);
                    // Wednesday's water would drown the starting team before the second run.
                    account.SetTeam(20, 1013, 1223, 1433, 1633, 1323);
                    account.ClearStagesThrough(FirstStage);
                }
            );
            game.TapAndWait(Wednesday);
            game.OpenStage(1);
            game.TapAndWait("AutomaticBattleButton");
            var (run, silver) = (User.autoMaticBattle, User.silver);
            while (run.repeat_max_count > 2)
                game.Tap("minusBtn");
            game.Tap("AutoMaticBattleUI/MenuPanel/StartButton");
            game.WaitUntil(() => BattleController.instance != null, 30);
            Assert.Equal(
                (BattleSetupInfo.GameMode.WeekDungeon, 1),
                (User.selectGameMode, BattleController.instance.battleSetupInfo.subGameMode)
            );

            game.WaitFor<AutomaticResultPopup>(600);
            Assert.Equal(SceneNames.WeekDungeon, SceneMgr.CurrentLevelName);
            Assert.True(game.Shows(Localization.Localize("AUTOMATIC_BATTLE_RESULT_ENDCOUNT")));
            game.TapAndWait("CloseButton");
            game.Screenshot("weekly-repeat-rewards");
            CampaignJourneys.AssertTheRunsRewardsCloseUp();
            Assert.Equal((2, false), (run.current_count, run.isPlaying));
            Assert.Equal(
                User.silver - silver,
                run.rewardlist.Single(reward => reward.type == (int)GiftType.SILVER).value
            );
        });

    /// <summary>
    /// The gates start their back button while the run that leads back to them still plays, and end the run only
    /// afterwards: the back key must still lead from the run's summary through the stages to the lobby.
    /// </summary>
    [Fact]
    public void AfterARunTheBackKeyLeadsFromItsSummaryThroughTheStagesToTheLobby() =>
        Journey.Run(game =>
        {
            OpenGates(
                game,
                account =>
                {
                    account.SetLevel(10);
                    account.SetTeam(20, 1013, 1223, 1433, 1633, 1323);
                    account.ClearStagesThrough(1000301);
                }
            );
            game.TapAndWait(Wednesday);
            game.OpenStage(1);
            game.TapAndWait("AutomaticBattleButton");
            while (User.autoMaticBattle.repeat_max_count > 1)
                game.Tap("minusBtn");
            game.Tap("AutoMaticBattleUI/MenuPanel/StartButton");
            game.WaitFor<AutomaticResultPopup>(600);

            PressBack(game);
            game.WaitUntil(() => Shown<AutomaticResultPopup>() == 0 && Shown<AutomaticBattleRewardPopup>() == 1);
            PressBack(game);
            game.WaitUntil(() => Shown<AutomaticBattleRewardPopup>() == 0);
            Assert.Equal("MenuBackButton", BackButtonStackManager.instance.peekTop()?._mgr.Owner.Name);
            PressBack(game);
            game.WaitUntil(() => game.CanTap(Wednesday));
            game.Screenshot("weekly-back-after-run");
            PressBack(game);
            game.WaitForScene(SceneNames.MainMenu);
        });

    /// <summary>A stage tapped while the stages fade out goes with them, and back leads from the gates again.</summary>
    [Fact]
    public void AStageTappedWhileTheStagesFadeOutLeavesTheBackKeyLeadingOffTheGates() =>
        Journey.Run(game =>
        {
            OpenGates(game);
            game.TapAndWait(Wednesday);
            game.Back();
            game.Tap(StagePoint.NamePrefix + 3);
            game.Wait(1);
            Assert.True(game.CanTap(Wednesday));
            PressBack(game);
            game.WaitForScene(SceneNames.MainMenu, 5);
        });

    /// <summary>
    /// The shop hides the screen's back button under its own and gives it back when it closes, also when another top
    /// bar has woken meanwhile: the friends window, which the slide menu opens while the player waits for a match,
    /// brings one.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheShopGivesTheGatesTheirBackButtonBackWhenItCloses(bool friendsMeanwhile) =>
        Journey.Run(
            friendsMeanwhile,
            (game, friendsMeanwhile) =>
            {
                OpenGates(game);
                game.Tap("MyCrystalPanel/ShopButton");
                game.WaitFor<ItemShopUI>();
                game.Wait(0.5f);
                Assert.False(game.CanTap("MenuBackButton"));
                var friends = friendsMeanwhile ? MenuRoutes.AddWindow(FriendUI.TemplatePath).Get<FriendUI>() : null;
                friends.OrNull()?.Init(false);
                ItemShopUI.instance!.Back();
                game.WaitUntil(() => ItemShopUI.instance == null);
                if (friends != null)
                {
                    friends.OnClose();
                    game.WaitUntil(() => friends == null);
                }
                game.WaitUntil(() => game.CanTap("MenuBackButton"));
                Assert.Same(game.WaitForObject("AnchorTopInfo").Get<TopInfoAnchor>(), TopInfoAnchor.inst);
                PressBack(game);
                game.WaitForScene(SceneNames.MainMenu);
            }
        );

    private static int Shown<T>()
        where T : Component => SceneObject.FindAll<T>().Count;

    /// <summary>The back key, once nothing holds it: a request's wait or locked input would swallow it.</summary>
    private static void PressBack(Journey game)
    {
        game.WaitUntil(() =>
            !NetworkIndicator.IsShown && !CommonTools.IsLockInputForUI() && NetworkManager.instance.IsIdle
        );
        game.Back();
    }

    [Fact]
    public void TurningTheClockChangesTheDaysDungeonAndClosesAStartedStage() =>
        Journey.Run(game =>
        {
            OpenGates(game);
            game.TapAndWait(Wednesday);
            game.OpenStage(1);
            OpenTeamPanel(game, "weekly-team-panel-clock-turned");

            game.PassTime(TimeSpan.FromDays(1));
            game.Tap(TeamPanelStart);
            game.Wait(0.5f);
            Assert.True(game.Shows(Localization.Localize("GAMEERR_421")));
            game.TapAndWait("SubmitButton");
            game.Wait(1);
            Assert.Equal(SceneNames.WeekDungeon, SceneMgr.CurrentLevelName);
            Assert.Equal(PvEWeeklyRegion.OpenState.Todays, StateOf(game, Thursday));
            Assert.Equal(PvEWeeklyRegion.OpenState.Lock, StateOf(game, Wednesday));
            Assert.True(game.CanTap(Thursday), "The gates did not come back.");
            game.Screenshot("weekly-next-day");

            game.TapAndWait(Wednesday);
            Assert.True(game.Shows(Localization.Localize("SELECT_HOW_OPEN_PVEWEEKLY")));
        });

    /// <summary>
    /// A retry after a lost weekly battle whose opening ended meanwhile stops at the gates, and leaves nothing that
    /// would start the next ancient dungeon's battle unasked.
    /// </summary>
    [Fact]
    public void ARetryIntoADungeonThatClosedMeanwhileStartsNothingLater() =>
        Journey.Run(game =>
        {
            OpenGates(
                game,
                account =>
                {
                    // The journey ends in the ancient dungeons.
                    account.ClearStagesThrough(AncientDungeonJourneys.DungeonsOpen);
                    account.Give(GiftType.ITEM, OpenKey);
                    account.SetTeam(40, 1013, 1223, 1433, 1633, 1323);
                }
            );
            game.TapAndWait(Thursday);
            game.TapAndWait("Content1/OkButton");
            game.Wait(1.2f);
            game.TapAndWait(Thursday);
            game.OpenStage(1);
            OpenTeamPanel(game, "weekly-team-panel-retry");
            game.Tap(TeamPanelStart);
            game.WaitForReady();
            game.PressStart();
            game.LoseBattle();

            // The key's opening lasts half an hour, and ends while the battle is lost.
            game.PassTime(TimeSpan.FromMinutes(31));
            game.Confirm("DefeatUI/AnchorCenter/Panel/RetryButton");
            game.WaitForScene(SceneNames.WeekDungeon);
            game.Wait(1);
            Assert.True(game.Shows(Localization.Localize("GAMEERR_421")));
            game.DismissBoxes();
            Assert.Empty(SceneObject.FindAll<InfinityTowerUnitSelect>());
            Assert.False(MemPlayerPrefs.instance.HasKey(StageMap.DefeatRetryKey));

            AncientDungeonJourneys.OpenList(game);
            AncientDungeonJourneys.EnterFirstDungeon(game);
            game.Wait(1);
            Assert.Empty(SceneObject.FindAll<InfinityTowerUnitSelect>());
        });

    /// <summary>
    /// The floors whose enemies have more than twice the power of the weekly team are marked as hard; the campaign's
    /// stages carry no such mark.
    /// </summary>
    [Fact]
    public void AWeeklyFloorTooStrongForTheTeamIsMarkedHard() =>
        Journey.Run(game =>
        {
            OpenGates(game, account => account.SetTeam(20, 5010, 1220, 1430, 1630));
            game.TapAndWait(Wednesday);
            game.Wait(0.6f);
            game.Screenshot("weekly-hard-floors");
            bool[] marked =
            [
                .. Enumerable
                    .Range(1, 6)
                    .Select(floor =>
                        SceneObject
                            .Find(StagePoint.NamePrefix + StagePathSlot(6, floor))!
                            .Transform.Find("Hard")!
                            .Owner.ActiveSelf
                    ),
            ];
            Assert.Equal([false, false, false, false, true, true], marked);
        });

    private static int StagePathSlot(int stages, int stage) => StagePath.GetExcuteNum(stages, stage - 1) + 1;

    /// <summary>
    /// Each open gate's name stands out from the parchment plate it is written on: Sunday's dungeon of every element
    /// wrote its name in white there, which could hardly be read.
    /// </summary>
    [Fact]
    public void EveryOpenGatesNameStandsOutFromItsPlate() =>
        Journey.Run(game =>
        {
            game.Clock.Advance(TimeSpan.FromDays(4));
            OpenGates(game);
            game.Wait(0.5f);
            game.Screenshot("weekly-sunday");
            var open = SceneObject
                .FindAll<PvEWeeklyRegion>()
                .Where(gate => gate.GetOpenState() != PvEWeeklyRegion.OpenState.Lock)
                .ToList();
            Assert.Contains(open, gate => gate.Owner.Name == "WeeklyRegion_0");
            foreach (var gate in open)
            {
                var name = gate.Owner.Transform.Find("Name/Label")!.Get<Label>()!;
                var light = Legibility.ShareAsLightAsWords(name, WordsOverPlate);
                Assert.True(light < 0.02f, $"{light:P0} of the plate behind \"{name.Text}\" is as light as its words");
            }
        });

    [Fact]
    public void AWeekendDungeonShowsEveryElementBesideItsName() =>
        Journey.Run(game =>
        {
            game.Clock.Advance(TimeSpan.FromDays(3));
            OpenGates(game);
            game.TapAndWait("WeeklyRegion_6");
            game.Wait(0.5f);
            game.Screenshot("weekly-weekend-elements");
            Assert.Equal(
                ["boss_info_fire", "boss_info_water", "boss_info_wood", "boss_info_light", "boss_info_dark"],
                ElementIcons()
            );
        });

    /// <summary>
    /// Back from the battle that cleared Wednesday's dungeon, the gates announce its reward only for two stars or more.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void AClearedDungeonsRewardIsAnnouncedFromTwoStars(int grade, bool announced) =>
        Journey.Run(
            (grade, announced),
            static (game, expected) =>
            {
                const int region = 10003;
                var (grade, announced) = expected;
                game.Clock.ToTheGamesDateHere();
                game.LogIn(account =>
                    account.ClearStagesThrough(
                        account
                            .Context.Tables["PvEBaseInfo"]
                            .Where(row => row.Int("pve_region_id") == region)
                            .Max(row => row.Int("pve_base_id")),
                        grade
                    )
                );
                game.WaitForLobby();
                MemPlayerPrefs.instance.SetInt(StageMap.RegionRewardKey, region);
                User.newGift = true;
                SceneMgr.instance.LoadLevel(SceneNames.WeekDungeon);
                game.WaitForScene(SceneNames.WeekDungeon);
                game.Wait(1);

                Assert.Equal(grade, User.GetPvERegionGrade(region));
                Assert.Equal(announced, SceneObject.FindFirst<RegionRewardPrefab>() is not null);
                Assert.Equal(0, MemPlayerPrefs.instance.GetInt(StageMap.RegionRewardKey));
            }
        );
}
