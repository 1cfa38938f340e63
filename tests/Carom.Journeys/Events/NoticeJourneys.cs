/*
 * Takes a player through login to the notice scene and checks which notice appears, that its text
 * fits its window, and that hiding it holds for that day only. The journey's steps run in order on
 * one account: the first prepares it, the second hides the day's notice, and the third moves the
 * clock on a day and arrives again. Expected names are read from the server's own Notice table, so
 * the checks follow the table's wording and the client's language.
 */
using Carom.Server.Tables;

namespace Carom.Journeys;

public sealed class NoticeJourneys
{
    private static EventNotice ArriveAtNotice(Journey game)
    {
        // Set ahead of Launch, so that it already holds when the login reaches the notices.
        game.KeepsNotices = true;
        game.Launch();
        game.WaitUntil(() => UserDB.instance.gsn > 0, 60);
        game.WaitForScene(SceneNames.EventNotice);
        var notice = game.WaitFor<EventNotice>();
        // The scene can be present while input is still locked, and a tap made then could be lost.
        game.WaitUntil(() => !CommonTools.IsLockInputForUI());
        game.Wait(0.5f);
        return notice;
    }

    private const long StandingNotice = 9801;
    /// <summary>
    /// DayOfWeek counts from Sunday as 0, so Wednesday gives 9810 + 3 = 9813 and Saturday ends the
    /// run at 9816.
    /// </summary>
    private const long SundayNotice = 9810;

    /// <summary>The day's notice: the table gives one for each day of the week, from Sunday's on.</summary>
    private static string DayNotice(Journey game, DateTime day) => NoticeName(game, SundayNotice + (int)day.DayOfWeek);

    /// <summary>A notice's name as the server writes it for the language the player reads.</summary>
    private static string NoticeName(Journey game, long serial)
    {
        // Filled from inside the callback below; Single throws there if the serial is missing or
        // appears twice.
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

    /// <summary>A notice's text that fits its window shows whole, from its first line to its last.</summary>
    private static void TheTextShowsWhole(EventNotice notice)
    {
        var clip = notice.panel.panel;
        // Window and text are both measured in the clip panel's space, so their edges compare
        // directly.
        var room = new Bounds(new Vector3(clip.ClipCenter, 0), new Vector3(clip.ClipSize, 0));
        var drawn = WidgetBounds.Relative(clip.Transform, notice.eventText.Transform.Find("Label")!);
        // Height comes first, with no tolerance: text taller than the window fails here, while
        // text that fits but sits more than half a unit out fails below.
        Assert.True(drawn.Size.Y <= room.Size.Y, $"the text of {notice.currentEvent.eventname} outgrows its window");
        Assert.True(
            drawn.Min.Y >= room.Min.Y - 0.5f && drawn.Max.Y <= room.Max.Y + 0.5f,
            $"text y {drawn.Min.Y:0}..{drawn.Max.Y:0} in a window of y {room.Min.Y:0}..{room.Max.Y:0}"
        );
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
                TheTextShowsWhole(notice);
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
                // The scene was loaded anew, so the notice is looked up again.
                notice = game.WaitFor<EventNotice>();
                game.Wait(0.5f);
                Assert.Equal(NoticeName(game, StandingNotice), notice.currentEvent.eventname);
                TheTextShowsWhole(notice);
                game.Screenshot("event-notice-standing");
                game.Back();
                game.WaitForScene(SceneNames.MainMenu);
            },
            static game =>
            {
                // Moved before arriving, so DayNotice expects the next weekday's serial; after
                // Saturday's 9816 comes Sunday's 9810.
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
