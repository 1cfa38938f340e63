/*
 * Checks the newcomer's login reward, which loginByGsn reports in its own section and pays as a
 * gift. The section is absent until the campaign and tutorial have been advanced, then each new
 * day gives the next table row, and it disappears once the rows are used up.
 */
using Carom.Server.Events;

namespace Carom.Server.Tests.Events;

public sealed class NewbieLoginTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Each_greeted_login_day_pays_the_next_row_once_and_the_seventh_is_the_last()
    {
        var client = server.SignInGuest();
        Assert.Null(LogIn(client)[NewbieLogins.Section]);

        client.Arrange(context =>
        {
            context.Player.Campaign.Record(1, 1101, 3);
            context.Player.Campaign.Record(1, 1102, 3);
            context.Player.Profile.Tutorial = 5;
        });
        // The number of days comes from the table itself, so the loop follows its length.
        var rows = 0;
        client.Arrange(context => rows = context.Tables["NewUserReward"].Count);
        for (var day = 0; day < rows; day++)
        {
            var first = LogIn(client)[NewbieLogins.Section]!;
            Assert.Equal((day, null), ((int)first["RESULT"]!["REWARD_IDX"]!, (int?)first["ERROR"]));
            var again = LogIn(client)[NewbieLogins.Section]!;
            // A second login on the same day repeats the same row index with the AlreadyReceived
            // mark, and the gift count below must not grow.
            Assert.Equal(
                (day, NewbieLogins.AlreadyReceived),
                ((int)again["RESULT"]!["REWARD_IDX"]!, (int?)again["ERROR"])
            );
            // REWARD_IDX starts at 0, so after day 0 there is one gift, after day 1 two. Filtering
            // by message leaves out gifts from other sources.
            Assert.Equal(
                day + 1,
                client.State<Mailbox>().Gifts.Count(gift => gift.Message == NewbieLogins.GiftMessage)
            );
            server.Clock.Now += TimeSpan.FromDays(1);
        }
        Assert.Null(LogIn(client)[NewbieLogins.Section]);
        Assert.Equal(rows, client.State<Mailbox>().Gifts.Count(gift => gift.Message == NewbieLogins.GiftMessage));
    }

    private static JsonObject LogIn(TestClient client) => client.Post("loginByGsn", new { gsn = client.Gsn });
}
