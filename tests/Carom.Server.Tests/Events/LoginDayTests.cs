/*
 * Checks what loginByGsn pays for the first login of a day: a reward track that moves one day per
 * login day, and a streak that a missed day resets. Each step signs the same player in again,
 * reads the reply's event sections and then moves the server's clock. The player's progress lives
 * on the server, so it carries over from one client to the next.
 */
using Carom.Server.Events;

namespace Carom.Server.Tests.Events;

public sealed class LoginDayTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Replaces the caller's client through ref, because later calls must go through the newly
    /// signed-in one. The Gsn is read from the old client, which keeps the player the same.
    /// </summary>
    private static JsonObject LogIn(ref TestClient client, TestServer server)
    {
        client = server.SignIn(client.Gsn);
        return client.Post("loginByGsn", new { gsn = client.Gsn });
    }

    [Fact]
    public void Each_first_login_of_a_day_pays_the_next_day_and_a_missed_day_breaks_only_the_streak()
    {
        var client = server.SignInGuest();
        // Empties the mailbox so that GIFT_BOX_COUNT below counts login gifts alone: 2 after the
        // first day, 6 after three paid days.
        client.Arrange(context => context.Player.Mailbox.Gifts.Clear());

        var first = LogIn(ref client, server);
        Assert.Equal(1, (int)first["LOGIN_REWARD_EVENT"]!["USER_LOGIN_REWARD_INFO"]!["GET_DAY"]!);
        Assert.True((bool)first["LOGIN_REWARD_EVENT"]!["USER_LOGIN_REWARD_INFO"]!["NEW_REWARD"]!);
        Assert.Equal(1, (int)first["STRAIGHT_LOGIN_EVENT"]!["STAIGHT_COUNT"]!);
        Assert.Equal(2, (int)first["GIFT_BOX_COUNT"]!);
        Assert.Equal(14, first["LOGIN_REWARD_EVENT"]!["EVENT_INFO"]!["LOGIN_REWARD_INFOS"]!.AsArray().Count);

        // Again the same day: nothing new, and no false mark that would hide the reward still to be seen.
        var again = LogIn(ref client, server);
        Assert.Null(again["LOGIN_REWARD_EVENT"]!["USER_LOGIN_REWARD_INFO"]!["NEW_REWARD"]);
        Assert.Null(again["STRAIGHT_LOGIN_EVENT"]!["NEW_REWARD"]);
        Assert.Equal(2, (int)again["GIFT_BOX_COUNT"]!);

        server.Clock.Now += TimeSpan.FromDays(1);
        var second = LogIn(ref client, server);
        Assert.Equal(2, (int)second["LOGIN_REWARD_EVENT"]!["USER_LOGIN_REWARD_INFO"]!["GET_DAY"]!);
        Assert.Equal(2, (int)second["STRAIGHT_LOGIN_EVENT"]!["STAIGHT_COUNT"]!);

        // Two days forward leaves one day without a login. The reward track still goes from 2 to
        // 3, while the streak falls back to 1.
        server.Clock.Now += TimeSpan.FromDays(2);
        var late = LogIn(ref client, server);
        Assert.Equal(3, (int)late["LOGIN_REWARD_EVENT"]!["USER_LOGIN_REWARD_INFO"]!["GET_DAY"]!);
        Assert.Equal(1, (int)late["STRAIGHT_LOGIN_EVENT"]!["STAIGHT_COUNT"]!);
        Assert.Equal(6, (int)late["GIFT_BOX_COUNT"]!);
    }

    [Fact]
    public void The_streak_starts_again_after_seven_days_and_a_new_period_from_its_first_day()
    {
        var client = server.SignInGuest();
        int Streak(JsonObject reply) => (int)reply["STRAIGHT_LOGIN_EVENT"]!["STAIGHT_COUNT"]!;
        int Day(JsonObject reply) => (int)reply["LOGIN_REWARD_EVENT"]!["USER_LOGIN_REWARD_INFO"]!["GET_DAY"]!;

        List<int> streaks = [];
        // The clock moves after each login, so the eight logins fall on eight successive days and
        // the last one shows the streak wrapping from 7 to 1.
        for (var day = 0; day < 8; day++)
        {
            streaks.Add(Streak(LogIn(ref client, server)));
            server.Clock.Now += TimeSpan.FromDays(1);
        }
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 1], streaks);

        // The day is taken at UTC+9, so that PeriodStart is given the game's date and not the UTC
        // one.
        var today = DateOnly.FromDateTime(server.Clock.Now.ToOffset(TimeSpan.FromHours(9)).DateTime);
        // A period lasts 14 days, so its start plus 14 is the first day of the next; ten in the
        // morning is well inside that day.
        var next = LoginDays.PeriodStart(today).AddDays(14);
        server.Clock.Now = new DateTimeOffset(next.ToDateTime(new TimeOnly(10, 0)), TimeSpan.FromHours(9));
        Assert.Equal(1, Day(LogIn(ref client, server)));
    }
}
