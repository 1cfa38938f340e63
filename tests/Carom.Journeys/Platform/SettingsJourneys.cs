namespace Carom.Journeys;

public sealed class SettingsJourneys
{
    private static UserDB User => UserDB.instance;

    [Fact]
    public void TheMusicFollowsItsSliderAndChoicesSurviveARestart() =>
        Journey.Run([
            game =>
            {
                game.LogIn();
                App.VSyncCount = 1;
                Setting.Open();
                game.Wait(0.5f);
                // Opening the window shows the stored rate and applies it, but leaves the display's pacing alone.
                Assert.Equal(
                    (PlayerPrefsWrapper.GetInt(Setting.FrameRateKey), 1),
                    (App.TargetFrameRate, App.VSyncCount)
                );
                game.Screenshot("settings-account");
                // The sign-in hint broke after "your", a quarter of its card's width left empty.
                Assert.Empty(Inspection.LinesEndingShort(game.WaitFor<Setting>().Owner, 0.8f));
                game.Tap("TabBtn1");
                game.Drag("MusicVolume", new(-12, 0));
                // The slider the player pressed takes the arrow keys along it, and not those across it.
                var music = game.WaitFor<UISliderMusicVol>();
                var dragged = music.sliderValue;
                game.PressKey(Key.RightArrow);
                Assert.Equal(dragged + 0.125f, music.sliderValue, 0.001f);
                game.PressKey(Key.UpArrow);
                game.PressKey(Key.LeftArrow);
                Assert.Equal(dragged, music.sliderValue, 0.001f);
                Assert.InRange(User.musicVol, 0.3f, 0.45f);
                Assert.Equal(User.musicVol, BGMPlayer.instance.Owner.Get<AudioSource>()!.Volume);
                game.Notes["music"] = User.musicVol;
                game.Tap("Effects");
                App.VSyncCount = 1;
                game.Tap("FrameRate/Low");
                // The chosen rate paces the frames, not the display.
                Assert.Equal((30, 0), (App.TargetFrameRate, App.VSyncCount));
                game.Tap("ControlA");
                game.WaitForTapSparkles();
                game.Screenshot("settings-game");
                game.Tap("TabBtn2");
                game.Tap("PvpSuccessDefense");
                game.WaitForTapSparkles();
                game.Screenshot("settings-notifications");
                Close(game);
            },
            game =>
            {
                game.LogIn();
                OpenAt(game, 2);
                Assert.Equal((float)game.Notes["music"], User.musicVol, 0.001f);
                Assert.Equal(User.musicVol / 0.75f, game.WaitFor<UISliderMusicVol>().sliderValue, 0.001f);
                Assert.Equal(
                    (false, 1f, CharacterContolType.Classic_Control, 30),
                    (User.soundEnable, User.soundVol, User.characterControlType, App.TargetFrameRate)
                );
                Assert.True(User.pushOption.pvpSuccessDefense);
            },
        ]);

    // The window stores its choices when it closes, and the language's restart comes while it is still open.
    [Fact]
    public void ChoicesMadeBeforeALanguageChangeOutliveItsRestart() =>
        Journey.Run(game =>
        {
            game.LogIn();
            OpenAt(game, 2);
            game.Drag("MusicVolume", new(-12, 0));
            var music = User.musicVol;
            Assert.InRange(music, 0.3f, 0.45f);
            game.Tap("Effects");
            game.Tap("LanguageButton");
            game.Tap(Journey.PlaysInKorean ? "Languages/English" : "Languages/Korean");
            game.Tap("OkButton");
            game.Tap("SubmitButton");
            game.WaitForScene(SceneNames.Init);
            // The new language is on the device before anything else saves: a game that ends without quitting
            // starts again in it.
            var onDevice = Json.ParseObject(
                Json.ParseObject(File.ReadAllText(Path.Combine(App.DataFolder, "preferences.json")))![
                    "PlayerPrefsWrapper"
                ] as string
            )!;
            Assert.Equal(Journey.PlaysInKorean ? "English" : "Korean", onDevice["SelectedLanguage_Key"]);
            game.FinishLogin();
            game.WaitForLobby();
            Assert.Equal(music, User.musicVol, 0.001f);
            Assert.False(User.soundEnable);
        });

    [Fact]
    public void NightConsentNeedsDayConsentAndReachesThePlatform() =>
        Journey.Run(game =>
        {
            game.LogIn();
            (User.Timezone, User.pushOption.dayPushEnable, User.pushOption.nightPushEnable) = (540, true, true);
            OpenAt(game, 3);
            game.Tap("DayPush");
            Assert.False(User.pushOption.nightPushEnable);
            game.Tap("NightPush");
            Assert.True(User.pushOption.dayPushEnable);
            game.Tap("NightPush");
            Close(game);
            Assert.Equal(
                (true, false),
                (QVPlugController.Instance.IsAdvertiseTerm(), QVPlugController.Instance.IsAdvertiseNightTerm())
            );
        });

    [Fact]
    public void TheTimeZoneChangesOnceADay() =>
        Journey.Run(game =>
        {
            game.LogIn();
            User.Timezone = -570;
            OpenAt(game, 2);
            game.WaitForText("UTC -9:30");
            game.Tap("TimeZoneButton");
            game.Tap("SubmitButton");
            game.WaitForText(Setting.DescribeTimeZone(CommonTools.GetTimeZone()));

            User.Timezone = -570;
            game.Tap("TimeZoneButton");
            game.WaitForText(Localization.Localize("CANT_CHANGE_TIMEZONE"));
            game.Tap("SubmitButton");

            User.LastUpdateTimeZone = default;
            game.Tap("TimeZoneButton");
            game.Tap("SubmitButton");
            game.WaitForText(Localization.Localize("GAMEERR_90029"));
            Assert.Equal(-570, User.Timezone);
        });

    [EnglishDeviceFact(
        "a Korean device plays in Korean from the start, and the Korean run shows each of these screens"
    )]
    public void KoreanComesWithARestart() =>
        Journey.Run(game =>
        {
            game.LogIn();
            OpenAt(game, 2);
            game.Tap("LanguageButton");
            game.Tap("Languages/Korean");
            game.WaitForTapSparkles();
            game.Screenshot("settings-language");
            game.Tap("OkButton");
            game.Tap("SubmitButton");
            game.WaitForScene(SceneNames.Init);
            game.WaitForText("떨어진 아홉 개의 별");
            game.Wait(1);
            game.Screenshot("title-korean");
            game.FinishLogin();
            // The guide's lines come from the tables, which have a Korean file of their own.
            var guide = game.WaitForLobby().mainMenuBubble;
            Assert.All(GameDB.instance.GetIdleTalkList(), line => Assert.Matches(@"\p{IsHangulSyllables}", line.text));
            guide.StartBubble();
            game.WaitUntil(() => guide.bubble_Guide.Owner.ActiveSelf, 9);
            game.Wait(1);
            game.Screenshot("lobby-korean");
            OpenAt(game, 2);
            game.WaitForText("배경음");
            game.Screenshot("settings-korean");
            Close(game);

            // The densest screens, whose Korean texts must fit where the English ones do.
            SceneMgr.instance.LoadLevel(SceneNames.PvE);
            game.WaitForMap();
            game.TapAndWait("Region_0");
            game.OpenStage(1);
            game.Screenshot("campaign-korean");
            SceneMgr.instance.LoadLevel(SceneNames.UnitMgrScene);
            game.WaitForScene(SceneNames.UnitMgrScene);
            game.Wait(1);
            game.Screenshot("roster-korean");
            game.Tap("UnitShowFilterButton");
            game.WaitFor<UnitShowFilterPopupUI>();
            game.Wait(0.5f);
            game.Screenshot("roster-filter-korean");
            game.StartBattle(1101);
            game.Wait(2);
            game.Screenshot("battle-korean");
            // The content build writes the stages' goals in Korean too, and the heroes' and monsters' names from
            // their Korean files, a boss's name with the object mark that it takes.
            Assert.StartsWith("20턴 안에", GameDB.instance.GetPvEBaseInfo(1101)!.winConditionText);
            Assert.Equal("24턴 안에 킹 글룹을 쓰러뜨리세요.", GameDB.instance.GetPvEBaseInfo(1106)!.winConditionText);
            Assert.Equal("탐", GameDB.instance.GetCharacterInfo(5010)!.name);
            var advent = GameDB.instance.adventDungeonInfo.GetAdventInfo(2000101)!;
            Assert.Equal(("왕실 젤리", "쉬움"), (advent.name, advent.sub_name));
        });

    // Back from a dungeon forgets the way to it, and the turn of the day then sends it to the list without pushing,
    // which leaves the list as its own way back. Back from there must reach the lobby, and a restart must find
    // nothing of the screens before it.
    [Fact]
    public void ARestartAfterTheDungeonsLeavesNothingOfThemOrOfTheLobby() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.WaitForLobby();
            AncientDungeonJourneys.OpenList(game);
            OpenFirstDungeon(game);
            game.Back();
            game.WaitForScene(SceneNames.DungeonList);
            game.Wait(1);
            OpenFirstDungeon(game);
            game.PassTime(TimeSpan.FromDays(1));
            game.Answer("DUNGEON_DAY_OVER_POPUP_MSG");
            game.WaitForScene(SceneNames.DungeonList);
            game.Wait(1);
            game.Back();
            game.WaitForScene(SceneNames.MainMenu);
            game.Wait(1);

            OpenAt(game, 2);
            game.Tap("LanguageButton");
            // The other language than the device's, which is the one that restarts.
            game.Tap(Journey.PlaysInKorean ? "Languages/English" : "Languages/Korean");
            // The Korean run's only picture of the language choice: the restart journey above plays in English alone.
            game.WaitForTapSparkles();
            game.Screenshot("settings-language-other");
            game.Tap("OkButton");
            game.Tap("SubmitButton");
            game.WaitForScene(SceneNames.Init);
            game.Wait(2);
            Assert.Equal([SceneNames.Init], SceneLoader.Loaded.Select(scene => scene.Name));
            Assert.Empty(SceneObject.FindAll<TopSlideMenuItem>());
        });

    [Fact]
    public void ARefusedWithdrawalFreesTheInputAndAnAcceptedOneStartsOver() =>
        Journey.Run(game =>
        {
            game.LogIn();
            var gsn = User.gsn;
            OpenAt(game, 1);
            using (var server = new Net.ScriptedServer(game, openScene: false))
            {
                server.Reply("""{"ERROR":1}""");
                game.Tap("WithdrawButton");
                game.Answer("WITHDRAW_USER");
                game.Answer("GAMEERR_001");
            }

            NetworkManager.instance.SetServerAddress(game.Server.GameAddress);
            game.Tap("WithdrawButton");
            game.Answer("WITHDRAW_USER");
            game.WaitUntil(() => game.CanTap("Terms/Agree") || game.CanTap("GuestButton"));
            Assert.Null(game.Server.World.Run(context => context.Store.FindPlayer(gsn)));
        });

    /// <summary>
    /// A withdrawal that went through, whose answer was lost, and the player gave up waiting and started again: that
    /// start clears the device as the answer would have, where it signed the old device in again as a new player.
    /// </summary>
    [Fact]
    public void AWithdrawalWhoseAnswerWasLostIsSeenThroughAtTheNextStart() =>
        Journey.Run(game =>
        {
            game.LogIn();
            var gsn = User.gsn;
            OpenAt(game, 1);
            using (var server = new Net.ScriptedServer(game, openScene: false))
            {
                server.Reply("lost");
                game.Tap("WithdrawButton");
                game.Answer("WITHDRAW_USER");
                game.WaitForText(Localization.Localize("NETWORKMNG_MSG01"));
            }
            game.Server.World.Run(context => context.Store.DeletePlayer(gsn));

            NetworkManager.instance.SetServerAddress(game.Server.GameAddress);
            game.Answer("NETWORKMNG_MSG01", "CancelButton");
            game.WaitUntil(() => game.CanTap("Terms/Agree") || game.CanTap("GuestButton"));
            Assert.Equal(0, LoginManager.instance.DeletingGsn);
        });

    private static void OpenFirstDungeon(Journey game)
    {
        game.TapAndWait("Region_1");
        game.WaitForScene(SceneNames.DungeonInfo);
        game.Wait(1);
    }

    /// <summary>Over an advent screen the shop stands nearer than the settings would; opened from its bar they come in front.</summary>
    [Fact]
    public void SettingsOpenInFrontOfTheShopOverTheAdvents() =>
        Journey.Run(static game =>
        {
            game.OpenAdvents();
            ItemShopUI.Show(ITEMSHOPCATEGORY.CRYSTAL);
            game.WaitFor<ItemShopUI>();
            game.Wait(1);
            var setting = OpenFromTheDrawer(game);
            // They lay behind the shop, only their title showing over its bar, and their buttons took no tap.
            var own = setting.Owner.GetAllInChildren<BoxCollider>().Select(box => box.Owner).ToHashSet();
            var middle = new Vector2(Screen.Width / 2f, Screen.Height / 2f);
            Assert.Contains(EventCamera.TapTarget(middle)!, own);
            AssertTheCrossTakesItsTap(setting);
            game.Screenshot("settings-over-advent-shop");
        });

    [Fact]
    public void SettingsOpenedFromTheLobbysDrawerStandInFrontOfIt() =>
        Journey.Run(static game =>
        {
            game.LogIn();
            game.WaitForLobby();
            var setting = OpenFromTheDrawer(game);
            AssertTheCrossTakesItsTap(setting);
            game.Screenshot("settings-from-drawer");
            Frames.UnderTheTopBar(setting);
        });

    /// <summary>Opens the top bar's drawer and the settings from its entry.</summary>
    private static Setting OpenFromTheDrawer(Journey game)
    {
        game.Tap("SlideMenuBtn");
        game.Wait(0.5f);
        game.Tap(
            SceneObject
                .FindAll<TopSlideMenuItem>()
                .Single(item => item.m_slideMenuType == TopSlideMenuItem.SlideMenuType.SETTING)
                .Owner
        );
        var setting = game.WaitFor<Setting>();
        game.Wait(1);
        return setting;
    }

    /// <summary>Checks that a tap on the middle of the close cross reaches the cross, not something over it.</summary>
    private static void AssertTheCrossTakesItsTap(Setting setting)
    {
        var cross = setting.Owner.Transform.Find("CloseButton") ?? throw new InvalidOperationException("no cross");
        var box = cross.Owner.GetInChildren<BoxCollider>()!;
        var camera = Camera.ForLayer(box.Owner.Layer)!;
        var centre = camera.WorldToScreen(box.Transform.TransformPoint(box.Center)).XY();
        Assert.Equal(box.Owner, EventCamera.TapTarget(centre));
    }

    private static void OpenAt(Journey game, int tab)
    {
        MemPlayerPrefs.instance.SetInt(Setting.SETTING_TAB_INDEX, tab);
        Setting.Open();
        game.Wait(0.5f);
    }

    private static void Close(Journey game)
    {
        game.Tap("CloseButton");
        game.WaitUntil(() => SceneObject.FindFirst<Setting>() == null);
    }
}
