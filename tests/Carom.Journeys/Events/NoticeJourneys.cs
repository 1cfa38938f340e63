using Carom.Server.Tables;

namespace Carom.Journeys;

public sealed class NoticeJourneys
{
    private static EventNotice ArriveAtNotice(Journey game)
    {
        game.KeepsNotices = true;
        game.Launch();
        game.WaitUntil(() => UserDB.instance.gsn > 0, 60);
        game.WaitForScene(SceneNames.EventNotice);
        var notice = game.WaitFor<EventNotice>();
        game.WaitUntil(() => !CommonTools.IsLockInputForUI());
        game.Wait(0.5f);
        return notice;
    }

    private const long StandingNotice = 9801;
    private const long SundayNotice = 9810;

    /// <summary>The day's notice: the table gives one for each day of the week, from Sunday's on.</summary>
    private static string DayNotice(Journey game, DateTime day) => NoticeName(game, SundayNotice + (int)day.DayOfWeek);

    /// <summary>A notice's name as the server writes it for the language the player reads.</summary>
    private static string NoticeName(Journey game, long serial)
    {
        var name = "";
        var language = CommonTools.Language == nameof(LanguageType.Korean) ? Language.Korean : Language.English;
        game.Server.World.Run(context =>
            name = context.Tables.Words(
                language,
                context.Tables["Notice"].Single(row => row.Long("srl") == serial),
                "name"
            )
        );
        return name;
    }

    [Fact]
    public void TheLoginShowsTheDaysNoticeWhichCanBeHiddenForTheDayAndANewDayBringsItsOwn() =>
        Journey.Run([
            static game => game.LogIn(account => account.ClearStagesThrough(1102)),
            static game =>
            {
                var notice = ArriveAtNotice(game);
                Assert.Equal(DayNotice(game, TimeTool.ServerNow), notice.currentEvent.eventname);
                Assert.True(notice.eventText.ActiveSelf);
                Assert.False(notice.goBtn.ActiveSelf);
                game.Screenshot("event-notice");

                game.Tap(notice.noMoreCheckBox.Owner);
                game.Tap(notice.Owner.Transform.Find("EventPanel/CloseBtn")?.Owner ?? game.WaitForObject("CloseBtn"));
                game.WaitForScene(SceneNames.MainMenu);
                Assert.True(UserDB.instance.IsNotShowNoticeToday(notice.currentEvent.srl));
                game.WaitForLobby();

                // The lobby's button shows the notices again; the one hidden today gives way to the next.
                game.Tap(game.WaitFor<NoticeBtn>().Owner);
                game.WaitForScene(SceneNames.EventNotice);
                notice = game.WaitFor<EventNotice>();
                game.Wait(0.5f);
                Assert.Equal(NoticeName(game, StandingNotice), notice.currentEvent.eventname);
                game.Screenshot("event-notice-standing");
                game.Back();
                game.WaitForScene(SceneNames.MainMenu);
            },
            static game =>
            {
                game.Clock.Advance(TimeSpan.FromDays(1));
                var notice = ArriveAtNotice(game);
                Assert.Equal(DayNotice(game, TimeTool.ServerNow), notice.currentEvent.eventname);
                Assert.False(notice.noMoreCheckBox.IsChecked);
                game.Screenshot("event-notice-next-day");
                game.Back();
                game.WaitForScene(SceneNames.MainMenu);
            },
        ]);
}
