using Carom.Server.Events;
using Carom.Server.Players;

namespace Carom.Journeys;

/// <summary>
/// The popups that greet a player on the way into the lobby: the notice, then the lobby's steps, one at a time, each
/// closed as a player closes it. The day's rewards greet the first start of a day; a restart brings back only what greets
/// each login.
/// </summary>
public sealed class GreetingJourneys
{
    private static readonly TimeSpan GameZone = TimeSpan.FromHours(9);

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
    /// <param name="look">Is shown each greeting as it comes, before it is closed.</param>
    private static List<string> CloseEachGreeting(Journey game, string pictures, Action<Behaviour>? look = null)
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
                        look?.Invoke(popup);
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

    private static readonly string[] DailyRewards =
    [
        nameof(NewbieRewardPopup),
        nameof(LoginRewardEventPanel),
        nameof(StraightLoginEvent),
    ];

    /// <summary>
    /// The day's rewards greet by the game's day, the one on which the server pays them. An account on its third day
    /// leaves the lobby open past the game's midnight: the next visit greets with the fourth day's rewards, paid once. The
    /// machine's own midnight, where it comes at another hour, brings them back neither to a visit nor to a start, and
    /// a start after the next game midnight greets with the fifth day's.
    /// </summary>
    [Fact]
    public void TheGamesMidnightGreetsWithTheNextDaysRewardsAndTheMachinesMidnightWithNone() =>
        Journey.Run([
            static game =>
            {
                SignIn(game);
                game.OnServer(account =>
                {
                    account.ClearStagesThrough(1102);
                    account.Player.Profile.Tutorial = Profile.TutorialFinished;
                    account.Player.State<WelcomeBonusGiven>().Given = true;
                    // The login has already paid a first day; the gifts count from the third.
                    account.Player.Mailbox.Gifts.Clear();
                    var yesterday = account.Context.Today.AddDays(-1);
                    var newbie = account.Player.State<NewbieLoginDays>();
                    (newbie.Paid, newbie.LastDay) = (2, yesterday);
                    var days = account.Player.State<LoginDayCounts>();
                    (days.LastDay, days.PeriodStart, days.RewardDay, days.Streak) = (
                        yesterday,
                        LoginDays.PeriodStart(account.Context.Today),
                        2,
                        2
                    );
                });
                GreetsWithDay(game, 3, "greeting-third-day");

                game.PassTime(Past(game, NextGameMidnight(game.Clock.GetUtcNow())));
                game.Revisit();
                GreetsWithDay(game, 4, "greeting-fourth-day-visit");

                if (NextMachineMidnight(game.Clock.GetUtcNow()) is { } machineMidnight)
                {
                    game.PassTime(Past(game, machineMidnight));
                    game.Revisit();
                    GreetsWithDay(game, null, "greeting-machines-midnight-visit");
                }
            },
            static game =>
            {
                SignIn(game);
                GreetsWithDay(game, null, "greeting-machines-midnight-start");
            },
            static game =>
            {
                game.Clock.Advance(Past(game, NextGameMidnight(game.Clock.GetUtcNow())));
                SignIn(game);
                GreetsWithDay(game, 5, "greeting-fifth-day-start");
            },
        ]);

    /// <summary>
    /// Closes the greetings and checks that the day's rewards came, showing the given day, or that none did, and that
    /// the server paid each of the three once a day from the third.
    /// </summary>
    private static void GreetsWithDay(Journey game, int? day, string pictures)
    {
        var shown = new List<string>();
        var kinds = CloseEachGreeting(
            game,
            pictures,
            popup =>
            {
                switch (popup)
                {
                    case NewbieRewardPopup newbie:
                        game.WaitUntil(() => newbie.day >= 0);
                        shown.Add($"week {newbie.day + 1}");
                        break;
                    case LoginRewardEventPanel:
                        shown.Add($"login {EventRewardMgr.loginRewardEventInfo!.getDay}");
                        break;
                    case StraightLoginEvent:
                        shown.Add($"streak {UserDB.instance._straightLoginEvent.eventinfo!.Int("STAIGHT_COUNT")}");
                        break;
                }
            }
        );
        Assert.Equal(day is null ? [] : DailyRewards, kinds.Where(DailyRewards.Contains));
        Assert.Equal(day is { } d ? [$"week {d}", $"login {d}", $"streak {d}"] : [], shown);
        game.OnServer(account =>
        {
            var paid = account.Player.Mailbox.Gifts.CountBy(gift => gift.Message).ToDictionary();
            var newbie = account.Player.State<NewbieLoginDays>();
            var days = account.Player.State<LoginDayCounts>();
            if (day is not null)
                Assert.Equal([day.Value, day.Value, day.Value], [newbie.Paid, days.RewardDay, days.Streak]);
            Assert.Equal(newbie.Paid - 2, paid.GetValueOrDefault(NewbieLogins.GiftMessage));
            Assert.Equal(days.RewardDay - 2, paid.GetValueOrDefault("LOGIN_REWARD_GIFT"));
            Assert.Equal(days.Streak - 2, paid.GetValueOrDefault("ATTEND_EVENT_GIFT"));
        });
    }

    /// <summary>How far the clock is from a minute past a moment.</summary>
    private static TimeSpan Past(Journey game, DateTimeOffset moment) =>
        moment + TimeSpan.FromMinutes(1) - game.Clock.GetUtcNow();

    private static DateTimeOffset NextGameMidnight(DateTimeOffset now) =>
        new(now.ToOffset(GameZone).Date.AddDays(1), GameZone);

    /// <summary>The machine's next midnight, unless it is also the game's.</summary>
    private static DateTimeOffset? NextMachineMidnight(DateTimeOffset now)
    {
        var date = TimeZoneInfo.ConvertTime(now, TimeZoneInfo.Local).Date.AddDays(1);
        var midnight = new DateTimeOffset(date, TimeZoneInfo.Local.GetUtcOffset(date));
        return midnight == NextGameMidnight(now) ? null : midnight;
    }
}
