using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>
/// The popups that greet a player on the way into the lobby: the notice, then the lobby's steps, one at a time, each
/// closed as a player closes it. The day's rewards greet the first start of a day; a restart brings back only what greets
/// each login.
/// </summary>
public sealed class GreetingJourneys
{
    private static readonly Type[] Greetings =
    [
        typeof(EventNotice),
        typeof(NewbieRewardPopup),
        typeof(WelcomeBonusEventPopupUI),
        typeof(MonthCardPopupUI),
        typeof(LoginRewardEventPanel),
        typeof(StraightLoginEvent),
        typeof(Roullette),
        typeof(CommonEventPopup),
        typeof(PackageItemShopUI),
        typeof(UIPopup),
    ];

    private static readonly string[] EachLogin = [nameof(EventNotice), nameof(Roullette), nameof(CommonEventPopup)];

    private static readonly string[] FirstOfTheDay =
    [
        nameof(EventNotice),
        nameof(NewbieRewardPopup),
        nameof(WelcomeBonusEventPopupUI),
        nameof(LoginRewardEventPanel),
        nameof(StraightLoginEvent),
        nameof(Roullette),
        nameof(CommonEventPopup),
    ];

    private static List<Behaviour> Open() =>
        [
            .. SceneObject
                .FindAll<Behaviour>()
                .Where(shown => Greetings.Contains(shown.GetType()) && shown.Owner.ActiveInHierarchy),
        ];

    /// <summary>Closes each greeting as a player would, and gives the kinds in the order they came.</summary>
    private static List<string> CloseEachGreeting(Journey game, string pictures)
    {
        var seen = new List<string>();
        var idle = 0;
        game.WaitUntil(
            () =>
            {
                var open = Open();
                Assert.True(open.Count <= 1, $"Open at once: {string.Join(", ", open.Select(Kind))}");
                if (open is [var popup] && !CommonTools.IsLockInputForUI())
                {
                    if (seen.LastOrDefault() != Kind(popup))
                    {
                        seen.Add(Kind(popup));
                        game.Wait(0.8f);
                        game.Screenshot($"{pictures}-{seen.Count}");
                        // "the first." stood alone under the rest of the seven days' rule.
                        Assert.Empty(
                            Inspection.LoneLastWords(popup.Owner).Concat(Inspection.ShortCentredTails(popup.Owner))
                        );
                    }
                    // The event popup is closed by its own button, the others by the back key.
                    if (popup is CommonEventPopup events)
                        game.Tap(events.Owner.Transform.Find("PopUp/CloseButton")!.Owner);
                    else
                        game.Back();
                    idle = 0;
                }
                else if (open.Count == 0 && SceneObject.FindFirst<MainMenu>() != null)
                    idle++;
                return idle > 60;
            },
            240
        );
        return seen;
    }

    private static string Kind(Behaviour popup) => popup.GetType().Name;

    private static void SignIn(Journey game)
    {
        game.KeepsDailyPanels = true;
        game.LaunchAsGuest();
        game.WaitForScene(SceneNames.Init);
        game.WaitUntil(() => UserDB.instance.gsn > 0 || game.CanTap("SubmitButton"), 60);
        if (UserDB.instance.gsn == 0)
            game.Tap("SubmitButton");
        game.WaitUntil(() => UserDB.instance.gsn > 0, 60);
    }

    [Fact]
    public void TheDaysFirstStartGreetsWithEachRewardInTurnAndARestartOnlyWithWhatGreetsEachLogin() =>
        Journey.Run([
            static game =>
            {
                SignIn(game);
                game.OnServer(account =>
                {
                    account.ClearStagesThrough(1102);
                    account.Player.Profile.Tutorial = Profile.TutorialFinished;
                });
                Assert.Equal(FirstOfTheDay, CloseEachGreeting(game, "greeting-first-start"));
            },
            static game =>
            {
                SignIn(game);
                Assert.Equal(EachLogin, CloseEachGreeting(game, "greeting-restart"));
            },
        ]);

    /// <summary>
    /// The wheel greets each login only while a spin is due: a start within its rest after a spin brings the notice
    /// and the event popup alone.
    /// </summary>
    [Fact]
    public void ARestartWhileTheWheelRestsGreetsWithoutIt() =>
        Journey.Run([
            static game =>
            {
                SignIn(game);
                game.OnServer(account =>
                {
                    account.ClearStagesThrough(1102);
                    account.Player.Profile.Tutorial = Profile.TutorialFinished;
                });
                CloseEachGreeting(game, "greeting-before-a-spin");
                SceneObject.FindFirst<MainMenu>()!.SC_Roullette();
                var wheel = game.WaitFor<Roullette>();
                game.Tap("Spin");
                var prize = game.WaitFor<BigDisplayRewardPopUp>();
                game.Tap(prize.Transform.Find("OkButton")!.Owner);
                game.WaitUntil(() => prize == null && wheel.state == Roullette.ROULLETTE_STATE.ROULLETTE_STATE_STOP);
                Assert.False(wheel.btnStart.IsEnabled, "the wheel does not rest after a spin");
            },
            static game =>
            {
                SignIn(game);
                Assert.Equal(
                    [nameof(EventNotice), nameof(CommonEventPopup)],
                    CloseEachGreeting(game, "greeting-wheel-resting")
                );
            },
        ]);

    [Fact]
    public void ALongAbsenceDuringAGreetingLeavesTheNextPopupForItsTurn() =>
        Journey.Run(static game =>
        {
            SignIn(game);
            game.OnServer(account =>
            {
                account.ClearStagesThrough(1102);
                account.Player.Profile.Tutorial = Profile.TutorialFinished;
            });
            game.WaitUntil(
                () =>
                {
                    game.CloseNotice();
                    return SceneObject.FindFirst<NewbieRewardPopup>() != null && !CommonTools.IsLockInputForUI();
                },
                120
            );
            var lobby = game.WaitFor<MainMenu>();

            // Away for more than five minutes while the first reward is shown: the lobby asks for its events again.
            MemPlayerPrefs.instance.DeleteKey("LastMainmenuResult");
            App.NotifyPause(true);
            (var usual, game.FrameLength) = (game.FrameLength, 301);
            game.Step();
            game.FrameLength = usual;
            App.NotifyPause(false);
            game.WaitUntil(() => MemPlayerPrefs.instance.HasKey("LastMainmenuResult"));
            game.Wait(1);
            Assert.Equal([nameof(NewbieRewardPopup)], Open().ConvertAll(Kind));
            Assert.Equal(MainMenu.MainMenuState.NewbieReward, lobby.mainmenuState);

            game.WaitUntil(() =>
            {
                if (Open() is [NewbieRewardPopup] && !CommonTools.IsLockInputForUI())
                    game.Back();
                return Open() is [WelcomeBonusEventPopupUI] && !CommonTools.IsLockInputForUI();
            });
            Assert.Equal(MainMenu.MainMenuState.WelcomeBonusEvent, lobby.mainmenuState);
        });
}
