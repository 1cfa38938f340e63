using Carom.Journeys.Net;
using static Carom.Journeys.StandInScreens;

namespace Carom.Journeys;

public sealed class SceneFlowJourneys
{
    /// <summary>
    /// Written to the session as selectedBaseID before a battle loads; this floor must bring up the
    /// water dungeon's name, and the treasure floor must not.
    /// </summary>
    private const int FirstWaterFloor = 1000301;
    private const int FirstTreasureFloor = 1000601;

    /// <summary>
    /// Null when there is no source or it is not playing, so a track that has stopped fails the
    /// comparison even if its clip is still set.
    /// </summary>
    private static string? Music =>
        BGMPlayer.instance.Get<AudioSource>() is { IsPlaying: true } source ? source.Clip!.Name : null;

    [Fact]
    public void EscapeWalksBackToTheLobbyAndThenAsksToQuit() =>
        Journey.Run(game =>
        {
            Open(game, "Init", "MainMenu", "UnitMgrScene", "Labyrinth");
            LoadContent(game);
            // Starts a different track first, so that the lobby check proves that entering
            // MainMenu changed the music.
            BGMPlayer.instance.Play("TITLE_BGM");
            game.Step();
            Go(game, "MainMenu");
            Assert.Equal("BGM_FE", Music);
            Go(game, "UnitMgrScene");
            Go(game, "Labyrinth");
            Assert.Equal("BGM_DUNGEON", Music);

            game.Back();
            game.WaitForScene("UnitMgrScene");
            Assert.Equal("BGM_FE", Music);
            game.Back();
            game.WaitForScene("MainMenu");
            Assert.Equal(["MainMenu"], SceneLoader.Loaded.Select(scene => scene.Name));

            // The lobby has nothing to go back to, so Back asks about quitting. A second Back only
            // closes that question, and the quit is requested once the third Back is followed by
            // the submit button.
            game.Back();
            game.WaitForText(Localization.Localize("COMMONTOOLS_QUITGAME"));
            game.Back();
            game.WaitUntil(() => !SceneMgr.IsOpenedPopup);
            Assert.False(App.IsQuitRequested);

            game.Back();
            game.Tap("SubmitButton");
            Assert.True(App.IsQuitRequested);
            // Only the end is compared, because the key also holds the moves made before the two
            // steps back.
            Assert.EndsWith("Labyrinth >>> UnitMgrScene | UnitMgrScene >>> MainMenu", CrashReport.Keys["SCENEINFO"]);
        });

    // A route is the scenes opened from the lobby; "!" opens one with the stack cleared.
    [Theory]
    [InlineData("Friend Mission GiftBox", "Friend MainMenu")]
    [InlineData("Friend PvE", "MainMenu")]
    [InlineData("Friend DungeonStage", "DungeonList MainMenu")]
    [InlineData("Friend GiftBox Friend", "GiftBox MainMenu")]
    [InlineData("Friend GiftBox !Weapon", "GiftBox MainMenu")]
    public void BackFollowsTheStackAndItsExceptions(string route, string wayBack) =>
        Journey.Run(
            (route, wayBack),
            (game, walk) =>
            {
                Open(game, "MainMenu", "Friend", "Mission", "GiftBox", "PvE", "DungeonStage", "DungeonList", "Weapon");
                // Traced for "Friend GiftBox !Weapon": Weapon opens with the stack cleared, which
                // drops Friend but still leaves GiftBox, the screen being left, to return to. The
                // other rows show that Mission and PvE alter the way back, that DungeonStage
                // returns to a DungeonList never visited, and that reopening Friend removes its
                // earlier entry.
                foreach (var step in walk.route.Split(' '))
                    Go(game, step.TrimStart('!'), clearStack: step[0] == '!');
                foreach (var expected in walk.wayBack.Split(' '))
                {
                    game.Tap("Back");
                    Assert.Equal(expected, SceneMgr.CurrentLevelName);
                }
            }
        );

    [Fact]
    public void AShortcutRunsItsFunctionOnlyOnTheScreenItOpened() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu", "Friend", "Mission", "GiftBox");
            SceneMgr.GotoShortcut("Scene(Friend),OnShortcut(first)");
            game.WaitForScene("Friend");

            // The trailing "oops" spoils the shortcut, and its function must not run later on
            // GiftBox either.
            SceneMgr.GotoShortcut("Scene(Mission),OnShortcut(malformed),oops");
            Go(game, "GiftBox");

            // No wait follows, so the next shortcut arrives while Friend is still loading and must
            // be turned away.
            SceneMgr.instance.LoadLevel("Friend");
            SceneMgr.GotoShortcut("Scene(Mission),OnShortcut(refused)");
            game.Step(3);
            Assert.Equal("Friend", SceneMgr.CurrentLevelName);

            // A function left in slot 1 must not run when a shortcut that names only a scene opens
            // Mission.
            SceneMgr.SetShortcutFunction(1, "OnShortcut", "stale");
            SceneMgr.GotoShortcut("Scene(Mission)");
            game.WaitForScene("Mission");
            // One exact comparison covers all the shortcuts above: "malformed", "refused" or
            // "stale" in the list would fail here.
            Assert.Equal(["first"], Received);
        });

    [Fact]
    public void AFailedTowerRequestLeavesThePlayerFreeToGoElsewhere() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu", "Friend", "GiftBox", "InfinityTower");
            Go(game, "Friend");
            // The server refuses the tower's statistics, as it does while the tower is closed.
            using var server = new ScriptedServer(game, openScene: false);
            server.Reply("{\"ERROR\":91200}");

            SceneMgr.instance.LoadLevel("InfinityTower");
            // During the load the last level is already Friend, the screen being left. After the
            // failure it must be MainMenu again, or Back from Friend would lead to Friend itself.
            Assert.Equal(("Friend", SceneMgr.State.Loading), (SceneMgr.instance.LastLevelName, SceneMgr.state));
            game.WaitUntil(() => SceneMgr.state == SceneMgr.State.Loaded);

            Assert.Equal(("Friend", "MainMenu"), (SceneMgr.CurrentLevelName, SceneMgr.instance.LastLevelName));
            Go(game, "GiftBox");
        });

    [Fact]
    public void AnUnknownSceneIsRefusedAndChangesNothing() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu", "Friend");
            Go(game, "Friend");
            // The test never releases this lock itself, so the tap on Back below works only if the
            // refused load leaves input free.
            CommonTools.LockInputForUI();
            SceneMgr.instance.LoadLevel("Nowhere");
            Assert.Equal(("Friend", SceneMgr.State.Loaded), (SceneMgr.CurrentLevelName, SceneMgr.state));
            game.Tap("Back");
            game.WaitForScene("MainMenu");
        });

    /// <summary>The emblem's glints fall about the dungeon's name, which is painted over every part of them.</summary>
    private static void AssertTheNameStandsBeforeTheEmblemsGlints(Journey game)
    {
        var card = game.WaitForObject("WeekDungeonLoading").Transform;
        var painted = Screen.PaintingOrder.ToList();
        var glints = painted.FindAll(part =>
            part.Owner.Transform.IsChildOf(card.Find("One")!) && part.Owner.GetInParents<EffectRoot>() != null
        );
        // Without glints the final check would pass while proving nothing.
        Assert.NotEmpty(glints);
        var name = painted.FindIndex(part => part.Owner.Transform.IsChildOf(card.Find("label")!));
        Assert.True(name >= 0);
        // A higher index means painted later, so a glint after the name's first part would cover
        // it. The offenders' names appear in the failure message.
        Assert.Empty(glints.Where(part => painted.IndexOf(part) > name).Select(part => part.Owner.Name).Distinct());
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("hero")]
    [InlineData("week")]
    [InlineData("week-treasure")]
    [InlineData("intro")]
    public void TheLoadingScreenHoldsTheNextSceneBackForTwoSeconds(string look) =>
        Journey.Run(
            look,
            (game, look) =>
            {
                Open(game, "MainMenu", "BattleTestScene", "Intro");
                LoadContent(game);
                var session = MemPlayerPrefs.instance;
                // Zero rules the hero tip out for the plain look, and 100 makes it certain where
                // it can apply.
                GameDB.instance.EditBalanceSetting("hero_loading_tip_enable", look == "plain" ? "0" : "100");
                session.SetInt("selectedBaseID", look == "week" ? FirstWaterFloor : FirstTreasureFloor);
                session.SetString("LoadTypeScene", look == "intro" ? "Intro" : "");
                // The opening hands over the words it asks the loading screen to show.
                var intro = Localization.Localize("LOADING_TEXT_NO_CHARGE");
                session.SetString("LoadTextOverride", look == "intro" ? intro : "");

                SceneMgr.instance.LoadBattleScene(
                    look.StartsWith("week", StringComparison.Ordinal)
                        ? BattleSetupInfo.GameMode.WeekDungeon
                        : BattleSetupInfo.GameMode.PvE
                );
                var loading = game.WaitFor<AsyncLoadingScene>();
                var start = Time.Now;
                game.Wait(1.2f);
                game.Screenshot($"loading-{look}");
                if (look == "week")
                    AssertTheNameStandsBeforeTheEmblemsGlints(game);
                // After 1.2 of the 2 seconds the bar should stand near 0.6.
                Assert.InRange(game.WaitFor<Slider>().sliderValue, 0.55f, 0.7f);
                // Four letters suffice for the match: "week-treasure" gives WEEK and "intro" gives
                // INTR.
                Assert.Contains(look == "plain" ? "NORMAL" : look[..4].ToUpperInvariant(), loading.loadtype.ToString());
                Assert.Equal(look == "week", game.Shows(Localization.Localize("WEEK_DUNGEON_WATER")));
                var tips = GameDB.instance.GetLoadingTipList((int)loading.loadtype).Select(tip => tip.text);
                Assert.Contains(game.TextOf("TipLabel"), look == "intro" ? [intro] : tips);

                game.WaitForScene(look == "intro" ? "Intro" : "BattleTestScene");
                Assert.InRange(Time.Now - start, 2f, 2.3f);
                Assert.Single(SceneLoader.Loaded);
                // The override must be used up, or the next loading screen would show the
                // opening's words.
                Assert.False(session.HasKey("LoadTextOverride"));
                game.Tap("Back");
                game.WaitForScene("MainMenu");
            }
        );

    [Fact]
    public void AFadedLoadAndAReloadEndOnAClearScreenThatTakesInput() =>
        Journey.Run(game =>
        {
            Open(game, "MainMenu", "Friend");
            SceneMgr.instance.LoadLevel("Friend", useAlphaFade: true);
            game.WaitForScene("Friend");
            var title = game.WaitForObject("Title");
            SceneMgr.instance.LoadCurrentLevel();
            game.Step(2);

            // The reference taken before the reload must now equal null, which proves that the
            // screen was rebuilt and not kept.
            Assert.True(title == null && game.Shows("Friend"));
            Assert.Equal(0, ScreenFade.Overlay.A);
            game.Tap("Back");
            game.WaitForScene("MainMenu");
        });

    [Fact]
    public void ADataPatchWaitsAndRepeatsAsOftenAsItSays() =>
        Journey.Run(game =>
        {
            Open(game, "Friend");
            var row = new CSVRow("GameUIOnOff", 1)
            {
                ["scenename"] = "Friend",
                ["parentobject"] = "UI Root",
                ["objectpath"] = "UI Camera/Title",
                ["starttime"] = "1",
                ["deltatime"] = "1",
                ["loopcount"] = "2",
                ["active"] = "False",
            };
            var title = game.WaitForObject("Title");
            RunTimePatchManager.instance.RunPatchLoop(
                [new GameDB.GameUIOnOffInfo(row)],
                RunTimePatchManager.PatchOnOff
            );

            List<bool> shown = [];
            // The half second puts the samples at 0.5, 1.5, 2.5 and 3.5 seconds, between the
            // patches due at 1 and 2.
            game.Wait(0.5f);
            for (var second = 0; second < 4; second++, game.Wait(1))
            {
                shown.Add(title.ActiveSelf);
                // Switched on again after each sample, so the second false can come only from a
                // second patch, and the last true shows that there was no third.
                title.SetActive(true);
            }
            Assert.Equal([true, false, false, true], shown);

            // The object a row names must stand at the top of the scene: a camera inside the root is not it.
            row["parentobject"] = "UI Camera";
            row["objectpath"] = "Title";
            row["starttime"] = "0";
            RunTimePatchManager.instance.RunPatchLoop(
                [new GameDB.GameUIOnOffInfo(row)],
                RunTimePatchManager.PatchOnOff
            );
            game.Wait(0.5f);
            Assert.True(title.ActiveSelf);
        });
}
