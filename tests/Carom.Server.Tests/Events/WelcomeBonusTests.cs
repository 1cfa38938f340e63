/*
 * Logs one guest in before, at and after the point where the welcome is due, comparing the section
 * in the login reply with the gifts in the mailbox. The section is absent whenever nothing is
 * paid.
 */
using Carom.Server.Events;

namespace Carom.Server.Tests.Events;

public sealed class WelcomeBonusTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_first_greeted_login_tells_and_pays_the_welcome_once()
    {
        var client = server.SignInGuest();
        Assert.Null(LogIn(client)[WelcomeBonus.Section]);

        // This progress is what turns the next login into the greeted one.
        client.Arrange(context =>
        {
            context.Player.Campaign.Record(1, 1101, 3);
            context.Player.Campaign.Record(1, 1102, 3);
            context.Player.Profile.Tutorial = 5;
        });
        var rewards = LogIn(client)[WelcomeBonus.Section]!["REWARD_LIST"]!.AsArray();
        Assert.NotEmpty(rewards);
        // Compared as ordered pairs of type and value, so a missing, extra or reordered gift
        // fails.
        Assert.Equal(
            rewards.Select(reward => ((int)reward!["type"]!, (int)reward["value"]!)),
            client
                .State<Mailbox>()
                .Gifts.Where(gift => gift.Message == WelcomeBonus.GiftMessage)
                .Select(gift => ((int)gift.Reward.Type, gift.Reward.Value))
        );

        // A new day must not bring the welcome back.
        server.Clock.Now += TimeSpan.FromDays(1);
        Assert.Null(LogIn(client)[WelcomeBonus.Section]);
        Assert.Equal(
            rewards.Count,
            client.State<Mailbox>().Gifts.Count(gift => gift.Message == WelcomeBonus.GiftMessage)
        );
    }

    private static JsonObject LogIn(TestClient client) => client.Post("loginByGsn", new { gsn = client.Gsn });
}
