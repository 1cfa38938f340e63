namespace Carom.Journeys;

public sealed class SettingsJourneys
{
    private static UserDB User => UserDB.instance;

    [Fact]
    public void TheMusicFollowsItsSliderAndChoicesSurviveARestart() =>
        Journey.Run([
            game =>
            {
                game.LogInForNow();
                Setting.Open();
                game.Wait(0.5f);
                game.Screenshot("settings-account");
                game.Tap("TabBtn1");
                game.Drag("MusicVolume", new(-12, 0));
                Assert.InRange(User.musicVol, 0.3f, 0.45f);
                Assert.Equal(User.musicVol, BGMPlayer.instance.Owner.Get<AudioSource>()!.Volume);
                game.Notes["music"] = User.musicVol;
                game.Tap("Effects");
                game.Tap("FrameRate/Low");
                game.Tap("ControlA");
                game.Screenshot("settings-game");
                game.Tap("TabBtn2");
                game.Tap("PvpSuccessDefense");
                game.Screenshot("settings-notifications");
                Close(game);
            },
            game =>
            {
                game.LogInForNow();
                OpenAt(game, 2);
                Assert.Equal((float)game.Notes["music"], User.musicVol, 0.001f);
                Assert.Equal(User.musicVol / 0.75f, game.WaitFor<UISliderMusicVol>().sliderValue, 0.001f);
                Assert.Equal(
                    (false, 1f, CharacterContolType.Classic_Control, 30),
                    (User.soundEnable, User.soundVol, User.characterControlType, App.TargetFrameRate)
                );
                //LATER Assert.True(User.pushOption.pvpSuccessDefense);
            },
        ]);

    [Fact]
    public void NightConsentNeedsDayConsentAndReachesThePlatform() =>
        Journey.Run(game =>
        {
            game.LogInForNow();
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
            game.LogInForNow();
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

    [Fact]
    public void KoreanComesWithARestart() =>
        Journey.Run(game =>
        {
            game.LogInForNow();
            OpenAt(game, 2);
            game.Tap("LanguageButton");
            game.Tap("Languages/Korean");
            game.Screenshot("settings-language");
            game.Tap("OkButton");
            game.Tap("SubmitButton");
            //LATER
        });

    [Fact]
    public void ARefusedWithdrawalLeavesTheInputFree() =>
        Journey.Run(game =>
        {
            game.LogInForNow();
            using var server = new Net.ScriptedServer(game);
            server.Reply("""{"ERROR":1,"ERROR_NO_MSGBOX":1}""");
            OpenAt(game, 1);
            game.Tap("WithdrawButton");
            game.Tap("SubmitButton");
            game.WaitUntil(() => server.Posts.Exists(post => post.Target == "unregisterUser"));
            Close(game);
        });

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
