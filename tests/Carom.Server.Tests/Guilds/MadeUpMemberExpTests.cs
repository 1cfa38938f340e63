using Carom.Server.Guilds;

namespace Carom.Server.Tests;

/// <summary>
/// The made-up members of a player's guild earn it experience by their sieges, dungeon battles and donations, as
/// players do; in a made-up guild, whose score is its own rate, they earn none.
/// </summary>
public sealed class MadeUpMemberExpTests : IDisposable
{
    /// <summary>A Monday morning, with the siege and the dungeon open.</summary>
    private static readonly DateTimeOffset Morning = new(2030, 1, 7, 9, 0, 0, GameTime.Zone);

    private readonly TestServer server = new();
    private readonly TestClient client;

    public MadeUpMemberExpTests()
    {
        server.Clock.Now = Morning;
        client = server.SignInGuest();
        client.Arrange(context =>
        {
            context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[10].Exp;
            context.Player.Wallet.Add(Currency.Silver, 100_000);
        });
    }

    public void Dispose() => server.Dispose();

    /// <summary>The requests that bring a guild's made-up members' work up to now.</summary>
    public static TheoryData<string> Activities => ["getGuildSiegeInfo", "enterGuildDungeon", "getGuildBuffInfo"];

    [Theory]
    [MemberData(nameof(Activities))]
    public void MadeUpMembersRaiseAPlayersGuild(string activity)
    {
        var srl = FoundWithMadeUpMembers(2);
        // Their work before they joined, with which a guild met for the first time is filled, earns nothing.
        var joined = ExpOf(srl);
        client.Post(activity);
        Assert.Equal(joined, ExpOf(srl));
        server.Clock.Now += TimeSpan.FromDays(2);
        client.Post(activity);
        Assert.True(ExpOf(srl) > joined, $"{activity}: the guild stayed at {joined} experience");
    }

    [Theory]
    [MemberData(nameof(Activities))]
    public void MadeUpMembersAddNothingToAMadeUpGuildsOwnRate(string activity)
    {
        var srl = (long)client.Post("searchGuild", new { guildName = "Lanterns" })["GUILD_INFO"]!["SRL"]!;
        client.Post("joinGuild", new { guildSrl = srl });
        client.Post(activity);
        var before = ExpOf(srl);
        server.Clock.Now += TimeSpan.FromDays(2);
        client.Post(activity);
        Assert.Equal(before, ExpOf(srl));
    }

    private int ExpOf(long srl)
    {
        int exp = 0;
        client.Arrange(context => exp = context.FindGuild(srl)!.Exp);
        return exp;
    }

    /// <summary>A guild of the player's own, with made-up applicants taken in.</summary>
    private long FoundWithMadeUpMembers(int count)
    {
        var srl = (long)
            client.Post(
                "createGuild",
                new
                {
                    guildName = "Owlbears",
                    guildType = 1,
                    emblemIndex = 4,
                    emblemBgColor = "055055055",
                    emblemShapeColor = "255255255",
                }
            )["GUILD_SRL"]!;
        for (int taken = 0; taken < count; taken++)
        {
            server.Clock.Now += MadeUpGuilds.ApplicantInterval;
            var applicant = client.Post("getGuildJoinRequestList", new { guildSrl = srl })["GUILD_JOIN_REQUEST_LIST"]![
                0
            ]!;
            client.Post(
                "acceptJoinGuild",
                new
                {
                    requestGsn = (long)applicant["GSN"]!,
                    guildSrl = srl,
                    isAccept = 1,
                }
            );
        }
        return srl;
    }
}
