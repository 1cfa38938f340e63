/*
 * Turns a won battle into account and hero progress and the reply that reports it. PayVictory
 * first lets PayBonuses adjust the pay, then adds silver and account experience, handing each
 * level gained to RewardLevel, and last has TrainHeroes raise the heroes who fought. The changes
 * land on the context's player, and the partial replies merge into one.
 */
namespace Carom.Server.Battles;

/// <summary>Pays the silver and experience of a victory, and the levels that they bring.</summary>
internal static class Victories
{
    private const int NoReward = -1;

    extension(RequestContext context)
    {
        /// <summary>
        /// Pay before granting any loot: the client takes "SILVER" as its new total, and then adds the loot to it.
        /// </summary>
        public Reply PayVictory(OpenBattle battle, BattlePay pay)
        {
            var player = context.Player;
            (pay, var badges) = PayBonuses.Apply(context, battle, pay);
            // Read before the experience is added, since GETEXP is the difference in the profile:
            // 100 before and 130 after give 30.
            var expBefore = player.Profile.Exp;
            player.Wallet.Add(Currency.Silver, pay.Silver);
            foreach (var level in context.AddAccountExp(player, pay.AccountExp))
                RewardLevel(context, level);

            return new Reply
            {
                ["SILVER"] = player.Wallet[Currency.Silver],
                ["EXP"] = player.Profile.Exp,
                ["GETEXP"] = player.Profile.Exp - expBefore,
            }
                .With(badges)
                .With(TrainHeroes(context, battle.Heroes, pay.HeroExp));
        }
    }

    private static void RewardLevel(RequestContext context, AccountLevel level)
    {
        var ap = context.ApOf(context.Player);
        // Fills up to the level's maximum but never lowers: 150 held against a maximum of 120
        // stays 150.
        ap.Amount = Math.Max(ap.Amount, level.MaxAp);
        if (level.Reward is { } reward)
            context.Player.Mailbox.SendSaying(context, reward, "GIFT_LEVEL_REACHED", level.Level);
    }

    private static Reply TrainHeroes(RequestContext context, List<long> serials, int exp)
    {
        var (roster, catalog) = (context.Player.Roster, context.Tables.Get<CharacterCatalog>());
        var heroes = roster.Characters.FindAll(hero => serials.Contains(hero.Serial));
        List<int> mastered = [];
        foreach (var hero in heroes)
        {
            catalog.AddExp(hero, exp);
            // Checked after the experience is added. The book is keyed by hero id, so a second
            // copy that reaches the top level later is not announced again.
            if (catalog.LevelOf(hero) == catalog.MaxLevel(hero.Id) && !roster.Book.GetValueOrDefault(hero.Id))
            {
                roster.Book[hero.Id] = true;
                mastered.Add(hero.Id);
            }
        }

        var reply = new Reply
        {
            ["EXP_RESULT"] = heroes.ConvertAll(hero => new Reply
            {
                ["CHARACTER_SRL"] = hero.Serial,
                ["EXP"] = hero.Exp,
            }),
        };
        if (mastered.Count > 0)
            reply["NEW_MAX_LEVEL"] = new Reply
            {
                ["LIST"] = mastered,
                ["REWARD_TYPE"] = NoReward,
                ["REWARD_VALUE"] = NoReward,
            };
        return reply;
    }
}
