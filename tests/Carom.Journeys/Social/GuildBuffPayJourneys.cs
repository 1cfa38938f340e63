using Carom.Server.Guilds;
using ServerGuild = Carom.Server.Guilds.Guild;

namespace Carom.Journeys;

public sealed class GuildBuffPayJourneys
{
    private const string Confirm = "RewardResultButton/OkButton";

    /// <summary>
    /// A member of a guild whose experience and silver buffs run wins a stage: the result names the guild's share and
    /// the campaign's fever beside the pay.
    /// </summary>
    [Fact]
    public void AVictoryPaysTheGuildsRunningBuffsAndTheFever() =>
        Journey.Run(game =>
        {
            game.LogIn();
            game.OnServer(account =>
            {
                var context = account.Context;
                var (srl, guild) = context.Store.All<ServerGuild>().First(entry => entry.Document.Name == "Lanterns");
                context.Enrol(srl, guild, account.Player);
                guild.Level = 6;
                guild.MadeUpDonatedUntil = context.Now;
                foreach (var type in (int[])[GuildBattleBuffs.Exp, GuildBattleBuffs.Silver])
                    guild.Buffs[type] = new() { End = context.Now.AddHours(5) };
            });
            game.EnterStage();
            game.WinBattle();
            game.WaitForButton(Confirm);
            game.Wait(1.5f);
            Assert.True(game.Shows("+5%"));
            Assert.True(game.Shows("+50%"));
            game.Screenshot("result-guild-buffs-and-fever");
            ResultSteps.AssertBadgesClear(game.Result);
        });
}
