/*
 * Checks the made-up guilds that a new server starts with, and how a request finds the caller's
 * own guild. Most of it works on the server's context inside Arrange; requests to the server then
 * confirm what a player would see. Every test has its own server, so a guest enrolled in one does
 * not change the guilds of another.
 */
using Carom.Server.Guilds;

namespace Carom.Server.Tests;

public sealed class GuildSeedTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;

    public GuildSeedTests() => client = server.SignInGuest();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// Runs a call that must be refused and answers the error code from the reply the exception
    /// carries.
    /// </summary>
    private static int CodeOf(Action refused) => (int)Assert.Throws<RefusalException>(refused).Reply["ERROR"]!;

    [Fact]
    public void TheMadeUpGuildsStandWithTheirMastersOnce()
    {
        // The second start finds the guilds in place; seeding them again would raise the count
        // above 7.
        server.Restart();
        client.Arrange(context =>
        {
            var guilds = context.Store.All<Guild>();
            Assert.Equal(7, guilds.Count);
            foreach (var (srl, guild) in guilds)
            {
                Assert.Single(guild.GsnsOf(GuildGrade.Master));
                // A guild stands by its own condition: none of its members below the level it asks of a newcomer.
                Assert.All(
                    guild.Members.Keys,
                    gsn =>
                        Assert.True(
                            context.LevelOf(context.Store.FindPlayer(gsn)!).Level >= guild.JoinCondition,
                            $"{context.Store.FindPlayer(gsn)!.Profile.Name} of {guild.Name}"
                        )
                );
                // Membership is kept on both sides, in the guild's members and in the player's own
                // state, and the two must agree.
                Assert.All(
                    guild.Members.Keys,
                    gsn => Assert.Equal(srl, context.Store.FindPlayer(gsn)!.State<Membership>().GuildSrl)
                );
            }
            // Found by a name in lower case, as names are compared without regard to case.
            var full = context.FindGuildNamed("emberkin")!;
            Assert.Equal(context.MaxMembersOf(full), full.Members.Count);
        });
    }

    [Fact]
    public void ACallerOutsideAGuildOrBelowTheGradeIsRefused()
    {
        client.Arrange(context =>
        {
            Assert.Equal(ErrorCode.NotInGuild, CodeOf(() => context.OwnGuild()));
            var (srl, guild) = context.Store.All<Guild>().First(entry => entry.Document.Name == "Tidecall");
            // Enrolling gives a grade below master, which the refusal two lines on depends on.
            context.Enrol(srl, guild, context.Player);
            Assert.Equal(srl, context.OwnGuild(srl).Srl);
            Assert.Equal(ErrorCode.GuildGradeTooLow, CodeOf(() => context.OwnGuild(GuildGrade.Master)));
            Assert.Equal(ErrorCode.NotInGuild, CodeOf(() => context.OwnGuild(srl + 1)));
        });
        Assert.Equal(2, (int)client.Post("checkJoinGuild")["GUILD_INFO"]!["JOIN_STATUS"]!);
    }

    [Fact]
    public void AMadeUpGuildAnswersAnApplicationOnlyAfterAWhile()
    {
        long tidecall = 0;
        client.Arrange(context =>
        {
            (tidecall, var guild) = context.Store.All<Guild>().First(entry => entry.Document.Name == "Tidecall");
            // An application stands in two places, the guild's list and the player's state, and
            // both are written here. Its date is now, from which the answer's delay runs.
            guild.Applicants[context.Player.Gsn] = context.Now;
            context.Player.State<Membership>().RequestedSrl = tidecall;
        });
        Assert.Equal(1, (int)client.Post("checkJoinGuild")["GUILD_INFO"]!["JOIN_STATUS"]!);
        // Nothing but time passes between the two checks, so the delay alone turns status 1,
        // waiting, into 2, joined.
        server.Clock.Now += MadeUpGuilds.AnswerDelay;
        var info = client.Post("checkJoinGuild")["GUILD_INFO"]!;
        Assert.Equal((2, tidecall), ((int)info["JOIN_STATUS"]!, (long)info["GUILD_SRL"]!));
    }
}
