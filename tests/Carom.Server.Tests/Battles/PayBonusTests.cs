using System.Text.Json.Nodes;
using Carom.Server.Battles;
using Carom.Server.Guilds;

namespace Carom.Server.Tests;

/// <summary>What the guild's buffs and the mode's fever events add to a victory, and the badges that say so.</summary>
public sealed class PayBonusTests : IDisposable
{
    private const int FirstStage = 1101;
    private readonly TestServer server = new();
    private readonly TestClient client;

    public PayBonusTests()
    {
        client = server.SignInGuest();
        client.Arrange(context => context.Player.Profile.Exp = context.Tables.Get<AccountLevels>()[10].Exp);
    }

    public void Dispose() => server.Dispose();

    private int Silver => client.State<Wallet>()[Currency.Silver];

    private int Exp => client.State<Profile>().Exp;

    [Theory]
    // A guild of level 6 has reached experience (5%) and silver (5%); the campaign's fever adds 50% of each.
    [InlineData(true, 300 + 150 + 15, 45 + 22 + 2)]
    [InlineData(false, 300 + 150, 45 + 22)]
    public void ACampaignVictoryAddsTheRunningGuildBuffsAndTheFeverToItsPay(bool buffsRun, int silver, int exp)
    {
        JoinGuildOfLevel6(buffsRun);
        var (silverBefore, expBefore) = (Silver, Exp);

        var reply = Win();

        Assert.Equal((silverBefore + silver, expBefore + exp), (Silver, Exp));
        Assert.Equal(
            buffsRun ? (5, 5) : (0, 0),
            ((int?)reply["GUILD_MONEY_BUFF"] ?? 0, (int?)reply["GUILD_EXP_BUFF"] ?? 0)
        );
        var fever = reply["FEVER_EVENT"]!;
        Assert.True((bool)fever["VALID"]!);
        Assert.Equal(
            (50, 50, 50),
            ((int)fever["BONUS_EXP"]!, (int)fever["BONUS_SILVER"]!, (int)fever["BONUS_CHARACTER_EXP"]!)
        );
    }

    [Fact]
    public void ABuffThatHasEndedAddsNothingAndAModeWithoutFeverSaysSo()
    {
        JoinGuildOfLevel6(buffsRun: true);
        server.Clock.Now += GuildBuffHandlers.RunsFor;
        var silverBefore = Silver;

        var reply = Win();

        Assert.Equal(silverBefore + 450, Silver);
        Assert.Null(reply["GUILD_MONEY_BUFF"]);

        // The event areas run no fever of their own.
        client.Post("startUserEventArea", new { eventSrl = 1, eventAreaID = 1 });
        server.Clock.Now += PlayedBattles.QuickestBattle;
        var area = client.Post("userEventAreaResult", new { win = true, eventSrl = 1 });
        Assert.False((bool)area["FEVER_EVENT"]!["VALID"]!);
    }

    private void JoinGuildOfLevel6(bool buffsRun)
    {
        var srl = (long)client.Post("searchGuild", new { guildName = "Lanterns" })["GUILD_INFO"]!["SRL"]!;
        client.Post("joinGuild", new { guildSrl = srl });
        client.Arrange(context =>
        {
            var guild = context.FindGuild(srl)!;
            guild.Level = 6;
            // Settled now, so that the made-up members' donations cannot start a buff during the test.
            guild.MadeUpDonatedUntil = context.Now;
            foreach (var type in (int[])[GuildBattleBuffs.Exp, GuildBattleBuffs.Silver])
                guild.Buffs[type] = new() { End = buffsRun ? context.Now.AddHours(1) : default };
        });
    }

    private JsonObject Win() => client.WinStage(FirstStage);
}
