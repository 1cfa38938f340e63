using Carom.Server.Events;
using Carom.Server.Guilds;
using Carom.Server.Shop;

namespace Carom.Server.Battles;

/// <summary>
/// Raises a victory's pay by what runs at this moment: the bought boosts, the guild's experience and silver buffs and
/// the mode's fever events. Each adds its percent of the plain pay, and the result names each one for its badge.
/// </summary>
internal static class PayBonuses
{
    public static (BattlePay Pay, Reply Badges) Apply(RequestContext context, OpenBattle battle, BattlePay pay)
    {
        var boosted = BoostHandlers.Boosted(context, pay);
        var (guildExp, guildSilver) = (
            GuildBattleBuffs.PercentOf(context, GuildBattleBuffs.Exp),
            GuildBattleBuffs.PercentOf(context, GuildBattleBuffs.Silver)
        );
        var fever = battle.GameMode < 0 ? FeverBonus.None : FeverBonus.Of(context, battle.GameMode);
        var raised = new BattlePay(
            boosted.Silver + Share(pay.Silver, guildSilver + fever.Silver),
            boosted.AccountExp + Share(pay.AccountExp, guildExp + fever.Exp),
            boosted.HeroExp + Share(pay.HeroExp, guildExp + fever.CharacterExp)
        );

        var badges = new Reply { ["FEVER_EVENT"] = fever.ToReply() };
        Badge("GUILD_MONEY_BUFF", guildSilver);
        Badge("GUILD_EXP_BUFF", guildExp);
        Badge("MONEY_BOOST_PERCENT", BoostHandlers.PercentOf(context, BoostHandlers.Silver));
        Badge("ACCOUNT_EXP_BOOST_PERCENT", BoostHandlers.PercentOf(context, BoostHandlers.AccountExp));
        Badge("CHARACTER_EXP_BOOST_PERCENT", BoostHandlers.PercentOf(context, BoostHandlers.HeroExp));
        return (raised, badges);

        void Badge(string key, int percent)
        {
            if (percent > 0)
                badges[key] = percent;
        }
    }

    private static int Share(int amount, int percent) => amount * percent / 100;
}
